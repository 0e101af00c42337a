namespace Holdout.Engine.Remote;

/// <summary>
/// Asynchronous work on an asset group. <see cref="IsDone"/>, the result and <see cref="Completed"/> change only
/// on the main thread, inside <see cref="AssetGroups.Pump"/>; the byte counts of a download move meanwhile.
/// </summary>
public sealed class AssetGroupOperation<T>
{
    private long totalBytes;
    private long downloadedBytes;
    private Action<AssetGroupOperation<T>>? completed;

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public T? Result { get; private set; }

    /// <summary>Why it failed; null while running and on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Bytes the download copies in all; known once it has looked at the source.</summary>
    public long TotalBytes => Interlocked.Read(ref totalBytes);

    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    /// <summary>Raised once on the main thread; a handler added after completion runs at once.</summary>
    public event Action<AssetGroupOperation<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Lets go of the loaded data.</summary>
    public void Release() => Result = default;

    internal void SetTotal(long bytes) => Interlocked.Exchange(ref totalBytes, bytes);

    internal void AddDownloaded(long bytes) => Interlocked.Add(ref downloadedBytes, bytes);

    internal void Finish(T? result, string? error)
    {
        IsDone = true;
        Succeeded = error is null;
        Result = result;
        Error = error;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}

namespace Holdout.Desktop;

/// <summary>
/// The data folder's lock: a file opened exclusively for as long as the game runs, so that a second copy on the
/// same folder finds it taken. The system drops it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "holdout.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock of <paramref name="folder"/>; null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        FileStream file;
        try
        {
            file = new FileStream(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException)
        {
            return null;
        }
        // The holder's process id, for whoever looks at the file; nothing reads it back.
        file.SetLength(0);
        var id = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
        file.Write(id);
        file.Flush();
        return new DataFolderLock(file);
    }

    public void Dispose() => _file.Dispose();
}

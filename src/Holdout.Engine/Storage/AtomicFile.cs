namespace Holdout.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash leaves either the old or the new content, never a part:
/// write beside, flush to the disk, then rename over.
/// </summary>
public static class AtomicFile
{
    public const string PendingSuffix = ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var pending = path + PendingSuffix;
        try
        {
            using (
                var stream = new FileStream(
                    pending,
                    FileMode.Create,
                    FileAccess.Write,
                    FileShare.None
                )
            )
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(pending, path, overwrite: true);
        }
        catch
        {
            TryDelete(pending);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

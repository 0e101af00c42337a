namespace Holdout.ContentBuild;

/// <summary>
/// Keeps two runs from baking into one build folder at once: each would rewrite files the other is reading.
/// The lock is a file in the folder held open for exclusive use; the system lets it go when the holder ends,
/// however it ends, so a run that dies while baking never leaves the folder locked.
/// </summary>
public sealed class BuildLock : IDisposable
{
    public const string FileName = "build.lock";

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);
    private readonly FileStream _file;

    private BuildLock(FileStream file) => _file = file;

    /// <summary>
    /// Waits until no other run holds <paramref name="outDir"/>'s lock, up to <paramref name="patience"/>, then
    /// holds it; <paramref name="waiting"/> hears once that another run has it.
    /// </summary>
    public static BuildLock Take(string outDir, TimeSpan patience, TextWriter waiting)
    {
        Directory.CreateDirectory(outDir);
        var path = Path.Combine(outDir, FileName);
        var deadline = DateTime.UtcNow + patience;
        var told = false;
        while (true)
        {
            try
            {
                return new BuildLock(
                    new FileStream(
                        path,
                        FileMode.OpenOrCreate,
                        FileAccess.ReadWrite,
                        FileShare.None
                    )
                );
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                if (!told)
                    waiting.WriteLine($"content: waiting for another run's build into {outDir}");
                told = true;
                Thread.Sleep(Poll);
            }
        }
    }

    public void Dispose() => _file.Dispose();
}

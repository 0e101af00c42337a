namespace Holdout.Toolkit.Tests;

/// <summary>
/// A new folder under the system's temporary folder for one test's pictures, deleted with everything in it on
/// disposal, so two runs at once never write into the same files.
/// </summary>
public sealed class ScratchPictures(string prefix) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}

namespace Holdout.ContentBuild;

/// <summary>Temporary folders for one run of a tool or of the tests, deleted when its process ends.</summary>
public static class ScratchFolder
{
    private static readonly List<string> Made = [];

    static ScratchFolder() => AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteAll();

    /// <summary>A new empty folder under the system's temporary folder, named from <paramref name="prefix"/>.</summary>
    public static string Make(string prefix)
    {
        var path = Directory.CreateTempSubdirectory(prefix).FullName;
        lock (Made)
            Made.Add(path);
        return path;
    }

    private static void DeleteAll()
    {
        lock (Made)
            foreach (var path in Made)
            {
                try
                {
                    Directory.Delete(path, recursive: true);
                }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
    }
}

namespace Holdout.Tests.Support;

/// <summary>
/// A throw-away folder written from strings, which starts with the least model kit at <c>kitPath</c> so that
/// content read from it has its materials. Deleted with the fixture.
/// </summary>
public abstract class ContentFolder : IDisposable
{
    /// <summary>The least kit: the two materials and one box prop.</summary>
    public const string Kit = """
        palette:
          grey: "#808080"
        materials:
          Materials/Standard: { shader: Standard }
          Materials/Glow: { shader: Glow, emission: "#ffffff" }
        props:
          block:
            pieces:
              - [box, [0, 0.5, 0], [1, 1, 1], grey]
        """;

    protected ContentFolder(string prefix, string kitPath, (string Path, string Text)[] files)
    {
        Root = Directory.CreateTempSubdirectory(prefix).FullName;
        Write(kitPath, Kit);
        foreach (var (path, text) in files)
            Write(path, text);
    }

    public string Root { get; }

    public void Write(string path, string text)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

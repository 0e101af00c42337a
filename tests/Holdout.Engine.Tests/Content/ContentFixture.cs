using Holdout.Engine;
using Holdout.Engine.Content;

namespace Holdout.Engine.Tests.Content;

/// <summary>A throw-away content folder written from strings, read through the real loaders.</summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture(params (string Path, string Text)[] files)
    {
        Root = Directory.CreateTempSubdirectory("holdout-content-").FullName;
        Write("models/kit.yaml", Kit);
        foreach (var (path, text) in files)
            Write(path, text);
    }

    public string Root { get; }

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

    public void Write(string path, string text)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Reads and checks everything, as the lint does.</summary>
    public (ContentLibrary Lib, ContentReport Report) Check()
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(Root, report);
        lib.CheckAll(report);
        return (lib, report);
    }

    public ContentLibrary Clean()
    {
        var (lib, report) = Check();
        Assert.True(report.Ok, string.Join("\n", report.Problems));
        return lib;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

public enum ProbeKind
{
    Walker,
    Runner,
}

/// <summary>A component with one field of each kind content can write.</summary>
public sealed class ContentProbe : Behaviour
{
    public float Speed = 1f;
    public int Hp = 10;
    public uint Id;
    public string Label = "a";
    public bool Flag;
    public ProbeKind Kind;
    public System.Numerics.Vector3 Offset;
    public System.Numerics.Vector4 Tint;
    public SceneObject? Target;
    public Transform? Muzzle;
    public ContentProbe? Partner;
    public List<SceneObject> Spawns = new();
    public int[] Levels = [];
    public Material? Look;
    public SceneEvent? OnHit;

    [Authored]
    private int _secret = 3;

    public int Secret => _secret;

    public readonly List<string> Heard = new();

    public void Hear(string what) => Heard.Add(what);

    public void Ping() => Heard.Add("ping");
}

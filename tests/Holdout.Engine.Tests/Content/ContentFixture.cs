/*
 * Gives the content tests a temporary content folder and a component to write into it.
 * ContentFixture passes its files to the ContentFolder base, then Check reads the folder into a
 * library and gathers mistakes in a report, while Clean goes through Check and fails the test if
 * there are any. ContentProbe has fields of many types for the YAML to set, and methods that
 * record their calls in Heard.
 */
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;

namespace Holdout.Engine.Tests.Content;

/// <summary>A throw-away content folder written from strings, read through the real loaders.</summary>
public sealed class ContentFixture(params (string Path, string Text)[] files)
    : ContentFolder("holdout-content-", "models/kit.yaml", files)
{
    /// <summary>Reads and checks everything, as the lint does.</summary>
    public (ContentLibrary Lib, ContentReport Report) Check()
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(Root, report);
        lib.CheckAll(report);
        return (lib, report);
    }

    /// <summary>
    /// For tests that need valid content: a mistake fails here with the full list of problems,
    /// before the library is used.
    /// </summary>
    public ContentLibrary Clean()
    {
        var (lib, report) = Check();
        Assert.True(report.Ok, string.Join("\n", report.Problems));
        return lib;
    }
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

    /// <summary>
    /// Lets a test read back what content wrote into the private field, which starts at 3.
    /// </summary>
    public int Secret => _secret;

    public readonly List<string> Heard = new();

    public void Hear(string what) => Heard.Add(what);

    public void Ping() => Heard.Add("ping");
}

namespace Holdout.Engine.Content;

/// <summary>A scene as written: its root objects in order, the sun, look and camera among them.</summary>
public sealed class SceneDef
{
    public required string Name;
    public required Where Where;
    public List<ObjectDef> Objects = new();
}

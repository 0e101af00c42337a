using System.Numerics;

namespace Holdout.Engine.Content;

/// <summary>
/// A level as written: a ground, props of the kit placed on it, the hero's start, placed copies of templates
/// (enemies, pickups, triggers, doors, the portal), wave groups with their spawn points, and any other objects.
/// A level may extend a base level ("_dusk"), which gives the light, camera and common objects.
/// </summary>
public sealed class LevelDef
{
    public required string Name;
    public required Where Where;
    public bool IsBase;

    /// <summary>Width (x) and length (z) of the ground in units; none for a level without ground.</summary>
    public Vector2? Ground;
    public Where GroundWhere;
    public bool Bounds = true;

    /// <summary>Sun, look, camera and the objects of the level, merged by name over the base's.</summary>
    public List<ObjectDef> Objects = new();

    /// <summary>Kit props, under one "Props" object.</summary>
    public List<ObjectDef> Props = new();

    public SceneDef ToScene(LevelTemplates names)
    {
        var scene = new SceneDef { Name = Name, Where = Where };
        scene.Objects.AddRange(Objects);
        if (Ground is { } size)
            scene.Objects.AddRange(GroundObjects(size, names));
        if (Props.Count > 0)
            scene.Objects.Add(
                new ObjectDef
                {
                    Name = "Props",
                    Where = Where,
                    Children = Props,
                }
            );
        return scene;
    }

    private IEnumerable<ObjectDef> GroundObjects(Vector2 size, LevelTemplates names)
    {
        ObjectDef Placed(string name, string template, Vector3 at, Vector3 scale) =>
            new()
            {
                Name = name,
                Where = GroundWhere,
                Template = template,
                Position = at,
                Scale = scale,
            };
        yield return Placed(
            "Ground",
            names.Ground,
            new Vector3(0, 0, size.Y * 0.5f),
            new Vector3(size.X, 1, size.Y)
        );
        if (!Bounds)
            yield break;
        // Walls stand on the ground: the bound template's box runs from y = 0 to 1 and is scaled up.
        const float height = 8f,
            thick = 2f;
        var mid = size.Y * 0.5f;
        yield return Placed(
            "Bound_Left",
            names.Bound,
            new(-size.X * 0.5f - thick * 0.5f, 0, mid),
            new(thick, height, size.Y)
        );
        yield return Placed(
            "Bound_Right",
            names.Bound,
            new(size.X * 0.5f + thick * 0.5f, 0, mid),
            new(thick, height, size.Y)
        );
        yield return Placed(
            "Bound_Back",
            names.Bound,
            new(0, 0, -thick * 0.5f),
            new(size.X, height, thick)
        );
        yield return Placed(
            "Bound_Front",
            names.Bound,
            new(0, 0, size.Y + thick * 0.5f),
            new(size.X, height, thick)
        );
    }
}

/// <summary>The templates a level's short forms expand to.</summary>
public sealed record LevelTemplates(
    string Props = "Props/",
    string Ground = "Level/Ground",
    string Bound = "Level/Bound",
    string HeroStart = "Level/PlayerStart",
    string WaveGroup = "Level/WaveGroup",
    string WaveTeam = "Level/WaveTeam"
);

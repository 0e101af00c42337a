using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// Fields that name an asset of another library by a string: an animator's controller, a particle system's
/// effect. The lint checks each written name, in templates and scenes alike, against what was loaded.
/// </summary>
public static class NamedAssetRules
{
    private static readonly (
        string Component,
        string Field,
        string What,
        Func<string, bool> Exists
    )[] Rules =
    [
        (
            "Animator",
            "Controller",
            "animator controller",
            n => AnimationLibrary.FindController(n) is not null
        ),
        ("ParticleSystem", "Effect", "particle effect", n => EffectLibrary.Find(n) is not null),
    ];

    public static void Check(ContentLibrary lib, ContentReport report)
    {
        foreach (var name in lib.Templates.Names)
            report.Guard(() => Check(lib.Templates.Resolve(name), report));
        foreach (var scene in lib.Scenes.Names)
        foreach (var o in lib.Scenes.Get(scene).Objects)
            Check(o, report);
    }

    private static void Check(ObjectDef def, ContentReport report)
    {
        foreach (var c in def.Components)
        foreach (var f in c.Fields)
        foreach (var (component, field, what, exists) in Rules)
            if (
                c.Type == component
                && f.Name == field
                && f.Node is YamlScalarNode { Value: { Length: > 0 } value }
                && !exists(value)
            )
                report.Add(f.Where, $"{def.Name}.{component}.{field}", $"unknown {what} '{value}'");
        foreach (var child in def.Children)
            Check(child, report);
    }
}

/*
 * Keeps effect definitions in one static table keyed by case-sensitive name. Load and LoadText run
 * YAML through EffectFile.Parse, and Add takes a ready definition; all three write by name, so a
 * later entry replaces an earlier one. ParticleSystem looks its effect up here with Find when it
 * binds.
 */
namespace Holdout.Engine;

/// <summary>Every particle effect by name, loaded once from <c>effects/*.yaml</c> under the content folder.</summary>
public static class EffectLibrary
{
    private static readonly Dictionary<string, EffectDefinition> Effects = new(
        StringComparer.Ordinal
    );

    /// <summary>Loads the files and returns their mistakes, each also logged as an error.</summary>
    public static IReadOnlyList<ContentError> Load(string contentDir)
    {
        var errors = new List<ContentError>();
        var dir = Path.Combine(contentDir, "effects");
        if (!Directory.Exists(dir))
            errors.Add(new ContentError(dir, 0, "effects", "folder not found"));
        else
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            // Sorted by ordinal path, so when two files define one name, the same file (the last)
            // wins on every machine.
            foreach (var file in Directory.GetFiles(dir, "*.yaml").Order(StringComparer.Ordinal))
            {
                var rel = Path.GetRelativePath(contentDir, file).Replace('\\', '/');
                foreach (var e in EffectFile.Parse(File.ReadAllText(file), rel, errors))
                {
                    if (!seen.Add(e.Name))
                        errors.Add(
                            new ContentError(rel, 0, e.Name, "another file defines this effect too")
                        );
                    // A name reported as repeated is still stored, so the later definition is the
                    // one found.
                    Effects[e.Name] = e;
                }
            }
        }
        foreach (var e in errors)
            Log.Error(e.ToString());
        return errors;
    }

    /// <summary>Reads effects from text, for tools and tests; returns the mistakes.</summary>
    public static IReadOnlyList<ContentError> LoadText(string yaml, string file = "effects.yaml")
    {
        var errors = new List<ContentError>();
        foreach (var e in EffectFile.Parse(yaml, file, errors))
            Effects[e.Name] = e;
        return errors;
    }

    public static void Add(EffectDefinition effect) => Effects[effect.Name] = effect;

    /// <summary>
    /// Null for an unknown name; ParticleSystem then binds no emitters and warns.
    /// </summary>
    public static EffectDefinition? Find(string name) => Effects.GetValueOrDefault(name);

    public static IEnumerable<string> Names => Effects.Keys;
}

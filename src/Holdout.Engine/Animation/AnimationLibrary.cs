namespace Holdout.Engine;

/// <summary>
/// Every clip (by rig and name) and animator controller (by name) of the game, loaded once from
/// <c>animations/*.yaml</c> (clip files; a rig's clips may be split over several by feature) and <c>animations/controllers/*.yaml</c> (one a controller,
/// named after its file; one may copy another with other clips) under the content folder. Loading twice replaces what the files name.
/// </summary>
public static class AnimationLibrary
{
    private static readonly Dictionary<(string Rig, string Name), AnimationClip> Clips = new();
    private static readonly Dictionary<string, AnimatorController> Controllers = new(
        StringComparer.Ordinal
    );

    /// <summary>Loads the files and returns their mistakes, each also logged as an error.</summary>
    public static IReadOnlyList<ContentError> Load(string contentDir)
    {
        var errors = new List<ContentError>();
        var dir = Path.Combine(contentDir, "animations");
        if (!Directory.Exists(dir))
        {
            errors.Add(new ContentError(dir, 0, "animations", "folder not found"));
            return Report(errors);
        }
        foreach (var file in Directory.GetFiles(dir, "*.yaml").Order(StringComparer.Ordinal))
        foreach (
            var clip in ClipFile.Parse(File.ReadAllText(file), Relative(contentDir, file), errors)
        )
            Add(clip);
        var controllers = Path.Combine(dir, "controllers");
        if (Directory.Exists(controllers))
        {
            // Copies of another controller come after all the others.
            var files = Directory
                .GetFiles(controllers, "*.yaml")
                .Order(StringComparer.Ordinal)
                .Select(f => (File: f, Text: File.ReadAllText(f)))
                .OrderBy(f => ControllerFile.IsCopy(f.Text));
            foreach (var (file, text) in files)
                LoadController(text, Relative(contentDir, file), errors);
        }
        return Report(errors);
    }

    /// <summary>Reads clips from text, for tools and tests; returns the mistakes.</summary>
    public static IReadOnlyList<ContentError> LoadClips(string yaml, string file = "clips.yaml")
    {
        var errors = new List<ContentError>();
        foreach (var clip in ClipFile.Parse(yaml, file, errors))
            Add(clip);
        return errors;
    }

    /// <summary>Reads a controller named after the file, for tools and tests; returns the mistakes.</summary>
    public static IReadOnlyList<ContentError> LoadController(string yaml, string file)
    {
        var errors = new List<ContentError>();
        LoadController(yaml, file, errors);
        return errors;
    }

    private static void LoadController(string yaml, string file, List<ContentError> errors)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var c = ControllerFile.Parse(yaml, file, name, FindClip, FindController, errors);
        if (c is not null)
            Controllers[name] = c;
    }

    public static void Add(AnimationClip clip) => Clips[(clip.Rig, clip.Name)] = clip;

    public static void Add(AnimatorController controller) =>
        Controllers[controller.Name] = controller;

    public static AnimationClip? FindClip(string rig, string name) =>
        Clips.GetValueOrDefault((rig, name));

    public static AnimatorController? FindController(string name) =>
        Controllers.GetValueOrDefault(name);

    public static IEnumerable<AnimationClip> ClipsOf(string rig) =>
        Clips.Values.Where(c => c.Rig == rig);

    private static string Relative(string root, string file) =>
        Path.GetRelativePath(root, file).Replace('\\', '/');

    private static IReadOnlyList<ContentError> Report(List<ContentError> errors)
    {
        foreach (var e in errors)
            Log.Error(e.ToString());
        return errors;
    }
}

using Holdout.Engine.Models;

namespace Holdout.Engine.Content;

/// <summary>
/// All content of one content folder: the model kit, the templates, the scenes and levels, and with them the
/// clips, controllers and effects of their own libraries. The game, the content build and the lint load it
/// through this one class, so they agree on what is a mistake.
/// </summary>
public sealed class ContentLibrary
{
    private ContentLibrary(string root)
    {
        Root = Path.GetFullPath(root);
        Models = new ModelLibrary();
        Templates = new TemplateLibrary(Models, Models.Material, Shaders.Get);
        Scenes = new ContentScenes(Models, Templates, Models.Material, Shaders.Get);
    }

    public string Root { get; }

    public ModelLibrary Models { get; }

    public TemplateLibrary Templates { get; }

    public ContentScenes Scenes { get; }

    public ShaderLibrary Shaders { get; } = new();

    public LevelTemplates LevelNames { get; } = new();

    /// <summary>Reads every content file; templates, models and scenes are built on use (or by <see cref="CheckAll"/>).</summary>
    public static ContentLibrary Read(string root, ContentReport report)
    {
        var lib = new ContentLibrary(root);
        lib.Models.ReadFolder(lib.Root, Path.Combine(lib.Root, "models"), report);
        lib.Shaders.ReadFolder(lib.Root, report);
        lib.Templates.ReadFolder(lib.Root, Path.Combine(lib.Root, "templates"), report);
        foreach (var file in Files(lib.Root, "scenes"))
            report.Guard(() =>
                lib.Scenes.Add(SceneReader.Read(YamlDoc.Load(lib.Root, file)), report)
            );
        lib.ReadLevels(report);
        lib.ReadMotion(report);
        return lib;
    }

    /// <summary>Clips, controllers and particle effects live in their own libraries; their mistakes join the report.</summary>
    private void ReadMotion(ContentReport report)
    {
        if (Directory.Exists(Path.Combine(Root, "animations")))
            Add(AnimationLibrary.Load(Root), report);
        if (Directory.Exists(Path.Combine(Root, "effects")))
            Add(EffectLibrary.Load(Root), report);
    }

    private static void Add(IReadOnlyList<ContentError> errors, ContentReport report)
    {
        foreach (var e in errors)
            report.Add(new Where(e.File, e.Line), e.Name, e.Message);
    }

    /// <summary>
    /// Every level file is read once. A level may extend a base ("_name.yaml", which is no scene of its own)
    /// or another level, which is read first when it is asked for, whatever the order of the file names.
    /// </summary>
    private void ReadLevels(ContentReport report)
    {
        var files = Files(Root, "levels")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        var read = new Dictionary<string, LevelDef>(StringComparer.Ordinal);
        var started = new HashSet<string>(StringComparer.Ordinal);
        // null for a name with no file, one that failed to read, or one that extends itself round a loop
        LevelDef? Get(string stem)
        {
            if (read.TryGetValue(stem, out var done))
                return done;
            if (!files.TryGetValue(stem, out var file) || !started.Add(stem))
                return null;
            return read[stem] = LevelReader.Read(YamlDoc.Load(Root, file), Get, LevelNames);
        }
        foreach (
            var stem in files
                .Keys.OrderBy(s => s[0] == '_' ? 0 : 1)
                .ThenBy(s => s, StringComparer.Ordinal)
        )
            report.Guard(() =>
            {
                if (Get(stem) is { IsBase: false } level)
                    Scenes.Add(level.ToScene(LevelNames), report);
            });
    }

    /// <summary>Builds every model, template and scene, reporting every mistake: what the lint and the content build run.</summary>
    public void CheckAll(ContentReport report)
    {
        Templates.LogsProblems = false;
        Models.BuildAll(report);
        Templates.BuildAll(report);
        // Each scene is dropped once checked: a process that checks its content before it plays (the tools
        // do) would otherwise carry every level's colliders into every physics step.
        foreach (var name in Scenes.Names.ToArray())
            Scenes.BuildDetached(name, report).Dispose();
        LevelRules.Check(this, report);
        NamedAssetRules.Check(this, report);
        ColliderRules.Check(this, report);
    }

    private static IEnumerable<string> Files(string root, string folder) =>
        YamlDoc.FilesUnder(Path.Combine(root, folder));
}

namespace Holdout.Engine.Content;

/// <summary>
/// The scenes of content/scenes and the levels of content/levels, by case-exact name. Building one makes its
/// root objects a few per step, then sets every field, so that fields may point anywhere in the scene.
/// </summary>
public sealed class ContentScenes(
    IModelSource models,
    TemplateLibrary templates,
    Func<string, Material?> materials,
    Func<string, Shader?>? shaders = null
) : ISceneSource
{
    /// <summary>Root objects made per step of an asynchronous load.</summary>
    private const int ObjectsPerStep = 24;

    private readonly Dictionary<string, SceneDef> _scenes = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _scenes.Keys;

    public bool Exists(string name) => _scenes.ContainsKey(name);

    public SceneDef Get(string name) => _scenes[name];

    public void Add(SceneDef def, ContentReport report)
    {
        if (_scenes.TryGetValue(def.Name, out var first))
            report.Add(def.Where, def.Name, $"scene written twice (first at {first.Where})");
        else
            _scenes[def.Name] = def;
    }

    /// <summary>The game's build: mistakes are logged as errors and the rest of the scene is still made.</summary>
    public IEnumerable<float> Build(string name)
    {
        var report = new ContentReport();
        foreach (var p in Build(name, report))
            yield return p;
        report.LogAll();
    }

    /// <summary>Builds into the scene being loaded, reporting every mistake into <paramref name="report"/>.</summary>
    public IEnumerable<float> Build(string name, ContentReport report)
    {
        var def = _scenes[name];
        var builder = new TreeBuilder(models, templates, asTemplates: false);
        var roots = new List<SceneObject>();
        for (var i = 0; i < def.Objects.Count; i++)
        {
            var o = def.Objects[i];
            report.Guard(() => roots.Add(builder.Build(o, null)));
            if ((i + 1) % ObjectsPerStep == 0)
                yield return 0.9f * (i + 1) / def.Objects.Count;
        }
        builder.ApplyFields(
            r => new PathReferences(r, roots, templates.Get, materials, shaders),
            report
        );
        yield return 0.9f;
    }

    /// <summary>
    /// Builds a scene into a scratch scene that is never activated (no hook runs): the lint's way of checking
    /// every object, template and reference of a scene. Disposing the result destroys it again; until then
    /// its colliders and behaviours stay registered, though nothing runs or meets them.
    /// </summary>
    public StillScene BuildDetached(string name, ContentReport report)
    {
        var scene = new Scene(name) { IsLoaded = false };
        BuildInto(scene, name, report);
        return new StillScene(scene);
    }

    /// <summary>
    /// Builds a scene that counts as loaded, so that physics and the path planner see its colliders where the
    /// battle would, but runs none of its hooks: the lint's way of asking paths of a level. Disposing the
    /// result destroys it again.
    /// </summary>
    public StillScene BuildStill(string name, ContentReport report)
    {
        var scene = new Scene(name);
        BuildInto(scene, name, report);
        return new StillScene(scene);
    }

    /// <summary>Builds the scene's objects into <paramref name="scene"/> in one go, with no hook run.</summary>
    private void BuildInto(Scene scene, string name, ContentReport report)
    {
        var previous = World.BuildTarget;
        World.BuildTarget = scene;
        try
        {
            using (World.Suspend())
                foreach (var _ in Build(name, report)) { }
        }
        finally
        {
            World.BuildTarget = previous;
        }
    }
}

/// <summary>
/// A scene built to be looked at, not played (<see cref="ContentScenes.BuildStill"/>,
/// <see cref="ContentScenes.BuildDetached"/>); disposing destroys its objects unstarted.
/// </summary>
public sealed class StillScene(Scene scene) : IDisposable
{
    public IReadOnlyList<SceneObject> Roots => scene.Roots;

    public void Dispose()
    {
        using (World.Suspend())
            World.DestroySceneObjects(scene);
        scene.IsLoaded = false;
    }
}

using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// The templates of content/templates/**.yaml. A file holds one template or a list of them; a template's name
/// is its case-exact path ("Prefab/Enemy/Zombie01"). Trees are built on first use (or all at once by the lint)
/// by laying each template over the one it extends.
/// </summary>
public sealed partial class TemplateLibrary(
    IModelSource models,
    Func<string, Material?> materials,
    Func<string, Shader?>? shaders = null
)
{
    private readonly Dictionary<string, ObjectDef> _defs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    /// <summary>Mistakes found by lazy builds; the game logs them.</summary>
    public ContentReport Report { get; } = new();

    public IEnumerable<string> Names => _defs.Keys;

    public bool Has(string name) => _defs.ContainsKey(name);

    /// <summary>Whether lazy builds log their mistakes; the lint collects them instead.</summary>
    public bool LogsProblems { get; set; } = true;

    /// <summary>Why a template could not be had: unknown, or broken (its own mistakes are reported where it is written).</summary>
    public string Missing(string path) =>
        Has(path)
            ? $"template '{path}' has mistakes (reported at its file)"
            : $"unknown template '{path}'";

    /// <summary>Reads every template file under <paramref name="dir"/>; the defs are built later.</summary>
    public void ReadFolder(string contentRoot, string dir, ContentReport report)
    {
        foreach (var file in YamlDoc.FilesUnder(dir))
            report.Guard(() => Read(YamlDoc.Load(contentRoot, file), report));
    }

    public void Read(YamlDoc doc, ContentReport report)
    {
        if (doc.Root is null)
            return;
        var items = doc.Root is YamlSequenceNode list ? list.Children : [doc.Root];
        foreach (var item in items)
            report.Guard(() => Add(doc, ObjectDefReader.Read(doc, item)));
    }

    private void Add(YamlDoc doc, ObjectDef def)
    {
        if (!ContentPaths.IsSafe(def.Name))
            throw new ContentException(
                new ContentProblem(
                    def.Where,
                    def.Name,
                    "a template name is a relative path without '.' or '..' parts"
                )
            );
        if (_defs.TryGetValue(def.Name, out var first))
            throw new ContentException(
                new ContentProblem(
                    def.Where,
                    def.Name,
                    $"template written twice (first at {first.Where})"
                )
            );
        if (def.Template is not null)
            throw new ContentException(
                new ContentProblem(
                    def.Where,
                    def.Name,
                    "a template extends another; 'template' is for scene objects"
                )
            );
        _defs[def.Name] = def;
    }

    /// <summary>The template root of <paramref name="name"/>, built on first use; null when unknown or broken.</summary>
    public SceneObject? Get(string name)
    {
        if (_built.TryGetValue(name, out var built))
            return built;
        if (!_defs.ContainsKey(name) || _failed.Contains(name))
            return null;
        var before = Report.Problems.Count;
        Report.Guard(() => Build(name));
        if (Report.Problems.Count > before)
        {
            _failed.Add(name);
            if (LogsProblems)
                foreach (var p in Report.Problems.Skip(before))
                    Log.Error(p.ToString());
        }
        return _built.GetValueOrDefault(name);
    }

    /// <summary>Builds every template, reporting each mistake into <paramref name="report"/>.</summary>
    public void BuildAll(ContentReport report)
    {
        foreach (var name in _defs.Keys.ToArray())
            Get(name);
        foreach (var p in Report.Problems)
            report.Add(p);
    }
}

using System.Numerics;
using Holdout.Engine.Content;

namespace Holdout.Engine.Models;

/// <summary>
/// The model kit of content/models/*.yaml: the shared palette, the materials, props and figures.
/// Meshes are made once per model and shared by every object built from it.
/// </summary>
public sealed partial class ModelLibrary : IModelSource
{
    /// <summary>Drawn with vertex colours under the scene's light.</summary>
    public const string StandardMaterial = "Materials/Standard";

    /// <summary>Emissive: eyes, lamps and lights glow with it.</summary>
    public const string GlowMaterial = "Materials/Glow";

    private readonly Dictionary<string, (Vector4 Color, Where Where)> _palette = new(
        StringComparer.Ordinal
    );
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ModelDef> _defs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BuiltModel> _built = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _defs.Keys;

    public bool Has(string model) => _defs.ContainsKey(model);

    public bool IsFigure(string model) => _defs.ContainsKey(model) && Resolve(model).IsFigure;

    public Material? Material(string path) => _materials.GetValueOrDefault(path);

    public bool TryColor(string name, out Vector4 color)
    {
        var found = _palette.TryGetValue(name, out var entry);
        color = entry.Color;
        return found;
    }

    /// <summary>Builds every model, so that the lint sees every colour and piece.</summary>
    public void BuildAll(ContentReport report)
    {
        foreach (var name in new[] { StandardMaterial, GlowMaterial })
            if (!_materials.ContainsKey(name))
                report.Add(new Where("models", 1), name, "the kit needs this material");
        foreach (var name in _defs.Keys)
            report.Guard(() => Get(name));
    }

    private sealed record BuiltModel(
        bool IsFigure,
        IReadOnlyList<FigureRig.Joint> Joints,
        Dictionary<string, Mesh> Meshes,
        Dictionary<string, Mesh> GlowMeshes,
        Dictionary<string, Mesh> WoundMeshes
    );
}

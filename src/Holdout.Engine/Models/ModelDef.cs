using System.Numerics;
using Holdout.Engine.Content;

namespace Holdout.Engine.Models;

/// <summary>A piece as written: its colour is still a name (a colour slot of the model, a palette entry or "#hex").</summary>
public sealed record PieceDef(
    Shape Shape,
    Vector3 At,
    Vector3 Size,
    Quaternion Rotation,
    string Color,
    Where Where
);

/// <summary>
/// A model as written. A prop is pieces on one node ("Model"); a figure is the shared rig, whose standard
/// body the kit makes from <see cref="Dims"/>, plus extra pieces per joint. Colour slots let a model that
/// extends another repaint it without restating a piece.
/// </summary>
public sealed class ModelDef
{
    public required string Name;
    public required Where Where;
    public bool IsFigure;
    public string? Extends;
    public Dictionary<string, string> Colors = new(StringComparer.Ordinal);
    public Dictionary<string, float> Dims = new(StringComparer.Ordinal);

    /// <summary>Pieces per node, drawn with the standard material.</summary>
    public Dictionary<string, List<PieceDef>> Pieces = new(StringComparer.Ordinal);

    /// <summary>Pieces per node drawn with the glow material: eyes, lamps, lights.</summary>
    public Dictionary<string, List<PieceDef>> Glow = new(StringComparer.Ordinal);

    /// <summary>This definition laid over <paramref name="parent"/>: stated colours, sizes and nodes win.</summary>
    public ModelDef Over(ModelDef parent) =>
        new()
        {
            Name = Name,
            Where = Where,
            IsFigure = parent.IsFigure,
            Colors = Merge(parent.Colors, Colors),
            Dims = Merge(parent.Dims, Dims),
            Pieces = Merge(parent.Pieces, Pieces),
            Glow = Merge(parent.Glow, Glow),
        };

    private static Dictionary<string, T> Merge<T>(
        Dictionary<string, T> under,
        Dictionary<string, T> over
    )
    {
        var r = new Dictionary<string, T>(under, StringComparer.Ordinal);
        foreach (var (k, v) in over)
            r[k] = v;
        return r;
    }
}

/*
 * Turns model definitions into meshes the first time a model is asked for. Get has Resolve flatten
 * the 'extends' chain, gathers pieces per node (for a figure, the kit's body plus the model's
 * extras) and passes them to Meshes, where Color turns names into RGBA. Results stay in _built and
 * are shared; a name whose build threw stays in _failed. Palette and definitions must be read
 * before a build, since a cached result is not made again.
 */
using System.Numerics;
using Holdout.Engine.Content;

namespace Holdout.Engine.Models;

public sealed partial class ModelLibrary
{
    /// <summary>The slot that makes a figure's eyes glow, in its colour.</summary>
    public const string GlowEyesSlot = "glowEyes";

    /// <summary>
    /// Walks up to the furthest ancestor, then lays each definition over the result on the way back
    /// down, so the nearest statement wins. The name must be a known model. A model that extends
    /// nothing comes back as the stored object itself, so callers must not change it.
    /// </summary>
    public ModelDef Resolve(string name)
    {
        var chain = new List<ModelDef>();
        for (var def = _defs[name]; ; )
        {
            chain.Add(def);
            if (def.Extends is not { } parent)
                break;
            // Checked before the parent is followed, or a circle would never end: if a extends b
            // and b extends a, the chain is [a, b] when a turns up again.
            if (chain.Any(d => d.Name == parent))
                throw new ContentException(
                    new ContentProblem(
                        def.Where,
                        def.Name,
                        $"'extends' runs in a circle: {string.Join(" -> ", chain.Select(d => d.Name))} -> {parent}"
                    )
                );
            def =
                _defs.GetValueOrDefault(parent)
                ?? throw new ContentException(
                    new ContentProblem(def.Where, def.Name, $"extends unknown model '{parent}'")
                );
            if (def.IsFigure != chain[0].IsFigure)
                throw new ContentException(
                    new ContentProblem(
                        chain[^1].Where,
                        chain[^1].Name,
                        $"a prop and a figure cannot extend each other ('{parent}')"
                    )
                );
        }
        var result = chain[^1];
        for (var i = chain.Count - 2; i >= 0; i--)
            result = chain[i].Over(result);
        return result;
    }

    private BuiltModel Get(string name)
    {
        if (_built.TryGetValue(name, out var built))
            return built;
        // An earlier attempt threw with the details; later callers get only this short message.
        if (_failed.Contains(name))
            throw new ContentException(
                new ContentProblem(
                    _defs[name].Where,
                    name,
                    "the model has mistakes (reported above)"
                )
            );
        _failed.Add(name); // until it has built
        var def = Resolve(name);
        // Copied because the dictionary may be the stored definition's own, and the figure branch
        // below replaces entries.
        var pieces = def.Pieces.ToDictionary(
            kv => kv.Key,
            kv => new List<PieceDef>(kv.Value),
            StringComparer.Ordinal
        );
        var glow = def.Glow.ToDictionary(
            kv => kv.Key,
            kv => new List<PieceDef>(kv.Value),
            StringComparer.Ordinal
        );
        var wounds = new Dictionary<string, List<PieceDef>>(StringComparer.Ordinal);
        IReadOnlyList<FigureRig.Joint> joints = [new FigureRig.Joint("Model", null, Vector3.Zero)];
        if (def.IsFigure)
        {
            var sizes = new FigureSizes(def.Dims);
            joints = FigureRig.Layout(sizes);
            var glowEyes = def.Colors.ContainsKey(GlowEyesSlot);
            // Extras are added after the kit's pieces for a joint, whereas between parent and
            // child models a restated joint replaces the whole list.
            foreach (var (joint, list) in FigureKit.Body(sizes, glowEyes, def.Where))
                pieces[joint] = pieces.TryGetValue(joint, out var extra)
                    ? [.. list, .. extra]
                    : list;
            // The eyes take the slot's name as their colour, so Color finds the model's value for
            // it when the mesh is made.
            if (glowEyes)
                glow["Head"] =
                [
                    .. FigureKit
                        .Eyes(sizes.HeadSize, def.Where)
                        .Select(e => e with { Color = GlowEyesSlot }),
                    .. glow.GetValueOrDefault("Head") ?? [],
                ];
            if (def.Colors.ContainsKey(FigureKit.WoundSlot))
                wounds = FigureKit.Wounds(sizes, def.Where);
        }
        // Attach looks meshes up by joint name, so without this check pieces on a misspelt node
        // would vanish silently.
        foreach (var node in pieces.Keys.Concat(glow.Keys))
            if (joints.All(j => j.Name != node))
                throw new ContentException(
                    new ContentProblem(def.Where, name, $"no joint '{node}' to put pieces on")
                );
        built = new BuiltModel(
            def.IsFigure,
            joints,
            Meshes(def, pieces, name),
            Meshes(def, glow, name + "/glow"),
            Meshes(def, wounds, name + "/wound")
        );
        _built[name] = built;
        _failed.Remove(name);
        return built;
    }

    private Dictionary<string, Mesh> Meshes(
        ModelDef def,
        Dictionary<string, List<PieceDef>> pieces,
        string name
    )
    {
        var meshes = new Dictionary<string, Mesh>(StringComparer.Ordinal);
        foreach (var (joint, list) in pieces)
        {
            var builder = new PrismMesh();
            foreach (var p in list)
                builder.Add(new Piece(p.Shape, p.At, p.Size, p.Rotation, Color(def, p.Color, p)));
            if (!builder.IsEmpty)
                meshes[joint] = builder.ToMesh($"{name}/{joint}");
        }
        return meshes;
    }

    /// <summary>A colour name: "#hex", a slot of the model (which may name another slot), a slot default, or the palette.</summary>
    private Vector4 Color(ModelDef def, string token, PieceDef piece)
    {
        // Each turn follows one link, so at most seven may lead to a hex value or palette entry.
        // The limit also ends circles such as a -> b -> a, which then fail as unknown.
        for (var depth = 0; depth < 8; depth++)
        {
            if (ValueText.TryColor(token, out var hex))
                return hex;
            // A slot that names itself is passed over: 'red: red' goes on to the slot defaults and
            // then the palette.
            if (
                def.Colors.TryGetValue(token, out var slot) && slot != token
                || FigureKit.SlotDefaults.TryGetValue(token, out slot) && slot != token
            )
            {
                token = slot;
                continue;
            }
            if (_palette.TryGetValue(token, out var entry))
                return entry.Color;
            break;
        }
        throw new ContentException(
            new ContentProblem(piece.Where, def.Name, $"unknown colour '{token}'")
        );
    }
}

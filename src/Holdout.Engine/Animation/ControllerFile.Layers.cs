/*
 * Builds one AnimatorLayer from its mapping, either written out or copied from an earlier layer
 * through "like". ParseRoot calls ReadLayer in file order, and ctx.Layers carries the mappings
 * from one call to the next. States are read before transitions and the default, because both
 * refer to states by their index in the finished list.
 */
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

internal static partial class ControllerFile
{
    private static AnimatorLayer? ReadLayer(Context ctx, YamlMappingNode m)
    {
        var y = ctx.Y;
        var name = y.Text(ContentYaml.Get(m, "name"), "layer");
        if (string.IsNullOrEmpty(name))
        {
            y.Error(m, "layer", "a layer needs a name");
            return null;
        }
        // The raw mapping is stored, not the built layer, so that a copy can read it again with
        // its own swap. Since it is stored before "like" is resolved, a layer naming itself finds
        // its own mapping, hence the proto == m test below.
        ctx.Layers[name] = m;
        var swap = new Dictionary<string, string>(StringComparer.Ordinal);
        var source = m;
        if (y.Text(ContentYaml.Get(m, "like"), name) is { } like)
        {
            if (!ctx.Layers.TryGetValue(like, out var proto) || proto == m)
            {
                y.Error(m, name, $"like names no earlier layer '{like}'");
                return null;
            }
            source = proto;
            if (y.Map(ContentYaml.Get(m, "swap"), name) is { } sw)
                foreach (var (from, to) in ContentYaml.Entries(sw))
                    swap[from] = y.Text(to, name) ?? from;
        }
        var states = new List<AnimatorState>();
        // The source's states go in first so the layer's own can replace them. With Idle and Move
        // in the source and Move and Die here, the order is Idle 0, the new Move 1, Die 2.
        ReadStates(ctx, name, y.Map(ContentYaml.Get(source, "states"), name), swap, states);
        if (source != m)
            ReadStates(ctx, name, y.Map(ContentYaml.Get(m, "states"), name), swap, states);
        // Keeps at least one state, so default index 0 is valid.
        if (states.Count == 0)
            states.Add(new AnimatorState("Empty", Array.Empty<Motion>(), -1, 1f, -1));
        // ToDictionary throws on a repeated name; ReadStates prevents that by replacing in place.
        var stateIndex = states.Select((s, i) => (s.Name, i)).ToDictionary(p => p.Name, p => p.i);
        var transitions = new List<AnimatorTransition>();
        ReadTransitions(ctx, name, ContentYaml.Get(source, "transitions"), stateIndex, transitions);
        if (source != m)
            ReadTransitions(ctx, name, ContentYaml.Get(m, "transitions"), stateIndex, transitions);
        var defaultName = y.Text(
            ContentYaml.Get(m, "default") ?? ContentYaml.Get(source, "default"),
            name
        );
        // A failed TryGetValue sets this back to 0, so an unknown default is logged and the first
        // state is used.
        var defaultState = 0;
        if (defaultName is not null && !stateIndex.TryGetValue(defaultName, out defaultState))
            y.Error(m, name, $"default names no state '{defaultName}'");
        var weight = y.Number(ContentYaml.Get(m, "weight"), name, 1f);
        var mask = y.Strings(ContentYaml.Get(m, "mask") ?? ContentYaml.Get(source, "mask"), name);
        // Transitions from any state (From is -1) come first; within each group the reading order
        // stays.
        var ordered = transitions
            .Where(t => t.From < 0)
            .Concat(transitions.Where(t => t.From >= 0));
        return new AnimatorLayer(
            name,
            weight,
            mask,
            states.ToArray(),
            defaultState,
            ordered.ToArray()
        );
    }

    private static void ReadStates(
        Context ctx,
        string layer,
        YamlMappingNode? map,
        Dictionary<string, string> swap,
        List<AnimatorState> into
    )
    {
        if (map is null)
            return;
        foreach (var (name, node) in ContentYaml.Entries(map))
        {
            var state = ReadState(ctx, $"{layer}.{name}", name, node, swap);
            // A state that fails to read is left out; in a copy, the source's state of that name
            // then stays.
            if (state is null)
                continue;
            var at = into.FindIndex(s => s.Name == name);
            if (at >= 0)
                into[at] = state; // a copied layer replaces the state of that name
            else
                into.Add(state);
        }
    }
}

using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

internal static partial class ControllerFile
{
    private static AnimatorLayer? ReadLayer(Context ctx, YamlMappingNode m)
    {
        var y = ctx.Y;
        var name = y.Text(YamlNodes.Get(m, "name"), "layer");
        if (string.IsNullOrEmpty(name))
        {
            y.Error(m, "layer", "a layer needs a name");
            return null;
        }
        ctx.Layers[name] = m;
        var swap = new Dictionary<string, string>(StringComparer.Ordinal);
        var source = m;
        if (y.Text(YamlNodes.Get(m, "like"), name) is { } like)
        {
            if (!ctx.Layers.TryGetValue(like, out var proto) || proto == m)
            {
                y.Error(m, name, $"like names no earlier layer '{like}'");
                return null;
            }
            source = proto;
            if (y.Map(YamlNodes.Get(m, "swap"), name) is { } sw)
                foreach (var (from, to) in YamlNodes.Entries(sw))
                    swap[from] = y.Text(to, name) ?? from;
        }
        var states = new List<AnimatorState>();
        ReadStates(ctx, name, y.Map(YamlNodes.Get(source, "states"), name), swap, states);
        if (source != m)
            ReadStates(ctx, name, y.Map(YamlNodes.Get(m, "states"), name), swap, states);
        if (states.Count == 0)
            states.Add(new AnimatorState("Empty", Array.Empty<Motion>(), -1, 1f, -1));
        var stateIndex = states.Select((s, i) => (s.Name, i)).ToDictionary(p => p.Name, p => p.i);
        var transitions = new List<AnimatorTransition>();
        ReadTransitions(ctx, name, YamlNodes.Get(source, "transitions"), stateIndex, transitions);
        if (source != m)
            ReadTransitions(ctx, name, YamlNodes.Get(m, "transitions"), stateIndex, transitions);
        var defaultName = y.Text(
            YamlNodes.Get(m, "default") ?? YamlNodes.Get(source, "default"),
            name
        );
        var defaultState = 0;
        if (defaultName is not null && !stateIndex.TryGetValue(defaultName, out defaultState))
            y.Error(m, name, $"default names no state '{defaultName}'");
        var weight = y.Number(YamlNodes.Get(m, "weight"), name, 1f);
        var mask = y.Strings(YamlNodes.Get(m, "mask") ?? YamlNodes.Get(source, "mask"), name);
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
        foreach (var (name, node) in YamlNodes.Entries(map))
        {
            var state = ReadState(ctx, $"{layer}.{name}", name, node, swap);
            if (state is null)
                continue;
            var at = into.FindIndex(s => s.Name == name);
            if (at >= 0)
                into[at] = state; // a copied layer replaces the state of that name
            else
                into.Add(state);
        }
    }

    private static AnimatorState? ReadState(
        Context ctx,
        string where,
        string name,
        YamlNode node,
        Dictionary<string, string> swap
    )
    {
        var y = ctx.Y;
        if (node is YamlScalarNode)
            return Clip(ctx, where, node, swap) is { } c
                ? new AnimatorState(name, [new Motion(c, 0f)], -1, 1f, -1)
                : null;
        if (y.Map(node, where) is not { } m)
            return null;
        var speed = y.Number(YamlNodes.Get(m, "speed"), where, 1f);
        var speedBy = Parameter(ctx, where, YamlNodes.Get(m, "speedBy"));
        if (YamlNodes.Get(m, "clip") is { } clipNode)
            return Clip(ctx, where, clipNode, swap) is { } c
                ? new AnimatorState(name, [new Motion(c, 0f)], -1, speed, speedBy)
                : null;
        var blendNode = YamlNodes.Get(m, "blend");
        if (blendNode is null)
            return new AnimatorState(name, Array.Empty<Motion>(), -1, speed, speedBy);
        var blend = Parameter(ctx, where, blendNode);
        var motions = new List<Motion>();
        if (y.List(YamlNodes.Get(m, "clips"), where) is { } list)
            foreach (var item in list)
            {
                if (item is not YamlSequenceNode { Children.Count: 2 } pair)
                {
                    y.Error(item, where, "a blended clip is [threshold, Clip]");
                    continue;
                }
                var threshold = y.Number(pair.Children[0], where, 0f);
                if (motions.Count > 0 && threshold <= motions[^1].Threshold)
                    y.Error(item, where, "blend thresholds must rise");
                else if (Clip(ctx, where, pair.Children[1], swap) is { } c)
                    motions.Add(new Motion(c, threshold));
            }
        if (motions.Count == 0 || blend < 0)
        {
            y.Error(m, where, "a blend needs a parameter and at least one clip");
            return null;
        }
        return new AnimatorState(name, motions.ToArray(), blend, speed, speedBy);
    }

    private static AnimationClip? Clip(
        Context ctx,
        string where,
        YamlNode node,
        Dictionary<string, string> swap
    )
    {
        var clipName = ctx.Y.Text(node, where);
        if (string.IsNullOrEmpty(clipName))
            return null;
        if (swap.TryGetValue(clipName, out var swapped))
            clipName = swapped;
        var clip = ctx.FindClip(ctx.Rig, clipName);
        if (clip is null)
            ctx.Y.Error(node, where, $"no clip '{clipName}' in rig '{ctx.Rig}'");
        return clip;
    }

    private static int Parameter(Context ctx, string where, YamlNode? node)
    {
        var p = ctx.Y.Text(node, where);
        if (p is null)
            return -1;
        if (ctx.Parameters.TryGetValue(p, out var i))
            return i;
        ctx.Y.Error(node, where, $"no parameter '{p}'");
        return -1;
    }
}

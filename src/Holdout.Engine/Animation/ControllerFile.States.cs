/*
 * Builds one AnimatorState from a plain clip name or from a mapping with a clip, a blend or no
 * motion. ReadStates calls ReadState with a "Layer.State" label for errors. Clip names pass
 * through the layer's swap before the rig lookup, and parameter names become indexes, with -1 for
 * none.
 */
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

internal static partial class ControllerFile
{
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
        var speed = y.Number(ContentYaml.Get(m, "speed"), where, 1f);
        var speedBy = Parameter(ctx, where, ContentYaml.Get(m, "speedBy"));
        var offsetBy = Parameter(ctx, where, ContentYaml.Get(m, "offsetBy"));
        // A clip takes precedence: when it is present, blend is not read. With neither, the state
        // has no motion but keeps its speed and parameters.
        if (ContentYaml.Get(m, "clip") is { } clipNode)
            return Clip(ctx, where, clipNode, swap) is { } c
                ? new AnimatorState(name, [new Motion(c, 0f)], -1, speed, speedBy, offsetBy)
                : null;
        var blendNode = ContentYaml.Get(m, "blend");
        if (blendNode is null)
            return new AnimatorState(name, Array.Empty<Motion>(), -1, speed, speedBy, offsetBy);
        var blend = Parameter(ctx, where, blendNode);
        var motions = new List<Motion>();
        if (y.List(ContentYaml.Get(m, "clips"), where) is { } list)
            foreach (var item in list)
            {
                if (item is not YamlSequenceNode { Children.Count: 2 } pair)
                {
                    y.Error(item, where, "a blended clip is [threshold, Clip]");
                    continue;
                }
                var threshold = y.Number(pair.Children[0], where, 0f);
                // Each threshold is compared with the last accepted one, so skipped entries don't
                // count. Thresholds 0, 1, 1, 2 with valid clips keep 0, 1 and 2 and log the second
                // 1.
                if (motions.Count > 0 && threshold <= motions[^1].Threshold)
                    y.Error(item, where, "blend thresholds must rise");
                else if (Clip(ctx, where, pair.Children[1], swap) is { } c)
                    motions.Add(new Motion(c, threshold));
            }
        // Returning null drops the state, so transitions that name it are reported too, unless a
        // copied layer still has the source's version.
        if (motions.Count == 0 || blend < 0)
        {
            y.Error(m, where, "a blend needs a parameter and at least one clip");
            return null;
        }
        return new AnimatorState(name, motions.ToArray(), blend, speed, speedBy, offsetBy);
    }

    /// <summary>
    /// Applies the swap once, without chaining: with A to B and B to C, A plays B. A missing clip
    /// is reported under its swapped name.
    /// </summary>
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

    /// <summary>
    /// Gives the parameter's position in ctx.ParameterList. Absent and unknown names both give -1,
    /// but only an unknown one is logged; for speedBy and offsetBy the state is still kept.
    /// </summary>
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

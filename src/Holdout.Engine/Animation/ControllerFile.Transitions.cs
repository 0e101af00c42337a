/*
 * Reads a layer's transitions and their conditions into index-based records. ReadTransitions
 * resolves the state names against the layer's finished state table, then passes each "when" text
 * to ReadCondition, which resolves the parameter and operator. A transition with a bad end or
 * condition is logged and skipped, while the rest of the list is still read. For a copied layer
 * this runs twice into the same list, source first.
 */
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

internal static partial class ControllerFile
{
    private static void ReadTransitions(
        Context ctx,
        string layer,
        YamlNode? node,
        Dictionary<string, int> states,
        List<AnimatorTransition> into
    )
    {
        var y = ctx.Y;
        if (y.List(node, layer) is not { } list)
            return;
        foreach (var item in list)
        {
            if (y.Map(item, layer) is not { } m)
                continue;
            var from = y.Text(ContentYaml.Get(m, "from"), layer);
            var to = y.Text(ContentYaml.Get(m, "to"), layer);
            var where = $"{layer}.{from}->{to}";
            // Stays -1 for "any", because the test below then skips the lookup.
            var fromIndex = -1;
            if (from is null || (from != "any" && !states.TryGetValue(from, out fromIndex)))
            {
                y.Error(m, where, $"from names no state '{from}'");
                continue;
            }
            if (to is null || !states.TryGetValue(to, out var toIndex))
            {
                y.Error(m, where, $"to names no state '{to}'");
                continue;
            }
            var conditions = new List<AnimatorCondition>();
            var texts = y.Strings(ContentYaml.Get(m, "when"), where);
            foreach (var text in texts)
                if (ReadCondition(ctx, m, where, text) is { } c)
                    conditions.Add(c);
            if (conditions.Count < texts.Length)
                continue; // reported; a transition missing a condition would fire too eagerly
            // NaN marks "no exit time". Number never returns a NaN read from the file, so the two
            // can't be confused; an unreadable exit is logged and becomes 1.
            var exit = ContentYaml.Get(m, "exit") is { } e ? y.Number(e, where, 1f) : float.NaN;
            if (conditions.Count == 0 && float.IsNaN(exit))
            {
                y.Error(m, where, "a transition needs a condition or an exit time");
                continue;
            }
            var fade = y.Number(ContentYaml.Get(m, "fade"), where, 0.15f);
            into.Add(new AnimatorTransition(fromIndex, toIndex, conditions.ToArray(), fade, exit));
        }
    }

    private static AnimatorCondition? ReadCondition(
        Context ctx,
        YamlNode node,
        string where,
        string text
    )
    {
        // Spaces separate the parts: "Speed > 0.1" gives three, but "Speed>0.1" is a single part
        // and is looked up whole as a parameter name.
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is not (1 or 3) || !ctx.Parameters.TryGetValue(parts[0], out var p))
        {
            ctx.Y.Error(node, where, $"'{text}' is not 'Name' or 'Name op value' over a parameter");
            return null;
        }
        // The index fits both collections because ParseRoot fills Parameters with positions in
        // ParameterList.
        var kind = ctx.ParameterList[p].Kind;
        if (parts.Length == 1)
        {
            if (kind is ParameterKind.Bool or ParameterKind.Trigger)
                return new AnimatorCondition(p, ConditionOp.If, 1f);
            ctx.Y.Error(node, where, $"'{text}': a number needs a comparison");
            return null;
        }
        // ParseValue maps true to 1 and false to 0, so bools and numbers share one float; other
        // text that isn't a number gives null.
        var value = ParseValue(parts[2]);
        ConditionOp? op = parts[1] switch
        {
            ">" => ConditionOp.Greater,
            "<" => ConditionOp.Less,
            "==" => ConditionOp.Equals,
            "!=" => ConditionOp.NotEqual,
            _ => null,
        };
        // A trigger can only be used by its bare name, so any comparison on one is rejected.
        if (value is null || op is null || kind == ParameterKind.Trigger)
        {
            ctx.Y.Error(node, where, $"'{text}' is not a comparison this parameter allows");
            return null;
        }
        // Equality tests on a bool become If or IfNot. "IsDeath == false" compares true with false
        // and gives IfNot; "IsDeath != false" compares false with false and gives If.
        if (kind == ParameterKind.Bool)
            op =
                (op == ConditionOp.Equals) == (value.Value != 0f)
                    ? ConditionOp.If
                    : ConditionOp.IfNot;
        return new AnimatorCondition(p, op.Value, value.Value);
    }
}

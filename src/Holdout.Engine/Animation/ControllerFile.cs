using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

/// <summary>
/// Reads one animator controller:
/// <code>
/// rig: humanoid
/// parameters: {InputMagnitude: float, IsDeath: bool, Fire: trigger, Run: int -1}
/// layers:
///   - name: Pistol
///     weight: 1
///     mask: [Root, -Chest]                # subtrees this layer moves, "-" cuts one out; none moves all
///     default: Idle                       # else the first state
///     states:
///       Idle: PistolIdle                  # one clip
///       Move: {blend: InputMagnitude, clips: [[0, PistolIdle], [1, PistolWalk]]}
///       Reload: {clip: Reload, speed: 1, speedBy: ReloadRate}   # speed times a parameter
///       Walk: {clip: Walk, offsetBy: MoveOffset}   # starts that far (0 to 1) into its cycle
///       Empty: {}                         # no motion: the layers below show
///     transitions:
///       - {from: Idle, to: Move, when: InputMagnitude > 0.1, fade: 0.2}
///       - {from: any, to: Die, when: [OnDeath]}
///       - {from: Reload, to: Idle, exit: 1}
///   - {name: Rifle, like: Pistol, swap: {PistolIdle: RifleIdle}}   # a copy with other clips
/// </code>
/// A whole controller can be another one with other clips: <c>like: zombie</c> and <c>swap: {ZAttack: ZSpit}</c>
/// at the top, and nothing else; it has the other's parameters, states and transitions.
/// Conditions: <c>Name</c> (trigger set or bool true), <c>Name == false</c>, and comparisons with
/// <c>&gt; &lt; == !=</c> for numbers.
/// </summary>
internal static partial class ControllerFile
{
    public static AnimatorController? Parse(
        string text,
        string file,
        string name,
        Func<string, string, AnimationClip?> findClip,
        Func<string, AnimatorController?> findController,
        List<ContentError> errors
    )
    {
        var y = new ContentYaml(file);
        var root = y.Root(text);
        var result =
            root is not null && ContentYaml.Get(root, "like") is { } like
                ? ParseLike(y, root, like, name, findClip, findController)
                : ParseRoot(y, root, name, findClip);
        errors.AddRange(y.Errors);
        return result;
    }

    /// <summary>Whether the text is a copy of another controller, so it is read after the others.</summary>
    public static bool IsCopy(string text) =>
        text.StartsWith("like:", StringComparison.Ordinal)
        || text.Contains("\nlike:", StringComparison.Ordinal);

    private static AnimatorController? ParseLike(
        ContentYaml y,
        YamlMappingNode root,
        YamlNode likeNode,
        string name,
        Func<string, string, AnimationClip?> findClip,
        Func<string, AnimatorController?> findController
    )
    {
        var like = y.Text(likeNode, "like");
        if (string.IsNullOrEmpty(like) || findController(like) is not { } proto)
        {
            y.Error(likeNode, name, $"like names no controller '{like}'");
            return null;
        }
        var swap = new Dictionary<AnimationClip, AnimationClip>();
        if (y.Map(ContentYaml.Get(root, "swap"), name) is { } map)
            foreach (var (from, to) in ContentYaml.Entries(map))
            {
                var old = proto.Clips.FirstOrDefault(c => c.Name == from);
                var clipName = y.Text(to, from) ?? "";
                var clip = findClip(proto.Rig, clipName);
                if (old is null)
                    y.Error(to, from, $"'{like}' plays no clip '{from}'");
                else if (clip is null)
                    y.Error(to, from, $"no clip '{clipName}' for rig '{proto.Rig}'");
                else
                    swap[old] = clip;
            }
        foreach (var (key, node) in ContentYaml.Entries(root))
            if (key is not ("like" or "swap"))
                y.Error(node, key, "a copy of a controller takes only like and swap");
        var layers = proto
            .Layers.Select(l => new AnimatorLayer(
                l.Name,
                l.Weight,
                l.Mask,
                l.States.Select(s =>
                        s with
                        {
                            Motions = s
                                .Motions.Select(m =>
                                    m with
                                    {
                                        Clip = swap.GetValueOrDefault(m.Clip, m.Clip),
                                    }
                                )
                                .ToArray(),
                        }
                    )
                    .ToArray(),
                l.DefaultState,
                l.Transitions
            ))
            .ToArray();
        return new AnimatorController(name, proto.Rig, proto.Parameters, layers);
    }

    private static AnimatorController? ParseRoot(
        ContentYaml y,
        YamlMappingNode? root,
        string name,
        Func<string, string, AnimationClip?> findClip
    )
    {
        if (root is null)
            return null;
        var rig = y.Text(ContentYaml.Get(root, "rig"), "rig");
        if (string.IsNullOrEmpty(rig))
        {
            y.Error(root, "rig", "missing");
            return null;
        }
        var parameters = ReadParameters(
            y,
            y.Map(ContentYaml.Get(root, "parameters"), "parameters")
        );
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Count; i++)
            index[parameters[i].Name] = i;
        var ctx = new Context(y, rig, index, parameters, findClip);
        var layers = new List<AnimatorLayer>();
        if (y.List(ContentYaml.Get(root, "layers"), "layers") is { } list)
            foreach (var node in list)
                if (y.Map(node, "layers") is { } m && ReadLayer(ctx, m) is { } layer)
                    layers.Add(layer);
        if (layers.Count == 0)
            y.Error(root, name, "a controller needs at least one layer");
        return new AnimatorController(name, rig, parameters.ToArray(), layers.ToArray());
    }

    private static List<AnimatorParameter> ReadParameters(ContentYaml y, YamlMappingNode? map)
    {
        var list = new List<AnimatorParameter>();
        if (map is null)
            return list;
        foreach (var (name, node) in ContentYaml.Entries(map))
        {
            var parts = (y.Text(node, name) ?? "").Split(
                ' ',
                StringSplitOptions.RemoveEmptyEntries
            );
            ParameterKind? kind =
                parts.Length == 0
                    ? null
                    : parts[0] switch
                    {
                        "float" => ParameterKind.Float,
                        "int" => ParameterKind.Int,
                        "bool" => ParameterKind.Bool,
                        "trigger" => ParameterKind.Trigger,
                        _ => null,
                    };
            if (kind is null || parts.Length > 2)
            {
                y.Error(
                    node,
                    name,
                    "expected float, int, bool or trigger, and an optional default"
                );
                continue;
            }
            var value = parts.Length == 2 ? ParseValue(parts[1]) : 0f;
            if (value is null)
                y.Error(node, name, $"'{parts[1]}' is not a default value");
            list.Add(new AnimatorParameter(name, kind.Value, value ?? 0f));
        }
        return list;
    }

    private static float? ParseValue(string text) =>
        text switch
        {
            "true" => 1f,
            "false" => 0f,
            _ => float.TryParse(
                text,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out var v
            )
                ? v
                : null,
        };

    private sealed record Context(
        ContentYaml Y,
        string Rig,
        Dictionary<string, int> Parameters,
        List<AnimatorParameter> ParameterList,
        Func<string, string, AnimationClip?> FindClip
    )
    {
        public readonly Dictionary<string, YamlMappingNode> Layers = new(StringComparer.Ordinal);
    }
}

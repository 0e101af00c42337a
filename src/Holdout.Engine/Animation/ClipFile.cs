/*
 * Turns the YAML text of a rig's clips into AnimationClip objects and collects content errors on
 * the way. Parse walks the clips in file order and passes ParseClip the list built so far, which
 * is why extends and mirror can only name earlier clips. ParseClip finds the parent, settles
 * length and loop, reads both channels, merges them over the parent's curves and adds the events.
 * Problems are recorded in the shared ContentYaml, and reading goes on with whatever is still
 * usable.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

/// <summary>
/// Reads one rig's clip file:
/// <code>
/// rig: humanoid
/// clips:
///   Walk:
///     length: 1.0            # seconds
///     loop: true
///     extends: Idle          # optional: start from an earlier clip's keys, then replace joints
///     mirror: ClawR          # optional instead: an earlier clip with left and right swapped
///     rotate:                # Euler degrees relative to the rest pose: [time, x, y, z]
///       UpperLeg_L: [[0, -25, 0, 0], [0.5, 25, 0, 0], [1, -25, 0, 0]]
///       UpperLeg_R: {mirror: UpperLeg_L, shift: 0.5}   # left-right mirror, half a cycle later
///     move:                  # offsets from the rest position in units: [time, x, y, z]
///       Hips: [[0, 0, 0, 0], [0.25, 0, 0.12, 0], [0.5, 0, 0, 0]]
///     events: [[0, FootSteps], [0.5, FootSteps, right]]
/// </code>
/// </summary>
internal static partial class ClipFile
{
    public static List<AnimationClip> Parse(string text, string file, List<ContentError> errors)
    {
        var y = new ContentYaml(file);
        var clips = new List<AnimationClip>();
        var root = y.Root(text);
        if (root is not null)
        {
            var rig = y.Text(ContentYaml.Get(root, "rig"), "rig");
            if (string.IsNullOrEmpty(rig))
                y.Error(root, "rig", "missing");
            else if (ContentYaml.Get(root, "clips") is null)
                y.Error(root, rig, "no clips");
            else if (y.Map(ContentYaml.Get(root, "clips"), "clips") is { } map)
                foreach (var (name, node) in ContentYaml.Entries(map))
                    if (y.Map(node, name) is { } m && ParseClip(y, rig, name, m, clips) is { } c)
                        clips.Add(c);
        }
        // Errors are handed over once at the end, whether or not any clip was read.
        errors.AddRange(y.Errors);
        return clips;
    }

    private static AnimationClip? ParseClip(
        ContentYaml y,
        string rig,
        string name,
        YamlMappingNode m,
        List<AnimationClip> earlier
    )
    {
        AnimationClip? parent = null;
        // When both keys are present, extends wins and mirror is not read. An unknown parent is
        // reported, but parsing continues without one.
        if (y.Text(ContentYaml.Get(m, "extends"), name) is { } baseName)
        {
            parent = earlier.Find(c => c.Name == baseName);
            if (parent is null)
                y.Error(m, name, $"extends unknown clip '{baseName}' (it must come earlier)");
        }
        else if (y.Text(ContentYaml.Get(m, "mirror"), name) is { } mirrorName)
        {
            parent = earlier.Find(c => c.Name == mirrorName) is { } source
                ? Mirrored(source)
                : null;
            if (parent is null)
                y.Error(
                    m,
                    name,
                    $"mirror names unknown clip '{mirrorName}' (it must come earlier)"
                );
        }
        // The parent's length is the default. Without a parent the default is 0, so a clip must
        // then state its own length or be rejected below.
        var length = y.Number(ContentYaml.Get(m, "length"), name, parent?.Length ?? 0f);
        if (length <= 0f)
        {
            y.Error(m, name, "length must be above 0");
            return null;
        }
        var loop = y.Flag(ContentYaml.Get(m, "loop"), name, parent?.Loop ?? false);
        // Length and loop must be settled first: key times are checked against the length, and
        // shifted mirrors wrap only in a looping clip.
        var rot = ReadChannel(y, name, ContentYaml.Get(m, "rotate"), length, loop, mirrorX: false);
        var pos = ReadChannel(y, name, ContentYaml.Get(m, "move"), length, loop, mirrorX: true);
        var clip = new AnimationClip(rig, name, length, loop, Merge(parent, rot, pos));
        // Inherited events come first and the clip's own are added to them; listing events does
        // not replace the parent's.
        if (parent is not null)
            foreach (var e in parent.Events)
                clip.AddEvent(e);
        ReadEvents(y, name, ContentYaml.Get(m, "events"), clip);
        return clip;
    }

    /// <summary>
    /// Lays the clip's own keys over the parent's curves, separately for rotation and position. A
    /// clip that only rotates Hips therefore keeps the parent's Hips offsets, while its rotation
    /// keys replace the parent's whole list for that joint.
    /// </summary>
    private static JointCurve[] Merge(
        AnimationClip? parent,
        Dictionary<string, Key[]> rot,
        Dictionary<string, Key[]> pos
    )
    {
        var joints = new List<string>();
        if (parent is not null)
            foreach (var c in parent.Curves)
                joints.Add(c.Joint);
        // Parent joints keep their order and new ones follow, each once, even when a joint has
        // keys in both channels.
        foreach (var j in rot.Keys.Concat(pos.Keys))
            if (!joints.Contains(j))
                joints.Add(j);
        var curves = new JointCurve[joints.Count];
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            var old = parent?.Curves.FirstOrDefault(c => c.Joint == j);
            // The file's Euler degrees become quaternions here. Inherited key times are taken as
            // they are, in seconds, and are not stretched when this clip sets a different length.
            var (rt, rv) = rot.TryGetValue(j, out var rk)
                ? (Times(rk), rk.Select(k => Mathx.Euler(k.Value)).ToArray())
                : (old?.RotationTimes ?? [], old?.Rotations ?? []);
            var (pt, pv) = pos.TryGetValue(j, out var pk)
                ? (Times(pk), pk.Select(k => k.Value).ToArray())
                : (old?.PositionTimes ?? [], old?.Positions ?? []);
            curves[i] = new JointCurve(j, rt, rv, pt, pv);
        }
        return curves;
    }

    private static float[] Times(Key[] keys) => keys.Select(k => k.Time).ToArray();

    /// <summary>
    /// Checks each event on its own: a faulty one is reported and left out, while the clip and its
    /// other events stay.
    /// </summary>
    private static void ReadEvents(ContentYaml y, string name, YamlNode? node, AnimationClip clip)
    {
        if (y.List(node, name) is not { } list)
            return;
        foreach (var item in list)
        {
            if (item is not YamlSequenceNode { Children.Count: 2 or 3 } e)
            {
                y.Error(item, name, "an event is [time, Method] or [time, Method, argument]");
                continue;
            }
            var time = y.Number(e.Children[0], name, 0f);
            var fn = y.Text(e.Children[1], name);
            if (time < 0f || time > clip.Length + 1e-4f)
                y.Error(item, name, $"event time {time} lies outside the clip");
            else if (string.IsNullOrEmpty(fn))
                y.Error(item, name, "event without a method name");
            else
                clip.AddEvent(
                    MathF.Min(time, clip.Length),
                    fn,
                    e.Children.Count == 3 ? y.Text(e.Children[2], name) : null
                );
        }
    }
}

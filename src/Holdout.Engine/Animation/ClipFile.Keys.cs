/*
 * Reads the rotate and move channels of a clip into sorted key lists per joint. ReadChannel takes
 * two passes: ReadKeys checks the joints that list their own keys, then mirrored joints are built
 * from those results by Mirror and, when a shift is given, Shift. Shift uses Wrap and Sample to
 * keep a looping motion continuous across the clip's ends. Values are still raw vectors here;
 * Merge turns the rotations into quaternions later.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

internal static partial class ClipFile
{
    private readonly record struct Key(float Time, Vector3 Value);

    /// <summary>Reads joint to keys for one channel; mirrored joints are resolved after their source.</summary>
    private static Dictionary<string, Key[]> ReadChannel(
        ContentYaml y,
        string clip,
        YamlNode? node,
        float length,
        bool loop,
        bool mirrorX
    )
    {
        var result = new Dictionary<string, Key[]>(StringComparer.Ordinal);
        if (y.Map(node, clip) is not { } map)
            return result;
        // Mirrors wait until the listed joints are read, so a mirror may stand above its source in
        // the file.
        var mirrors = new List<(string Joint, YamlMappingNode Node)>();
        foreach (var (joint, value) in ContentYaml.Entries(map))
        {
            var where = $"{clip}.{joint}";
            if (value is YamlMappingNode m)
                mirrors.Add((joint, m));
            else if (ReadKeys(y, where, value, length) is { } keys)
                result[joint] = keys;
        }
        foreach (var (joint, m) in mirrors)
        {
            var where = $"{clip}.{joint}";
            var source = y.Text(ContentYaml.Get(m, "mirror"), where);
            // Only this channel of this clip is searched, so a joint inherited through extends
            // cannot be a source. A mirror resolved earlier in this loop can, since its keys are
            // already in the result.
            if (source is null || !result.TryGetValue(source, out var src))
            {
                y.Error(m, where, $"mirror needs a keyed joint of this clip, not '{source}'");
                continue;
            }
            var shift = y.Number(ContentYaml.Get(m, "shift"), where, 0f);
            var flipped = src.Select(k => new Key(k.Time, Mirror(k.Value, mirrorX))).ToArray();
            result[joint] = shift == 0f ? flipped : Shift(flipped, shift, length, loop);
        }
        return result;
    }

    /// <summary>Left to right: rotations keep pitch and flip yaw and roll; offsets flip x.</summary>
    private static Vector3 Mirror(Vector3 v, bool offset) =>
        offset ? new Vector3(-v.X, v.Y, v.Z) : new Vector3(v.X, -v.Y, -v.Z);

    private static Key[]? ReadKeys(ContentYaml y, string where, YamlNode node, float length)
    {
        if (y.List(node, where) is not { Children.Count: > 0 } seq)
        {
            y.Error(node, where, "expected a list of [time, x, y, z] keys");
            return null;
        }
        var keys = new List<Key>();
        foreach (var item in seq)
        {
            if (y.Numbers(item, where, 4) is not { } n)
                return null;
            // The small tolerance accepts a time rounded just past the end; the key is then stored
            // at the length itself.
            if (n[0] < 0f || n[0] > length + 1e-4f)
            {
                y.Error(item, where, $"key time {n[0]} lies outside 0 to {length}");
                return null;
            }
            // One bad key rejects the joint's whole list, and Merge then falls back to the parent
            // clip's curve if there is one.
            if (keys.Count > 0 && n[0] <= keys[^1].Time)
            {
                y.Error(item, where, "key times must rise");
                return null;
            }
            keys.Add(new Key(MathF.Min(n[0], length), new Vector3(n[1], n[2], n[3])));
        }
        return keys.ToArray();
    }

    /// <summary>The same motion <paramref name="shift"/> seconds later, wrapped around a looping clip.</summary>
    private static Key[] Shift(Key[] keys, float shift, float length, bool loop)
    {
        // Keys pushed past an end all land on that end, and only the first of them is kept. With
        // length 1 and shift 0.5, keys at 0, 0.5 and 1 become 0.5 and 1.
        if (!loop)
            return keys.Select(k => k with { Time = Math.Clamp(k.Time + shift, 0f, length) })
                .DistinctBy(k => k.Time)
                .ToArray();
        // The shifted copy needs keys at both ends with the same value, or the loop would jump.
        // With length 1 and shift 0.25, that value is the source's at 0.75.
        var edge = Sample(keys, Wrap(-shift, length), length);
        var list = new List<Key> { new(0f, edge), new(length, edge) };
        foreach (var k in keys)
        {
            var t = Wrap(k.Time + shift, length);
            // Keys that land on an end are dropped, because the two edge keys already stand there.
            // Wrapping also breaks the order: at length 1 and shift 0.5, keys at 0.2 and 0.8 move
            // to 0.7 and 0.3, hence the sort.
            if (t > 1e-4f && t < length - 1e-4f)
                list.Add(k with { Time = t });
        }
        return list.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, so the length is added before a second
    /// remainder: -0.25 in a length of 1 gives 0.75.
    /// </summary>
    private static float Wrap(float t, float length) => ((t % length) + length) % length;

    /// <summary>Linear sample of a looping key list, for the new end keys of a shifted copy.</summary>
    private static Vector3 Sample(Key[] keys, float t, float length)
    {
        if (keys.Length == 1)
            return keys[0].Value;
        for (var i = 0; i < keys.Length - 1; i++)
            if (t >= keys[i].Time && t <= keys[i + 1].Time)
            {
                var span = keys[i + 1].Time - keys[i].Time;
                var f = span <= 1e-6f ? 0f : (t - keys[i].Time) / span;
                return Vector3.Lerp(keys[i].Value, keys[i + 1].Value, f);
            }
        // Between the last key and the first key of the next pass.
        var last = keys[^1];
        // With keys at 0.2 and 0.8 in a length of 1, the gap is 0.4; t = 0.9 lies 0.1 into it, so
        // g is 0.25, and t = 0.1 gives 0.75.
        var gap = length - last.Time + keys[0].Time;
        var g = gap <= 1e-6f ? 0f : Wrap(t - last.Time, length) / gap;
        return Vector3.Lerp(last.Value, keys[0].Value, g);
    }
}

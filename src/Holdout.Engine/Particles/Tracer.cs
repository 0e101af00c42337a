using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Bright streaks from a muzzle to what the shot hit, shown for a moment: the head races to the hit,
/// the tail follows and the streak fades. Streaks live in a fixed ring; the oldest gives way when it is full.
/// </summary>
public static class Tracer
{
    private struct Streak
    {
        public Vector3 From;
        public Vector3 To;
        public Vector4 Color;
        public float Width;
        public float Age;
        public float Life;
        public int Layer;
    }

    private const int Capacity = 256;
    private static readonly Streak[] Streaks = new Streak[Capacity];
    private static readonly Vector3[] Points = new Vector3[2];
    private static int _next;

    /// <summary>Warm yellow, as most guns fire.</summary>
    public static readonly Vector4 DefaultColor = new(1f, 0.82f, 0.35f, 1f);

    public static int LiveCount
    {
        get
        {
            var n = 0;
            foreach (var s in Streaks)
                if (s.Age < s.Life)
                    n++;
            return n;
        }
    }

    /// <summary>Shows a streak from <paramref name="from"/> to <paramref name="to"/> for <paramref name="seconds"/>.</summary>
    public static void Fire(
        Vector3 from,
        Vector3 to,
        Vector4? color = null,
        float width = 0.12f,
        float seconds = 0.08f,
        int layer = 0
    )
    {
        EffectSystem.Ensure();
        Streaks[_next] = new Streak
        {
            From = from,
            To = to,
            Color = color ?? DefaultColor,
            Width = width,
            Age = 0f,
            Life = MathF.Max(seconds, 0.01f),
            Layer = layer,
        };
        _next = (_next + 1) % Capacity;
    }

    internal static void Step(float dt)
    {
        for (var i = 0; i < Capacity; i++)
        {
            ref var s = ref Streaks[i];
            if (s.Age >= s.Life)
                continue;
            var t = s.Age / s.Life;
            // The head reaches the hit in the first half; the tail catches up by the end.
            var head = MathF.Min(1f, t * 2f);
            var tail = MathF.Max(0f, t * 2f - 0.6f);
            Points[0] = Vector3.Lerp(s.From, s.To, head);
            Points[1] = Vector3.Lerp(s.From, s.To, MathF.Min(tail, head));
            var fade = s.Color with { W = s.Color.W * (1f - t * 0.5f) };
            EffectBatch.AddRibbon(Points, fade, fade with { W = 0f }, s.Width, true, s.Layer);
            s.Age += dt;
        }
    }

    internal static void Reset()
    {
        Array.Clear(Streaks);
        _next = 0;
    }
}

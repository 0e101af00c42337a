/*
 * Holds one tween step of a transition and moves values between it and its target. At the start of
 * a play, Transition stores the result of Read in Captured for keys without From; during play it
 * calls Apply with the time on the transition's own clock. The arrays hold one number per
 * component of the property, such as two for "xy".
 */
using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>One tweened property of one child over [At, At + Duration] seconds. Missing From takes the value at play.</summary>
internal sealed class TransitionKey
{
    public GObject Target = null!;
    public string Prop = "";
    public float At,
        Duration;
    public float[]? From;
    public float[] To = Array.Empty<float>();
    public Easing Ease = Easing.QuadOut;
    /// <summary>
    /// Start value taken when a play begins; null when From is set, so an old capture is not
    /// reused.
    /// </summary>
    public float[]? Captured;

    public float End => At + Duration;

    /// <summary>
    /// Component order must match what Apply expects. An unknown property gives an empty array.
    /// </summary>
    public float[] Read() =>
        Prop switch
        {
            "xy" => new[] { Target.X, Target.Y },
            "x" => new[] { Target.X },
            "y" => new[] { Target.Y },
            "size" => new[] { Target.Width, Target.Height },
            "scale" => new[] { Target.ScaleX, Target.ScaleY },
            "rotation" => new[] { Target.Rotation },
            "alpha" => new[] { Target.Alpha },
            "visible" => new[] { Target.Visible ? 1f : 0f },
            "color" => Target.GearColor is { } c
                ? new float[] { c.R, c.G, c.B, c.A }
                : new float[] { 255, 255, 255, 255 },
            _ => Array.Empty<float>(),
        };

    /// <summary>Sets the property to its value at <paramref name="time"/> seconds of the transition.</summary>
    public void Apply(float time)
    {
        // With neither a start nor a capture, the key holds its end value throughout.
        var from = From ?? Captured ?? To;
        // Times outside the key hold its first or last value, and a zero duration jumps to the end
        // without dividing by zero. With At 1, Duration 2 and time 2, t is 0.5, which QuadOut
        // turns into 0.75.
        var t = Duration <= 0 ? 1f : Math.Clamp((time - At) / Duration, 0, 1);
        // Fully qualified because the field Ease hides the class here.
        var e = Holdout.Toolkit.Ease.Evaluate(Ease, t);
        float V(int i) =>
            from.Length > i && To.Length > i ? from[i] + (To[i] - from[i]) * e
            : To.Length > i ? To[i]
            : 0;
        switch (Prop)
        {
            case "xy":
                Target.SetXY(V(0), V(1));
                break;
            case "x":
                Target.X = V(0);
                break;
            case "y":
                Target.Y = V(0);
                break;
            case "size":
                Target.SetSize(V(0), V(1));
                break;
            case "scale":
                // A single number scales both axes.
                Target.Scale = new Vector2(V(0), To.Length > 1 ? V(1) : V(0));
                break;
            case "rotation":
                Target.Rotation = V(0);
                break;
            case "alpha":
                Target.Alpha = V(0);
                break;
            case "visible":
                // No blending: the end value takes effect as soon as the key is applied, whatever
                // the easing.
                Target.Visible = To[0] > 0.5f;
                break;
            case "color":
                Target.SetGearColor(
                    new UiColor(
                        (byte)V(0),
                        (byte)V(1),
                        (byte)V(2),
                        To.Length > 3 ? (byte)V(3) : (byte)255
                    )
                );
                break;
        }
    }
}

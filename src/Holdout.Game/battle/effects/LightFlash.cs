using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A light that flashes by its curve for <see cref="duration"/> seconds after random waits.</summary>
public sealed class LightFlash : Behaviour
{
    /// <summary>Intensity over normalised time: (time 0..1, intensity) keys, blended linearly.</summary>
    public List<Vector2> curve = new();

    /// <summary>Seconds of one flash.</summary>
    public float duration = 2f;

    /// <summary>Shortest and longest wait in seconds between flashes.</summary>
    public Vector2 flashInterval = new(5f, 10f);

    /// <summary>Curve position of the starting intensity.</summary>
    public float time;

    [NotAuthored]
    public Light? aniLight;

    protected override void OnStart()
    {
        aniLight = GetComponent<Light>();
        SetIntensity(time);
        StartRoutine(Flashing());
    }

    private IEnumerator Flashing()
    {
        while (true)
        {
            var (lo, hi) = (flashInterval.X, flashInterval.Y);
            yield return Wait.Seconds(lo + Utils.SharedRandom.NextSingle() * (hi - lo));
            for (var elapsed = 0f; elapsed < duration; )
            {
                yield return null;
                elapsed += GameTime.DeltaTime;
                SetIntensity(elapsed / duration);
            }
        }
    }

    private void SetIntensity(float t)
    {
        if (aniLight is not null)
            aniLight.Intensity = Evaluate(t);
    }

    public float Evaluate(float t)
    {
        if (curve.Count == 0)
            return aniLight?.Intensity ?? 0f;
        if (t <= curve[0].X)
            return curve[0].Y;
        for (var i = 1; i < curve.Count; i++)
            if (t <= curve[i].X)
            {
                var (a, b) = (curve[i - 1], curve[i]);
                return Mathx.Lerp(a.Y, b.Y, Mathx.InverseLerp(a.X, b.X, t));
            }
        return curve[^1].Y;
    }
}

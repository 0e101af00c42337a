namespace Holdout.Engine.Models;

/// <summary>
/// A figure's proportions from a few factors a model states ("height", "width", "belly", "head", "arms",
/// "shoulders"); 1 is the hero's build, 4.75 units tall with the hips 2.3 up. Lengths are in units.
/// </summary>
public sealed class FigureSizes
{
    public FigureSizes(IReadOnlyDictionary<string, float> dims)
    {
        float D(string key) => dims.TryGetValue(key, out var v) ? v : 1f;
        Height = D("height");
        Width = D("width");
        Belly = D("belly");
        HeadSize = D("head");
        var arms = D("arms");
        var h = Height;
        Hips = 2.3f * h;
        LegTop = 0.1f * h;
        var legs = Hips - LegTop - Ankle;
        UpperLeg = legs * 0.5f;
        LowerLeg = legs * 0.5f;
        HipX = 0.26f * Width * MathF.Sqrt(Belly);
        Spine = 0.4f * h;
        ChestUp = 0.55f * h;
        ChestHeight = 0.65f * h;
        NeckHeight = 0.1f * h;
        Shoulders = D("shoulders");
        ShoulderX = 0.5f * Width * Belly * Shoulders;
        ShoulderY = ChestHeight - 0.1f * h;
        UpperArmX = 0.14f * Width;
        UpperArm = 0.75f * h * arms;
        LowerArm = 0.7f * h * arms;
    }

    /// <summary>Height of the ankle joint above the ground; feet are 0.3 thick.</summary>
    public const float Ankle = 0.2f;

    public float Height { get; }
    public float Width { get; }
    public float Belly { get; }
    public float HeadSize { get; }

    /// <summary>How far out the shoulder joints stand, as a share of half the body's width; 1 is the hero's.</summary>
    public float Shoulders { get; }
    public float Hips { get; }
    public float LegTop { get; }
    public float UpperLeg { get; }
    public float LowerLeg { get; }
    public float HipX { get; }
    public float Spine { get; }
    public float ChestUp { get; }
    public float ChestHeight { get; }
    public float NeckHeight { get; }
    public float ShoulderX { get; }
    public float ShoulderY { get; }
    public float UpperArmX { get; }
    public float UpperArm { get; }
    public float LowerArm { get; }
}

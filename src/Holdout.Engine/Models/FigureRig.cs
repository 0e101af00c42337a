using System.Numerics;

namespace Holdout.Engine.Models;

/// <summary>
/// The shared humanoid rig. Every joint rests with identity rotation: limbs hang along -y and the figure faces +z,
/// so clips written for one figure play on all. The figure's right is +x. Lengths come from the figure's sizes.
/// </summary>
public static class FigureRig
{
    public readonly record struct Joint(string Name, string? Parent, Vector3 Local);

    /// <summary>Where the gun hangs: its +z points forward when the right arm is raised to aim.</summary>
    public const string GunSocket = "GunSocket";

    public static readonly Quaternion GunSocketRotation = Mathx.Euler(90, 0, 0);

    /// <summary>The child of a joint that carries its glowing pieces.</summary>
    public const string GlowNode = "Glow";

    /// <summary>
    /// The child of a joint that carries the wound its limb leaves; its renderer starts off and is switched on
    /// when the limb comes off.
    /// </summary>
    public const string WoundNode = "Wound";

    /// <summary>The names of the joints, the same for every figure.</summary>
    public static readonly IReadOnlySet<string> JointNames = Layout(
            new FigureSizes(new Dictionary<string, float>())
        )
        .Select(j => j.Name)
        .ToHashSet(StringComparer.Ordinal);

    public static IReadOnlyList<Joint> Layout(FigureSizes s)
    {
        var joints = new List<Joint>
        {
            new("Root", null, Vector3.Zero),
            new("Hips", "Root", new(0, s.Hips, 0)),
            new("Spine", "Hips", new(0, s.Spine, 0)),
            new("Chest", "Spine", new(0, s.ChestUp, 0)),
            new("Neck", "Chest", new(0, s.ChestHeight, 0)),
            new("Head", "Neck", new(0, s.NeckHeight, 0)),
        };
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            joints.Add(new($"Shoulder_{side}", "Chest", new(x * s.ShoulderX, s.ShoulderY, 0)));
            joints.Add(new($"UpperArm_{side}", $"Shoulder_{side}", new(x * s.UpperArmX, 0, 0)));
            joints.Add(new($"LowerArm_{side}", $"UpperArm_{side}", new(0, -s.UpperArm, 0)));
            joints.Add(new($"Hand_{side}", $"LowerArm_{side}", new(0, -s.LowerArm, 0)));
            joints.Add(new($"UpperLeg_{side}", "Hips", new(x * s.HipX, -s.LegTop, 0)));
            joints.Add(new($"LowerLeg_{side}", $"UpperLeg_{side}", new(0, -s.UpperLeg, 0)));
            joints.Add(new($"Foot_{side}", $"LowerLeg_{side}", new(0, -s.LowerLeg, 0)));
        }
        return joints;
    }
}

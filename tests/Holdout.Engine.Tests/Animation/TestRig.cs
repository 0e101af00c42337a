/*
 * Builds a jointed figure without meshes, and the clips and controllers that drive it, so that
 * animation tests can read poses from joint rotations. Setting up goes in a fixed order: the clips
 * enter AnimationLibrary first, then the controller, and after that an Animator on a new figure
 * takes the controller by name. A pose is read back by finding a joint by its name and measuring
 * its local rotation.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Animation;

/// <summary>A small humanoid of bare joints: no meshes, no renderer.</summary>
internal static class TestRig
{
    public static SceneObject Build(string name = "Figure")
    {
        var figure = new SceneObject(name);
        var root = Joint("Root", figure.Transform, Vector3.Zero);
        var hips = Joint("Hips", root, new Vector3(0, 2.3f, 0));
        var spine = Joint("Spine", hips, new Vector3(0, 0.4f, 0));
        var chest = Joint("Chest", spine, new Vector3(0, 0.6f, 0));
        var shoulder = Joint("Shoulder_R", chest, new Vector3(0.5f, 0.4f, 0));
        var upper = Joint("UpperArm_R", shoulder, new Vector3(0.2f, 0, 0));
        var lower = Joint("LowerArm_R", upper, new Vector3(0, -0.7f, 0));
        // Offsets add up from parent to child: the hand hangs at x = 0.5 + 0.2 = 0.7 and at height
        // 2.3 + 0.4 + 0.6 + 0.4 - 0.7 - 0.7 = 2.3, level with the hips.
        Joint("Hand_R", lower, new Vector3(0, -0.7f, 0));
        var leg = Joint("UpperLeg_R", hips, new Vector3(0.3f, -0.1f, 0));
        Joint("LowerLeg_R", leg, new Vector3(0, -1.1f, 0));
        return figure;
    }

    private static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = at;
        return o.Transform;
    }

    /// <summary>
    /// A joint that is not there throws with its name, so a mistyped joint fails here and not later
    /// as a null.
    /// </summary>
    public static Transform Find(SceneObject figure, string joint) =>
        figure.Transform.FindDeep(joint) ?? throw new InvalidOperationException(joint);

    /// <summary>Clips on the test rig "t"; arm angles are pitch in degrees (negative swings forward).</summary>
    public const string Clips = """
        rig: t
        clips:
          Rest:
            length: 1
            loop: true
            rotate:
              UpperArm_R: [[0, 0, 0, 0], [1, 0, 0, 0]]
          Raised:
            length: 1
            loop: true
            rotate:
              UpperArm_R: [[0, -90, 0, 0], [1, -90, 0, 0]]
          Claw:
            length: 1
            rotate:
              UpperArm_R: [[0, 0, 0, 0], [0.5, -90, 0, 0], [1, 0, 0, 0]]
            events: [[0, ClawStart], [1, ClawEnd]]
          Kick:
            length: 1
            loop: true
            rotate:
              UpperLeg_R: [[0, -60, 0, 0], [1, -60, 0, 0]]
          Step:
            length: 1
            loop: true
            extends: Rest
            events: [[0.25, FootSteps, left], [0.75, FootSteps, right]]
          Vault:
            length: 1
            move:
              Root: [[0, 0, 0, 0], [1, 0, 0, 2]]
        """;

    public static void Load()
    {
        Assert.Empty(AnimationLibrary.LoadClips(Clips, "t.yaml"));
    }

    /// <summary>Loads a controller on rig "t" and puts an animator for it on a fresh figure.</summary>
    public static (SceneObject Figure, Animator Animator) WithController(string name, string yaml)
    {
        Load();
        // The rig line is put in front, so the caller's yaml holds the rest of the controller
        // without one. The file name less its extension is the name the animator asks for below.
        Assert.Empty(AnimationLibrary.LoadController("rig: t\n" + yaml, name + ".yaml"));
        var figure = Build();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = name;
        return (figure, animator);
    }

    /// <summary>Forward swing of the right upper arm in degrees (0 hanging, 90 pointing along +z).</summary>
    public static float ArmSwing(SceneObject figure)
    {
        var arm = Find(figure, "UpperArm_R");
        // At rest the vector stays (0, -1, 0) and Atan2(0, 1) gives 0; turned by -90 about x it
        // becomes (0, 0, 1) and Atan2(1, 0) gives 90.
        var down = Vector3.Transform(-Vector3.UnitY, arm.LocalRotation);
        return MathF.Atan2(down.Z, -down.Y) * Mathx.Rad2Deg;
    }
}

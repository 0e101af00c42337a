/*
 * Builds a zombie's skeleton from empty scene objects, so that code looking for joints finds them
 * without a model. Build works from the root outward, because each joint needs its parent's
 * transform first, and returns the hands, on which EnemyTest.Zombie puts the claw triggers.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

/// <summary>The humanoid rig's joints under an object, bare: no meshes, no renderer.</summary>
internal static class Figure
{
    /// <summary>Builds the joints and answers the two hands.</summary>
    public static SceneObject[] Build(Transform owner)
    {
        // Offsets add up along the chain: hips at 2.3, chest at 3.3 and head at 4.2, inside the
        // 4.75 high body capsule.
        var root = Joint("Root", owner, Vector3.Zero);
        var hips = Joint("Hips", root, new Vector3(0, 2.3f, 0));
        var spine = Joint("Spine", hips, new Vector3(0, 0.4f, 0));
        var chest = Joint("Chest", spine, new Vector3(0, 0.6f, 0));
        Joint("Head", Joint("Neck", chest, new Vector3(0, 0.6f, 0)), new Vector3(0, 0.3f, 0));
        Leg(hips, "L", -1f);
        Leg(hips, "R", 1f);
        return [Arm(chest, "L", -1f).Owner, Arm(chest, "R", 1f).Owner];
    }

    /// <summary>
    /// The sign x mirrors the side: -1 for left, 1 for right.
    /// </summary>
    private static Transform Arm(Transform chest, string side, float x)
    {
        var shoulder = Joint("Shoulder_" + side, chest, new Vector3(0.5f * x, 0.4f, 0));
        var upper = Joint("UpperArm_" + side, shoulder, new Vector3(0.2f * x, 0, 0));
        var lower = Joint("LowerArm_" + side, upper, new Vector3(0, -0.7f, 0));
        return Joint("Hand_" + side, lower, new Vector3(0, -0.7f, 0));
    }

    /// <summary>
    /// The drops of 0.1, 1.1 and 1.1 cancel the hips' 2.3, so the feet end at the owner's height.
    /// </summary>
    private static void Leg(Transform hips, string side, float x)
    {
        var upper = Joint("UpperLeg_" + side, hips, new Vector3(0.3f * x, -0.1f, 0));
        var lower = Joint("LowerLeg_" + side, upper, new Vector3(0, -1.1f, 0));
        Joint("Foot_" + side, lower, new Vector3(0, -1.1f, 0));
    }

    private static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = at;
        return o.Transform;
    }
}

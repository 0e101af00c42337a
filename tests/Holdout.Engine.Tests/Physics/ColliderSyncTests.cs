/*
 * Checks that a collider's links to the bodies above it, and the scale its shape was built at,
 * stay right when its surroundings change. The theory builds one tree, steps it until the links
 * are found, makes one named change, then moves the hand and steps again. The move comes with
 * every change, so a shortcut for colliders that merely moved would show up as a stale link or
 * scale.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>A collider that only moved keeps what it found above it; every other change must be seen.</summary>
public sealed class ColliderSyncTests : PhysicsTest
{
    public static TheoryData<string> Changes =>
        new()
        {
            "nothing but the move",
            "moved out from under its body",
            "given a new parent with a body",
            "its holder put under another body",
            "the top of its tree put under another body",
            "its body doomed",
            "an ancestor scaled",
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_moving_collider_sees_the_bodies_and_scale_above_it_after_each_change(
        string change
    )
    {
        // top / holder (a kinematic body) / hand (a trigger); elsewhere a body of its own
        var top = new SceneObject("top");
        var holder = new SceneObject("holder");
        holder.Transform.SetParent(top.Transform);
        var body = holder.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var hand = Box("hand", new Vector3(0, 1, 0), Vector3.One, trigger: true);
        hand.Transform.SetParent(holder.Transform);
        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(5, 0, 0);
        var otherBody = other.AddComponent<Rigidbody>();
        otherBody.IsKinematic = true;
        Steps(2);
        Assert.Same(body, hand.Attached);
        Assert.Same(body, hand.RootBody);

        (Rigidbody? Attached, Rigidbody? Root) expected = (body, body);
        switch (change)
        {
            case "moved out from under its body":
                hand.Transform.SetParent(null);
                expected = (null, null);
                break;
            case "given a new parent with a body":
                hand.Transform.SetParent(other.Transform);
                expected = (otherBody, otherBody);
                break;
            case "its holder put under another body":
                holder.Transform.SetParent(other.Transform);
                // Attached is the nearest body above the hand, still the holder's own, while
                // RootBody is the topmost, now the other one.
                expected = (body, otherBody);
                break;
            case "the top of its tree put under another body":
                top.Transform.SetParent(other.Transform);
                expected = (body, otherBody);
                break;
            case "its body doomed": // still there until the frame ends, but skipped by the step before that
                // Dooms the component alone: the holder stays in the tree, with no other body
                // above the hand to take over.
                EngineObject.Destroy(body);
                expected = (null, null);
                break;
            case "an ancestor scaled":
                top.Transform.LocalScale = new Vector3(2, 1, 3);
                break;
        }
        hand.Transform.Position += new Vector3(0.1f, 0, 0);
        Steps(1);

        Assert.Same(expected.Attached, hand.Attached);
        Assert.Same(expected.Root, hand.RootBody);
        // After the scaling case this is (2, 1, 3), so a shape kept from before would fail here.
        Assert.Equal(hand.Transform.LossyScale, hand.BuiltScale);
    }
}

/*
 * Checks colliders that are triggers and have no body: a test places shapes, calls Listen on those
 * whose events it wants, and runs Steps. What code changes on transforms, layers or flags is
 * judged after a following step, by the strings gathered in Calls, by ray and sphere queries, or
 * by where a walker ends up. Calls grows through a whole test, so it is cleared before a second
 * phase is judged.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// Bodiless triggers (a zombie's hands, a zone) are kept apart from the solids: they must still meet, be
/// queried and leave exactly as the solids do, and follow a collider that turns from one into the other.
/// </summary>
public sealed class BodilessTriggerTests : PhysicsTest
{
    [Fact]
    public void A_trigger_moved_far_meets_what_is_there_and_leaves_what_it_left()
    {
        var hand = Box("Hand", Vector3.Zero, Vector3.One, trigger: true);
        Sphere("Near", new Vector3(0.5f, 0, 0), 0.3f);
        Sphere("Far", new Vector3(900, 0, 900), 0.3f);
        // Spans z 900 to 901, so the hand, which will reach from 899.5 to 900.5, overlaps it as
        // well as Far: a trigger has to meet another trigger too.
        var zone = Box("Zone", new Vector3(900, 0, 900.5f), Vector3.One, trigger: true);
        Listen(hand);
        Steps(1);
        Assert.Equal(["Hand.enter:Near"], Calls);

        Calls.Clear();
        hand.Transform.Position = new Vector3(900, 0, 900); // put there, not swept
        Steps(1);

        // Sorted because the order of events within one step is not under test; the exit must come
        // in the same step as both enters.
        Assert.Equal(
            ["Hand.enter:Far", "Hand.enter:Zone", "Hand.exit:Near"],
            Calls.Order(StringComparer.Ordinal)
        );
        // The near faces lie at z 899.5, 899.7 and 900, so the unsorted names also check that hits
        // come nearest first.
        var hits = Engine.Physics.RaycastAll(new Vector3(900, 0, 890), Vector3.UnitZ);
        Assert.Equal(["Hand", "Far", "Zone"], hits.Select(h => h.Collider.Owner.Name));
        Assert.Same(zone, hits[2].Collider);
    }

    public static TheoryData<string> WaysToGo => new() { "destroyed", "switched off" };

    [Theory]
    [MemberData(nameof(WaysToGo))]
    public void A_trigger_that_is_gone_meets_and_answers_nothing(string how)
    {
        var hand = Box("Hand", Vector3.Zero, Vector3.One, trigger: true);
        var hero = Capsule("Hero", new Vector3(0.6f, 0, 0));
        Listen(hero);
        Steps(1);
        Assert.Equal(["Hero.enter:Hand"], Calls);

        if (how == "destroyed")
            EngineObject.Destroy(hand.Owner);
        else
            hand.Enabled = false;
        Steps(1);
        Calls.Clear();
        hero.Transform.Position = new Vector3(0.5f, 0, 0);
        Steps(2);

        Assert.Empty(Calls);
        // The ray ends at x -0.2: it would cross the hand's old face at -0.5 but stops short of
        // the hero, whose side is at 0. The sphere below, from -0.4 to -0.2, keeps clear of the
        // hero in the same way.
        Assert.Empty(
            Engine.Physics.RaycastAll(new Vector3(-5, 0, 0), Vector3.UnitX, maxDistance: 4.8f)
        );
        Assert.Equal(0, Engine.Physics.OverlapSphere(new Vector3(-0.3f, 0, 0), 0.1f, []));
    }

    [Theory]
    [InlineData(Engine.Physics.AllLayers, "Hand Wall")]
    [InlineData(1 << 4, "Hand")]
    [InlineData(1, "Wall")]
    public void Queries_find_bodiless_triggers_by_their_layer(int mask, string expected)
    {
        var hand = Box("Hand", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        hand.Owner.Layer = 4;
        Box("Wall", new Vector3(0, 0, 6), Vector3.One);
        hand.Transform.Position = new Vector3(0, 0, 2); // moved by code: a kinematic trigger
        Steps(1);
        var found = new List<Collider>();

        var hits = Engine.Physics.RaycastAll(new Vector3(0, 0, -5), Vector3.UnitZ, layerMask: mask);
        // Covers z 1.8 to 6.2: the hand reaches up to 2.5 and the wall starts at 5.5, so the mask
        // alone decides which is found.
        Engine.Physics.OverlapSphere(new Vector3(0, 0, 4), 2.2f, found, mask);

        Assert.Equal(expected, string.Join(" ", hits.Select(h => h.Collider.Owner.Name)));
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Owner.Name).Order()));
    }

    [Fact]
    public void A_box_turned_solid_blocks_a_walker_and_turned_back_lets_it_through()
    {
        var door = Box("Door", new Vector3(2, 1, 0), new Vector3(1, 2, 4), trigger: true);
        var hero = Capsule("Hero", new Vector3(0, 1, 0));
        hero.Center = Vector3.Zero;
        Steps(1);
        hero.Transform.Position = new Vector3(1.2f, 1, 0);
        Steps(1);
        Assert.Equal(1.2f, hero.Transform.Position.X, 3); // a trigger: walked into

        // Back clear of the door before it turns solid, so that the second walk meets it from
        // outside.
        hero.Transform.Position = new Vector3(0, 1, 0);
        door.IsTrigger = false;
        Steps(1);
        hero.Transform.Position = new Vector3(1.2f, 1, 0);
        Steps(1);
        Assert.InRange(hero.Transform.Position.X, 0.98f, 1.02f); // pushed back to the face at 1.5

        hero.Transform.Position = new Vector3(0, 1, 0);
        door.IsTrigger = true;
        Steps(1);
        hero.Transform.Position = new Vector3(1.2f, 1, 0);
        Steps(1);
        Assert.Equal(1.2f, hero.Transform.Position.X, 3);
    }

    [Fact]
    public void A_moving_trigger_under_a_scaled_parent_meets_at_its_new_size_in_the_same_step()
    {
        var arm = new SceneObject("Arm");
        var hand = Box("Hand", Vector3.Zero, Vector3.One, trigger: true);
        hand.Transform.SetParent(arm.Transform);
        Sphere("Reach", new Vector3(1.5f, 0, 0), 0.2f);
        Listen(hand);
        Steps(1);
        Assert.Empty(Calls);

        arm.Transform.LocalScale = new Vector3(4, 4, 4); // half a side of 2 reaches the sphere
        // Moved and scaled before one step, the hand must be rebuilt as well as moved: at its old
        // size it would end at 0.51, short of the sphere's edge at 1.3.
        arm.Transform.Position = new Vector3(0.01f, 0, 0);
        Steps(1);

        Assert.Equal(["Hand.enter:Reach"], Calls);
    }
}

/*
 * Covers what a Rigidbody does under gravity, forces, constraints, joints and writes from code.
 * Each test builds a small scene, adds bodies to the owners of its colliders, runs a number of
 * steps and compares where things ended up, with a tolerance where the solver has a say. Fifty
 * steps make one second, which is where the expected distances come from. Several tests change a
 * flag or a transform between two runs of steps, so the next step has to pick the change up.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void A_body_with_gravity_falls_and_rests_on_the_ground_then_falls_through_without_its_collider()
    {
        Ground();
        var limb = Box("Limb", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var body = limb.Owner.AddComponent<Rigidbody>();
        body.AddForce(new Vector3(5, 0, 0));
        Steps(150);

        var rest = limb.Transform.Position;
        // The ground's top is at 0 and half the limb's side is 0.25, so its centre rests near
        // 0.25.
        Assert.True(rest.Y is > 0.2f and < 0.3f, $"rests at {rest}");
        Assert.True(body.Velocity.Length() < 0.1f, $"still moving {body.Velocity} at {rest}");

        // This takes away the shape while the body stays and still feels gravity. In 25 steps,
        // half a second, it drops about 1.2, from 0.25 to well under -0.5.
        limb.Enabled = false;
        Steps(25);
        Assert.True(
            limb.Transform.Position.Y < -0.5f,
            $"did not fall through: {limb.Transform.Position}"
        );

        body.UseGravity = false;
        // Without gravity the body would still keep the speed it gained in the fall, so that is
        // cleared too before it can be expected to hang still.
        body.Velocity = Vector3.Zero;
        var held = limb.Transform.Position;
        Steps(10);
        Assert.True(
            Vector3.Distance(held, limb.Transform.Position) < 1e-3f,
            $"{held} -> {limb.Transform.Position} v {body.Velocity}"
        );
    }

    // Debris falls past a walker and a body held in place alike, and lands on the ground; the same piece on
    // the default layer comes to rest on top of them.
    [Theory]
    [InlineData(false, 2.25f)]
    [InlineData(true, 0.25f)]
    public void Debris_falls_through_bodies_onto_the_fixed_level(bool debris, float restsAt)
    {
        Ground();
        var walker = Capsule("Walker", new Vector3(0, 1, 0), radius: 1f, height: 2f);
        walker.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var held = Box("Held", new Vector3(4, 1, 0), new Vector3(2, 2, 2));
        held.Owner.AddComponent<Rigidbody>().IsKinematic = true;
        var pieces = new[] { 0f, 4f }
            .Select(x =>
            {
                var piece = Box($"Piece{x}", new Vector3(x, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
                piece.Owner.Layer = debris ? Engine.Physics.DebrisLayer : 0;
                piece.Owner.AddComponent<Rigidbody>();
                return piece;
            })
            .ToList();
        Steps(150);
        // Walker and held box both have their tops at 2, so a piece of half side 0.25 stops at
        // 2.25 on them, or at 0.25 if it passes through to the ground.
        foreach (var piece in pieces)
            Assert.InRange(piece.Transform.Position.Y, restsAt - 0.1f, restsAt + 0.1f);
    }

    [Fact]
    public void A_floor_turned_solid_under_a_falling_body_catches_it_and_turned_trigger_lets_it_through()
    {
        var floor = Ground();
        floor.IsTrigger = true;
        var limb = Box("Limb", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        limb.Owner.AddComponent<Rigidbody>();
        Steps(5); // still falling while the floor is a trigger
        floor.IsTrigger = false;
        Steps(120);
        Assert.InRange(limb.Transform.Position.Y, 0.2f, 0.3f);

        // The limb now lies at rest, so the change has to set a resting body falling again, not
        // just spare a moving one.
        floor.IsTrigger = true;
        Steps(25);
        Assert.True(limb.Transform.Position.Y < -0.5f, $"held at {limb.Transform.Position}");
    }

    [Fact]
    public void Velocity_without_gravity_keeps_and_gravity_is_readable()
    {
        Assert.Equal(new Vector3(0, -9.81f, 0), Engine.Physics.Gravity);
        var rocket = Sphere("Rocket", Vector3.Zero, 0.2f, trigger: true);
        var body = rocket.Owner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 10);
        Steps(50);

        // 10 units a second for 50 steps is 10 units; with gravity on, Y would have dropped by
        // nearly 5 in that time.
        Assert.InRange(rocket.Transform.Position.Z, 9.9f, 10.1f);
        Assert.Equal(0f, rocket.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_thrown_body_that_code_spins_keeps_flying()
    {
        var bomb = Sphere("Bomb", Vector3.Zero, 0.3f, trigger: true);
        var body = bomb.Owner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(5, 0, 0);
        for (var i = 0; i < 50; i++)
        {
            // The rotation is written before every step while the body moves the position. Taking
            // that write as a placement that stops the body would leave the bomb short of the 5
            // units it covers in a second.
            bomb.Transform.RotateAroundY(10f);
            Steps(1);
        }

        Assert.InRange(bomb.Transform.Position.X, 4.9f, 5.1f);
    }

    [Fact]
    public void Broken_numbers_from_code_are_ignored_and_the_world_goes_on()
    {
        Ground();
        var crate = Box("Crate", new Vector3(0, 2, 0), Vector3.One);
        var body = crate.Owner.AddComponent<Rigidbody>();
        Steps(1);

        body.Velocity = new Vector3(float.NaN, 0, 0);
        body.AddForce(new Vector3(0, float.PositiveInfinity, 0));
        // One broken component must not reach the solver. Wherever the crate falls from, it has to
        // end on the ground with its centre at half its side, 0.5.
        crate.Transform.Position = new Vector3(float.NaN, 1, 0);
        Steps(100);

        Assert.True(float.IsFinite(crate.Transform.Position.X));
        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_collider_made_with_new_and_never_added_is_ignored()
    {
        _ = new SphereCollider();
        _ = new Rigidbody();
        // An ordinary body beside the two loose components shows that the step still does its work
        // and did not merely stay quiet.
        var falling = Box("Falling", new Vector3(0, 5, 0), Vector3.One)
            .Owner.AddComponent<Rigidbody>();
        Steps(10);

        Assert.True(falling.Transform.Position.Y < 5f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Frozen_and_kinematic_bodies_stay_where_code_puts_them()
    {
        var frozen = Box("Frozen", new Vector3(0, 5, 0), Vector3.One)
            .Owner.AddComponent<Rigidbody>();
        frozen.Constraints = RigidbodyConstraints.FreezeAll;
        var kinematic = Box("Kinematic", new Vector3(5, 5, 0), Vector3.One)
            .Owner.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        Steps(20);
        kinematic.Transform.Position = new Vector3(6, 5, 0);
        Steps(20);

        // Compared exactly, not within a range: gravity is left on for both, and even a small
        // drift over the steps would fail.
        Assert.Equal(new Vector3(0, 5, 0), frozen.Transform.Position);
        Assert.Equal(new Vector3(6, 5, 0), kinematic.Transform.Position);
    }

    [Theory]
    [InlineData(JointKind.Ball)]
    [InlineData(JointKind.Hinge)]
    public void A_joint_keeps_two_bodies_together_while_they_fall(JointKind kind)
    {
        var upper = Box("Upper", new Vector3(0, 10, 0), new Vector3(0.4f, 1, 0.4f))
            .Owner.AddComponent<Rigidbody>();
        var lower = Box("Lower", new Vector3(0, 9, 0), new Vector3(0.4f, 1, 0.4f))
            .Owner.AddComponent<Rigidbody>();
        var joint = lower.Owner.AddComponent<Joint>();
        joint.ConnectedBody = upper;
        joint.Kind = kind;
        // Lower's top face, at y 9.5, which is also upper's bottom face (10 - 0.5): the two points
        // measured below start out together.
        joint.Anchor = new Vector3(0, 0.5f, 0);
        // Pushing one of the two makes the joint carry the pull to the other; falling side by side
        // they would stay together even without it.
        upper.Velocity = new Vector3(3, 0, 0);
        Steps(30);

        var top = upper.Transform.TransformPoint(new Vector3(0, -0.5f, 0));
        var bottom = lower.Transform.TransformPoint(new Vector3(0, 0.5f, 0));
        Assert.True(
            Vector3.Distance(top, bottom) < 0.05f,
            $"joint opened: {Vector3.Distance(top, bottom)}"
        );
        Assert.True(upper.Transform.Position.Y < 9f);
    }

    [Fact]
    public void Copies_of_a_template_collide_but_the_template_never_does()
    {
        var template = Templates.NewTemplate("Barrel");
        template.AddComponent<BoxCollider>().IsTrigger = true;
        template.AddComponent<Rigidbody>().UseGravity = false;
        var unit = Sphere("Unit", new Vector3(3, 0, 0), 0.5f);
        Listen(unit);
        Steps(1);

        SceneObject.Instantiate(template, new Vector3(3, 0, 0));
        Steps(1);

        Assert.Equal(1, Count("Unit.enter:Barrel"));
        // The ray runs through the origin, where an object given no position would stand. The copy
        // and the unit are off at x 3, so a hit here could come only from the template.
        Assert.Empty(Engine.Physics.RaycastAll(new Vector3(0, 0, -5), Vector3.UnitZ));
    }

    [Fact]
    public void A_solid_collider_on_a_child_of_a_body_reports_to_the_body_object_too()
    {
        var car = new SceneObject("Car");
        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var shell = new SceneObject("Shell");
        shell.Transform.SetParent(car.Transform, keepWorld: false);
        shell.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        Listen(car);
        Listen(shell);
        // Its radius of 0.5 reaches z 1.9, a little inside the shell's end at 2, so contact begins
        // in the first step.
        Capsule("Zombie", new Vector3(0, 0, 2.4f));
        Steps(1);

        Assert.Contains("Car.begin:Zombie", Calls);
        Assert.Contains("Shell.begin:Zombie", Calls);
    }
}

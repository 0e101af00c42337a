using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>Code writes the hero's position every frame and tests no wall: the layer keeps it out and lets it slide.</summary>
public sealed class CharacterTests : PhysicsTest
{
    /// <summary>Bodiless and moved by code, or on a falling body with its rotation frozen, as the hero is.</summary>
    public static TheoryData<bool> WithAndWithoutBody => new() { false, true };

    [Theory]
    [MemberData(nameof(WithAndWithoutBody))]
    public void A_capsule_walked_into_a_wall_is_pushed_out_and_slides_along_it(bool withBody)
    {
        Ground();
        // Wall face at x = 2, running along z.
        Box("Wall", new Vector3(3, 2, 0), new Vector3(2, 4, 40), tag: "Wall");
        var hero = Capsule("Hero", new Vector3(0, 2.3f, 0), radius: 0.5f, height: 4.75f);
        hero.Center = Vector3.Zero;
        if (withBody)
        {
            var body = hero.Owner.AddComponent<Rigidbody>();
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        Steps(1);

        // Walk diagonally into the wall: +x into it, +z along it, 6 units/s.
        var walk = Vector3.Normalize(new Vector3(1, 0, 1)) * 6f * Step;
        for (var i = 0; i < 100; i++)
        {
            hero.Transform.Position += walk;
            Steps(1);
            Assert.True(
                hero.Transform.Position.X <= 1.5f + 0.02f,
                $"inside the wall at {hero.Transform.Position}"
            );
        }

        var p = hero.Transform.Position;
        Assert.InRange(p.X, 1.4f, 1.52f);
        Assert.True(p.Z > 7f, $"did not slide: {p}");
        Assert.InRange(p.Y, 2.2f, 2.5f);
    }

    [Fact]
    public void Two_code_moved_capsules_do_not_stay_inside_each_other()
    {
        var a = Capsule("A", new Vector3(0, 1, 0));
        var b = Capsule("B", new Vector3(3, 1, 0));
        Steps(1);
        b.Transform.Position = new Vector3(0.2f, 1, 0);
        a.Transform.Position = new Vector3(-0.2f, 1, 0);
        Steps(3);

        var gap = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        Assert.True(gap >= 0.98f, $"gap {gap}");
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.9f)]
    public void Overlapping_walkers_are_parted_in_one_step_to_touching_and_no_further(float apart)
    {
        // Each pass measures from where the one before left the walker: one that kept measuring from where
        // it stood before its first pass would push it on by the first depth each time and fling it clear.
        var a = Capsule("A", new Vector3(0, 1, 0));
        var b = Capsule("B", new Vector3(3, 1, 0));
        Steps(1);
        a.Transform.Position = new Vector3(-apart / 2, 1, 0);
        b.Transform.Position = new Vector3(apart / 2, 1, 0);
        Steps(1);

        var gap = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        Assert.InRange(gap, 0.98f, 1.0f);
    }

    [Theory]
    [InlineData("radius")]
    [InlineData("scale")]
    [InlineData("centre")]
    public void A_walker_changed_between_steps_is_measured_as_it_is_now(string change)
    {
        // Walked 1.5 apart with radii of 0.5: clear of each other until B grows or its capsule shifts toward A.
        var a = Capsule("A", new Vector3(0, 1, 0));
        var b = Capsule("B", new Vector3(3, 1, 0));
        Steps(1);
        a.Transform.Position = new Vector3(0.5f, 1, 0);
        b.Transform.Position = new Vector3(2f, 1, 0);
        Steps(2);
        Assert.Equal(1.5f, b.Transform.Position.X - a.Transform.Position.X, 4);
        switch (change)
        {
            case "radius":
                b.Radius = 1.5f;
                break;
            case "scale":
                b.Transform.LocalScale = new Vector3(3f, 1f, 3f);
                break;
            default:
                b.Center += new Vector3(-1f, 0f, 0f);
                break;
        }
        Steps(1);

        // Now 0.5 deep: parted to touching, each walker taking half.
        var gap = b.Transform.Position.X - a.Transform.Position.X;
        Assert.InRange(gap, 1.98f, 2.001f);
    }

    [Fact]
    public void A_bodiless_solid_hears_contact_begin_and_end_from_a_moving_capsule()
    {
        var door = Box("Door", new Vector3(0, 2, 0), new Vector3(4, 4, 0.5f), tag: "Door");
        var hero = Capsule("Hero", new Vector3(0, 2, -3));
        hero.Owner.AddComponent<Rigidbody>().UseGravity = false;
        var doorLog = Listen(door);
        Listen(hero);
        Steps(1);

        for (var i = 0; i < 30; i++)
        {
            hero.Transform.Position += new Vector3(0, 0, 0.1f);
            Steps(1);
        }
        Assert.True(1 == Count("Door.begin:Hero"), string.Join(" ", Calls));
        Assert.Equal(1, Count("Hero.begin:Door"));
        var contact = Assert.Single(doorLog.Contacts);
        Assert.True(contact.Normal.Z > 0.9f, $"normal toward the door: {contact.Normal}");
        Assert.InRange(contact.Point.Z, -0.5f, 0f);

        hero.Transform.Position = new Vector3(0, 2, -5);
        Steps(2);
        Assert.Equal(1, Count("Door.end:Hero"));
    }
}

/*
 * Checks what rays and sphere overlaps report, and what contact hooks hear from fast movers. The
 * query tests place colliders and ask at once, or step first where the case depends on the world
 * having already taken a position in. The contact tests attach a log, step the world, then count
 * the entries. Expected distances run from the ray's origin to a shape's near surface, not to its
 * centre.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    [Fact]
    public void RaycastAll_returns_every_hit_nearest_first_with_distance_and_tag()
    {
        Box("FarWall", new Vector3(0, 1, 20), new Vector3(10, 4, 1), tag: "Wall");
        Capsule("Zombie", new Vector3(0, 1, 8)).Tag = "Enemy";
        Box("Zone", new Vector3(0, 1, 4), new Vector3(2, 2, 2), trigger: true);
        Capsule("Hero", new Vector3(0, 1, 0)).Tag = "Player"; // holds the origin: not hit
        Box("Behind", new Vector3(0, 1, -5), Vector3.One, tag: "Wall");

        var hits = Engine.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ);

        // The trigger zone carries no tag of its own and still comes first, so rays report
        // triggers here as well as solid shapes.
        Assert.Equal(["Untagged", "Enemy", "Wall"], hits.Select(h => h.Tag));
        // Near surfaces: the zone's at 4 - 1 = 3, the capsule's at 8 - 0.5 = 7.5, the far wall's
        // at 20 - 0.5 = 19.5.
        Assert.Equal(3f, hits[0].Distance, 3);
        Assert.Equal(7.5f, hits[1].Distance, 3);
        Assert.Equal(19.5f, hits[2].Distance, 3);
        Assert.Equal(new Vector3(0, 1, 19.5f), hits[2].Point);
        // The normal faces back along the ray, which travels toward +z.
        Assert.Equal(-1f, hits[2].Normal.Z, 3);

        // The list overload returns the number of hits; a limit of 10 keeps those at 3 and 7.5 and
        // drops the one at 19.5.
        var buffer = new List<RaycastHit>();
        Assert.Equal(
            2,
            Engine.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ, buffer, maxDistance: 10f)
        );
        // This ray also starts inside the hero, which is passed over, so the box behind is the
        // first hit.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, out var back));
        Assert.Equal("Behind", back.Collider.Owner.Name);
    }

    [Fact]
    public void Queries_see_positions_written_this_frame_and_skip_switched_off_colliders()
    {
        var wall = Box("Wall", new Vector3(0, 1, 5), Vector3.One, tag: "Wall");
        Steps(1);
        // No step follows this write, so the ray itself must pick it up: the near face is now at 9
        // - 0.5 = 8.5, where the old place would give 4.5.
        wall.Transform.Position = new Vector3(0, 1, 9);
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(8.5f, hit.Distance, 3);

        wall.Enabled = false;
        Assert.Empty(Engine.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ));
    }

    [Fact]
    public void A_body_moved_by_code_is_hit_where_it_now_is_and_queries_do_not_move_it()
    {
        var zombie = Capsule("Zombie", new Vector3(0, 1, 5));
        // There is no ground here, so gravity would drop the capsule away from the ray's height
        // during the steps.
        zombie.Owner.AddComponent<Rigidbody>().UseGravity = false;
        Steps(1);

        zombie.Transform.Position = new Vector3(0, 1, 8);
        // Asking three times before any step shows that a query leaves the pending move as it was.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Engine.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));
            Assert.Equal(7.5f, hit.Distance, 2);
        }
        // The written position must also survive the simulation, not be put back to z = 5.
        Steps(2);

        Assert.Equal(8f, zombie.Transform.Position.Z, 2);
    }

    /// <summary>
    /// A mask has one bit per layer: 1 &lt;&lt; 3 picks layer 3, where only Far is put, and 1
    /// &lt;&lt; 5 picks a layer neither box is on.
    /// </summary>
    [Theory]
    [InlineData(Engine.Physics.AllLayers, "Near Far")]
    [InlineData(1 << 3, "Far")]
    [InlineData(1 << 5, "")]
    public void Layer_masks_choose_which_layers_a_ray_sees(int mask, string expected)
    {
        Box("Near", new Vector3(0, 0, 3), Vector3.One);
        Box("Far", new Vector3(0, 0, 6), Vector3.One).Owner.Layer = 3;

        var hits = Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, layerMask: mask);

        Assert.Equal(expected, string.Join(" ", hits.Select(h => h.Collider.Owner.Name)));
    }

    [Fact]
    public void OverlapSphere_finds_what_it_touches()
    {
        // Its surface reaches in to 1.5 - 0.6 = 0.9, just inside the query's radius of 1, while
        // Far begins at 4.5.
        var near = Sphere("Near", new Vector3(1.5f, 0, 0), 0.6f);
        Box("Far", new Vector3(5, 0, 0), Vector3.One);
        var found = new List<Collider>();

        Assert.Equal(1, Engine.Physics.OverlapSphere(Vector3.Zero, 1f, found));
        Assert.Same(near, found[0]);
    }

    [Fact]
    public void Hits_at_one_distance_and_overlaps_come_in_the_colliders_order_whatever_the_tree_holds()
    {
        // A team's zombies come out on one spot; walked off and back last to first, the tree holds them otherwise.
        var crowd = Enumerable
            .Range(0, 6)
            .Select(i => Capsule($"Zombie{i}", new Vector3(0, 1, 8)))
            .ToList();
        // Kinematic bodies are not pushed by contacts, so six of them can share one spot without
        // being driven apart.
        crowd.ForEach(c => c.Owner.AddComponent<Rigidbody>().IsKinematic = true);
        Steps(1);
        for (var i = crowd.Count - 1; i >= 0; i--)
        {
            crowd[i].Transform.Position = new Vector3(40, 1, 8);
            // A step after each write makes the world take in both the leaving and the return;
            // without it the two writes would amount to no move.
            Steps(1);
            crowd[i].Transform.Position = new Vector3(0, 1, 8);
            Steps(1);
        }
        // The capsules are all hit at 7.5, so distance cannot rank them and the order they were
        // created in is expected.
        var names = crowd.Select(c => c.Owner.Name).ToList();

        var hits = Engine.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ);
        Assert.Equal(names, hits.Select(h => h.Collider.Owner.Name));
        var found = new List<Collider>();
        Engine.Physics.OverlapSphere(new Vector3(0, 1, 8), 1f, found);
        Assert.Equal(names, found.Select(c => c.Owner.Name));
    }

    [Fact]
    public void A_bullet_speed_trigger_moved_by_code_does_not_tunnel_through_a_thin_box()
    {
        Box("Thin", new Vector3(0, 1, 10), new Vector3(4, 4, 0.1f), tag: "Wall");
        var bullet = Sphere("Bullet", new Vector3(0, 1, 0), 0.1f, trigger: true);
        Listen(bullet);
        Steps(1);

        // Ten moves of 5 units carry the bullet from 0 to about 50, well beyond the box at z = 10,
        // so both the enter and the exit fall within the loop.
        for (var i = 0; i < 10; i++)
        {
            bullet.Transform.Position += new Vector3(0, 0, 250f * Step); // 5 units a step
            Steps(1);
        }

        Assert.Equal(1, Count("Bullet.enter:Thin"));
        Assert.Equal(1, Count("Bullet.exit:Thin"));
    }

    [Fact]
    public void A_trigger_put_somewhere_far_is_not_swept_along_the_jump()
    {
        Box("Between", new Vector3(0, 1, 50), new Vector3(4, 4, 1));
        var bullet = Sphere("Bullet", new Vector3(0, 1, 0), 0.1f, trigger: true);
        Listen(bullet);
        Steps(1);

        // A jump of 100 units in one step counts as being placed, unlike the 5 units a step above,
        // so the box halfway along must hear nothing.
        bullet.Transform.Position = new Vector3(0, 1, 100); // back to the pool, out at another muzzle
        Steps(2);

        Assert.Empty(Calls);
    }

    [Fact]
    public void A_fast_solid_projectile_stops_at_a_thin_wall_and_reports_where()
    {
        var wall = Box("Wall", new Vector3(0, 1, 10), new Vector3(4, 4, 0.2f), tag: "Wall");
        var shot = Sphere("Shot", new Vector3(0, 1, 0), 0.1f);
        var body = shot.Owner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // At 50 units a second the shot covers 1 unit a step, five times the wall's thickness, and
        // 30 steps would take it to z = 30 if nothing stopped it.
        body.Velocity = new Vector3(0, 0, 50);
        var log = Listen(shot);
        Steps(30);

        Assert.True(shot.Transform.Position.Z < 10f, $"passed the wall: {shot.Transform.Position}");
        Assert.Equal(1, Count("Shot.begin:Wall"));
        // The log stores a contact before writing its "begin" entry, so the count of one above
        // guarantees this element exists.
        var hit = log.Contacts[0];
        Assert.Same(wall, hit.Other);
        Assert.True(hit.Normal.Z < -0.9f, $"normal toward the shot: {hit.Normal}");
        // The wall's near face is at 10 - 0.1 = 9.9; the range leaves some room on either side of
        // it.
        Assert.InRange(hit.Point.Z, 9.6f, 10f);
    }

    [Fact]
    public void Colliders_of_a_scene_that_is_not_loaded_are_not_in_the_world()
    {
        var scratch = Box("Scratch", new Vector3(0, 1, 5), Vector3.One, tag: "Wall");
        // The box stands right in the ray's path and is enabled, so belonging to an unloaded scene
        // is what keeps it from being hit.
        World.SetSceneRecursive(scratch.Owner, new Scene("Scratch") { IsLoaded = false });
        Steps(1);
        Assert.Empty(Engine.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ));
    }
}

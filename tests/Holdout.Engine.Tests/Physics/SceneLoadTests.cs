/*
 * Checks two cases where a collider can't take its usual part in the simulation: its scene has not
 * finished loading, or the solver rejects its shape. Each test builds a small world with the base
 * class's helpers, steps it in the odd state, puts that state right and steps again to see the
 * body land and come to rest. The second test also gathers error lines through a log sink, since
 * how often the refusal is reported matters as much as the recovery.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>Bodies of a scene still being built, and shapes the solver refuses.</summary>
public sealed class SceneLoadTests : PhysicsTest
{
    [Fact]
    public void A_body_of_a_scene_still_building_waits_with_its_collider_and_lands_once_the_scene_is_loaded()
    {
        var scene = new Scene("Lobby") { IsLoaded = false };
        var ground = Ground();
        var zombie = Capsule("Zombie", new Vector3(0, 1.05f, 0), radius: 0.5f, height: 2f);
        var body = zombie.Owner.AddComponent<Rigidbody>();
        World.SetSceneRecursive(ground.Owner, scene);
        World.SetSceneRecursive(zombie.Owner, scene);

        Steps(100); // a long load: its ground is not in the world yet, so neither may its walkers be
        // Gravity acts on this body, so a height unchanged after 100 steps shows that it was held,
        // not that it landed.
        Assert.Equal(1.05f, zombie.Transform.Position.Y, 3);

        scene.IsLoaded = true;
        Steps(50);
        Assert.True(
            zombie.Transform.Position.Y is > 0.9f and < 1.1f,
            $"stands on the ground: {zombie.Transform.Position}"
        );
        Assert.True(body.Velocity.Length() < 0.1f, $"at rest: {body.Velocity}");
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_shape_the_solver_refuses_on_a_body_is_logged_once_and_retried_where_it_is_sound()
    {
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        // The sink goes into a static log, so the finally must take it out even when an assertion
        // in Refused throws; otherwise it would go on filling this list during later tests.
        Log.AddSink(sink);
        try
        {
            Refused(errors);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    private void Refused(List<string> errors)
    {
        Ground();
        var box = Box("Lost", new Vector3(0, 3, 0), Vector3.One);
        var body = box.Owner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        Steps(1);
        // Far larger than the tree can hold: refused, and refused again quietly while it stays so.
        box.Size = new Vector3(1e8f);
        Steps(3);
        // Moving the refused box must not count as a new fault: the one error still stands alone
        // after three more steps.
        box.Transform.Position = new Vector3(0, 4, 0);
        Steps(3);
        Assert.Single(errors);
        Assert.DoesNotContain("not part of this body", errors[0]);

        box.Size = Vector3.One;
        body.UseGravity = true;
        Steps(120);
        Assert.True(
            box.Transform.Position.Y is > 0.4f and < 0.6f,
            $"collides again: {box.Transform.Position}"
        );
        Assert.Single(errors);
    }
}

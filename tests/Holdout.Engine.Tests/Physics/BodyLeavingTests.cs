/*
 * Takes a body out of the world in mid-flight, by destroying or hiding its object, and checks that
 * stepping on logs no error and that a hidden one returns with its sideways speed.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public sealed class BodyLeavingTests : PhysicsTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moving_body_hidden_or_destroyed_leaves_the_world_without_an_error_and_comes_back_moving(
        bool destroy
    )
    {
        Ground();
        var box = Box("Corpse", new Vector3(0, 3, 0), new Vector3(1, 1, 1));
        var body = box.Owner.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(2, 0, 0);
        Steps(5);
        if (destroy)
            EngineObject.Destroy(box.Owner);
        else
            box.Owner.SetActive(false);
        Steps(20);
        Assert.Equal(0, Log.ErrorCount);
        // A destroyed object cannot be switched on again, so its case ends here.
        if (destroy)
            return;
        box.Owner.SetActive(true);
        Steps(2);
        Assert.Equal(0, Log.ErrorCount);
        Assert.True(body.Velocity.X > 1f, $"velocity kept: {body.Velocity}");
    }
}

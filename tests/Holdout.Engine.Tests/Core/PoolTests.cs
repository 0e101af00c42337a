/*
 * Checks how bins lend out copies of a template and take them back. Spawn hands out an idle copy
 * if there is one, and Despawn switches it off and puts it back under the bin's root, at once or
 * after a delay. The tests follow single copies through that cycle and read IdleCount and
 * LentCount to see what the bin believes it holds.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class PoolTests : WorldTest
{
    private static SceneObject Template() => Templates.NewTemplate("Spark");

    [Fact]
    public void Spawned_copies_are_reused_share_the_name_and_return_unparented_from_their_carrier()
    {
        var bin = Pools.CreateBin(Template(), preallocate: 3);
        Assert.Equal(3, bin.IdleCount);
        var carrier = new SceneObject("gun").Transform;
        var a = bin.Spawn(new Vector3(1, 0, 0), Quaternion.Identity, carrier);
        Assert.Equal("Spark", a.Name);
        Assert.Same(carrier, a.Transform.Parent);
        Pools.Despawn(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(bin.Root, a.Transform.Parent);
        // Getting the very same object back proves reuse, although two other preallocated copies
        // are idle as well.
        Assert.Same(a, bin.Spawn(Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_reused_copy_comes_out_at_its_templates_scale()
    {
        var template = Template();
        template.Transform.LocalScale = new Vector3(2);
        var bin = Pools.CreateBin(template);
        var a = bin.Spawn(Vector3.Zero, Quaternion.Identity);
        // Changed while lent out, so a reused copy would carry the 6 over if spawning did not
        // restore the template's 2.
        a.Transform.LocalScale = new Vector3(6);
        Pools.Despawn(a);
        var again = bin.Spawn(Vector3.Zero, Quaternion.Identity);
        Assert.Same(a, again);
        Assert.Equal(new Vector3(2), again.Transform.LocalScale);
    }

    [Fact]
    public void Timed_return_follows_scaled_time_and_a_copy_destroyed_with_its_carrier_is_forgotten()
    {
        var bin = Pools.CreateBin(Template());
        var a = bin.Spawn(Vector3.Zero, Quaternion.Identity);
        // Half a second is 30 frames: after 10 the copy is still out, after 40 it is back.
        Pools.Despawn(a, 0.5f);
        Frames(10);
        Assert.True(a.ActiveSelf);
        Frames(30);
        Assert.False(a.ActiveSelf);

        var carrier = new SceneObject("zombie");
        var b = bin.Spawn(Vector3.Zero, Quaternion.Identity, carrier.Transform);
        // The copy dies with its carrier, without passing through Despawn. The bin must drop it
        // from its count, so that only c is lent at the end.
        EngineObject.Destroy(carrier);
        Frames(1);
        Pools.Despawn(b); // harmless
        var c = bin.Spawn(Vector3.Zero, Quaternion.Identity);
        Assert.True(c.Alive());
        Assert.Equal(1, bin.LentCount);
    }

    [Fact]
    public void Culling_keeps_only_the_asked_number_idle_and_bins_survive_scene_loads()
    {
        var bin = Pools.CreateBin(Template(), keep: 1, cull: true);
        var copies = Enumerable
            .Range(0, 3)
            .Select(_ => bin.Spawn(Vector3.Zero, Quaternion.Identity))
            .ToList();
        // Three copies come back but keep is 1, so two are culled.
        copies.ForEach(c => Pools.Despawn(c));
        Assert.Equal(1, bin.IdleCount);
        Assert.Same(World.PersistentScene, Pools.Root.Owner.Scene);
        Pools.RemoveBin("Spark");
        Assert.False(Pools.HasBin("Spark"));
    }
}

using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class TemplateTests : WorldTest
{
    private sealed class Gun : Behaviour
    {
        public Transform? Muzzle;
        public Transform? Outside;
        public List<int> Levels = new();
        public Dictionary<int, int> Runtime = new();
        public bool CreatedSeen;
        public SceneEvent? OnEmpty;

        protected internal override void OnCreate() => CreatedSeen = true;
    }

    [Fact]
    public void Copies_remap_inner_references_keep_outer_ones_and_share_no_containers()
    {
        var outside = new SceneObject("world").Transform;
        var t = Templates.NewTemplate("Gun");
        var muzzle = Templates.NewTemplate("Muzzle", t.Transform);
        var gun = t.AddComponent<Gun>();
        Assert.False(gun.CreatedSeen); // templates never run hooks
        gun.Muzzle = muzzle.Transform;
        gun.Outside = outside;
        gun.Levels.Add(3);

        var copy = SceneObject.Instantiate(t, new Vector3(1, 2, 3));
        var g = copy.GetComponent<Gun>()!;
        Assert.True(g.CreatedSeen);
        Assert.Equal("Gun", copy.Name);
        Assert.Same(copy.Transform.Find("Muzzle"), g.Muzzle);
        Assert.Same(outside, g.Outside);
        Assert.Equal(new[] { 3 }, g.Levels);
        Assert.NotSame(gun.Levels, g.Levels);
        Assert.NotSame(gun.Runtime, g.Runtime);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void A_copy_s_scene_event_acts_on_the_copy_and_leaves_the_template_and_its_event_alone()
    {
        var outside = new SceneObject("world");
        var t = Templates.NewTemplate("Gun");
        var gun = t.AddComponent<Gun>();
        var setActive = typeof(SceneObject).GetMethod(nameof(SceneObject.SetActive))!;
        gun.OnEmpty = new SceneEvent
        {
            Calls = [new SceneCall(t, setActive, false), new SceneCall(outside, setActive, false)],
        };

        var first = SceneObject.Instantiate(t, Vector3.Zero);
        first.GetComponent<Gun>()!.OnEmpty!.Invoke();
        var second = SceneObject.Instantiate(t, Vector3.Zero);

        Assert.False(first.ActiveSelf);
        Assert.False(outside.ActiveSelf);
        Assert.True(t.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Same(t, gun.OnEmpty.Calls[0].Target);
        Assert.Same(second, second.GetComponent<Gun>()!.OnEmpty!.Calls[0].Target);
    }
}

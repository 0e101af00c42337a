using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.App;

public class SingletonTests : GameTest
{
    private sealed class Manager : PersistentSingleton<Manager>
    {
        public int Inits;

        public override void Init() => Inits++;
    }

    private sealed class Hook : SceneSingleton<Hook> { }

    [Fact]
    public void A_made_instance_is_named_and_kept_across_loads_and_a_second_create_changes_nothing()
    {
        PersistentSingleton<Manager>.CreateInstance();
        var made = PersistentSingleton<Manager>.Instance!;
        PersistentSingleton<Manager>.CreateInstance();

        Assert.Same(made, PersistentSingleton<Manager>.Instance);
        Assert.Equal("(Singleton) " + typeof(Manager).FullName, made.Owner.Name);
        Assert.Same(World.PersistentScene, made.Owner.Scene);
        Assert.Equal(0, made.Inits); // creating never initialises

        PersistentSingleton<Manager>.DestroyInstance();
        Assert.Null(PersistentSingleton<Manager>.Instance);
    }

    [Fact]
    public void An_adopted_instance_keeps_its_object_and_is_not_destroyed_by_name()
    {
        var placed = new SceneObject("Managers").AddComponent<Manager>();
        PersistentSingleton<Manager>.CreateInstance();
        Assert.Same(placed, PersistentSingleton<Manager>.Instance);
        Assert.NotSame(World.PersistentScene, placed.Owner.Scene);

        PersistentSingleton<Manager>.DestroyInstance();
        Frames(1);
        Assert.Same(placed, PersistentSingleton<Manager>.Instance);
    }

    [Fact]
    public void A_scene_singleton_is_made_on_common_and_a_duplicate_is_reported()
    {
        var made = SceneSingleton<Hook>.Instance;
        Assert.Equal("Common", made.Owner.Name);
        Assert.Contains(
            "Warning: The Instance Hookis not found on scene, but we will create one on Common",
            Lines
        );
        Assert.Same(made, SceneSingleton<Hook>.Instance);
        Assert.True(SceneSingleton<Hook>.IsInitialized);
    }

    [Fact]
    public void Plain_singletons_initialise_on_creation_and_uninitialise_on_destruction()
    {
        Singleton<TimerManager>.CreateInstance();
        var first = Singleton<TimerManager>.instance!;
        Assert.Equal(1, first.RegisterTimer(1f, MsgType.None, null));
        Singleton<TimerManager>.CreateInstance();
        Assert.Same(first, Singleton<TimerManager>.instance);
        Singleton<TimerManager>.DestroyInstance();
        Assert.False(Singleton<TimerManager>.HasInstance);
    }
}

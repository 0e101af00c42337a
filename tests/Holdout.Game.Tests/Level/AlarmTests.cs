using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

/// <summary>The level items that raise the alarm or lead on, as the levels that hold them place them.</summary>
public class AlarmTests : LevelTest
{
    public AlarmTests() => AddSurpriseRows();

    private static T One<T>()
        where T : Item => Assert.Single(World.FindAll<T>(includeInactive: true));

    private static void StartGroup(uint id, Player hero)
    {
        MsgDispatcher.SendLogicMsg(null, MsgType.TriggerEnemyGroup, [id, hero, false]);
        Run(0.1f);
    }

    [Fact]
    public void On_the_subway_mouth_the_manhole_radio_police_car_and_ambulance_do_what_they_promise()
    {
        LoadLevel("Level_402");
        var hero = MakeHero(at: new Vector3(0f, 0f, 24f));

        // The manhole drops the hero down the avenue and the level's own camera follows on.
        var manhole = One<TransportPoint>();
        Walk(hero, manhole.Transform.Position);
        var landed = hero.Transform.Position;
        Assert.Equal((manhole.NextPlayerPos.X, manhole.NextPlayerPos.Z), (landed.X, landed.Z));
        Assert.True(manhole.NextCamera is { Owner.ActiveSelf: true });
        Assert.Same(manhole.NextCamera, Camera.Main);

        // The radio calls in the hidden vest and goes.
        var vest = World
            .FindAll<Item>(includeInactive: true)
            .Single(i => i.ItemType == ItemType.Armor);
        Assert.False(vest.Owner.ActiveSelf);
        var radio = One<TriggerItem>();
        Walk(hero, radio.Transform.Position);
        Assert.True(vest.Owner.ActiveSelf);
        Assert.False(radio.Alive());

        // The police car's bar, once full, lights its bar and calls up a pack of the level.
        var car = One<Car>();
        Assert.Contains(car, Director.MedkitLs);
        car.OnCatch();
        Run(0.1f);
        Assert.True(car.Light is { ActiveSelf: true });
        Assert.Contains(World.FindAll<PveEnemyGroup>(), g => g.groupId == car.EnemyGroupID);

        // The ambulance rocks until the second stair's pack comes, then its doors burst open.
        var ambulance = One<Ambulance>();
        Assert.True(ambulance.anim?.IsPlayingClip("shake"));
        StartGroup((uint)ambulance.SubID, hero);
        Assert.True(ambulance.isAlert);
        Assert.True(ambulance.anim?.IsPlayingClip("opendoor"));
        Assert.Equal(2, ambulance.Lights.Count);
        Assert.Contains(World.FindAll<PveEnemyGroup>(), g => g.groupId == ambulance.SubID);
    }

    [Fact]
    public void In_the_cold_store_the_container_opens_with_its_pack_and_stays_solid()
    {
        LoadLevel("Level_202");
        var hero = MakeHero(at: new Vector3(0f, 0f, 24f));
        var container = One<ContainerItem>();
        var body = container.Owner.Transform.Find("Body")!.Owner.GetComponent<BoxCollider>()!;

        StartGroup((uint)container.SubID, hero);

        Assert.True(container.anim?.IsPlayingClip("Active"));
        Assert.True(body is { Enabled: true, IsTrigger: false });
        Assert.Contains(World.FindAll<PveEnemyGroup>(), g => g.groupId == container.SubID);
    }
}

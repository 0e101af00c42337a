/*
 * Checks how trigger zones, a grenade throw and power gains change a hero that is stepped through
 * simulated time. The constructor builds the hero and runs one step, so each test starts with a
 * hero that has already been updated once. Zone tests place a tagged trigger box, run two steps
 * for it to take effect, then run out the clip and look at the state machine again. The throw and
 * gauge tests call the hero or send it a message directly, and read the result at once or after a
 * timed run.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Heroes;

/// <summary>The movement zones, the throw and the roguelike gauge.</summary>
public class HeroZoneTests : HeroTest
{
    private readonly Player hero;

    public HeroZoneTests()
    {
        hero = MakeHero();
        Run(Step);
    }

    /// <summary>
    /// The tag is what tells the hero which kind of zone this is, so it also serves as the object's
    /// name. The box is a trigger, and a test ends the contact by moving the returned object away.
    /// </summary>
    private static SceneObject Zone(string tag, Vector3 at)
    {
        var go = new SceneObject(tag) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 4);
        box.IsTrigger = true;
        return go;
    }

    [Fact]
    public void Crawling_halves_the_speed_and_lowers_the_body_without_stopping_the_hero()
    {
        var zone = Zone(Player.CrawlTriggerStr, new Vector3(0, 2, 0));
        Run(Step * 2);
        Assert.Equal(6.1f, hero.Speed, 3);
        Assert.Equal((3.4f, 1.6f), (hero.CapsuleCollider!.Height, hero.CapsuleCollider.Center.Y));
        Assert.True(hero.InActiveState);

        // The zone moves off and the hero stays put. Speed returns from 6.1 to 12.2, so crawling
        // halves it exactly once and leaves no remainder behind.
        zone.Transform.Position = new Vector3(0, 2, 50);
        Run(Step * 2);
        Assert.Equal(12.2f, hero.Speed, 3);
        Assert.Equal((4.75f, 2.3f), (hero.CapsuleCollider.Height, hero.CapsuleCollider.Center.Y));
    }

    [Fact]
    public void A_climb_holds_the_hero_for_its_clip_and_a_vault_meanwhile_is_ignored()
    {
        Listen(MsgType.SetVaultTrigger);
        Zone(Player.ClimbTriggerStr, new Vector3(0, 2, 0));
        Run(Step * 2);
        Assert.Equal(Player.OtherMovableStr, hero.fsm!.getCurrSubState().name);
        // This vault zone appears while the climb clip is still running. The empty list shows that
        // no vault message was sent, and the later idle state shows that the vault was not queued
        // either.
        Zone(Player.VaultTriggerStr, new Vector3(0, 2, 0));
        Run(Step * 2);
        Assert.Empty(Heard);
        Run(3.6f);
        Assert.Equal(Player.IdleStr, hero.fsm.getCurrSubState().name);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(null, 0)] // no group on the zone: an error, and group 0
    public void A_vault_turns_the_hero_and_opens_its_group_for_its_clip(int? groupId, int group)
    {
        Listen(MsgType.SetVaultTrigger);
        var obstacle = new SceneObject("Obstacle");
        obstacle.Transform.Forward = Vector3.UnitX;
        var zone = Zone(Player.VaultTriggerStr, new Vector3(0, 2, 0));
        // The hero takes its direction from the obstacle the zone hangs under, whose forward is
        // the X axis. A dot product above 0.99 allows about eight degrees of deviation.
        zone.Transform.SetParent(obstacle.Transform);
        if (groupId is { } id)
            zone.AddComponent<VaultTrigger>().GroupID = id;
        else
            ExpectErrors(1);
        Run(Step * 2);
        Assert.Equal([$"SetVaultTrigger {group} True"], Heard);
        Assert.Equal(Player.OtherMovableStr, hero.fsm!.getCurrSubState().name);
        Assert.True(Vector3.Dot(hero.curerntDir, Vector3.UnitX) > 0.99f);

        // After 1.1 seconds only the opening message has been heard, and 0.1 seconds later the
        // closing one follows, which pins the end of the clip between those two moments.
        Run(1.1f);
        Assert.Single(Heard);
        Run(0.1f);
        Assert.Equal($"SetVaultTrigger {group} False", Heard[^1]);
        Assert.Equal(Player.IdleStr, hero.fsm.getCurrSubState().name);
    }

    [Theory]
    [InlineData(Player.ClimbTriggerStr)]
    [InlineData(Player.VaultTriggerStr)]
    public void A_hero_killed_during_a_climb_or_a_vault_stays_dead_when_it_ends(string tag)
    {
        var zone = Zone(tag, new Vector3(0, 2, 0));
        if (tag == Player.VaultTriggerStr)
            zone.AddComponent<VaultTrigger>();
        Run(Step * 2);
        Assert.Equal(Player.OtherMovableStr, hero.fsm!.getCurrSubState().name);
        // The hit lands in the middle of the clip. The 3.6 seconds that follow are the same wait
        // after which a climb returns to idle, so a clip end that ignored death would show here.
        hero.OnHit(new AttackInfo(null, hero.MaxHp * 10f, AttackType.Default));
        Run(3.6f);
        Assert.True(hero.IsDeath);
        Assert.Equal(Player.DeathStr, hero.fsm.getCurrSubState().name);
    }

    [Fact]
    public void A_throw_holds_the_fire_until_it_is_over_and_spends_a_grenade()
    {
        hero.GrenadeNum = 2;
        hero.targetEnemy = TargetEnemy.At(new Vector3(0, 0, 90));
        Ready(hero.CurWeapon!);
        MsgDispatcher.SendLogicMsg(null, MsgType.PrepareThrowGrenade, MsgDispatcher.EmptyParams);
        // Both values change while the message is being handled, before another step runs: the
        // count drops from 2 to 1 and the throw flag goes up.
        Assert.Equal((1, true), (hero.GrenadeNum, hero.throwBomb));
        Assert.False(hero.Shoot());
        Run(1.82f);
        Assert.False(hero.throwBomb);
        Assert.True(hero.Shoot());
    }

    [Fact]
    public void The_gauge_moves_only_in_the_roguelike_mode_and_stops_full()
    {
        hero.AddPowerByKill(2);
        Assert.Equal(0f, hero.Power);
        Director.CurGameMode = GameMode.Rogue;
        hero.AddPowerByHit((uint)EnemyType.Boss, (uint)WeaponType.Rifle);
        Assert.Equal(5f, hero.Power);
        // The gauge goes from 5 to 110, a gain of 105, which is 70 times the coefficient of 1.5.
        hero.PowerByKillCoefficient = 1.5f;
        hero.AddPowerByKill((uint)EnemyType.Boss);
        Assert.Equal(110f, hero.Power);
        Run(1f); // 8 a second at fixed steps
        Assert.Equal(118f, hero.Power, 1);
        // 118 plus 5000 is cut to the ceiling of 1000, and reaching it is reported to the HUD.
        hero.AddPower(5000f);
        Assert.Equal(1000f, hero.Power);
        Assert.Equal("ultimate 1", ((RecordingHud)HeroHud.Current).Calls[^1]);
    }

    [Fact]
    public void The_ultimate_needs_a_target_but_not_a_full_gauge_and_empties_it()
    {
        Director.CurGameMode = GameMode.Rogue;
        // 300 is well short of the ceiling of 1000, so the second call proves that a partial gauge
        // is enough, while the first shows that a missing target costs nothing.
        hero.Power = 300f;
        hero.UseUltimateSkill();
        Assert.Equal(300f, hero.Power);
        hero.targetEnemy = TargetEnemy.At(new Vector3(0, 0, 90));
        hero.UseUltimateSkill();
        Assert.Equal(0f, hero.Power);
        Assert.Equal("ultimate 0", ((RecordingHud)HeroHud.Current).Calls[^1]);
    }
}

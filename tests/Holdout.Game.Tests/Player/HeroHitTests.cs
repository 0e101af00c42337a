/*
 * Follows damage through the hero: refusal by cool-down or invincibility, scaling and clamping,
 * armour, health, then death, revival and healing. Tests set the hero's coefficients directly,
 * strike it through HitBy and compare health, states and the messages in Heard. The hero starts
 * with 1000 health, which the expected numbers build on. Revival is driven by the Revive message,
 * as the game's own messages would do it.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Heroes;

public class HeroHitTests : HeroTest
{
    private readonly Player hero;
    private readonly TargetEnemy zombie;

    public HeroHitTests()
    {
        hero = MakeHero();
        zombie = TargetEnemy.At(new Vector3(0, 0, 100));
        Listen(
            MsgType.PlayerArmor,
            MsgType.ReduceHpFromOther,
            MsgType.PlayerHpChange,
            MsgType.Revive
        );
    }

    /// <summary>
    /// Clears the cool-down left by the previous hit before striking, so hits in a row all get a
    /// chance to count. Call hero.OnHit directly when the cool-down itself is under test.
    /// </summary>
    private bool HitBy(FightUnit? source, float damage, AttackType type = AttackType.Default)
    {
        hero.onHiting = 0f;
        return hero.OnHit(new AttackInfo(source, damage, type));
    }

    /// <summary>
    /// Health lost from a maximum of 1000, with the limit at 0.1 and the indirect share at 0.5: 500
    /// is cut to 100, 0.5 and -20 are raised to 1, and an indirect 40 becomes 20. The label is more
    /// than a name: one starting with "indirect" makes the test send an indirect attack.
    /// </summary>
    public static TheoryData<string, float, float> Hits =>
        new()
        {
            { "capped at a tenth of the maximum", 500f, 100f },
            { "at least one point", 0.5f, 1f },
            { "flat reduction below zero costs one", -20f, 1f },
            { "indirect at half", 40f, 20f },
        };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_counted_hit_is_reduced_then_clamped(string kind, float raw, float lost)
    {
        hero.LimitOnHitDamageCoefficient = 0.1f;
        hero.InDirectReduceDamageCoefficien = 0.5f;
        Assert.True(
            HitBy(
                zombie,
                raw,
                kind.StartsWith("indirect") ? AttackType.InDirect : AttackType.Default
            )
        );
        Assert.Equal(1000f - lost, hero.HP);
    }

    [Theory]
    [InlineData(0u, 40f)]
    [InlineData(1u, 20f)]
    [InlineData(2u, 10f)]
    public void A_hit_is_scaled_by_the_share_for_its_attackers_kind(uint kind, float lost)
    {
        // The monster's Type is the index into this list, so kind 2 takes 0.25 of 40 and costs 10.
        hero.ReduceDamageFromMonsterTypeCoefficients = [1f, 0.5f, 0.25f];
        zombie.MonsterConfig = new Run.Res.MonsterConfig { Type = kind };
        Assert.True(HitBy(zombie, 40f));
        Assert.Equal(1000f - lost, hero.HP);
        // A unit that is no enemy (a zone, a trap) hits at the full amount.
        Assert.True(HitBy(null, 40f));
        Assert.Equal(960f - lost, hero.HP);
    }

    [Fact]
    public void Armour_takes_the_hit_first_and_the_cool_down_starts_even_when_it_took_all()
    {
        hero.Armor = 80f;
        Assert.True(HitBy(zombie, 50f));
        Assert.Equal((30f, 1000f), (hero.Armor, hero.HP));
        // The message goes out even though armour took the whole hit and health stayed at 1000.
        Assert.Contains("ReduceHpFromOther 1000 1000 0", Heard);
        Assert.False(hero.OnHit(new AttackInfo(zombie, 50f, AttackType.Default))); // cool-down
        Assert.True(HitBy(zombie, 50f));
        // Only 30 armour was left against 50 damage, so the other 20 comes off health.
        Assert.Equal((0f, 980f), (hero.Armor, hero.HP));
        Assert.Contains("PlayerArmor 0", Heard);
    }

    [Fact]
    public void Hits_while_invincible_or_after_the_end_change_nothing_but_a_kill_zone_always_hurts()
    {
        hero.ReviveInvicibleTime = 3f;
        Assert.False(HitBy(zombie, 50f));
        // The revive time is cleared before the end-of-game flag is set, so each refusal has one
        // possible cause.
        hero.reviveInvicibleTime = 0f;
        hero.GameEndInvicible = true;
        Assert.False(HitBy(zombie, 50f));
        Assert.Empty(Heard);
        hero.GameEndInvicible = false;
        Assert.True(HitBy(hero, 300f));
        Assert.Equal(700f, hero.HP);
    }

    [Fact]
    public void An_attacker_gets_its_share_back_from_the_raw_damage()
    {
        hero.ReturnDamageCoefficien = 0.5f;
        hero.ReturnDamage = 10f;
        HitBy(zombie, 40f);
        // Half of the raw 40 plus the flat 10 gives 30, sent to the attacker as a single hit.
        Assert.Equal(30f, Assert.Single(zombie.Hits).Damage);
    }

    [Theory]
    [InlineData(103, 103, true)]
    [InlineData(103, 110, false)]
    public void The_first_levels_keep_the_newest_level_alive(int level, int newest, bool lives)
    {
        Director.CurLevelID = level;
        SetNewestLevel((uint)newest);
        // The damage is five times full health. The hero is held at 1 point when the level played
        // is also the player's newest, and dies at 0 when the newest is further on.
        HitBy(hero, 5000f);
        Assert.Equal(lives, !hero.IsDeath);
        Assert.Equal(lives ? 1f : 0f, hero.HP);
    }

    /// <summary>
    /// Sets BaseInfo by reflection and replaces the whole object, so its other fields fall back to
    /// their defaults.
    /// </summary>
    private static void SetNewestLevel(uint level)
    {
        var data = Profile.ProfileManager.Instance.MyPlayerData;
        typeof(Profile.PlayerData)
            .GetProperty(nameof(Profile.PlayerData.BaseInfo))!
            .SetValue(data, new Contracts.AvatarInfo.AvatarBaseInfo { CurLevelId = level });
    }

    [Theory]
    [InlineData(GameMode.PVE, 500f)]
    [InlineData(GameMode.Rogue, 200f)]
    public void A_revive_stands_the_hero_up_invincible_with_part_of_its_health(
        GameMode mode,
        float hp
    )
    {
        Director.CurGameMode = mode;
        HitBy(hero, 5000f);
        Assert.True(hero.IsDeath);
        Assert.Equal(Player.DeathStr, hero.fsm!.getCurrSubState().name);

        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, MsgDispatcher.EmptyParams);
        Assert.False(hero.IsDeath);
        Assert.Equal(Player.IdleStr, hero.fsm.getCurrSubState().name);
        // Half of the 1000 maximum in PVE, a fifth in Rogue.
        Assert.Equal(hp, hero.HP);
        Assert.Equal(3f, hero.reviveInvicibleTime);
        Assert.Equal(hero.FirstWeapon!.OriginalBulletNum, hero.FirstWeapon.BulletNum);
        // The revive fills the magazine but leaves no reserve.
        Assert.Equal(0, hero.FirstWeapon.BulletNumMax);
    }

    [Fact]
    public void A_free_revive_of_the_draw_is_used_once_and_counts_as_the_battles_revive()
    {
        Director.CurGachaConfig = new Run.Res.GachaConfig { Type = 4 };
        HitBy(hero, 5000f);
        Assert.False(hero.IsDeath);
        Assert.Equal(500f, hero.HP);
        // Using the free revive clears the draw's config, which is why it cannot serve a second
        // time.
        Assert.Null(Director.CurGachaConfig);
        // The director counts every revive, free ones too, so the second death fails the battle outright.
        Assert.Equal(1u, Director.ReviveTimes);
        // Without this the revive's invincibility would refuse the next hit and the hero would not
        // die again.
        hero.reviveInvicibleTime = 0f;
        HitBy(hero, 5000f);
        Assert.True(hero.IsDeath);
        Assert.Equal(GameEndType.Death, Director.EndType);
    }

    [Fact]
    public void A_hero_killed_while_vaulting_stays_dead_when_the_vault_ends()
    {
        hero.fsm!.post(Player.OtherStr);
        Assert.Equal(Player.OtherMovableStr, hero.fsm.getCurrSubState().name);
        HitBy(hero, 5000f);
        // This is the message that ends a vault. It must not pull the state machine out of death.
        MsgDispatcher.SendLogicMsg(null, MsgType.ResetFSM, [hero, true]);
        Assert.Equal(Player.DeathStr, hero.fsm.getCurrSubState().name);
        Assert.True(hero.IsDeath);
    }

    [Fact]
    public void A_drop_heal_is_scaled_capped_and_reported_and_a_full_hero_takes_none()
    {
        hero.DropHealCoefficient = 1.5f;
        hero.HP = 800f;
        Assert.True(hero.Heal(new HealInfo(100f) { HealType = HealType.Drop }, true));
        // A drop of 100 is scaled to 150, so 800 becomes 950; the next would reach 1100 and stops
        // at 1000.
        Assert.Equal(950f, hero.HP);
        Assert.True(hero.Heal(new HealInfo(100f) { HealType = HealType.Drop }, true));
        Assert.Equal(1000f, hero.HP);
        Heard.Clear();
        Assert.False(hero.Heal(new HealInfo(100f), true));
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_revive_heal_chimes_and_any_other_heal_sounds_the_health_pickup()
    {
        var heard = new List<string>();
        // The service is static and outlives the test, so it is reset in the finally block even
        // when an assertion fails.
        AudioManager.Service = new Holdout.Game.Tests.Ui.RecordingSounds(heard);
        try
        {
            new SceneObject("Audio").AddComponent<AudioManager>();
            hero.HP = 500f;
            hero.Heal(new HealInfo(100f) { HealType = HealType.Item }, true);
            HitBy(hero, 5000f);
            MsgDispatcher.SendLogicMsg(null, MsgType.Revive, MsgDispatcher.EmptyParams);
            Assert.Equal(["sfx_health", "sfx_ui_appear_treasure"], heard);
        }
        finally
        {
            AudioManager.Service = null;
        }
    }

    [Fact]
    public void Destroying_a_hero_that_was_never_set_up_is_harmless()
    {
        // Added as a bare component without MakeHero, so teardown meets a hero with none of its
        // usual setup.
        var bare = new SceneObject("Player_102").AddComponent<Player>();
        EngineObject.DestroyNow(bare.Owner);
        Run(Step);
        Assert.False(bare.Alive());
    }

    [Fact]
    public void After_destruction_no_message_reaches_the_hero_and_its_guns()
    {
        // The gun is kept in a local because CurWeapon is null once the hero is destroyed.
        var gun = hero.CurWeapon!;
        EngineObject.DestroyNow(hero.Owner);
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, MsgDispatcher.EmptyParams);
        MsgDispatcher.SendLogicMsg(null, MsgType.EquipWeapon, [gun]);
        Assert.False(gun.CheckAll);
        Assert.Null(hero.CurWeapon);
    }
}

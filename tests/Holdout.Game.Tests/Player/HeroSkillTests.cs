/*
 * Checks what each kind of support skill does to a hero, in the running campaign battle that
 * HeroTest sets up. WithSkill adds a skill row, reloads the tables and makes a hero carrying that
 * skill; SkillOf fetches the live skill so a test can call it directly, while other tests drive it
 * by messages, hits or world steps. Kinds that roll a chance run inside Drawing, which swaps the
 * shared random source for a fixed draw. The expected numbers build on a bare hero with 1000 HP,
 * speed 12.2 and the rifle in hand.
 */
using System.Numerics;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>Each kind given as the support skill (the hero's own skill is a kind no code reads).</summary>
public class HeroSkillTests : HeroTest
{
    /// <summary>
    /// The numbers go into SkillParams in the order given, and their meaning depends on the kind.
    /// The row must be in SkillRows before LoadTables runs, because the hero is made with nothing
    /// but the id 900. A second call in the same test needs SkillRows.Clear() first, or two rows
    /// would share that id.
    /// </summary>
    private Player WithSkill(PlayerSkillType type, params uint[] p)
    {
        SkillRows.Add(
            new PlayerSkillConfig
            {
                Id = 900,
                Type = (uint)type,
                SkillParams = p.ToList(),
            }
        );
        LoadTables();
        return MakeHero(supportSkill: 900);
    }

    /// <summary>
    /// Fails the test at once when the hero carries no skill of this kind, so a caller can use the
    /// result without a null check.
    /// </summary>
    private static PlayerSkill SkillOf(Player hero, PlayerSkillType type)
    {
        Assert.True(hero.HavePlayerSkill(out var skill, type));
        return skill;
    }

    /// <summary>
    /// Each name must match a case label in the switch below, which has no default and so does
    /// nothing for a name it does not know.
    /// </summary>
    public static TheoryData<string> CreationKinds =>
        new() { "weapon master", "armour", "inspiration", "team", "starting items" };

    [Theory]
    [MemberData(nameof(CreationKinds))]
    public void Kinds_that_act_when_made(string kind)
    {
        switch (kind)
        {
            case "weapon master":
                // The first number is a weapon type counted from 1, the second a percentage. Type
                // 2, the rifle's, lands at index 1 of both arrays as 1 + 20 / 100 = 1.2, while
                // index 0, the pistol's, stays at 1.
                var master = WithSkill(PlayerSkillType.WeaponMaster, 2, 20);
                Assert.Equal(1.2f, master.WeaponDamageCoefficientsByType[1], 4);
                Assert.Equal(1.2f, master.ReloadTimeByTypeCoefficient[1], 4);
                Assert.Equal(1f, master.WeaponDamageCoefficientsByType[0], 4);
                break;
            case "armour":
                // Listening starts before the hero is made, because the armour message goes out
                // while the skill is being made.
                Listen(MsgType.PlayerArmor);
                Assert.Equal(50f, WithSkill(PlayerSkillType.Armor, 50).Armor);
                Assert.Contains("PlayerArmor 50", Heard);
                break;
            case "inspiration":
                Assert.Equal(15u, WithSkill(PlayerSkillType.Inspiration, 15).InspirationChance);
                break;
            case "team":
                // Pairs of an attribute and an amount: 2 with 10 gives 10 default damage, and 1
                // with 200 lifts the maximum from 1000 to 1200. Current health rises along with
                // the maximum.
                var team = WithSkill(PlayerSkillType.TeamSkill, 2, 10, 1, 200);
                Assert.Equal((10f, 1200f, 1200f), (team.DefaultDamage, team.MaxHp, team.HP));
                break;
            case "starting items":
                // Two groups of four. The first gives 3 grenades of level 2 with 50 % more damage,
                // hence the coefficient 1.5; the second sets the super item.
                var kit = WithSkill(PlayerSkillType.BeginGameGetItem, 2, 3, 2, 50, 1, 1, 3, 0);
                Assert.Equal(
                    (3, 2u, 1.5f),
                    (kit.GrenadeNum, kit.GrenadeLevel, kit.grenadeDamageCoefficient)
                );
                Assert.Equal(
                    (10003u, 2, 3u),
                    (kit.CurSuperItemId, kit.SuperItemNum, kit.CurSuperItemLevel)
                );
                break;
        }
    }

    [Theory]
    [InlineData(GameMode.Sausage, 0u, 0u, true)] // the sausage mode counts as tag 0
    [InlineData(GameMode.Sausage, 0u, 3u, false)]
    [InlineData(GameMode.PVE, 3u, 3u, true)]
    [InlineData(GameMode.PVE, 2u, 3u, false)]
    public void The_level_tag_bonus_needs_the_levels_tag(
        GameMode mode,
        uint levelTag,
        uint wanted,
        bool applies
    )
    {
        // Mode and level are set before the hero is made, so that they are in place when the skill
        // compares its tag with the level's.
        Director.CurGameMode = mode;
        Director.CurLevelConfig = new LevelConfig { Tag = levelTag };
        // The first number is the wanted tag and the last the gain in percent. A match gives 1.1
        // on the weapon coefficients and on speed, 12.2 * 1.1 = 13.42; a mismatch leaves both
        // alone.
        var hero = WithSkill(PlayerSkillType.LevelTag, wanted, 0, 10);
        var g = applies ? 1.1f : 1f;
        // Pistols, rifles and snipers gain; crossbows and the super gun do not.
        Assert.Equal(
            [g, g, g, g, 1f, 1f],
            hero.WeaponDamageCoefficientsByType.Select(f => MathF.Round(f, 4))
        );
        Assert.Equal(12.2f * g, hero.Speed, 3);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void A_second_kill_within_the_window_heals(float gap, bool heals)
    {
        // Here 3 is the window in seconds and 50 the health given back outside the roguelike mode;
        // the 80 counts only in that mode.
        var hero = WithSkill(PlayerSkillType.KillingMaster, 0, 3, 50, 80);
        hero.HP = 500f;
        var streak = SkillOf(hero, PlayerSkillType.KillingMaster);
        MsgDispatcher.SendLogicMsg(null, MsgType.EnemyDeathByPlayer, MsgDispatcher.EmptyParams);
        // Feeds the time between the kills by hand instead of stepping the world. Both gaps lie
        // half a second from the 3 s limit, so one step of 0.1 more or less from float rounding
        // cannot change the outcome.
        for (var t = 0f; t < gap; t += 0.1f)
            streak.AddKillGap(0.1f);
        MsgDispatcher.SendLogicMsg(null, MsgType.EnemyDeathByPlayer, MsgDispatcher.EmptyParams);
        Assert.Equal(heals ? 550f : 500f, hero.HP);
        // A heal uses the streak up and sets the count back to 0.
        Assert.Equal(heals ? 0 : 1, streak.KillCount); // a late kill opens a new window
    }

    [Fact]
    public void First_aid_heals_on_the_first_crates_only()
    {
        // Each crate heals 10 % of the maximum, and only the first 2 count: 100 + 100 + 100 = 300,
        // with the third call adding nothing. Starting at 100 keeps the result far from the health
        // cap.
        var hero = WithSkill(PlayerSkillType.FirstAid, 10, 2);
        hero.HP = 100f;
        var aid = SkillOf(hero, PlayerSkillType.FirstAid);
        for (var i = 0; i < 3; i++)
            aid.FirstAidToDo();
        Assert.Equal(300f, hero.HP);
    }

    [Theory]
    [InlineData(1000f, 1f)]
    [InlineData(600f, 1.1f)]
    [InlineData(300f, 1.2f)]
    [InlineData(100f, 1.4f)]
    [InlineData(600f, 1.05f, GameMode.Rogue)] // the roguelike bands are the last six numbers
    [InlineData(100f, 1.3f, GameMode.Rogue)]
    [InlineData(100f, 1f, GameMode.Sausage)]
    public void Reversal_grows_as_health_falls(float hp, float factor, GameMode mode = GameMode.PVE)
    {
        // Six pairs of a health limit and a gain, both in percent: three for the campaign, then
        // three for the roguelike mode. The lowest limit that still holds wins and gains do not
        // add up: 100 of 1000 HP is 10 %, below 80, 50 and 20, and gives 1.4.
        var hero = WithSkill(
            PlayerSkillType.Reversal,
            80,
            10,
            50,
            20,
            20,
            40,
            70,
            5,
            40,
            15,
            20,
            30
        );
        // The mode changes after the skill was made and still decides the result, so the bands are
        // chosen at the moment of the call.
        Director.CurGameMode = mode;
        hero.HP = hp;
        Assert.Equal(factor, SkillOf(hero, PlayerSkillType.Reversal).ReversalPowerUp(), 4);
    }

    [Fact]
    public void The_last_stand_halves_a_hit_below_half_health()
    {
        // Below 50 % health, with a chance of 100 %, a hit loses 50 %. The full chance makes a
        // fixed draw needless: at 400 HP a hit of 100 costs 50 and leaves 350.
        var hero = WithSkill(PlayerSkillType.JueDi, 50, 100, 50);
        hero.HP = 400f;
        hero.OnHit(new AttackInfo(TargetEnemy.At(new Vector3(0, 0, 90)), 100f, AttackType.Default));
        Assert.Equal(350f, hero.HP);
    }

    [Fact]
    public void The_crowd_bonus_follows_the_monster_count_once_per_crossing()
    {
        // From 3 monsters on, speed gains 20 %. The step from 3 to 5 stays above the limit and
        // must not add the gain again, which would give 1.44; falling to 2 takes it back in full.
        var hero = WithSkill(PlayerSkillType.Back, 3, 20);
        var back = SkillOf(hero, PlayerSkillType.Back);
        back.BackToDo(3);
        back.BackToDo(5);
        Assert.Equal(12.2f * 1.2f, hero.Speed, 3);
        back.BackToDo(2);
        Assert.Equal(12.2f, hero.Speed, 3);
    }

    [Fact]
    public void The_ammunition_bonus_follows_reserve_against_magazine()
    {
        // Pairs of a limit and a gain in percent, the tighter limit first. A reserve of 10 against
        // 30 is below both limits yet earns only 1.3, so one pair counts and the gains do not add
        // up. The coefficient follows each write to the gun's numbers with no call on the skill.
        var hero = WithSkill(PlayerSkillType.BulletNumEffectWeaponPower, 50, 30, 100, 10);
        var rifle = hero.FirstWeapon!;
        Assert.Equal(1f, hero.WeaponDamageCoefficientsByType[1], 4); // 30 of 30: no pair holds
        rifle.BulletNumMax = 10; // 10 / 30 is below 50 %
        Assert.Equal(1.3f, hero.WeaponDamageCoefficientsByType[1], 4);
        rifle.BulletNumMax = 20; // 20 / 30 is below 100 %
        Assert.Equal(1.1f, hero.WeaponDamageCoefficientsByType[1], 4);
        rifle.BulletNum = 0; // an empty magazine: unbounded, no bonus
        Assert.Equal(1f, hero.WeaponDamageCoefficientsByType[1], 4);
    }

    [Fact]
    public void The_best_shooter_counts_only_crossbow_shots_and_items_and_medkits_ask_their_kinds()
    {
        // The hero holds the rifle, so the answer is no although none of the 5 shots has been
        // used.
        Assert.False(
            SkillOf(WithSkill(PlayerSkillType.BestShooter, 5), PlayerSkillType.BestShooter)
                .IsCritical()
        );
        SkillRows.Clear();
        var items = WithSkill(PlayerSkillType.ItemMaster, 0, 10, 50);
        Assert.Equal(1.5f, SkillOf(items, PlayerSkillType.ItemMaster).ItemPowerUp(), 4);
        var zombie = TargetEnemy.At(new Vector3(0, 0, 80));
        items.ItemAttack(100f, zombie, AttackType.Boom);
        Assert.Equal(150f, Assert.Single(zombie.Hits).Damage, 3);
    }

    [Fact]
    public void The_periodic_heal_comes_every_interval_until_the_hero_goes()
    {
        // Every 1 s the hero gains 5 % of its maximum, 50 HP. The runs below end between two
        // beats, at about 0.9, 1.1 and 2.2 s, so that a step of rounding does not decide a result.
        var hero = WithSkill(PlayerSkillType.AutoHeal, 1, 5);
        hero.HP = 500f;
        Run(0.9f);
        Assert.Equal(500f, hero.HP);
        Run(0.2f);
        Assert.Equal(550f, hero.HP);
        Run(1.1f);
        Assert.Equal(600f, hero.HP);
        // The beat near 3 s falls while the hero is down and is lost: after it stands again only
        // the beat near 4 s adds 50, with no catching up.
        hero.IsDeath = true; // a fallen hero waiting for its revive does not glow back to life
        Run(1f);
        Assert.Equal(600f, hero.HP);
        hero.IsDeath = false;
        Run(1f);
        Assert.Equal(650f, hero.HP);
        // Two more beats would fit in the 2 s that follow, so unchanged health shows that the
        // timer ended with the hero's object.
        Holdout.Engine.EngineObject.DestroyNow(hero.Owner);
        Run(2f);
        Assert.Equal(650f, hero.HP);
    }

    /// <summary>Draws that answer from a fixed list.</summary>
    private sealed class Draws(params int[] values) : Random
    {
        private int next;

        /// <summary>
        /// Ignores the asked range, so a value outside it is handed out as it stands. The list
        /// starts over at its end, which lets a single value answer any number of draws.
        /// </summary>
        public override int Next(int minValue, int maxValue) => values[next++ % values.Length];
    }

    /// <summary>
    /// Runs the action with each ranged draw giving the same value. The random source is static and
    /// outlives the test, so it is put back in a finally block, even when an assert inside the
    /// action throws.
    /// </summary>
    private static void Drawing(int draw, Action act)
    {
        var before = Utils.SharedRandom;
        Utils.SharedRandom = new Draws(draw);
        try
        {
            act();
        }
        finally
        {
            Utils.SharedRandom = before;
        }
    }

    // A chance of p passes a draw below p.
    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void Chance_kinds_act_on_a_draw_below_their_percent(int draw, bool passes)
    {
        // A chance of 50 % to move 5 rounds from the reserve to the magazine: 10 and 30 become 15
        // and 25, so the total stays at 40.
        var hero = WithSkill(PlayerSkillType.ResourceMaster, 50, 5);
        var rifle = hero.CurWeapon!;
        rifle.BulletNum = 10;
        Drawing(draw, () => SkillOf(hero, PlayerSkillType.ResourceMaster).RespurceToDo());
        Assert.Equal(passes ? (15, 25) : (10, 30), (rifle.BulletNum, rifle.BulletNumMax));

        foreach (
            var (type, log) in new[]
            {
                (PlayerSkillType.HeadShootIntegral, "Info:  HeadShoot extra 12:12"),
                (PlayerSkillType.HeadShootMoney, "Info:  HeadShoot extra 0:12"),
            }
        )
        {
            SkillRows.Clear();
            var extra = SkillOf(WithSkill(type, 50, 12), type);
            // Declared outside the action because Drawing takes one that returns nothing.
            var got = 0u;
            Drawing(
                draw,
                () =>
                    got =
                        type == PlayerSkillType.HeadShootIntegral
                            ? extra.HeadShootIntegralToDo()
                            : extra.HeadShootMoneyToDo()
            );
            Assert.Equal(passes ? 12u : 0u, got);
            Assert.Equal(passes, Lines.Contains(log));
        }

        SkillRows.Clear();
        // The heal is 10 % of the maximum, so 500 becomes 600, and it is announced with the new
        // health and the maximum.
        var medic = WithSkill(PlayerSkillType.HeadShootHeal, 50, 10);
        medic.HP = 500f;
        Listen(MsgType.PlayerHpChange);
        Drawing(draw, () => SkillOf(medic, PlayerSkillType.HeadShootHeal).HeadShootHealToDo());
        Assert.Equal(passes ? 600f : 500f, medic.HP);
        Assert.Equal(passes, Heard.Contains("PlayerHpChange 600 1000 True"));

        SkillRows.Clear();
        // A failed draw still answers 1 here, not 0; a passed one answers 2.
        var lucky = SkillOf(
            WithSkill(PlayerSkillType.LuckyRecover, 50, 10, 50),
            PlayerSkillType.LuckyRecover
        );
        Drawing(draw, () => Assert.Equal(passes ? 2 : 1, lucky.LuckyRecover()));
    }

    [Theory]
    [InlineData(PlayerSkillType.ItemMaster)]
    [InlineData(PlayerSkillType.LuckyRecover)]
    public void A_normal_kill_may_heal_a_share_fixed_when_the_skill_was_made(PlayerSkillType type)
    {
        var hero = WithSkill(type, 50, 10, 0);
        hero.HP = 500f;
        // Raises the base of the maximum after the skill was made. A share worked out at the time
        // of the kill from 2000 would heal 200 and end at 700 instead of 600.
        hero.OriginalMaxHP = 2000f;
        hero.AttributeEffectManager!.ApplyAttribution(
            Holdout.Game.AttributeApply.AttributeEffectType.HP
        );
        Listen(MsgType.PlayerHpChange);
        var skill = SkillOf(hero, type);
        Drawing(50, skill.HealByKilllingNormalZombie);
        Assert.Equal(500f, hero.HP);
        Drawing(49, skill.HealByKilllingNormalZombie);
        Assert.Equal(600f, hero.HP); // 10 % of the 1000 it had when made
        Assert.Empty(Heard); // no bar change shown
    }

    /// <summary>
    /// A bullet or a trap still in flight can kill after the hero fell: the kill heals no one, so the fallen hero's
    /// bar does not rise and its revive brings back the usual half.
    /// </summary>
    [Theory]
    [InlineData(PlayerSkillType.KillingMaster)]
    [InlineData(PlayerSkillType.HeadShootHeal)]
    [InlineData(PlayerSkillType.ItemMaster)]
    [InlineData(PlayerSkillType.LuckyRecover)]
    public void A_kill_after_the_hero_fell_heals_nothing(PlayerSkillType type)
    {
        // One set of numbers serves all four kinds: KillingMaster reads 10 as its window and 50 as
        // its heal, the others read a chance of 50 % and a share of 10 %. With a draw of 0 the
        // chance passes, so only the hero's death can stop the heal.
        var hero = WithSkill(type, 50, 10, 50, 80);
        hero.OnHit(new AttackInfo(hero, 5000f, AttackType.Default));
        Assert.True(hero.IsDeath);
        // Listening starts after the fatal hit, so messages sent by that hit do not count below.
        Listen(MsgType.PlayerHpChange);
        var skill = SkillOf(hero, type);
        Drawing(
            0,
            () =>
            {
                switch (type)
                {
                    case PlayerSkillType.KillingMaster:
                        // Two kills, because the streak heals on the second one and the first only
                        // opens the window.
                        MsgDispatcher.SendLogicMsg(
                            null,
                            MsgType.EnemyDeathByPlayer,
                            MsgDispatcher.EmptyParams
                        );
                        MsgDispatcher.SendLogicMsg(
                            null,
                            MsgType.EnemyDeathByPlayer,
                            MsgDispatcher.EmptyParams
                        );
                        break;
                    case PlayerSkillType.HeadShootHeal:
                        skill.HeadShootHealToDo();
                        break;
                    default:
                        skill.HealByKilllingNormalZombie();
                        break;
                }
            }
        );
        Assert.Equal(0f, hero.HP);
        Assert.Empty(Heard);
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, MsgDispatcher.EmptyParams);
        Assert.Equal(500f, hero.HP);
    }

    [Fact]
    public void The_last_stand_needs_its_chance_too()
    {
        // The middle number is the chance, so a draw of 30 fails and 29 passes. The answer is the
        // share taken off a hit, 0.5 for 50 %, and 0 means the hit lands in full.
        var hero = WithSkill(PlayerSkillType.JueDi, 50, 30, 50);
        hero.HP = 400f;
        Drawing(30, () => Assert.Equal(0f, SkillOf(hero, PlayerSkillType.JueDi).JuediReduce()));
        Drawing(29, () => Assert.Equal(0.5f, SkillOf(hero, PlayerSkillType.JueDi).JuediReduce()));
        hero.HP = 500f; // not below half
        Drawing(0, () => Assert.Equal(0f, SkillOf(hero, PlayerSkillType.JueDi).JuediReduce()));
    }

    [Theory]
    [InlineData(PlayerSkillType.InitialBulletCount)]
    [InlineData(PlayerSkillType.AddBulletNum)]
    [InlineData(PlayerSkillType.ReduceWeaponAttackTime)]
    [InlineData(PlayerSkillType.GoldHunter)]
    [InlineData(PlayerSkillType.RogueMoney)]
    [InlineData(PlayerSkillType.Prepared)]
    [InlineData(PlayerSkillType.MonsterDrop)]
    public void Kinds_that_are_only_asked_change_nothing_when_made(PlayerSkillType type)
    {
        // The same numbers go to each kind, and the expected values are those of a hero without a
        // bonus. A kind that began to act on creation would show up as a changed field.
        var hero = WithSkill(type, 40, 30, 20, 10);
        Assert.Equal(
            (0f, 1f, 12.2f, 0f, 1000f, 0, 0u),
            (
                hero.DefaultDamage,
                hero.DefaultDamageCoefficien,
                hero.Speed,
                hero.Armor,
                hero.MaxHp,
                hero.GrenadeNum,
                hero.InspirationChance
            )
        );
        Assert.All(hero.WeaponDamageCoefficientsByType, f => Assert.Equal(1f, f));
        // These two hand back their first number as it is, 40, not turned into a fraction.
        if (type is PlayerSkillType.Prepared or PlayerSkillType.MonsterDrop)
            Assert.Equal(
                40u,
                type == PlayerSkillType.Prepared
                    ? SkillOf(hero, type).GetValue()
                    : SkillOf(hero, type).GetMonsterDrop()
            );
    }

    [Fact]
    public void The_best_shooter_marks_the_first_crossbow_shots_critical()
    {
        var hero = WithSkill(PlayerSkillType.BestShooter, 3);
        var shooter = SkillOf(hero, PlayerSkillType.BestShooter);
        var rifle = hero.CurWeapon;
        // Type 5 is a crossbow. The gun is put straight into CurWeapon, so it needs no table row,
        // only the type that the skill looks at.
        hero.CurWeapon = new Weapon { WeaponConfig = new() { WeaponType = 5 } };
        // Asking also counts: each call with a crossbow in hand uses up one of the 3 shots, so the
        // fourth answer is no.
        Assert.Equal(
            [true, true, true, false],
            Enumerable.Range(0, 4).Select(_ => shooter.IsCritical())
        );
        hero.CurWeapon = rifle;
        Assert.False(shooter.IsCritical());
    }

    [Fact]
    public void The_crowd_bonus_hears_the_directors_monster_count()
    {
        var hero = WithSkill(PlayerSkillType.Back, 3, 20);
        // The skill is not called here; the director's count has to reach it. 4 is past the limit
        // of 3, and the second change takes the count below it again.
        Director.SetCurMonsterNum(4);
        Assert.Equal(12.2f * 1.2f, hero.Speed, 3);
        Director.SetCurMonsterNum(-2);
        Assert.Equal(12.2f, hero.Speed, 3);
    }

    [Fact]
    public void The_kill_streak_heals_by_its_roguelike_share_in_the_roguelike_mode()
    {
        var hero = WithSkill(PlayerSkillType.KillingMaster, 0, 3, 50, 80);
        // Set after the skill was made, so the share is picked at the heal: 80 instead of the
        // campaign's 50. No time is fed between the two kills, which keeps them inside the 3 s
        // window.
        Director.CurGameMode = GameMode.Rogue;
        hero.HP = 500f;
        var streak = SkillOf(hero, PlayerSkillType.KillingMaster);
        streak.AddKillCount(1);
        streak.AddKillCount(1);
        Assert.Equal(580f, hero.HP);
    }
}

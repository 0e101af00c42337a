/*
 * Checks what weapon skills do to a hero, its two guns and the enemies they strike. Most tests
 * build a skill through a gun's manager with hand-picked values, equip it, send the message it
 * listens for and read the changed number. Others fill the skill and level rows, load the tables
 * and let a new gun build its own skills from them. Timing differs by kind: attribute, threshold
 * and hit skills count only while equipped, whereas the crossbow and pair skills work from the
 * moment they are made. Messages go through the shared dispatcher, so which listeners exist when
 * one is sent decides the outcome.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.WeaponSkill;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

public class WeaponSkillTests : HeroTest
{
    private readonly Player hero;
    private readonly Weapon rifle;

    public WeaponSkillTests()
    {
        hero = MakeHero();
        rifle = hero.FirstWeapon!;
    }

    /// <summary>
    /// Makes a skill for the rifle without equipping it. The order of the values belongs to the
    /// skill: for hit skills the chance comes first, for threshold skills the percent. An id
    /// without a class would come back as null, which the test of ids checks separately.
    /// </summary>
    private Holdout.Game.WeaponSkill.WeaponSkill Give(
        WeaponSkillType type,
        params float[] values
    ) => rifle.WeaponSkillManager!.CreateWeaponSkill(type, hero, rifle, values.ToList())!;

    /// <summary>Draws that answer from a fixed list, for the skills' chance test.</summary>
    private sealed class Draws(params int[] values) : Random
    {
        /// <summary>
        /// Position in the fixed list. It wraps round, so a single value answers any number of
        /// draws.
        /// </summary>
        private int next;

        /// <summary>
        /// The bounds are ignored, so a test can hand out a draw exactly at the edge of a chance.
        /// </summary>
        public override int Next(int minValue, int maxValue) => values[next++ % values.Length];
    }

    /// <summary>
    /// A draw equal to the chance still passes, so a chance of 0 passes on a draw of 0. Only a
    /// negative chance fails there.
    /// </summary>
    [Theory]
    [InlineData(10f, 10, true)]
    [InlineData(10f, 11, false)]
    [InlineData(0f, 0, true)]
    [InlineData(-1f, 0, false)]
    public void A_skill_chance_of_v_passes_draws_up_to_v(float v, int draw, bool passes)
    {
        // The random source is static and shared with other code, so it is put back even when the
        // assertion throws. Otherwise later draws would come from the fixed list.
        var before = Utils.SharedRandom;
        Utils.SharedRandom = new Draws(draw);
        try
        {
            Assert.Equal(passes, Give(WeaponSkillType.OneShot, v).Roll());
        }
        finally
        {
            Utils.SharedRandom = before;
        }
    }

    [Fact]
    public void Every_id_makes_its_class_and_three_ids_share_one()
    {
        foreach (var type in Enum.GetValues<WeaponSkillType>())
        {
            // Four zeros give every skill class enough values to read, whichever number of them it
            // uses.
            var skill = Give(type, 0f, 0f, 0f, 0f);
            Assert.Equal(type, skill.SkillType);
            // Two ids are served by the class named after a third, so their type name differs from
            // the id. The skill still reports the id it was asked for.
            var expected = type
                is WeaponSkillType.DamageEnhanceWithAssaultRifle
                    or WeaponSkillType.DamageEnhanceWithRifle
                ? nameof(DamageEnhanceWithAWP)
                : type.ToString();
            Assert.Equal(expected, skill.GetType().Name);
        }
        // An id that no class serves gives null. It is not stored in the manager either, since a
        // null entry would make the type count below throw.
        Assert.Null(
            rifle.WeaponSkillManager!.CreateWeaponSkill((WeaponSkillType)20045, hero, rifle, [])
        );
        // The loop has made one skill per id, and three ids share one class, so 44 ids leave 42
        // distinct classes. A new id with its own class raises this number.
        Assert.Equal(
            42,
            rifle.WeaponSkillManager.weaponSkills.Select(s => s.GetType()).Distinct().Count()
        );
    }

    /// <summary>
    /// Each row holds the skill, its values, the attribute to read and the reading expected while
    /// equipped. A bonus of 20 percent reads as a factor of 1.2. The magazine row starts from 30
    /// rounds and a value of 5.9, and expects 35, so the fraction is dropped and not rounded up.
    /// </summary>
    public static TheoryData<WeaponSkillType, float[], string, float> Attributes =>
        new()
        {
            { WeaponSkillType.DamageEnhance, [10f], "damage", 10f },
            { WeaponSkillType.CriticalChanceEnhance, [5f], "critical", 5f },
            { WeaponSkillType.BulletReloadEnhance, [0.5f], "reload", -0.5f },
            { WeaponSkillType.BulletRefresh, [0f, 20f], "damage factor", 1.2f },
            { WeaponSkillType.CrossbowExplosionRange, [2f, 10f], "damage factor", 1.1f },
            { WeaponSkillType.CrossbowExplosionDuration, [0.5f, 10f], "damage factor", 1.1f },
            { WeaponSkillType.AWPStrikeNumExtra, [1f, 30f], "damage factor", 1.3f },
            { WeaponSkillType.PickUpBulletMaxEnhance, [3f, 30f], "damage factor", 1.3f },
            { WeaponSkillType.CriticalRangeEnhance, [3f, 30f], "damage factor", 1.3f },
            { WeaponSkillType.BulletNumEnhance, [5.9f, 20f], "damage factor", 1.2f },
            { WeaponSkillType.BulletNumEnhance, [5.9f, 20f], "magazine", 35f },
            { WeaponSkillType.FireRangeEnhance, [4f], "range", 34f },
            { WeaponSkillType.FireRangeEnhance, [4f], "pick sphere", 34f },
            { WeaponSkillType.BeatBackEnhance, [7f], "knock-back", 7f },
        };

    [Theory]
    [MemberData(nameof(Attributes))]
    public void Attribute_skills_hold_their_numbers_while_equipped_and_leave_none(
        WeaponSkillType type,
        float[] values,
        string attribute,
        float inForce
    )
    {
        // Reads the live value anew on each call. The critical reading is the sum of two chances
        // less 5, so an expected 5 means that they add up to 10. A name without an arm of its own,
        // such as the damage factor, reads the hero's damage coefficient.
        float Read() =>
            attribute switch
            {
                "damage" => hero.DefaultDamage,
                "critical" => hero.DefaultHighCriticalChance + hero.DefaultLowCriticalChance - 5f,
                "reload" => hero.ReloadTime,
                "magazine" => rifle.OriginalBulletNum,
                "range" => rifle.FireRange,
                "pick sphere" => hero.RangeGO!.GetComponent<SphereCollider>()!.Radius,
                "knock-back" => rifle.BeatBackRate,
                _ => hero.DefaultDamageCoefficien,
            };
        var unbuffed = Read();
        var skill = Give(type, values);
        // The second round catches a skill that leaves part of its bonus behind, or that can be
        // applied only once.
        for (var i = 0; i < 2; i++)
        {
            skill.Equip();
            Assert.Equal(inForce, Read(), 4);
            skill.UnEquip();
            Assert.Equal(unbuffed, Read(), 4);
        }
    }

    [Theory]
    [InlineData(WeaponSkillType.FullHPReloadEnhance, 500f, true)]
    [InlineData(WeaponSkillType.FullHPReloadEnhance, 499f, false)]
    [InlineData(WeaponSkillType.LastHPReloadEnhance, 500f, true)]
    [InlineData(WeaponSkillType.LastHPReloadEnhance, 501f, false)]
    public void Health_threshold_skills_follow_every_hp_change_while_equipped(
        WeaponSkillType type,
        float hp,
        bool holds
    )
    {
        // 50 is the percent of full health and 0.5 the cut in reload time. With a maximum of 1000
        // the border is 500: the full-health kind holds from there upwards, the low-health kind
        // from there downwards.
        var skill = (HealthThresholdSkill)Give(type, 50f, 0.5f);
        skill.Equip();
        // Equipping judges the present health at once, without waiting for a change message. The
        // hero is unhurt, so only the full-health kind starts out enhanced.
        Assert.Equal(type == WeaponSkillType.FullHPReloadEnhance, skill.Enhanced); // full health now
        MsgDispatcher.SendLogicMsg(null, MsgType.PlayerHpChange, [hp, 1000f, false]);
        Assert.Equal(holds, skill.Enhanced);
        Assert.Equal(holds ? -0.5f : 0f, hero.ReloadTime, 4);
        skill.UnEquip();
        Assert.Equal(0f, hero.ReloadTime, 4);
        // The same message that could switch the skill on is sent again, to show that putting the
        // gun away also ends the listening.
        MsgDispatcher.SendLogicMsg(null, MsgType.PlayerHpChange, [hp, 1000f, false]);
        Assert.False(skill.Enhanced); // not heard while the gun is away
    }

    // Shares such as 30 % of 200 fall just short in single precision when the percent is scaled first.
    [Theory]
    [InlineData(
        WeaponSkillType.LastHPReloadEnhance,
        30f,
        200f,
        new[] { 61f, 60f, 61f },
        new[] { false, true, false }
    )]
    [InlineData(
        WeaponSkillType.LastHPReloadEnhance,
        60f,
        300f,
        new[] { 180f, 181f },
        new[] { true, false }
    )]
    [InlineData(
        WeaponSkillType.FullHPReloadEnhance,
        30f,
        200f,
        new[] { 60f, 59f, 60f },
        new[] { true, false, true }
    )]
    public void At_exactly_the_share_both_kinds_hold(
        WeaponSkillType type,
        float percent,
        float max,
        float[] hps,
        bool[] holds
    )
    {
        var skill = (HealthThresholdSkill)Give(type, percent, 0.5f);
        skill.Equip();
        // One equipped skill receives the whole series, so it has to switch on and off again. 30
        // percent of 200 is 60: the low-health kind is off at 61, on at 60 and off again at 61.
        for (var i = 0; i < hps.Length; i++)
        {
            MsgDispatcher.SendLogicMsg(null, MsgType.PlayerHpChange, [hps[i], max, false]);
            Assert.Equal(holds[i], skill.Enhanced);
        }
        skill.UnEquip();
    }

    [Fact]
    public void Hit_skills_act_only_for_their_own_gun_and_only_while_equipped()
    {
        var zombie = TargetEnemy.At(new Vector3(0, 0, 90));
        // A chance of 99 passes every draw from 0 to 99. The second value is the strength: 7 extra
        // damage for silver, 2 for ice.
        var silver = Give(WeaponSkillType.SilverBullet, 99f, 7f);
        var ice = Give(WeaponSkillType.IceBullet, 99f, 2f);
        var pistol = hero.SecondWeapon!;
        // Sends both triggers for the same gun, hero and enemy, so the gun is the only thing that
        // varies between the calls.
        void Trigger(Weapon gun)
        {
            MsgDispatcher.SendLogicMsg(null, MsgType.TriggerSilverBullet, [gun, hero, zombie]);
            MsgDispatcher.SendLogicMsg(null, MsgType.TriggerIceBullet, [gun, hero, zombie]);
        }

        Trigger(rifle); // not yet equipped
        silver.Equip();
        ice.Equip();
        Trigger(pistol);
        // Covers two refusals at once: the rifle's triggers before the skills were equipped, and
        // the pistol's triggers afterwards.
        Assert.Empty(zombie.Hits);
        Trigger(rifle);
        var extra = Assert.Single(zombie.Hits);
        Assert.Equal((7f, AttackType.ExtraDamage), (extra.Damage, extra.AttackType));
        Assert.Contains("ice 2", ((ReadyEnemies)EnemyReach.Current).Calls);
    }

    [Fact]
    public void The_pair_bonus_is_granted_by_a_later_gun_of_the_named_class()
    {
        // Grants 20 percent once a gun of class 4 announces itself. The rifle's own class is 2 and
        // its coefficient stands at index 1, one below the class number. The skill is never
        // equipped here, so the bonus does not depend on that.
        Give(WeaponSkillType.DamageEnhanceWithAWP, 20f, 4f);
        MsgDispatcher.SendLogicMsg(null, MsgType.InitWeapon, [2u]); // its own class
        MsgDispatcher.SendLogicMsg(null, MsgType.InitWeapon, [3u]); // not the named class
        Assert.Equal(1f, hero.WeaponDamageCoefficientsByType[1], 4);
        // Only now does the named class arrive, and the coefficient goes from 1 to 1.2.
        MsgDispatcher.SendLogicMsg(null, MsgType.InitWeapon, [4u]);
        Assert.Equal(1.2f, hero.WeaponDamageCoefficientsByType[1], 4);
    }

    [Fact]
    public void A_gun_builds_its_slots_at_the_players_levels_and_announces_its_class()
    {
        WeaponSkillRows.Add(
            new()
            {
                Id = 20001,
                Level = 1,
                SkillID = 20001,
                Value = "10",
            }
        );
        WeaponSkillRows.Add(
            new()
            {
                Id = 20003,
                Level = 1,
                SkillID = 20003,
                Value = "4",
            }
        );
        // The 0 in the middle is an empty slot. It yields no skill, and the two real ones keep
        // their order. The rows have to be in place before the tables are loaded and the gun is
        // built.
        RifleLevel.WeaponSkills.AddRange([20001u, 0u, 20003u]);
        LoadTables();
        var announced = new List<object>();
        // Registered after the hero and its guns exist, so the list starts empty and collects only
        // what the guns built below announce.
        MsgDispatcher.RegisterLogicMsg(this, MsgType.InitWeapon, p => announced.Add(p[0]));
        var gun = new Rifle(WeaponName.AssaultRifle2001, 1, 2, hero);
        gun.InitSkill();
        Assert.Equal(
            [typeof(DamageEnhance), typeof(FireRangeEnhance)],
            gun.Skills.Select(s => s!.GetType())
        );
        Assert.Equal([2u], announced);
        Assert.IsType<FireRangeEnhance>(gun.GetWeaponSkill<FireRangeEnhance>());
        gun.OnDestroy();

        // A gun whose row lists no skills is not announced, so a pair skill on the other gun grants nothing.
        var pair = Give(WeaponSkillType.DamageEnhanceWithAWP, 20f, 1f);
        // The pair skill above waits for class 1. Had this pistol announced itself, the list would
        // have a second entry and the rifle's coefficient would have risen to 1.2.
        var plain = new Pistol((WeaponName)PistolId, 1, 2, hero);
        plain.InitSkill();
        Assert.Empty(plain.Skills);
        Assert.Equal([2u], announced);
        Assert.Equal(1f, hero.WeaponDamageCoefficientsByType[1], 4);
        plain.OnDestroy();
        pair.OnDestroy();
    }

    [Fact]
    public void The_magazine_skill_on_the_secondary_gun_grows_the_secondary_magazine()
    {
        var pistol = hero.SecondWeapon!;
        // Built through the pistol's own manager, with the pistol as its gun. That is what directs
        // the 4 rounds to it: 12 becomes 16 while the rifle keeps its 30.
        var skill = pistol.WeaponSkillManager!.CreateWeaponSkill(
            WeaponSkillType.BulletNumEnhance,
            hero,
            pistol,
            [4f, 0f]
        )!;
        skill.Equip();
        Assert.Equal((30, 16), (rifle.OriginalBulletNum, pistol.OriginalBulletNum));
        skill.UnEquip();
        Assert.Equal(12, pistol.OriginalBulletNum);
    }

    [Theory]
    [InlineData(WeaponSkillType.FullFireRangeEnhance, 500f, true)]
    [InlineData(WeaponSkillType.FullFireRangeEnhance, 499f, false)]
    [InlineData(WeaponSkillType.LastFireRangeEnhance, 500f, true)]
    [InlineData(WeaponSkillType.LastFireRangeEnhance, 501f, false)]
    public void Range_threshold_skills_widen_both_guns_while_they_hold(
        WeaponSkillType type,
        float hp,
        bool holds
    )
    {
        var skill = (HealthThresholdSkill)Give(type, 50f, 6f);
        // The skill belongs to the rifle, yet its 6 reaches both guns: 30 becomes 36 and 20
        // becomes 26. When the health message breaks the condition, both are back at their base
        // range.
        skill.Equip();
        MsgDispatcher.SendLogicMsg(null, MsgType.PlayerHpChange, [hp, 1000f, false]);
        Assert.Equal(
            holds ? (36f, 26f) : (30f, 20f),
            (rifle.FireRange, hero.SecondWeapon!.FireRange)
        );
    }

    /// <summary>
    /// Adds a level 1 row for each given buff. Tests call it before the skills are triggered, so
    /// that the buff's settings can be found when an enemy receives it.
    /// </summary>
    private void BuffRows(params BuffType[] types)
    {
        var rows = new BuffAttributeConfigARRAY();
        foreach (var type in types)
            rows.Items.Add(
                new BuffAttributeConfig
                {
                    Id = (uint)type,
                    Level = 1,
                    Gap = 1f,
                    Rps = [1f],
                }
            );
        ConfigManager.Instance.BuffConfigModel.AddConfig(rows);
    }

    [Fact]
    public void Fire_and_shock_skills_give_the_struck_enemy_their_buff_and_the_shock_stuns()
    {
        BuffRows(BuffType.WeaponSkill_FireBuff, BuffType.WeaponSkill_ElectricBuff);
        var zombie = TargetEnemy.At(new Vector3(0, 0, 90));
        // After the chance come the damage and the seconds: 4 damage for 3 seconds here, 6 damage
        // for 2 seconds for the shock.
        Give(WeaponSkillType.FireBullet, 99f, 4f, 3f).Equip();
        Give(WeaponSkillType.ElectricBullet, 99f, 6f, 2f).Equip();
        MsgDispatcher.SendLogicMsg(null, MsgType.TriggerFireBullet, [rifle, hero, zombie]);
        MsgDispatcher.SendLogicMsg(null, MsgType.TriggerElectricBullet, [rifle, hero, zombie]);

        var fire = zombie.GetBuffOfType(BuffType.WeaponSkill_FireBuff)!;
        var shock = zombie.GetBuffOfType(BuffType.WeaponSkill_ElectricBuff)!;
        // The buff lives 0.05 seconds longer than the skill says, so 3 becomes 3.05. The hero is
        // recorded as its source.
        Assert.Equal((4f, 3.05f, (FightUnit?)hero), (fire.Damage, fire.RealLifeTime, fire.Source));
        Assert.Equal((6f, 2.05f), (shock.Damage, shock.RealLifeTime));
        Assert.Contains("stun 2", ((ReadyEnemies)EnemyReach.Current).Calls);
    }

    [Theory]
    [InlineData(
        WeaponSkillType.AOEFireBuff,
        MsgType.TriggerAOEFireBullet,
        BuffType.WeaponSkill_FireBuff_AOE
    )]
    [InlineData(
        WeaponSkillType.AOEPoisonBuff,
        MsgType.TriggerAOEPoisonBullet,
        BuffType.WeaponSkill_PoisonBuff_AOE
    )]
    public void A_bombs_area_skill_gives_its_buff_to_every_living_enemy_in_its_radius(
        WeaponSkillType type,
        MsgType trigger,
        BuffType buff
    )
    {
        BuffRows(buff);
        // Measured from the blast at (0, 0, 90), this enemy is 2 away, the dead one 1 and the last
        // one 9. With a radius of 3, death alone excludes the second and distance alone the third.
        var inside = TargetEnemy.At(new Vector3(2, 0, 90), "Inside");
        var dead = TargetEnemy.At(new Vector3(0, 0, 91), "Dead");
        dead.IsDeath = true;
        var outside = TargetEnemy.At(new Vector3(9, 0, 90), "Outside");
        // The blast message carries a gun and a point but no enemies, so the candidates have to be
        // registered with the director beforehand.
        foreach (var e in new[] { inside, dead, outside })
            Director.AddEnemy(e);
        // The values are the chance, the percent of the gun's damage, the seconds and the radius.
        // 50 percent of the rifle's 20 gives a buff of 10.
        Give(type, 99f, 50f, 4f, 3f).Equip();
        MsgDispatcher.SendLogicMsg(null, trigger, [hero.SecondWeapon!, new Vector3(0, 0, 90)]);
        Assert.Null(inside.GetBuffOfType(buff)); // another gun's bomb
        MsgDispatcher.SendLogicMsg(null, trigger, [rifle, new Vector3(0, 0, 90)]);

        var given = inside.GetBuffOfType(buff)!;
        Assert.Equal((10f, 4.05f), (given.Damage, given.RealLifeTime)); // half the rifle's 20
        Assert.Null(dead.GetBuffOfType(buff));
        Assert.Null(outside.GetBuffOfType(buff));
    }

    [Fact]
    public void Crossbow_skills_change_its_bomb_once_when_made()
    {
        ConfigManager.Instance.WeaponConfigModel.AddConfig(
            new WeaponConfigARRAY
            {
                Items =
                {
                    new WeaponConfig
                    {
                        Id = 5001,
                        WeaponType = 5,
                        GunPosition = "0,0,0;0,0,0;1,1,1",
                    },
                },
            }
        );
        // The crossbow takes its blast range of 4 from ParamA and its blast delay of 2 from
        // ParamB, so both tables need their row before the gun is built.
        ConfigManager.Instance.WeaponLevelConfigModel.AddConfig(
            new WeaponLevelConfigARRAY
            {
                Items =
                {
                    new WeaponLevelConfig
                    {
                        Id = 5001,
                        Level = 1,
                        ParamA = 4f,
                        ParamB = 2f,
                    },
                },
            }
        );
        var bow = new Crossbow(WeaponName.Crossbow5001, 1, 1, hero);
        // Making the skill is enough to shorten the delay. The second value, the damage bonus, is
        // 0 to keep it out of this test.
        var sooner = bow.WeaponSkillManager!.CreateWeaponSkill(
            WeaponSkillType.CrossbowExplosionDuration,
            hero,
            bow,
            [0.5f, 0f]
        )!;
        bow.WeaponSkillManager.CreateWeaponSkill(
            WeaponSkillType.CrossbowExplosionRange,
            hero,
            bow,
            [1.5f, 0f]
        );
        // The delay is 2 less 0.5 and the range 4 plus 1.5, although neither skill has been
        // equipped.
        Assert.Equal((1.5f, 5.5f), (bow.ExplosionDuration, bow.ExplosionRange));
        // A full round of equipping and putting away must neither cut the delay a second time, to
        // 1, nor restore it to 2.
        sooner.Equip();
        sooner.UnEquip();
        Assert.Equal(1.5f, bow.ExplosionDuration); // not undone by putting it away
        bow.OnDestroy();
    }

    [Fact]
    public void The_pair_bonus_on_the_secondary_gun_hears_the_main_gun_built_after_it()
    {
        // The text holds the skill's values, parted by a semicolon: 20 percent, granted by class
        // 2.
        WeaponSkillRows.Add(
            new()
            {
                Id = 20036,
                Level = 1,
                SkillID = 20036,
                Value = "20;2",
            }
        );
        PistolLevel.WeaponSkills.Add(20036);
        RifleLevel.WeaponSkills.Add(20036);
        LoadTables();
        // Guns read their slots while they are built, so the hero from the constructor cannot show
        // these rows. A new one is made after the tables are loaded.
        var paired = MakeHero();
        // The pistol's skill hears the rifle (class 2) built next; the rifle's hears nothing after it.
        Assert.Equal(1.2f, paired.WeaponDamageCoefficientsByType[0], 4);
        Assert.Equal(1f, paired.WeaponDamageCoefficientsByType[1], 4);
    }
}

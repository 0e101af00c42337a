/*
 * Checks how BuffManager creates, ages, ticks, ends and pools buffs on the units that carry them.
 * The constructor loads a small table of buff rows and starts a clock, whose Update steps the
 * buffs. Run calls that Update frame by frame and notes when hits arrive, while the pause test
 * goes through the director's frames instead. Creating a buff attaches it to its carrier's
 * BuffList and to LiveBuffs; ending it removes it from both and marks it IsFree, ready to be
 * handed out again.
 */
using Holdout.Engine;
using Holdout.Game;
using Run.Res;

namespace Holdout.Game.Tests.Battle;

public class BuffTests : BattleTest
{
    private const float Frame = 1f / 60f;
    private BuffManager Buffs => Singleton<BuffManager>.instance!;

    public BuffTests()
    {
        // Rows are keyed by type and level. A duration of 0 means no time limit, and Rps holds one
        // damage entry per kind of carrier: Dummy units take the first, a monster of type 2 the
        // third. With Percent set to 1 the entry is a percentage of the carrier's max HP.
        var rows = new BuffAttributeConfigARRAY();
        rows.Items.Add(Row(BuffType.ElectricBuff, 1, duration: 3f, gap: 1f, [10f, 20f, 30f]));
        rows.Items.Add(Row(BuffType.ElectricBuff, 2, duration: 3f, gap: 1f, [50f, 60f, 70f]));
        rows.Items.Add(Row(BuffType.FireBuff, 1, duration: 0f, gap: 1f, [5f, 5f, 5f], percent: 1));
        rows.Items.Add(Row(BuffType.WeaponSkill_FireBuff, 1, duration: 9f, gap: 0.5f, [1f]));
        var burning = Row(BuffType.BurnBuff, 1, duration: 5f, gap: 1f, [1f]);
        burning.Effect = 42;
        rows.Items.Add(burning);
        ConfigManager.Instance.BuffConfigModel.AddConfig(rows);
        // The clock must exist before Buffs is used, because creating it also creates the
        // BuffManager.
        Singleton<LockstepManager>.CreateInstance();
        Singleton<LockstepManager>.instance!.StartGame();
    }

    private static BuffAttributeConfig Row(
        BuffType type,
        uint level,
        float duration,
        float gap,
        float[] rps,
        uint percent = 0
    ) =>
        new()
        {
            Id = (uint)type,
            Level = level,
            Duration = duration,
            Gap = gap,
            Rps = [.. rps],
            Percent = percent,
        };

    private static Dummy Carrier(float hp = 1000f)
    {
        var unit = Spawn<Dummy>();
        unit.MaxHp = unit.HP = hp;
        return unit;
    }

    /// <summary>Steps the buffs frame by frame, as the clock does; returns the times of the ticks.</summary>
    private List<float> Run(Dummy carrier, float seconds)
    {
        var ticks = new List<float>();
        var t = 0f;
        // Rounding gives a whole number of frames, so 3.04 s becomes 182 of them and a float error
        // can't drop the last one.
        for (var i = 0; i < Math.Round(seconds / Frame); i++)
        {
            t += Frame;
            var before = carrier.Hits.Count;
            Singleton<LockstepManager>.instance!.Update(Frame);
            // Comparing counts around the step records at most one time per frame, even if several
            // buffs hit in it.
            if (carrier.Hits.Count > before)
                ticks.Add(t);
        }
        return ticks;
    }

    /// <summary>
    /// The buff lives 0.05 s beyond its 3 s duration, which leaves room for the tick due at 3 s. At
    /// 182 frames (3.033 s) it is still alive; three more frames reach 3.083 s, past 3.05, and it
    /// is gone without a fourth hit.
    /// </summary>
    [Fact]
    public void A_timed_buff_ticks_at_its_gap_and_ends_just_past_its_duration()
    {
        var carrier = Carrier();
        var source = Carrier();
        var buff = Buffs.CreateBuff(BuffType.ElectricBuff, 1, source, carrier)!;

        var ticks = Run(carrier, 3.04f);
        Assert.Equal(3, ticks.Count);
        Assert.All(
            ticks.Zip([1f, 2f, 3f]),
            p => Assert.InRange(p.First, p.Second, p.Second + 0.05f)
        );
        Assert.All(
            carrier.Hits,
            h =>
                Assert.Equal(
                    (AttackType.Buff, 10f, (FightUnit?)source),
                    (h.AttackType, h.Damage, h.AttackSource)
                )
        );
        Assert.False(buff.IsFree);

        Run(carrier, 0.05f);
        Assert.True(buff.IsFree);
        Assert.Empty(carrier.BuffList);
        Assert.Empty(Buffs.LiveBuffs);
        Assert.Equal(3, carrier.Hits.Count);
    }

    [Fact]
    public void A_clock_not_yet_started_holds_every_buff()
    {
        // The constructor's clock is already started, so it is replaced by one that is not.
        Singleton<LockstepManager>.DestroyInstance();
        Singleton<LockstepManager>.CreateInstance();
        var carrier = Carrier();
        Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, carrier);
        Run(carrier, 5f);
        Assert.Empty(carrier.Hits);

        Singleton<LockstepManager>.instance!.StartGame();
        // The 5 s held back don't count towards the buff's age: it ticks once at 1 s, as a new one
        // would.
        Assert.Single(Run(carrier, 1.04f));
    }

    [Fact]
    public void A_second_buff_of_a_type_restarts_the_first_and_keeps_its_damage()
    {
        var carrier = Carrier();
        var first = Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, carrier)!;
        Run(carrier, 2.5f);
        // The level 2 row would deal 50 a tick. The buff already on the carrier is returned
        // instead with its age set back to 0, and its damage stays at 10.
        var again = Buffs.CreateBuff(BuffType.ElectricBuff, 2, null, carrier);

        Assert.Same(first, again);
        Assert.Equal(0f, first.Duration);
        Assert.Single(carrier.BuffList);
        Assert.Single(Buffs.LiveBuffs);
        Run(carrier, 2.9f); // would have run out at 3.05 without the restart
        Assert.False(first.IsFree);
        Assert.All(carrier.Hits, h => Assert.Equal(10f, h.Damage));
    }

    [Fact]
    public void Other_types_stack_beside_each_other_and_the_first_added_is_found()
    {
        var carrier = Carrier();
        var electric = Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, carrier);
        var fire = Buffs.CreateBuff(BuffType.FireBuff, 3, null, carrier); // falls back to level 1
        Assert.Equal(2, carrier.BuffList.Count);
        Assert.Same(electric, carrier.GetBuffOfType(BuffType.ElectricBuff));
        Assert.Same(fire, carrier.GetBuffOfType(BuffType.FireBuff));
        // A type that isn't on the carrier gives null, not an exception.
        Assert.Null(carrier.GetBuffOfType(BuffType.PoisonBuff));
    }

    [Fact]
    public void Damage_comes_from_the_monster_types_entry_or_a_share_of_max_hp()
    {
        var hero = Carrier();
        var boss = Spawn<Enemy>();
        boss.MaxHp = boss.HP = 2000f;
        boss.MonsterConfig = new MonsterConfig { Type = 2 };

        // The Rps entry decides: the hero gets 10 from the first and the type 2 boss 30 from the
        // third. For the percentage row it is 5% of 2000, which is 100.
        Assert.Equal(10f, Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, hero)!.Damage);
        Assert.Equal(30f, Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, boss)!.Damage);
        var percent = Buffs.CreateBuff(BuffType.FireBuff, 1, null, boss)!;
        boss.MaxHp = 4000f; // fixed when applied
        Assert.Equal(100f, percent.Damage);
        // Damage and lifetime passed by the caller replace the row's 1 and 9 s. The 0.05 s margin
        // is added to a passed lifetime too, so 2 becomes 2.05.
        var explicitForm = Buffs.CreateBuff(BuffType.WeaponSkill_FireBuff, 1, null, hero, 7f, 2f)!;
        Assert.Equal((7f, 2.05f), (explicitForm.Damage, explicitForm.RealLifeTime));
    }

    [Fact]
    public void Without_a_time_limit_a_buff_lasts_until_its_carrier_dies_and_then_ends_without_a_tick()
    {
        var carrier = Carrier();
        var fire = Buffs.CreateBuff(BuffType.FireBuff, 1, null, carrier)!;
        // A passed lifetime of 0 also means no limit, although the row itself has 9 s; the buff is
        // still alive after 20 s.
        var skill = Buffs.CreateBuff(BuffType.WeaponSkill_FireBuff, 1, null, carrier, 1f, 0f)!;
        Run(carrier, 20f);
        Assert.False(fire.IsFree || skill.IsFree);
        var hits = carrier.Hits.Count;

        // Death is noticed at the buff's next step, which is why one more frame is run before the
        // checks.
        carrier.IsDeath = true;
        Run(carrier, Frame);
        Assert.True(fire.IsFree && skill.IsFree);
        Assert.Equal(hits, carrier.Hits.Count);
        Assert.Empty(carrier.BuffList);
    }

    /// <summary>A unit that runs a hook on every hit it takes.</summary>
    private sealed class Relay : FightUnit
    {
        public Action? OnTick;

        public override bool OnHit(AttackInfo attackInfo)
        {
            OnTick?.Invoke();
            return true;
        }
    }

    /// <summary>
    /// Both hooks change state while the manager is in the middle of stepping its buffs: one kills
    /// its carrier, the other adds a new buff. Neither may make the step skip or repeat a buff.
    /// </summary>
    [Fact]
    public void A_tick_may_kill_its_carrier_or_start_a_buff_and_the_step_goes_on()
    {
        var order = new List<FightUnit>();
        var older = Spawn<Relay>();
        var newer = Spawn<Relay>();
        var bystander = Carrier();
        older.OnTick = () =>
        {
            order.Add(older);
            older.IsDeath = true;
        };
        newer.OnTick = () =>
        {
            order.Add(newer);
            Buffs.CreateBuff(BuffType.FireBuff, 1, null, bystander);
        };
        var dying = Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, older)!;
        // Both buffs start at the same moment with the same gap, so they tick in the same Update
        // and only their order tells them apart.
        Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, newer);

        while (order.Count == 0)
            Singleton<LockstepManager>.instance!.Update(Frame);
        Assert.Equal([newer, older], order); // newest first, in one step
        var started = bystander.GetBuffOfType(BuffType.FireBuff)!;
        Assert.Equal(0f, started.Duration); // first stepped in the next frame
        Assert.False(dying.IsFree); // a dead carrier's buff ends at the next step
        // The dying buff, the newer one and the bystander's fire buff are all counted as live
        // until the next step.
        Assert.Equal(3, Buffs.LiveBuffs.Count);

        Singleton<LockstepManager>.instance!.Update(Frame);
        Assert.True(dying.IsFree);
        Assert.Empty(older.BuffList);
        // No further hit arrives in this step: the dead carrier's buff ends without a tick, and
        // the newer one has only just begun its next gap.
        Assert.Equal(2, order.Count);
        Assert.Equal(Frame, started.Duration);
        Assert.Equal(2, Buffs.LiveBuffs.Count);
    }

    /// <summary>
    /// The four refusals have different causes: a dead target, no target, a type without rows, and
    /// level 0, which does not fall back to level 1 as level 3 of the fire buff does.
    /// </summary>
    [Fact]
    public void Missing_rows_and_dead_or_missing_targets_get_nothing_and_the_buff_is_pooled()
    {
        var dead = Carrier();
        dead.IsDeath = true;
        Assert.Null(Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, dead));
        Assert.Null(Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, null));
        Assert.Null(Buffs.CreateBuff(BuffType.PoisonBuff, 1, null, Carrier()));
        Assert.Null(Buffs.CreateBuff(BuffType.ElectricBuff, 0, null, Carrier()));
        Assert.Empty(dead.BuffList);
        Assert.Empty(Buffs.LiveBuffs);
        Assert.Equal(1, Buffs.PooledCount); // one object served every failed attempt
    }

    [Fact]
    public void Removing_a_buff_ends_it_at_once_and_the_pool_hands_it_out_again()
    {
        var carrier = Carrier();
        var buff = Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, carrier)!;
        // Removing a type the carrier doesn't have does nothing.
        Buffs.RemoveBuffFromTarget(BuffType.PoisonBuff, carrier);
        Assert.Single(carrier.BuffList);

        Buffs.RemoveBuffFromTarget(BuffType.ElectricBuff, carrier);
        Assert.True(buff.IsFree);
        Assert.Empty(carrier.BuffList);
        // The pool isn't split by type: the object that was an electric buff comes back as a fire
        // buff on another carrier.
        Assert.Same(buff, Buffs.CreateBuff(BuffType.FireBuff, 1, null, Carrier()));
    }

    [Fact]
    public void A_paused_battle_neither_ages_nor_ticks_its_buffs()
    {
        LevelManager.CreateInstance();
        LevelManager.Instance!.Init();
        // Frames reach the buffs through the director here, and it steps the clock only with
        // InGame set.
        LevelManager.Instance.InGame = true;
        var carrier = Carrier();
        var buff = Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, carrier)!;
        Frames(30);
        var age = buff.Duration;
        Assert.InRange(age, 0.4f, 0.6f);

        MsgDispatcher.SendLogicMsg(null, MsgType.GamePause, null);
        Assert.True(Singleton<LockstepManager>.instance!.IsPause);
        // These 300 frames are 5 s, long enough for several ticks if the pause let time through.
        Frames(300);
        Assert.Equal(age, buff.Duration);
        Assert.Empty(carrier.Hits);

        MsgDispatcher.SendLogicMsg(null, MsgType.GameResume, null);
        // Another second takes the buff from about 0.5 s to 1.5 s of age, past exactly one tick.
        Frames(60);
        Assert.Single(carrier.Hits);
    }

    [Fact]
    public void The_effect_follows_the_carrier_while_the_buff_lives_and_goes_back_when_it_ends()
    {
        var carrier = Carrier();
        // The effect is attached beneath BuffPos, which is how it moves with the carrier.
        carrier.BuffPos = new SceneObject("anchor").Transform;
        var burn = Buffs.CreateBuff(BuffType.BurnBuff, 1, null, carrier)!;
        var shown = carrier.BuffPos.Children.Single().Owner;
        Assert.Equal("effect 42", shown.Name);

        Buffs.RemoveBuffFromTarget(BuffType.BurnBuff, carrier);
        var again = Buffs.CreateBuff(BuffType.ElectricBuff, 1, null, carrier); // the same object, a row without effect
        Buffs.RemoveBuffFromTarget(BuffType.ElectricBuff, carrier);
        Assert.Same(burn, again);
        // The reused object must have let go of effect 42. If it still held it, ending the
        // electric buff would log a second return.
        Assert.Equal(["effect 42", "return effect 42"], Front.Calls);
    }
}

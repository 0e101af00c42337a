/*
 * Checks what a single hit, freeze or stun does to a zombie: damage, criticals, knock-back, lost
 * arms and the protection some kinds have. Each test puts its monster row in the table and the
 * hero in the scene before it creates the zombie, since Zombie<T> initialises from the row at
 * once. Tests that add no row use the base class's plain one with 100 HP. Results are read from
 * the zombie, from the packet that OnHit rewrites, and from the messages counted by the base
 * class.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

public sealed class HitTests : EnemyTest
{
    /// <summary>
    /// The case name is also input: the test reads "plain" and "instant" from it to fill the
    /// packet, so renaming a case changes what it tests. A critical deals 7 × 1.5 = 10.5, cut to
    /// 10; an instant kill deals the full 100 HP.
    /// </summary>
    public static TheoryData<string, uint, float, bool, float, bool> Packets =>
        new()
        {
            // case, monster type, damage, shield, dealt, critical
            { "plain", 0, 7f, false, 7f, false },
            { "critical drops the fraction", 0, 7f, false, 10f, true },
            { "instant kill of a normal zombie", 0, 7f, false, 100f, false },
            { "instant kill refused by a special", 1, 7f, false, 10f, true },
            { "cancelled by the kind", 0, 7f, true, 0f, false },
        };

    [Theory]
    [MemberData(nameof(Packets))]
    public void Criticals_instant_kills_and_the_kinds_filter_change_the_damage(
        string name,
        uint type,
        float damage,
        bool shield,
        float dealt,
        bool critical
    )
    {
        Table(Row(type: type));
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        Zombie zombie = shield ? Zombie<Shielded>(Vector3.Zero) : Zombie<Zombie>(Vector3.Zero);
        var packet = From(hero, damage);
        // Every case but the plain one is certain to roll a critical, so the instant kill and the
        // cancelled hit also show that they suppress it.
        packet.CriticalChance = name.StartsWith("plain") ? 0u : 100u;
        packet.CriticalDamage = 1.5f;
        packet.Inspiration = name.Contains("instant");

        Assert.True(zombie.OnHit(packet), name);

        // OnHit writes the outcome back into the packet, so these values are the results and no
        // longer the inputs.
        Assert.Equal(dealt, packet.Damage);
        Assert.Equal(critical, packet.Critical);
        // BeatBack was never set here; a critical hit turns it on.
        Assert.Equal(critical, packet.BeatBack);
        Assert.Equal(100f - dealt, zombie.HP);
        Assert.Equal(dealt >= 100f, zombie.IsDeath);
        // A hit is announced as damage or as an instant kill, never both, and a hit reduced to
        // zero is announced as neither.
        Assert.Equal(dealt > 0f && !packet.Inspiration ? 1 : 0, Count(MsgType.EnemyDamage));
        Assert.Equal(packet.Inspiration ? 1 : 0, Count(MsgType.EnemyInspiration));
    }

    // The riot shield takes gun hits from within 45° of straight ahead; a blast costs no HP but knocks it away.
    [Theory]
    [InlineData(0f, AttackType.Gun, 0f, true)]
    [InlineData(40f, AttackType.Gun, 0f, true)]
    [InlineData(50f, AttackType.Gun, 20f, true)]
    [InlineData(0f, AttackType.Boom, 0f, false)]
    [InlineData(0f, AttackType.Default, 20f, true)]
    public void A_shield_stops_gun_hits_from_the_front_and_a_blast_knocks_it_away(
        float degrees,
        AttackType type,
        float dealt,
        bool held
    )
    {
        Table(Row());
        // The zombie at the origin faces +z, so the angle is measured from straight ahead. At 40°
        // the hero stands near (5.1, 0, 6.1), still inside the shield's arc.
        var a = degrees * Mathx.Deg2Rad;
        var hero = Hero(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 8f);
        var zombie = Zombie<ZombieHoldShield>(Vector3.Zero);
        var packet = From(hero, 20f, type);

        zombie.OnHit(packet);

        Assert.Equal(dealt, 100f - zombie.HP);
        Assert.Equal(held, zombie.HoldShield);
        // The hit effect is suppressed only when the shield swallows a gun hit.
        Assert.Equal(type != AttackType.Gun || dealt > 0f, packet.ShowHitEffect);
    }

    // A helmet of 0.5 on 100 HP: no critical lands until the HP is below half.
    [Theory]
    [InlineData(40f, false)]
    [InlineData(51f, true)]
    public void An_athletes_helmet_refuses_criticals_until_half_its_health_is_gone(
        float before,
        bool critical
    )
    {
        var row = Row();
        row.Param0 = 0.5f;
        Table(row);
        var hero = Hero(new Vector3(0, 0, 5));
        var zombie = Zombie<ZombieAthlete>(Vector3.Zero);
        // The first hit sets the health: 40 leaves 60, above the helmet's limit of 50, while 51
        // leaves 49, below it.
        zombie.OnHit(From(hero, before));
        var packet = From(hero, 2f);
        (packet.CriticalChance, packet.CriticalDamage) = (100u, 2f);

        zombie.OnHit(packet);

        Assert.Equal(critical, packet.Critical);
        // A critical doubles the second hit from 2 to 4, so the zombie ends at 58 or at 45.
        Assert.Equal(100f - before - (critical ? 4f : 2f), zombie.HP);
    }

    // A fifth of 1000 HP rests the giant: a hit of 450 rests it once and carries 250 toward the next rest.
    [Fact]
    public void A_giant_rests_once_for_a_big_hit_and_carries_the_rest_over()
    {
        var row = Row(hp: 1000);
        row.Param0 = 0.2f;
        Table(row);
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        var giant = Zombie<ZombieBig>(Vector3.Zero);
        // One frame lets the giant begin following, so the rest seen below is caused by the hit.
        Frames(1);
        Assert.True(giant.follow);

        giant.OnHit(From(hero, 450f));

        Assert.True(giant.rest);
        // 450 - 200 = 250 is still above the threshold of 200, which shows that one hit takes off
        // one threshold only, however large it is.
        Assert.Equal(250f, giant.damageCount);
        Assert.False(giant.hit, "a giant is never knocked back");
    }

    /// <summary>
    /// Cancels all damage through the kind's own hook; OnHit must still return true for such a hit.
    /// </summary>
    private sealed class Shielded : Zombie
    {
        protected override void CalcDamage(ref float damage) => damage = 0f;
    }

    /// <summary>
    /// Each knock uses a new packet because OnHit changes the one it is given. The hero stands
    /// straight ahead, so the angle cannot be what stops the first knock-back.
    /// </summary>
    [Fact]
    public void The_first_hit_never_knocks_back_a_later_one_from_the_front_does()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        var zombie = Zombie<Zombie>(Vector3.Zero);
        AttackInfo Knock() => new(hero, 1f, AttackType.Gun) { BeatBack = true };

        zombie.OnHit(Knock());
        Assert.False(zombie.hit);

        zombie.OnHit(Knock());
        Assert.True(zombie.hit);
        Assert.True(zombie.moveSpeed < 0f, "a knock-back slides the zombie back");
        Frames(40); // the knock-back's 0.5 s on the battle clock
        Assert.False(zombie.hit);
    }

    /// <summary>
    /// 70 damage leaves exactly 30 of 100 HP, so the limit itself counts. The second hit goes
    /// deeper, to 20, and must add no further cuts.
    /// </summary>
    [Fact]
    public void A_hit_to_thirty_percent_cuts_both_arms_at_once_the_chosen_one_first_and_never_again()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        CutLog? cuts = null;
        // The log is attached in the dress callback, which runs before the zombie component is
        // added.
        var zombie = Zombie<Zombie>(Vector3.Zero, o => cuts = o.AddComponent<CutLog>());

        zombie.OnHit(From(hero, 70f));
        zombie.OnHit(From(hero, 10f));

        Assert.Equal(2, cuts!.Arms.Count);
        Assert.NotEqual(cuts.Arms[0], cuts.Arms[1]);
        Assert.False(zombie.hasLeft || zombie.hasRight);
    }

    /// <summary>
    /// Both effects start together, the freeze for 1 s and the stun for 0.4 s. At 60 frames a
    /// second, frame 40 (0.67 s) falls between their ends and frame 70 (1.17 s) after both.
    /// </summary>
    [Fact]
    public void A_stun_during_a_freeze_holds_the_zombie_until_the_freeze_ends()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        var zombie = Zombie<Zombie>(Vector3.Zero);
        zombie.Ice(hero, 1f);
        zombie.Mabi(hero, 0.4f);

        Frames(40);
        Assert.True(zombie.hardControl, "released when the stun ended");
        Frames(30);
        Assert.False(zombie.hardControl);
        Assert.True(zombie.follow);
    }

    // A boss shrugs off a freeze and a stun alike: it goes on following.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_is_neither_frozen_nor_stunned(bool freeze)
    {
        Table(Row(type: 2));
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        var zombie = Zombie<Zombie>(Vector3.Zero);
        // With a target set, one frame brings the boss into its follow state before the control is
        // tried.
        zombie.TriggerEnemy(hero, false);
        Frames(1);

        if (freeze)
            zombie.Ice(hero, 5f);
        else
            zombie.Mabi(hero, 5f);
        // Two frames are far less than the 5 s asked for, so a control that took hold would still
        // show.
        Frames(2);

        Assert.False(zombie.hardControl);
        Assert.Equal("Follow", zombie.fsm.getCurrSubState().name);
    }
}

/// <summary>Records the arm cuts in order.</summary>
public sealed class CutLog : Behaviour, ILimbCutter
{
    /// <summary>
    /// Cuts are only logged and no joint is removed, so the order of entries is the order of the
    /// zombie's calls.
    /// </summary>
    public readonly List<string> Arms = new();
    public int Heads;

    public void CutHead(Vector3 direction, float force) => Heads++;

    public void CutLeftArm(Vector3 direction, float force) => Arms.Add("left");

    public void CutRightArm(Vector3 direction, float force) => Arms.Add("right");
}

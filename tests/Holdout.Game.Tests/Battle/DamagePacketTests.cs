/*
 * Pins down what damage and heal packets hold when new, and how a unit answers when it receives
 * them. The packet tests build AttackInfo and HealInfo directly and read them back. The unit tests
 * spawn a Dummy or an Enemy through the base class, set its health or death mark, and check what
 * its methods return.
 */
using System.Numerics;
using Holdout.Game;

namespace Holdout.Game.Tests.Battle;

public class DamagePacketTests : BattleTest
{
    /// <summary>
    /// The second row leaves the damage out, so it must read 0 while the type is still taken from
    /// the constructor.
    /// </summary>
    public static TheoryData<AttackInfo, float, AttackType, bool> FreshPackets =>
        new()
        {
            { new AttackInfo(), 0f, AttackType.Default, false },
            { new AttackInfo(null, AttackType.Gun), 0f, AttackType.Gun, false },
            { new AttackInfo(null, 35f, AttackType.Boom), 35f, AttackType.Boom, false },
        };

    [Theory]
    [MemberData(nameof(FreshPackets))]
    public void A_fresh_packet_shows_its_hit_and_asks_for_nothing_more(
        AttackInfo packet,
        float damage,
        AttackType type,
        bool flags
    )
    {
        Assert.Equal((damage, type), (packet.Damage, packet.AttackType));
        Assert.Equal(Vector3.Zero, packet.HitNormal);
        Assert.True(packet.ShowHitEffect);
        Assert.Equal((0u, 0f), (packet.CriticalChance, packet.BulletEffectOffset));
        // The three flags are joined with or, so one expected false requires all of them to be
        // off.
        Assert.Equal(flags, packet.Inspiration || packet.Critical || packet.BeatBack);
        Assert.Null(packet.Weapon);
    }

    [Fact]
    public void A_hit_that_dealt_nothing_comes_back_without_its_flags()
    {
        var packet = new AttackInfo(null, 50f, AttackType.Gun)
        {
            BeatBack = true,
            Critical = true,
            Inspiration = true,
        };
        packet.DealtNothing();
        Assert.Equal(
            (0f, false, false, false),
            (packet.Damage, packet.BeatBack, packet.Critical, packet.Inspiration)
        );
    }

    [Theory]
    [InlineData(100f, 100f, true)]
    [InlineData(99.99f, 100f, false)]
    [InlineData(100.01f, 100f, false)] // above the maximum is not full health either
    public void Full_health_is_an_exact_match(float hp, float max, bool healthy)
    {
        // 99.99 against 100 must fail, so the comparison allows no tolerance and no rounding.
        var unit = Spawn<Dummy>();
        unit.HP = hp;
        unit.MaxHp = max;
        Assert.Equal(healthy, unit.IsHealth());
    }

    [Fact]
    public void Heal_packets_carry_their_value_and_default_source()
    {
        Assert.Equal((0f, HealType.Default), (new HealInfo().HealValue, new HealInfo().HealType));
        Assert.Equal(
            (25f, HealType.Default),
            (new HealInfo(25f).HealValue, new HealInfo(25f).HealType)
        );
    }

    [Fact]
    public void Base_operations_answer_that_they_acted()
    {
        var unit = Spawn<Enemy>();
        Assert.True(unit.Attack(unit));
        Assert.True(unit.OnHit(new AttackInfo()));
        Assert.True(unit.Heal(new HealInfo(5f), false));
        // Death is marked before the buff is added, because the empty list checked below depends
        // on that order.
        unit.IsDeath = true;
        unit.AddBuff(new Buff());
        Assert.Empty(unit.BuffList); // a dead unit takes no buffs
    }
}

using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Level;

public class DamageZoneTests : LevelTest
{
    [Fact]
    public void An_interval_event_acts_on_arrival_then_only_once_a_countdown_is_strictly_past_the_interval()
    {
        var acted = new List<string>();
        var results = new List<string>();
        // The result of doEvent picks the follow-up: true for "a" leads to doSuccess, false for
        // "b" to doFailed.
        var zone = new IntervalEvent<string, string>("zone", 0.5f)
        {
            doEvent = (_, t) =>
            {
                acted.Add(t);
                return t == "a";
            },
            doSuccess = (_, t) => results.Add($"{t} hurt"),
            doFailed = (_, t) => results.Add($"{t} missed"),
        };

        Assert.True(zone.AddTarget("a", true));
        Assert.False(zone.AddTarget("a", true));
        zone.FixedUpdate(0.25f);
        // With false the target does not act on arrival and only starts its countdown, so "b"
        // first acts at its third update, at 0.75.
        Assert.True(zone.AddTarget("b", false));
        zone.FixedUpdate(0.25f); // a: exactly 0.5, which is not past it yet
        Assert.Equal(["a"], acted);
        zone.FixedUpdate(0.25f); // a: 0.75 acts and restarts; b: exactly 0.5
        zone.FixedUpdate(0.25f); // b: 0.75 acts
        Assert.Equal(["a", "a", "b"], acted);
        Assert.Equal(["a hurt", "a hurt", "b missed"], results);

        Assert.True(zone.RemoveTarget("a"));
        Assert.False(zone.RemoveTarget("a"));
        // Removal drops the countdown as well, so the same target counts as new and acts at once.
        Assert.True(zone.AddTarget("a", true));
        Assert.Equal(["a", "a", "b", "a"], acted);
    }

    [Fact]
    public void A_zone_hurts_for_its_lifetime_of_game_time_and_when_armed_again_keeps_its_first_interval()
    {
        var enemy = TargetEnemy.At(new Vector3(0f, 0f, 40f));
        var zone = HitEmpty.Make(
            enemy.Transform.Position,
            1f,
            null,
            0.5f,
            10f,
            2f,
            z => z.hitTag = Constant.EnemyTag
        );
        Run(0.1f);
        Assert.Single(enemy.Hits);
        Assert.Equal((10f, AttackType.InDirect), (enemy.Hits[0].Damage, enemy.Hits[0].AttackType));

        // Two hundred steps with game time stopped must neither use up the zone's 1 second of life
        // nor bring a second hit.
        GameTime.TimeScale = 0f;
        for (var i = 0; i < 200; i++)
            World.Step(Step);
        Assert.True(zone.initEnd);
        Assert.Single(enemy.Hits);
        GameTime.TimeScale = 1f;

        Run(0.5f);
        Assert.Equal(2, enemy.Hits.Count);
        Run(0.5f);
        Assert.False(zone.Owner.ActiveSelf);
        Run(1f);
        Assert.Equal(2, enemy.Hits.Count);

        // Armed again over the same enemy: a hit at once, then at the first interval, not the new one.
        zone.Init(1f, null, 0.2f, 4f);
        Run(0.1f);
        Assert.Equal(3, enemy.Hits.Count);
        // About 0.4 seconds after arming, the new interval of 0.2 would already have hit again.
        // The fourth hit comes only past 0.5, yet with the new damage of 4.
        Run(0.3f);
        Assert.Equal(3, enemy.Hits.Count);
        Run(0.2f);
        Assert.Equal(4, enemy.Hits.Count);
        Assert.Equal(4f, enemy.Hits[^1].Damage);
    }

    [Fact]
    public void A_zone_without_a_fixed_power_hurts_each_unit_by_its_function_in_its_maker_s_name_and_only_its_tag()
    {
        var at = new Vector3(0f, 0f, 40f);
        var small = TargetEnemy.At(at);
        var big = TargetEnemy.At(at + new Vector3(1f, 0f, 0f));
        big.MaxHp = 300f;
        var maker = TargetEnemy.At(at + new Vector3(0f, 0f, 30f));
        HitEmpty.Make(
            at,
            5f,
            maker,
            0.5f,
            0f,
            2f,
            z =>
            {
                z.hitTag = Constant.EnemyTag;
                z.powerFunc = unit => unit.MaxHp * 0.1f;
            }
        );
        HitEmpty.Make(at, 5f, maker, 0.5f, 50f, 2f); // hurts heroes only
        Run(0.1f);
        // A tenth of each unit's own MaxHp is expected, 30 for the one with 300. Single also fails
        // if the 50-damage zone reached an enemy, so this checks both zones.
        Assert.Equal(
            [(10f, true), (30f, true)],
            new[] { small, big }.Select(e =>
                (e.Hits.Single().Damage, ReferenceEquals(e.Hits[0].AttackSource, maker))
            )
        );
        Assert.Empty(maker.Hits);
    }
}

using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>The charging thrower at its range edges and in its charge, against the stand-in hero on real physics.</summary>
public sealed class ChargeTests : EnemyTest
{
    private const uint ChargeRow = 21,
        ThrowRow = 22;

    /// <summary>
    /// Both skills ready after a second of following; a charge of <paramref name="rushRange"/> at 20 units/s
    /// for 2 s hitting for 33, a throw of <paramref name="throwRange"/>. The zombie stands while it follows.
    /// </summary>
    private BruterZombie Brute(float rushRange, float throwRange, Vector3 hero) =>
        Thrower<BruterZombie>(
            new MonsterSkillConfig
            {
                Cd = 1,
                SubParamA = rushRange,
                SubParamB = 20,
                SubParamC = 2,
                SubParamD = 33,
            },
            new MonsterSkillConfig
            {
                Cd = 1,
                SubParamA = throwRange,
                SubParamB = 40,
                SubParamC = 0.4f,
            },
            hero
        );

    /// <summary>A standing thrower of kind <typeparamref name="T"/> with these charge and throw skills, following the hero.</summary>
    private T Thrower<T>(MonsterSkillConfig charge, MonsterSkillConfig toss, Vector3 hero)
        where T : BruterZombie, new()
    {
        (charge.Id, charge.Level, toss.Id, toss.Level) = (ChargeRow, 1, ThrowRow, 1);
        ConfigManager.Instance.MonsterSkillConfigModel.AddConfig(
            new MonsterSkillConfigARRAY { Items = { charge, toss } }
        );
        var row = Row(hp: 10000, type: 1);
        (row.Param0, row.Param1, row.FollowSpeed) = (ChargeRow, ThrowRow, "0");
        Table(row);
        var target = Hero(hero);
        var thrower = Zombie<T>(Vector3.Zero);
        thrower.TriggerEnemy(target, false);
        thrower.Post(EnemySetting.FollowStr, target);
        return thrower;
    }

    public static TheoryData<string, float, float, bool, bool> Edges() =>
        new()
        {
            { "hero at the throw range", 0f, 10f, false, true },
            { "hero just beyond the throw range", 0f, 9.9f, false, false },
            { "hero at the charge range", 10f, 0f, false, false },
            { "hero just inside the charge range", 10.1f, 0f, true, false },
        };

    // The throw reaches the hero at its range; the charge only strictly inside its own.
    [Theory]
    [MemberData(nameof(Edges))]
    public void A_throw_starts_at_its_range_and_a_charge_only_inside_its_own(
        string _,
        float rushRange,
        float throwRange,
        bool charges,
        bool throws
    )
    {
        var brute = Brute(rushRange, throwRange, new Vector3(0, 0, 10));
        bool charged = false,
            threw = false;
        for (var i = 0; i < 90; i++)
        {
            Frames(1);
            charged |= brute.rush;
            threw |= brute.throwSkill;
        }

        Assert.Equal((charges, throws), (charged, threw));
    }

    [Fact]
    public void A_charge_runs_its_time_into_the_hero_with_its_own_power_and_stops_soon_at_a_wall()
    {
        Ground();
        var brute = Brute(12f, 0f, new Vector3(0, 0, 11));
        var hero = (TestHero)PlayerManager.Instance!.PlayerList[0];

        // Into the hero: the charge's damage, and 0.1 s + 2 s + 0.3 s of charging.
        var (start, end) = Charge(brute);
        Assert.Contains(hero.Hits, h => h is { Damage: 33f, AttackType: AttackType.Default });
        Assert.InRange(end - start, 2.3f, 2.5f);

        // Into a wall: it follows again 0.1 s after it strikes it.
        brute.Transform.Position = Vector3.Zero;
        brute.Transform.Forward = Vector3.UnitZ;
        hero.Transform.Position = new Vector3(0, 0, 11);
        Box("Wall", new Vector3(0, 2, 4), new Vector3(8, 4, 1), Constant.WallTag);
        (start, end) = Charge(brute);
        Assert.InRange(end - start, 0.1f, 0.6f);
    }

    /// <summary>A tank thrower that charges rarely and throws at once, its hero 10 ahead.</summary>
    private FireTankZombie TankThrower()
    {
        var fire = Thrower<FireTankZombie>(
            new MonsterSkillConfig { Cd = 1000, SubParamF = 30 },
            new MonsterSkillConfig
            {
                Cd = 1,
                SubParamA = 2,
                SubParamB = 40,
                SubParamC = 3,
                SubParamD = 1,
                SubParamE = 5,
                SubParamF = 3,
            },
            new Vector3(0, 0, 10)
        );
        fire.car = Projectile<BossTank>();
        return fire;
    }

    /// <summary>A thrown-object template: a trigger ball on a kinematic body, as the content's.</summary>
    private static T Projectile<T>()
        where T : EnemyMissile, new()
    {
        var o = Templates.NewTemplate(typeof(T).Name);
        o.AddComponent<SphereCollider>().Radius = 0.6f;
        o.AddComponent<Rigidbody>().IsKinematic = true;
        return o.AddComponent<T>();
    }

    // A lob of 2 s is still in the air when the throw ends 0.55 s after its launch.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_still_flying_when_the_throw_ends_is_taken_away_and_a_tank_flies_on(bool tank)
    {
        Ground();
        BruterZombie thrower;
        if (tank)
        {
            thrower = TankThrower();
        }
        else
        {
            thrower = Brute(0f, 30f, new Vector3(0, 0, 10));
            thrower.flyTime = 2f;
            thrower.car = Projectile<BruterCar>();
        }
        thrower.hand = thrower.Transform;

        EnemyMissile? thrown = null;
        for (var i = 0; i < 60 * 4 && (thrown is null || thrower.throwSkill); i++)
        {
            Frames(1);
            thrown ??= World
                .FindAll<EnemyMissile>()
                .FirstOrDefault(m => m.Host == thrower && m.Transform.Parent is null);
        }

        Assert.NotNull(thrown);
        Assert.False(thrower.throwSkill, "the throw did not end");
        Frames(2);
        Assert.Equal(tank, thrown.Alive() && thrown!.Owner.ActiveSelf && !thrown.isFree);
    }

    // A freeze between lifting the tank and letting it go ends the throw: the next throw lifts a new tank,
    // and none is left behind in the hand.
    [Fact]
    public void A_tank_still_in_the_hand_when_a_freeze_ends_the_throw_does_not_stay_there()
    {
        Ground();
        var fire = TankThrower();
        fire.hand = fire.Transform;
        int Held() => fire.GetComponentsInChildren<BossTank>(true).Count(t => t.Alive());

        var froze = false;
        var launched = 0;
        for (var i = 0; i < 60 * 8 && launched == 0; i++)
        {
            Frames(1);
            if (!froze && fire.missile.Alive())
            {
                Assert.Equal(1, Held());
                fire.Ice(null, 0.2f);
                froze = true;
            }
            launched = World
                .FindAll<BossTank>()
                .Count(t => t.Host == fire && t.Transform.Parent is null && !t.isFree);
        }

        Assert.True(froze, "no tank was lifted");
        Assert.Equal(1, launched);
        Assert.Equal(0, Held());
    }

    /// <summary>Seconds at which the next charge starts and ends.</summary>
    private static (float Start, float End) Charge(BruterZombie brute)
    {
        float start = -1f;
        for (var i = 0; i < 60 * 8; i++)
        {
            Frames(1);
            if (start < 0f && brute.rush)
                start = i / 60f;
            if (start >= 0f && !brute.rush)
                return (start, i / 60f);
        }
        throw new Xunit.Sdk.XunitException("no charge ended");
    }
}

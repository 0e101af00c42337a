using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// The bomb suit and the helmeted bomb carrier, standing still through their fuse (an alert speed of 0) on a
/// row whose blast of 10 reaches 5, lit within 6 of the hero, with a fuse of 1 s.
/// </summary>
public sealed class ExplosionTests : EnemyTest
{
    private readonly List<(MsgType Type, List<object> Params)> _told = new();
    private readonly Listener _listener = new();

    private sealed class Listener : IMsgReceiver;

    public ExplosionTests()
    {
        // Every effect shown is a bare object, so the rings can be looked at.
        BattleFront.Current = new Battle.RecordingFront();
        foreach (var type in new[] { MsgType.InitZombieBionic, MsgType.ZombieBionicBoom })
            MsgDispatcher.RegisterLogicMsg(
                _listener,
                type,
                p => _told.Add((type, new List<object>(p)))
            );
        ConfigManager.Instance.MonsterSkillConfigModel.AddConfig(
            new MonsterSkillConfigARRAY
            {
                Items =
                [
                    new()
                    {
                        Id = 11,
                        Level = 1,
                        SubParamA = 6,
                        SubParamB = 5,
                        SubParamC = 10,
                        SubParamD = 0,
                        SubParamE = 1,
                        SubParamF = 3,
                    },
                ],
            }
        );
        var row = Row(hp: 1000);
        (row.Param0, row.FollowSpeed, row.ClawRange) = (11, "0", 0);
        Table(row);
    }

    public override void Dispose()
    {
        BattleFront.Reset();
        base.Dispose();
    }

    private Zombie Lit(string kind, Vector3 heroAt, out TestHero hero)
    {
        Ground();
        hero = Hero(heroAt);
        hero.GetComponent<Rigidbody>()!.IsKinematic = true;
        Zombie zombie =
            kind == nameof(ZombieHelmetExploder)
                ? Zombie<ZombieHelmetExploder>(Vector3.Zero)
                : Zombie<ZombieBionic>(Vector3.Zero);
        zombie.TriggerEnemy(hero, false);
        zombie.Post(EnemySetting.FollowStr, hero);
        return zombie;
    }

    private List<bool> Booms(Zombie zombie) =>
        _told
            .Where(t => t.Type == MsgType.ZombieBionicBoom && ReferenceEquals(t.Params[1], zombie))
            .Select(t => (bool)t.Params[0])
            .ToList();

    [Theory]
    [InlineData(nameof(ZombieBionic))]
    [InlineData(nameof(ZombieHelmetExploder))]
    public void A_lit_bomb_warns_with_a_ring_at_its_feet_blows_up_and_dies_by_its_own_blast(
        string kind
    )
    {
        var zombie = (ZombieBionic)Lit(kind, new Vector3(0, 0, 3), out var hero);
        Frames(10);

        // Lit: a ring the size of the blast round its feet, following them.
        var ring = zombie.alertPs1;
        Assert.NotNull(ring);
        Assert.Equal(new Vector3(1.1f, 1f, 1.1f), ring!.Transform.LocalScale);
        Assert.True(
            Vector3.Distance(zombie.Transform.Position, ring.Transform.Position) < 1e-4f,
            $"the ring lies at {ring.Transform.Position}, the feet at {zombie.Transform.Position}"
        );
        // A helmet swallows a shot during the fuse; a bomb suit without one dies of it, so it is not shot.
        if (zombie is ZombieHelmetExploder)
        {
            zombie.OnHit(From(hero, 1e6f, AttackType.Gun));
            Assert.False(zombie.IsDeath, "the helmet let a shot through");
        }

        Frames(60);

        Assert.True(zombie.IsDeath, "no blast");
        var blast = Assert.Single(hero.Hits);
        Assert.Equal((10f, AttackType.InDirect), (blast.Damage, blast.AttackType));
        Assert.Same(zombie, blast.AttackSource);
        Assert.Equal(new[] { true, false }, Booms(zombie));
        Assert.False(ring.ActiveSelf, "the ring outlived the bomb");
        Assert.Equal(0, Count(MsgType.EnemyDeathByPlayer));
        // Only the bomb suit is counted in for the mission that no bomb goes off.
        Assert.Equal(
            kind == nameof(ZombieBionic) ? 1 : 0,
            _told.Count(t => t.Type == MsgType.InitZombieBionic)
        );
    }

    [Fact]
    public void A_bomb_shot_dead_in_its_fuse_tells_only_of_its_death_and_hurts_no_one()
    {
        var zombie = Lit(nameof(ZombieBionic), new Vector3(0, 0, 3), out var hero);
        Frames(10);
        zombie.OnHit(From(hero, 1e6f, AttackType.Gun));
        Frames(90);

        Assert.True(zombie.IsDeath);
        Assert.Empty(hero.Hits);
        Assert.Equal(new[] { false }, Booms(zombie));
        Assert.Equal(1, Count(MsgType.EnemyDeathByPlayer));
    }

    // A hero on a floor above or below, however close, never lights it.
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    [InlineData(-2.1f, false)]
    public void Only_a_hero_within_a_floor_of_it_lights_the_fuse(float height, bool lit)
    {
        var zombie = (ZombieBionic)Lit(nameof(ZombieBionic), new Vector3(0, height, 3), out _);
        Frames(30);

        Assert.Equal(lit, zombie.alertPs1 is not null);
    }
}

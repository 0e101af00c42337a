using System.Globalization;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

/// <summary>What each lobbed projectile leaves where it bursts: its effects and their heights, its sounds, its hits.</summary>
public sealed class BurstTests : EnemyTest
{
    /// <summary>An effect's height, or -1 when it shows on the crate where the projectile burst.</summary>
    private static string Height(float y) =>
        y is > 2.5f and < 4f ? "-1" : MathF.Round(y, 2).ToString(CultureInfo.InvariantCulture);

    private static EnemyMissile Make(string kind, SceneObject o) =>
        kind switch
        {
            nameof(BruterCar) => o.AddComponent<BruterCar>(),
            nameof(Motorbike) => o.AddComponent<Motorbike>(),
            nameof(ZombiePea) => o.AddComponent<ZombiePea>(),
            nameof(BlobberBall) => o.AddComponent<BlobberBall>(),
            nameof(JokerBottle) => o.AddComponent<JokerBottle>(),
            _ => throw new ArgumentException(kind),
        };

    // Dropped on a crate whose top is at 3, with the hero on the ground 3 beside it. A height of -1 stands
    // for "where it burst", on the crate. The ball's puddle hurts 4 a tick every 0.5 s for 5 s; the bottle's
    // fire (set here as its thrower would: 2 s, 0.5 s, 3 a tick, radius 4) likewise until it goes out.
    [Theory]
    [InlineData(nameof(BruterCar), "10020@-1", "sfx_tank_throw_break", "", true, 0, 0, 0f)]
    [InlineData(nameof(Motorbike), "10032@-1", "sfx_newrugger_throw_break", "", true, 0, 0, 0f)]
    [InlineData(nameof(ZombiePea), "10056@-1", "sfx_Zo_PeaShooter_venom", "", false, 0, 0, 0f)]
    [InlineData(
        nameof(BlobberBall),
        "10023@1 10008@1",
        "sfx_venom_loop",
        "sfx_venom_loop",
        true,
        9,
        11,
        4f
    )]
    [InlineData(
        nameof(JokerBottle),
        "10028@0.2 10029@0.2",
        "sfx_joker_bottle_bomb sfx_joker_fire_loop",
        "sfx_joker_fire_loop",
        false,
        4,
        5,
        3f
    )]
    public void A_lobbed_projectile_bursts_into_its_own_effects_sounds_and_fire(
        string kind,
        string effects,
        string sounds,
        string stops,
        bool destroyed,
        int fewestHits,
        int mostHits,
        float tick
    )
    {
        var front = new Battle.RecordingFront();
        var (played, stopped) = (new List<string>(), new List<string>());
        BattleFront.Current = front;
        AudioManager.Service = new Ui.RecordingSounds(played, null, stopped);
        try
        {
            new SceneObject("Audio").AddComponent<AudioManager>();
            Ground();
            Box("Crate", new Vector3(0, 1.5f, 0), new Vector3(2, 3, 2), Constant.GroundTag);
            var hero = Hero(new Vector3(0, 0, 3));
            var zombie = Zombie<Zombie>(new Vector3(0, 0, 40)); // facing away: it never notices the hero
            var o = new SceneObject(kind);
            o.Transform.Position = new Vector3(0, 8, 0);
            o.AddComponent<SphereCollider>().Radius = 0.3f;
            o.AddComponent<Rigidbody>();
            var missile = Make(kind, o);
            if (missile is JokerBottle bottle)
                (bottle.fireDuration, bottle.fireInterval, bottle.fireDamage, bottle.fireRadius) = (
                    2f,
                    0.5f,
                    3f,
                    4f
                );
            missile.Init(zombie, 50f);
            if (missile is BlobberBall ball)
                ball.emptyPower = 4f;
            missile.Move(new Vector3(0, 3, 0), 1f);

            Frames(60 * 7);

            Assert.Equal(
                effects,
                string.Join(" ", front.Effects.Select(e => $"{e.Id}@{Height(e.At.Y)}"))
            );
            Assert.Equal(
                sounds,
                string.Join(" ", played.Where(id => !id.StartsWith("sfx_zombie_")))
            );
            Assert.Equal(stops, string.Join(" ", stopped));
            Assert.Equal(destroyed, !o.Alive());
            Assert.False(o.Alive() && o.ActiveSelf, "it is still about after its burst");
            // Only the fire it leaves hurts: none of them touched the hero on the way down.
            Assert.InRange(hero.Hits.Count, fewestHits, mostHits);
            Assert.All(
                hero.Hits,
                h =>
                    Assert.Equal(
                        (tick, AttackType.InDirect, zombie),
                        (h.Damage, h.AttackType, h.AttackSource)
                    )
            );
        }
        finally
        {
            AudioManager.Service = null;
            BattleFront.Reset();
        }
    }
}

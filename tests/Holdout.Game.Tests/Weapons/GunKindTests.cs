using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Weapons;

/// <summary>
/// What the gun families add to the base gun: how each fans the bullets of a shot (the yaw and pitch each bullet
/// is sent with), and the crossbow's bomb.
/// </summary>
public class GunKindTests : HeroTest
{
    // The world tests run one at a time, so one list serves whichever test is running.
    private static readonly List<(float Yaw, float Pitch)> Sent = new();

    private sealed class RecordingBullet : Bullet
    {
        public override void Move(Vector3 sourcePos, Vector3 targetPos, float angleY, float angleX)
        {
            Sent.Add((angleY, angleX));
            base.Move(sourcePos, targetPos, angleY, angleX);
        }
    }

    private sealed class NoAssets : IHeroAssets;

    /// <summary>Fires one cycle of the gun of <paramref name="type"/> with <paramref name="pellets"/> a shot.</summary>
    private List<(float Yaw, float Pitch)> FireOnce(uint type, uint pellets, uint burst)
    {
        Sent.Clear();
        Rifle.WeaponType = type;
        Rifle.BulletName = "Shot";
        Rifle.TargetNum = pellets;
        Rifle.RepeatingShoot = burst;
        LoadTables();
        var hero = MakeHero();
        hero.targetEnemy = TargetEnemy.At(new Vector3(0, 0, 200));
        var gun = hero.CurWeapon!;
        Ready(gun);
        Assert.True(gun.Fire());
        Run(0.2f + 0.15f * burst + 0.04f);
        return Sent.ToList();
    }

    private void WithBullets(Action test)
    {
        HeroAssets.Current = new OneBullet<RecordingBullet>();
        try
        {
            test();
        }
        finally
        {
            HeroAssets.Current = new NoAssets();
        }
    }

    [Theory]
    [InlineData(1u, new[] { 0f })]
    [InlineData(3u, new[] { -5f, 0f, 5f })]
    [InlineData(4u, new[] { -10f, -5f, 0f, 5f })]
    public void The_base_fan_turns_each_bullet_five_degrees_from_the_middle_one(
        uint pellets,
        float[] yaws
    ) =>
        WithBullets(() =>
        {
            var sent = FireOnce(type: 1, pellets, burst: 1);
            Assert.Equal(yaws, sent.Select(s => s.Yaw));
            Assert.All(sent, s => Assert.Equal(0f, s.Pitch));
        });

    [Fact]
    public void The_assault_rifle_fires_its_first_shot_in_a_tight_fan_and_the_rest_with_a_small_wobble() =>
        WithBullets(() =>
        {
            var sent = FireOnce(type: 2, pellets: 3, burst: 3);
            Assert.Equal(9, sent.Count);
            Assert.Equal([-2f, 0f, 2f], sent.Take(3).Select(s => s.Yaw));
            Assert.All(sent.Skip(3), s => Assert.InRange(s.Yaw, -0.5f, 0.5f));
            Assert.All(sent, s => Assert.Equal(0f, s.Pitch));
        });

    [Fact]
    public void The_shotgun_sends_its_middle_pellet_straight_and_the_outer_ones_twice_as_far_out() =>
        WithBullets(() =>
        {
            var sent = FireOnce(type: 3, pellets: 5, burst: 1);
            Assert.Equal(5, sent.Count);
            Assert.Equal((0f, 0f), sent[2]);
            foreach (var i in new[] { 0, 1, 3, 4 })
            {
                // A whole number from -5 to 4 sideways and up to 3 up or down, times the steps from the middle.
                var step = i - 2;
                var (yaw, pitch) = (sent[i].Yaw / step, sent[i].Pitch / step);
                Assert.Equal(MathF.Round(yaw), yaw);
                Assert.InRange(yaw, -5f, 4f);
                Assert.InRange(pitch, -3f, 3f);
            }
        });

    [Theory]
    [InlineData(0f, "")] // no bomb
    [InlineData(1f, "CrossbowBomb_Fire")]
    [InlineData(2f, "CrossbowBomb_Poison")]
    public void The_crossbow_takes_its_bomb_from_the_gun_row_and_its_blast_from_the_level_row(
        float bombType,
        string bombName
    )
    {
        Rifle.WeaponType = 5;
        Rifle.ParamA = bombType;
        RifleLevel.ParamA = 6f;
        RifleLevel.ParamB = 1.5f;
        LoadTables();
        var bow = Assert.IsType<Crossbow>(MakeHero().CurWeapon);
        Assert.Equal((CrossbowBombType)(int)bombType, bow.CrossbowBombType);
        Assert.Equal(bombName, bow.BombName);
        Assert.Equal((6f, 1.5f), (bow.ExplosionRange, bow.ExplosionDuration));
    }

    [Fact]
    public void A_crossbow_bomb_goes_off_after_its_fuse_and_hurts_all_in_range_for_a_share_of_the_bolt()
    {
        Rifle.WeaponType = 5;
        Rifle.ParamA = 1f;
        RifleLevel.ParamA = 3f;
        RifleLevel.ParamB = 1.5f;
        RifleLevel.ParamC = 0.5f;
        LoadTables();
        var hero = MakeHero();
        var bow = Assert.IsType<Crossbow>(hero.CurWeapon);
        var struck = TargetEnemy.At(new Vector3(0, 0, 10), "Struck");
        var beside = TargetEnemy.At(new Vector3(2.9f, 0, 10), "Beside");
        var outside = TargetEnemy.At(new Vector3(3.1f, 0, 10), "Outside");
        foreach (var enemy in new[] { struck, beside, outside })
            Director.AddEnemy(enemy);
        var areas = new List<(MsgType, object, Vector3)>();
        foreach (var type in new[] { MsgType.TriggerAOEFireBullet, MsgType.TriggerAOEPoisonBullet })
            MsgDispatcher.RegisterLogicMsg(this, type, p => areas.Add((type, p[0], (Vector3)p[1])));
        var bomb = new SceneObject("Bomb").AddComponent<CrossbowBomb>();
        bomb.Transform.SetParent(struck.Transform, keepWorld: false);
        bomb.Init(struck, bow, 40f);
        bomb.Trigger(bow.ExplosionDuration);

        Run(1.4f);
        Assert.Empty(struck.Hits);
        Run(0.2f);
        foreach (var enemy in new[] { struck, beside })
        {
            var hit = Assert.Single(enemy.Hits);
            Assert.Equal(
                (hero, AttackType.Boom, 20f, true, 0u),
                (
                    (Player?)hit.AttackSource,
                    hit.AttackType,
                    hit.Damage,
                    hit.BeatBack,
                    hit.CriticalChance
                )
            );
        }
        Assert.Empty(outside.Hits);
        var at = struck.Transform.Position;
        Assert.Equal(
            [(MsgType.TriggerAOEFireBullet, bow, at), (MsgType.TriggerAOEPoisonBullet, bow, at)],
            areas
        );
    }
}

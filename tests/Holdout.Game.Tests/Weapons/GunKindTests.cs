using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game.Tests.Weapons;

/// <summary>
/// What the gun families add to the base gun: how each fans the bullets of a shot (the yaw and pitch each bullet
/// is sent with), the sniper's piercing bullet, the crossbow's bolt and bomb, and the magazine and reload that
/// every family keeps from the base gun.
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

    // The pistol, the sniper rifle and the crossbow share the base fan; a marksman rifle's single bullet, the
    // middle one of the shotgun's spread, flies straight.
    [Theory]
    [InlineData(1u, 1u, new[] { 0f })]
    [InlineData(1u, 3u, new[] { -5f, 0f, 5f })]
    [InlineData(1u, 4u, new[] { -10f, -5f, 0f, 5f })]
    [InlineData(4u, 3u, new[] { -5f, 0f, 5f })]
    [InlineData(5u, 3u, new[] { -5f, 0f, 5f })]
    [InlineData(3u, 1u, new[] { 0f })]
    public void The_base_fan_turns_each_bullet_five_degrees_from_the_middle_one(
        uint type,
        uint pellets,
        float[] yaws
    ) =>
        WithBullets(() =>
        {
            var sent = FireOnce(type, pellets, burst: 1);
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

    /// <summary>Bolts that carry a <see cref="CrossbowBullet"/> and the fire bomb they leave.</summary>
    private sealed class BowAssets : IHeroAssets
    {
        private readonly SceneObject bolt = Template<CrossbowBullet>("Shot");
        private readonly SceneObject bomb = Template<CrossbowBomb>("CrossbowBomb_Fire");

        private static SceneObject Template<T>(string name)
            where T : Behaviour, new()
        {
            var t = Templates.NewTemplate(name);
            t.AddComponent<T>();
            return t;
        }

        public SceneObject? LoadTemplate(string path) =>
            path switch
            {
                "Prefab/Bullet/Shot" => bolt,
                "Prefab/Bullet/CrossbowBomb/CrossbowBomb_Fire" => bomb,
                _ => null,
            };
    }

    private void WithAssets(IHeroAssets assets, Action test)
    {
        HeroAssets.Current = assets;
        try
        {
            test();
        }
        finally
        {
            HeroAssets.Current = new NoAssets();
        }
    }

    /// <summary>
    /// The rifle rows as a gun of <paramref name="type"/> firing one "Shot" at a time, with a pick sphere too
    /// small for the hero to aim at the test's enemies by itself.
    /// </summary>
    private Player HeroWithGun(uint type)
    {
        Rifle.WeaponType = type;
        Rifle.BulletName = "Shot";
        Rifle.RepeatingShoot = 1;
        RifleLevel.FireRange = 5;
        LoadTables();
        return MakeHero();
    }

    /// <summary>An enemy whose body reaches below the ground, where shots from the hero's feet pass.</summary>
    private static TargetEnemy Standing(float z, string name)
    {
        var enemy = TargetEnemy.At(new Vector3(0, 0, z), name);
        enemy.Owner.GetComponent<CapsuleCollider>()!.Center = Vector3.Zero;
        return enemy;
    }

    [Theory]
    [InlineData(1u, typeof(Pistol))]
    [InlineData(2u, typeof(AssaultRifle))]
    [InlineData(3u, typeof(Rifle))]
    [InlineData(4u, typeof(AWP))]
    [InlineData(5u, typeof(Crossbow))]
    public void Every_family_spends_a_round_a_shot_and_refills_its_magazine_from_the_reserve(
        uint type,
        Type kind
    )
    {
        RifleLevel.BulletNum = 2;
        RifleLevel.ReloadTime = 1f;
        var hero = HeroWithGun(type);
        hero.targetEnemy = TargetEnemy.At(new Vector3(0, 0, 200));
        var gun = hero.CurWeapon!;
        Assert.IsType(kind, gun);
        Ready(gun);
        var reserve = gun.BulletNumMax;
        Assert.True(reserve >= 2, $"a reserve of {reserve}");

        Assert.True(gun.Fire());
        Run(0.76f); // 0.2 s to the shot, 0.5 s to the end of the cycle
        Assert.Equal(1, gun.BulletNum);
        Assert.True(gun.Fire());
        Run(0.3f);
        Assert.True(gun.Reloading);
        Assert.False(gun.Fire());
        Run(1f);
        Assert.False(gun.Reloading);
        Assert.Equal((2, reserve - 2), (gun.BulletNum, gun.BulletNumMax));
    }

    [Theory]
    [InlineData(0f, false, 2)]
    [InlineData(1f, false, 3)]
    [InlineData(1f, true, 1)] // a wall behind the first enemy
    public void A_sniper_shot_pierces_the_level_rows_count_of_enemies_plus_the_skills_and_then_ends(
        float extra,
        bool wall,
        int struck
    ) =>
        WithAssets(
            new OneBullet<AWPBullet>(),
            () =>
            {
                RifleLevel.ParamA = 2f;
                var hero = HeroWithGun(4);
                var gun = Assert.IsType<AWP>(hero.CurWeapon);
                if (extra > 0f)
                    gun.AddSkill(
                        gun.WeaponSkillManager!.CreateWeaponSkill(
                            WeaponSkillType.AWPStrikeNumExtra,
                            hero,
                            gun,
                            [extra, 0f]
                        )
                    );
                var line = Enumerable
                    .Range(0, 4)
                    .Select(i => Standing(10 + 4 * i, $"L{i}"))
                    .ToList();
                if (wall)
                {
                    var block = new SceneObject("Wall") { Tag = Constant.WallTag };
                    block.Transform.Position = new Vector3(0, 0, 12);
                    block.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 1);
                }
                hero.targetEnemy = line[0];
                Run(Step); // colliders join the physics
                Ready(gun);
                Assert.True(gun.Fire());

                // The shot at 0.2 s lands on the first at 10 / 50 s, each next one the hero's distance to it
                // over the speed later: the third at 1.04 s, well before the bullet's 2 s life is out.
                Run(1.3f);
                Assert.Equal(
                    Enumerable.Range(0, 4).Select(i => i < struck ? 1 : 0),
                    line.Select(e => e.Hits.Count)
                );
                Assert.All(
                    line.SelectMany(e => e.Hits),
                    h => Assert.Equal(AttackType.Gun, h.AttackType)
                );
                Assert.All(World.FindAll<AWPBullet>(), b => Assert.False(b.Moving));
            }
        );

    public static TheoryData<string> BoltCases =>
        new("on its target", "target lost", "already dead");

    [Theory]
    [MemberData(nameof(BoltCases))]
    public void A_bolt_sticks_a_bomb_on_the_heros_living_target_that_blasts_after_its_fuse_and_goes_back(
        string how
    ) =>
        WithAssets(
            new BowAssets(),
            () =>
            {
                Rifle.ParamA = 1f; // the fire bomb
                RifleLevel.ParamA = 3f;
                RifleLevel.ParamB = 1f;
                RifleLevel.ParamC = 0.5f;
                var hero = HeroWithGun(5);
                var bow = Assert.IsType<Crossbow>(hero.CurWeapon);
                var target = Standing(10, "Target");
                Director.AddEnemy(target);
                hero.targetEnemy = target;
                Run(Step);
                Ready(bow);
                Assert.True(bow.Fire());
                Run(0.3f); // shot at 0.2 s, the hit lands at 0.4 s
                if (how == "target lost")
                    hero.targetEnemy = null;
                if (how == "already dead")
                    target.IsDeath = true;
                Run(0.2f);

                var stuck = World.FindAll<CrossbowBomb>().Where(b => b.Owner.ActiveSelf).ToList();
                if (how == "already dead")
                {
                    Assert.Empty(target.Hits);
                    Assert.Empty(stuck);
                    return;
                }
                var bolt = Assert.Single(target.Hits);
                Assert.Equal(AttackType.Gun, bolt.AttackType);
                if (how == "target lost")
                {
                    Assert.Empty(stuck);
                    return;
                }
                var bomb = Assert.Single(stuck);
                Assert.Same(target.Transform, bomb.Transform.Parent);
                Run(0.8f);
                Assert.Single(target.Hits);
                Run(0.2f); // the fuse of 1 s from the hit at 0.4 s
                var blast = target.Hits[1];
                Assert.Equal(
                    (AttackType.Boom, bolt.Damage * 0.5f),
                    (blast.AttackType, blast.Damage)
                );
                Run(1f);
                Assert.False(bomb.Owner.ActiveSelf);
                Assert.Same(Pools.Root, bomb.Transform.Parent);
            }
        );
}

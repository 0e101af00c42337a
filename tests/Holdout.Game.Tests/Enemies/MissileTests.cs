using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

public sealed class MissileTests : EnemyTest
{
    /// <summary>Flies straight by its transform and counts its blasts.</summary>
    private sealed class Dart : EnemyMissile
    {
        public int Booms;
        public Vector3 Velocity;

        protected override void Boom() => Booms++;

        public override void Move(Vector3 velocity)
        {
            Velocity = velocity;
            isFree = false;
            lifeTime = 0f;
        }

        protected override void OnUpdate()
        {
            Transform.Position += Velocity * GameTime.DeltaTime;
            base.OnUpdate();
        }
    }

    private Dart Launch(Enemy host, Vector3 at, Vector3 velocity)
    {
        var o = new SceneObject("Dart");
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = 0.3f;
        var dart = o.AddComponent<Dart>();
        dart.Init(host, 12f);
        dart.Move(velocity);
        return dart;
    }

    [Fact]
    public void A_missile_hits_the_hero_once_and_one_that_touches_nothing_is_hidden_after_ten_seconds()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 6));
        var zombie = Zombie<Zombie>(new Vector3(0, 0, 30)); // facing away: it never notices the hero
        var hit = Launch(zombie, new Vector3(0, 2, 0), new Vector3(0, 0, 6));
        var stray = Launch(zombie, new Vector3(0, 2, 0), new Vector3(0, 6, 0));

        Frames(60 * 10 + 5);

        var packet = Assert.Single(hero.Hits);
        Assert.Equal((12f, AttackType.InDirect), (packet.Damage, packet.AttackType));
        Assert.Same(zombie, packet.AttackSource);
        Assert.Equal(1, hit.Booms);
        Assert.Equal(0, stray.Booms);
        Assert.False(stray.Owner.ActiveSelf);
    }

    [Fact]
    public void A_missile_whose_thrower_died_passes_through_the_hero()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 3));
        var zombie = Zombie<Zombie>(new Vector3(0, 0, 30)); // facing away: it never notices the hero
        var dart = Launch(zombie, new Vector3(0, 2, 0), new Vector3(0, 0, 6));
        zombie.IsDeath = true;

        Frames(90);

        Assert.Empty(hero.Hits);
        Assert.Equal(0, dart.Booms);
    }
}

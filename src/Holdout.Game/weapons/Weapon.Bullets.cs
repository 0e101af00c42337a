using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Each shot spawns TargetNum pooled bullets from the first muzzle effect toward the aim point; the kinds
// differ only in the yaw and pitch of each bullet.
public partial class Weapon
{
    private const string BulletFolder = "Prefab/Bullet/";

    /// <summary>Copies a bin keeps idle and makes ahead of need.</summary>
    protected const int BinSize = 12;

    private readonly List<string> usedBins = new();

    // The strike effect is held only by a gun that fires bullets; a gun without them (the flamethrower)
    // must not give back a registration that its neighbours' strikes still use.
    private bool strikeEffectTaken;

    public virtual void InitBulletBin()
    {
        if (WeaponConfig.BulletName.Length == 0)
            return;
        bulletName = WeaponConfig.BulletName;
        bulletRecycleBin = ShareBin(bulletName, BulletFolder + bulletName);
        if (WeaponConfig.BulletExplodeEffect == 0)
            return;
        HeroAssets.Current.AddCommonEffect(WeaponConfig.BulletExplodeEffect);
        strikeEffectTaken = true;
    }

    private void ReleaseStrikeEffect()
    {
        if (!strikeEffectTaken)
            return;
        strikeEffectTaken = false;
        HeroAssets.Current.RemoveCommonEffect(WeaponConfig.BulletExplodeEffect);
    }

    /// <summary>The pool's bin of the template, shared by every gun that fires from it.</summary>
    protected PoolBin? ShareBin(string name, string path)
    {
        var bin = SharedBins.Take(
            name,
            () =>
                HeroAssets.Current.LoadTemplate(path) is { } template
                    ? Pools.CreateBin(template, BinSize, BinSize, cull: true, name: name)
                    : null
        );
        if (bin is not null)
            usedBins.Add(name);
        return bin;
    }

    /// <summary>Gives up this gun's bins; a bin goes only when no other live gun fires from it.</summary>
    protected void ReleaseBins()
    {
        foreach (var name in usedBins)
            SharedBins.GiveBack(name);
        usedBins.Clear();
    }

    public virtual void Bullet()
    {
        var count = (int)WeaponConfig.TargetNum;
        var half = count / 2;
        for (var i = 0; i < count; i++)
        {
            var (yaw, pitch) = Spread(i, half);
            SpawnBullet(yaw, pitch);
        }
    }

    /// <summary>Degrees of yaw and pitch of bullet <paramref name="i"/> of a shot, <paramref name="half"/> being TargetNum / 2.</summary>
    protected virtual (float Yaw, float Pitch) Spread(int i, int half) => ((i - half) * 5f, 0f);

    /// <summary>Takes a bullet from the pool at the muzzle and sends it toward the aim point.</summary>
    protected Bullet? SpawnBullet(float yaw, float pitch)
    {
        var host = Host!;
        var muzzle = View?.MuzzlePosition ?? host.Transform.Position;
        var go = bulletRecycleBin?.Spawn(muzzle, Quaternion.Identity);
        if (go?.GetComponent<Bullet>() is not { } bullet)
            return null;
        bullet.Init(this);
        OnBulletSpawned(bullet);
        if (host.targetEnemy.Alive())
            targetPos = host.targetEnemy!.Transform.Position;
        var start = BulletStart(host.Transform.Position, muzzle);
        bullet.Move(start, targetPos + new Vector3(0f, -0.5f, 0f), yaw, pitch);
        bullet.LiftView(muzzle.Y - start.Y);
        return bullet;
    }

    private static readonly List<RaycastHit> startHits = new();

    /// <summary>
    /// Where a shot's bullets start: below the muzzle, at the height of the shooter's feet at
    /// <paramref name="body"/>. A shooter pressed against a fence or a level's edge holds its muzzle through it;
    /// then the bullets start from the shooter itself, so that they fly at what stands on its own side rather
    /// than into the wall.
    /// </summary>
    public static Vector3 BulletStart(Vector3 body, Vector3 muzzle)
    {
        var start = new Vector3(muzzle.X, body.Y, muzzle.Z);
        var reach = start - body;
        var length = reach.Length();
        if (length < 1e-4f)
            return start;
        Physics.RaycastAll(body, reach / length, startHits, length);
        foreach (var hit in startHits)
            if (Game.Bullet.IsWallLike(hit.Collider.Owner))
                return body;
        return start;
    }

    /// <summary>A kind's extra set-up of each bullet right after its Init.</summary>
    protected virtual void OnBulletSpawned(Bullet bullet) { }

    public void RecycleBullet(SceneObject bullet)
    {
        if (bulletRecycleBin is { } bin && bin.Owns(bullet))
            bin.Despawn(bullet);
        else
            Pools.Despawn(bullet);
    }
}

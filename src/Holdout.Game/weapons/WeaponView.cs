using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The gun model's component: muzzle and shell effects placed in the model, copied from pools at each shot.
/// The first muzzle effect is also where the gun's bullets start.
/// </summary>
public class WeaponView : Behaviour
{
    private const int EffectBinSize = 10;
    private const float EffectLife = 2f;
    private const uint CriticalSplashEffect = 10060;
    private const uint SplashGunId = 2033;

    public ParticleSystem[] FireEffects = [];
    public ParticleSystem? BulletEffect;

    protected Weapon? weapon;
    private readonly List<PoolBin> fireEffectsRecycleBin = new();
    private PoolBin? shellRecycleBin;

    public Vector3? MuzzlePosition =>
        FireEffects.Length > 0 ? FireEffects[0].Transform.Position : null;

    public virtual void Init(Weapon weapon)
    {
        this.weapon = weapon;
        foreach (var effect in FireEffects)
        {
            var bin = BinOf(effect);
            if (!fireEffectsRecycleBin.Contains(bin))
                fireEffectsRecycleBin.Add(bin);
        }
        if (BulletEffect is not null)
            shellRecycleBin = BinOf(BulletEffect);
        AddOtherEffects();
    }

    private static PoolBin BinOf(ParticleSystem effect) =>
        Pools.GetBin(effect.Owner.Name)
        ?? Pools.CreateBin(effect.Owner, EffectBinSize, EffectBinSize, cull: true);

    protected virtual void AddOtherEffects()
    {
        if (weapon?.WeaponConfig.Id == SplashGunId)
            HeroAssets.Current.AddCommonEffect(CriticalSplashEffect);
    }

    public void Show(bool visible) => Owner.SetActive(visible);

    public virtual void Fire()
    {
        foreach (var effect in FireEffects)
            PlayCopy(effect);
        if (BulletEffect is not null)
            PlayCopy(BulletEffect);
    }

    private static void PlayCopy(ParticleSystem placed)
    {
        var t = placed.Transform;
        var copy = Pools.Spawn(placed.Owner.Name, t.Position, t.Rotation);
        if (copy is null)
            return;
        copy.Transform.LocalScale = t.LocalScale;
        copy.GetComponent<ParticleSystem>()?.Play();
        Pools.Despawn(copy, EffectLife);
    }

    protected override void OnDestroyed()
    {
        foreach (var bin in fireEffectsRecycleBin)
            Pools.RemoveBin(bin.Name);
        if (shellRecycleBin is not null)
            Pools.RemoveBin(shellRecycleBin.Name);
    }
}

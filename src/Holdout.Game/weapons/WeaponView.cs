using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The gun model's component: muzzle and shell effects placed in the model, copied from pools at each shot.
/// The first muzzle effect is also where the gun's bullets start. Guns name their muzzle objects alike, so a
/// bin is known by the object's name and the effect it plays, and stays while another gun's view uses it.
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
            var name = BinName(effect);
            if (fireEffectsRecycleBin.Any(b => b.Name == name))
                continue;
            if (TakeBin(effect) is { } bin)
                fireEffectsRecycleBin.Add(bin);
        }
        if (BulletEffect is not null)
            shellRecycleBin = TakeBin(BulletEffect);
        AddOtherEffects();
    }

    private static string BinName(ParticleSystem effect) => $"{effect.Owner.Name}/{effect.Effect}";

    private static PoolBin? TakeBin(ParticleSystem effect)
    {
        var name = BinName(effect);
        return SharedBins.Take(
            name,
            () =>
                Pools.CreateBin(effect.Owner, EffectBinSize, EffectBinSize, cull: true, name: name)
        );
    }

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
        var copy = Pools.Spawn(BinName(placed), t.Position, t.Rotation);
        if (copy is null)
            return;
        copy.Transform.LocalScale = t.LocalScale;
        copy.GetComponent<ParticleSystem>()?.Play();
        Pools.Despawn(copy, EffectLife);
    }

    protected override void OnDestroyed()
    {
        foreach (var bin in fireEffectsRecycleBin)
            SharedBins.GiveBack(bin.Name);
        fireEffectsRecycleBin.Clear();
        if (shellRecycleBin is not null)
            SharedBins.GiveBack(shellRecycleBin.Name);
        shellRecycleBin = null;
    }
}

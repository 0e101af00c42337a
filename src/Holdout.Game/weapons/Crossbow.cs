using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The crossbow: the base spread; its bolts leave a bomb of <see cref="CrossbowBombType"/> that explodes
/// <see cref="ExplosionDuration"/> seconds after the hit within <see cref="ExplosionRange"/>.
/// </summary>
public sealed class Crossbow(WeaponName weaponType, uint level, int initMagazineNum, Player player)
    : Weapon(weaponType, level, initMagazineNum, player)
{
    private const string BombFolder = "Prefab/Bullet/CrossbowBomb/";

    public CrossbowBombType CrossbowBombType { get; private set; }

    public Dictionary<CrossbowBombType, string> CrossbowBombNameDic { get; } = new();

    private PoolBin? bombRecycleBin;

    public string BombName { get; set; } = "";

    /// <summary>Seconds from sticking to exploding.</summary>
    public float ExplosionDuration { get; set; }

    public float ExplosionRange { get; set; }

    public override void Init()
    {
        CrossbowBombType = (CrossbowBombType)(int)WeaponConfig.ParamA;
        ExplosionDuration = WeaponLevelConfig.ParamB;
        ExplosionRange = WeaponLevelConfig.ParamA;
        base.Init();
    }

    public override void InitBulletBin()
    {
        base.InitBulletBin();
        CrossbowBombNameDic[CrossbowBombType.Fire] = "CrossbowBomb_Fire";
        CrossbowBombNameDic[CrossbowBombType.Poison] = "CrossbowBomb_Poison";
        if (CrossbowBombType == CrossbowBombType.None)
            return;
        if (!CrossbowBombNameDic.TryGetValue(CrossbowBombType, out var name))
        {
            Log.Error("CrossbowBombName is NULL");
            return;
        }
        BombName = name;
        bombRecycleBin = ShareBin(name, BombFolder + name);
    }

    /// <summary>Bombs ride on enemies while they stick; back in the bin they sit under the pool's root.</summary>
    public void RecycleBomb(SceneObject bomb)
    {
        if (bombRecycleBin is null)
            return;
        bombRecycleBin.Despawn(bomb);
        bomb.Transform.SetParent(Pools.Root);
    }
}

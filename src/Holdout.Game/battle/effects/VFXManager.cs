using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Hands out pooled effect copies by id. Pools are registered with a reference count for one battle: the
/// director registers the common effects at battle start, weapons and enemies the further ids they use, and
/// everything goes when the battle is left.
/// </summary>
public sealed partial class VFXManager
{
    private static VFXManager? _inst;

    /// <summary>The effects every battle loads, in this order.</summary>
    private static readonly VFX[] CommonEffects =
    [
        VFX.ZombieOnHit,
        VFX.ZombieOnDeath,
        VFX.ZombieHeadshot,
        VFX.Fire,
        VFX.ZombieIS,
        VFX.ZombieISAlert,
        VFX.SplitIS,
        VFX.ZombieHeal,
        VFX.Car_explore,
        VFX.BossMissileAlert,
        VFX.BionicBoomAlert,
        VFX.SplitISTwo,
        VFX.BombExplosion,
        VFX.Jk_Bottle_Boom,
        VFX.JK_Bottle_fire,
        VFX.Fart_Start,
        VFX.Fart_Idle,
        VFX.Motorbike_explore,
        VFX.A_nuclear_bomb_01,
        VFX.Shield_Buff,
        VFX.IceExplosion,
        VFX.BeamupCloudBlue,
        VFX.Poison,
        VFX.Grenade_Alert,
    ];

    private readonly VFXConfigModel _config = ConfigManager.Instance.VFXConfigModel;
    private readonly Dictionary<VFX, string> _typeToTemplateName = new();
    private readonly Dictionary<VFX, PoolBin> _typeToBin = new();
    private readonly Dictionary<VFX, int> _typeReferenceCount = new();

    public static VFXManager Inst => _inst ??= new VFXManager();

    public static void DestroyInstance()
    {
        _inst?.RemoveAllBin();
        _inst = null;
    }

    public void Initialize()
    {
        foreach (var type in CommonEffects)
            AddCommonEffect(type);
    }

    public bool IsRegistered(VFX type) => _typeToTemplateName.ContainsKey(type);

    /// <summary>Registers one id: a second registration only counts; the first makes the pool.</summary>
    public void AddCommonEffect(VFX type)
    {
        if (_typeReferenceCount.ContainsKey(type) && IsRegistered(type))
        {
            _typeReferenceCount[type]++;
            return;
        }
        var row = _config.GetConfig((int)type);
        var template = row is null ? null : Assets.Load<SceneObject>(row.Path);
        if (row is null || template is null)
        {
            Log.Warning($"effect {(int)type} has no row or template; it shows nothing");
            return;
        }
        _typeToTemplateName[type] = template.Name;
        _typeReferenceCount[type] = 1;
        _typeToBin[type] = Pools.CreateBin(template, row.Count, row.Count, cull: true);
    }
}

using System.Numerics;
using Holdout.Engine;
using Run.Res;
using Skill = Holdout.Game.WeaponSkill.WeaponSkill;
using SkillManager = Holdout.Game.WeaponSkill.WeaponSkillManager;

namespace Holdout.Game;

/// <summary>
/// A carried gun: magazine and reserve, the fire gate, the shot cycle run on battle timers whose end messages
/// come back to the gun itself, reloads, pooled bullets, the gun's skills and its model. Kinds change only how
/// a shot's bullets are spread. Every gun hears every gun message and acts on its own.
/// </summary>
public partial class Weapon : IMsgReceiver, IMsgSender
{
    /// <summary>Seconds between the shots of a burst.</summary>
    public const float BurstGap = 0.15f;

    /// <summary>Seconds from drawing a gun until it may fire.</summary>
    public const float EquipDelay = 1.2f;

    private static readonly MsgType[] OwnMessages =
    [
        MsgType.Kill,
        MsgType.ShootEnd,
        MsgType.StopFire,
        MsgType.ReloadBulletEnd,
        MsgType.EquipWeapon,
    ];

    // The one parameter list of every timer and message that names this gun; nobody changes it.
    private readonly List<object> selfParams;

    public WeaponView? View { get; protected set; }

    public SkillManager? WeaponSkillManager { get; private set; }

    public WeaponName weaponName;
    protected int bulletNum;
    protected int bulletNumMax;
    protected int initMagazineNum;
    protected bool shoot;
    protected bool canShoot = true;
    protected float reloadTime;
    protected float shootGap;
    protected float beforeShootGap;
    protected uint repeatingShoot;
    protected int shootCount;
    protected string bulletName = "Bullet";
    protected int killTimeID;
    protected int reloadTimerID;
    protected int equipWeaponTimerID;
    protected Vector3 targetPos;
    protected PoolBin? bulletRecycleBin;
    protected bool equiped;
    protected bool reloading;
    private bool _CheckAll;

    public int ShootGapTimeID;

    /// <summary>Base damage per bullet.</summary>
    public float Damage { get; set; }

    /// <summary>Distance inside which the high critical chance applies.</summary>
    public float CriticalRange { get; set; }

    public uint HighCriticalChance { get; set; }

    public uint LowCriticalChance { get; set; }

    public Vector3[] GunPos { get; private set; } = [];

    public uint level = 1;

    public uint[] BeatBack { get; private set; } = [];

    public List<Skill?> Skills { get; } = new();

    /// <summary>Rounds left in magazine and reserve at or below which a shot calls an ammunition crate.</summary>
    public uint RefreshBulletNum { get; set; }

    /// <summary>Only for tests and tools: a gun bound to no rows and no hero.</summary>
    public Weapon() => selfParams = [this];

    public Weapon(WeaponName weaponType, uint level, int initMagazineNum, Player player)
    {
        selfParams = [this];
        WeaponSkillManager = new SkillManager(player, this);
        foreach (var msg in OwnMessages)
            MsgDispatcher.RegisterLogicMsg(this, msg, HandlerOf(msg));
        weaponName = weaponType;
        this.level = level;
        var tables = ConfigManager.Instance;
        WeaponConfig = tables.WeaponConfigModel.GetConfig((uint)weaponType) ?? new WeaponConfig();
        WeaponLevelConfig =
            tables.WeaponLevelConfigModel.GetConfig((uint)weaponType, level)
            ?? new WeaponLevelConfig();
        Host = player;
        this.initMagazineNum = initMagazineNum;
        Init();
        InitView();
    }

    private VoidDelegate.WithParams HandlerOf(MsgType msg) =>
        msg switch
        {
            MsgType.Kill => Kill,
            MsgType.ShootEnd => ShootEnd,
            MsgType.StopFire => StopFire,
            MsgType.ReloadBulletEnd => ReloadBulletEnd,
            _ => EquipWeapon,
        };

    public WeaponType Type => (WeaponType)WeaponConfig.WeaponType;

    public bool IsSpecialSuperItem() => weaponName == WeaponName.FlameThrower;

    /// <summary>The hero holds this gun in hand (super weapons never are).</summary>
    protected bool IsCurrent => Host is { } h && h.CurWeapon == this;

    private bool IsOwn(List<object> paramList) =>
        paramList.Count > 0 && ReferenceEquals(paramList[0], this);

    public virtual void Init()
    {
        var row = WeaponLevelConfig;
        RefreshBulletNum = row.RefreshBulletNum;
        OriginalBulletNum = (int)row.BulletNum;
        UpdateBulletNum();
        reloadTime = row.ReloadTime;
        shootGap = row.ShootGap;
        beforeShootGap = WeaponConfig.BeforeShootGap;
        repeatingShoot = WeaponConfig.RepeatingShoot;
        BeatBack = WeaponConfig.BeatBacks.ToArray();
        BeatBackRate = WeaponConfig.BeatBackRate;
        Damage = row.Damage;
        CriticalRange = row.CriticalRange / 100f * row.FireRange;
        HighCriticalChance = row.HighCriticalChance;
        LowCriticalChance = row.LowCriticalChance;
        CriticalDamage = row.CriticalDamage + (Host?.StaticCriticalDamage ?? 0f);
        if (row.FireRange != 0)
            SetFireRange(row.FireRange);
        GunPos = ConfigManager.Instance.WeaponConfigModel.GetGunPos(WeaponConfig.Id);
        InitBulletBin();
    }

    /// <summary>Start magazines into magazine and reserve, without messages or reloads.</summary>
    public void UpdateBulletNum()
    {
        var total = OriginalBulletNum * initMagazineNum;
        bulletNum = Math.Min(OriginalBulletNum, total);
        bulletNumMax = Math.Max(0, total - bulletNum);
    }

    /// <summary>Stores the reach; the hero's target-pick sphere follows it while this gun is in hand.</summary>
    public void SetFireRange(float range)
    {
        FireRange = range;
        if (IsCurrent)
            Host!.SetPickRange(range);
    }

    protected static int StartTimer(float seconds, MsgType endMsg, List<object> param) =>
        Singleton<TimerManager>.instance?.RegisterTimer(seconds, endMsg, param) ?? 0;

    protected static void StopTimer(ref int id)
    {
        if (id != 0)
            Singleton<TimerManager>.instance?.UnregisterTimer(id);
        id = 0;
    }

    protected int StartOwnTimer(float seconds, MsgType endMsg) =>
        StartTimer(seconds, endMsg, selfParams);

    protected void SendOwn(MsgType msg) => MsgDispatcher.SendLogicMsg(this, msg, selfParams);
}

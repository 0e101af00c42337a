using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;

namespace Holdout.Game;

/// <summary>
/// Base of every enemy in battle: the stats of one monster row, a state machine with the roots "Active" and
/// "Death", the common hit reaction and the common death. A wave group copies the template and starts the
/// copy with <see cref="Init"/>; until then the frame logic does nothing.
/// </summary>
public partial class Enemy : IMsgReceiver, IMsgSender
{
    /// <summary>Name of the rig joint that anchors hit effects and buffs.</summary>
    public const string HipsJoint = "Hips";

    /// <summary>The enemy a collider belongs to when it carries the enemies' tag; null for any other.</summary>
    public static Enemy? Of(Collider other) =>
        other.CompareTag(Constant.EnemyTag) ? other.GetComponentInParent<Enemy>() : null;

    public string headShootDeathAudioStr = "sfx_zombie_headshoot";
    public const string headshootStr = "sfx_headshoot";
    public const string criticalstr = "sfx_Zombie_Hit_big";

    protected bool initEnd;

    /// <summary>Not 0: a normal zombie uses the female sounds.</summary>
    public int EnemySex;

    public Animator? animator;
    public uint MonsterId = 10001;
    public uint MonsterLevel = 1;
    public FSM fsm = new(false);

    /// <summary>Body-contact damage.</summary>
    public float Power;

    /// <summary>Claw damage.</summary>
    public float ClawPower;

    protected readonly List<ILimbCutter> cutters = new(2);

    /// <summary>1: the left arm is cut first; 0: the right.</summary>
    protected int cutLeft;
    public bool cutOne;
    public bool cutTwo;
    public bool hasLeft = true;
    public bool hasRight = true;

    public EnemyInitState InitState = EnemyInitState.Idle;
    protected NavAgent? agent;

    /// <summary>Distance in units within which the enemy notices the hero.</summary>
    public float searchRange = 100f;

    /// <summary>Half-angle in degrees of the view cone.</summary>
    public float searchAngle = 45f;

    /// <summary>The last damage packet received.</summary>
    public AttackInfo? attackInfo;

    /// <summary>Whether the enemy is on screen; the HUD's off-screen guide reads it. Zombies make theirs when created.</summary>
    public EnemyVisibleOrInvisible? enemyVisibleOrInvisible { get; set; }

    /// <summary>The unit chased or attacked, normally the hero.</summary>
    public FightUnit? targetFight;

    /// <summary>Ring shown while the hero aims at the enemy from beyond its gun's critical range.</summary>
    [NotAuthored]
    public SceneObject? targetedHalo;

    /// <summary>Ring shown instead within the critical range.</summary>
    [NotAuthored]
    public SceneObject? criticalHalo;

    public string cutAudioStr = "sfx_zombie_broken";

    /// <summary>The hero aims at this enemy.</summary>
    public bool isTarget;

    protected readonly List<uint> dropTempLs = new(8);

    /// <summary>The parameter list [this enemy], shared by its messages and its claw timer; nobody changes it.</summary>
    protected List<object> selfParams = null!;

    public Vector3 enemyForward => Transform.Forward;

    public bool InitEnd => initEnd;

    protected override void OnCreate()
    {
        EnemyAnswers.Install();
        selfParams = [this];
        cutLeft = Utils.SharedRandom.Next(0, 2048) % 2;
        animator = GetComponentInChildren<Animator>(true);
        agent = GetComponent<NavAgent>();
        foreach (var c in Owner.GetComponentsInChildren<ILimbCutter>(true))
            cutters.Add(c);
        BuffPos = Transform.FindDeep(HipsJoint) ?? Transform;
        InitRagdoll();
    }

    public virtual void Init(uint monsterId, uint level)
    {
        InitMonsterConfig(monsterId, level);
        InitFSM();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.EnemyFSMMsg, EnemyFSMMsg);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.KillAllEnemies, Kill);
        initEnd = true;
    }

    protected virtual void InitMonsterConfig(uint monsterId, uint level)
    {
        MonsterId = monsterId;
        MonsterLevel = level;
        MonsterConfig = ConfigManager.Instance.MonsterConfigModel.GetConfig(monsterId, level);
        if (MonsterConfig is not { } row)
            return;
        MaxHp = HP = row.Hp;
        Power = row.Power;
        ClawPower = row.ClawPower;
        if (row.InitState <= 1)
            InitState = (EnemyInitState)row.InitState;
        searchRange = row.SearchRange;
        searchAngle = row.SearchAngle;
    }

    protected override void OnUpdate() => EnemyUpdate(GameTime.DeltaTime);

    /// <summary>False while the enemy is dead or not started; kinds run their frame logic only after true.</summary>
    protected virtual bool EnemyUpdate(float deltaTime) => !IsDeath && initEnd;

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.EnemyFSMMsg);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.KillAllEnemies);
    }

    /// <summary>The monster family of the row; a missing row counts as normal.</summary>
    protected uint MonsterType => MonsterConfig?.Type ?? 0;

    protected void PlaySound(string id) =>
        AudioManager.Instance?.PlayAmbienceSound(id, Owner, true, 1f, 0f, 0f, 1f);

    protected void ShowEffect(int id, AttackInfo? packet)
    {
        var normal = packet?.HitNormal.Normalized() ?? Vector3.Zero;
        var rotation = Mathx.FromToRotation(Vector3.UnitY, normal);
        var at = (BuffPos ?? Transform).Position;
        BattleFront.Current.ShowEffect(id, at, rotation, true, true);
    }
}

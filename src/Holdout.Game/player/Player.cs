using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The hero the player steers: its rows, health and armour, guns, items, ultimate gauge and skills. It walks
/// by the joystick, aims at the nearest visible enemy in reach and fires by itself. Set up by
/// <see cref="PlayerManager"/> in a fixed order; its concerns live in the partial files beside this one.
/// </summary>
public partial class Player : IMsgReceiver
{
    public const string ActiveStateStr = "ActiveState";
    public const string MoveStr = "Move";
    public const string InputMagnitudeStr = "InputMagnitude";
    public const string VerticalStr = "Vertical";
    public const string HorizontalStr = "Horizontal";
    public const string CrawlTriggerStr = "CrawlTrigger";
    public const string ClimbTriggerStr = "ClimbTrigger";
    public const string VaultTriggerStr = "VaultTrigger";

    public uint heroId;
    public uint level = 1;

    public PlayerBasicAttribute? Config { get; private set; }

    public PlayerSkill? Skill { get; private set; }

    public PlayerSkill? SupportSkill { get; private set; }

    public PlayerSkill? TeamSkill { get; private set; }

    public WeaponManager? weaponManager;
    public FSM? fsm;

    public PlayerView? View { get; private set; }

    /// <summary>Reference pose; its x scale divides the gun models' scale.</summary>
    public SceneObject? TPose;

    /// <summary>The target-pick sphere; the gun in hand sets its radius to the fire range.</summary>
    public SceneObject? RangeGO;

    public CapsuleCollider? CapsuleCollider;

    public Weapon? SuperWeapon { get; private set; }

    /// <summary>First of the four animator layers of the gun class in hand.</summary>
    public int aniLayerIndex;
    public int CommonLayerIndex = 15;

    /// <summary>Every hit is ignored once the battle has ended.</summary>
    public bool GameEndInvicible;

    /// <summary>Seconds of hit cool-down left.</summary>
    public float onHiting;

    /// <summary>Cap of one hit as a share of MaxHp.</summary>
    public float LimitOnHitDamageCoefficient = 1f;

    // The parameter list of the messages that only name this hero; nobody changes it.
    private List<object>? selfParams;

    /// <summary>False until the set-up has built the state machine: destroying an unset hero is harmless.</summary>
    public bool IsSetUp => fsm is not null;

    /// <summary>In "Idle" or "Move": the hero may aim, fire and walk.</summary>
    public bool InActiveState => fsm?.getCurrSubState().fatherName == ActiveStateStr;

    internal void Send(MsgType msg) => MsgDispatcher.SendLogicMsg(this, msg, selfParams ??= [this]);

    internal void Send(MsgType msg, params object[] args) =>
        MsgDispatcher.SendLogicMsg(this, msg, new List<object>(args));

    /// <summary>Resizes the target-pick sphere to a gun's reach.</summary>
    public void SetPickRange(float range)
    {
        if (RangeGO?.GetComponent<SphereCollider>() is { } sphere)
            sphere.Radius = range;
    }

    public Vector3 curerntDir
    {
        get => Transform.Forward;
        set => Transform.Forward = value;
    }
}

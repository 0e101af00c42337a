using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A non-player character placed in a level; it adds nothing to a fighting unit.</summary>
public sealed class SceneNPC : FightUnit;

/// <summary>Gives a scene character its fixed pose through the animator float "AniIndex".</summary>
public sealed class NPCAniController : Behaviour
{
    public enum NPCAni
    {
        Hostages_little_ugly_03 = 0,
        KID_sayhello = 1,
        KneelingInspecting = 2,
        Terrified = 3,
        Soldier_Idle = 4,
        Fallen_Idle = 5,
    }

    public Animator? Animator;
    public NPCAni AniName;

    protected override void OnStart() => Animator?.SetFloat("AniIndex", (int)AniName);
}

/// <summary>A rescued figure that plays its "Active" animation when the level is won.</summary>
public sealed class Supervivor : Behaviour, IMsgReceiver
{
    public Animator? Ani;

    protected override void OnStart() =>
        MsgDispatcher.RegisterLogicMsg(this, MsgType.Win, _ => Ani?.SetTrigger("Active"));

    protected override void OnDestroyed() => MsgDispatcher.UnregisterLogicMsg(this, MsgType.Win);
}

/// <summary>Jump settings a scene may carry; nothing reads them.</summary>
public sealed class SuperEvade : Behaviour
{
    public float JumpSpeed = 40f;
    public JumpType JumpType;
}

public enum JumpType
{
    Normal = 0,
    HighJump = 1,
}

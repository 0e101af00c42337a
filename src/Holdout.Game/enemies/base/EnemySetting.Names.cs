namespace Holdout.Game;

/// <summary>The state, event and animator names every enemy shares, and the force of its limb cuts.</summary>
public static partial class EnemySetting
{
    /// <summary>Force of the head cut and of the arm cuts of a hit.</summary>
    public const float EnmeyCutBoneForce = 5f;

    /// <summary>Force of the arm cuts of a death that was not critical.</summary>
    public const float DeathArmCutForce = 0.5f;

    public const string ActiveStr = "Active";
    public const string DeathStr = "Death";
    public const string AttackStr = "Attack";
    public const string FreeStr = "Free";
    public const string IdleStr = "Idle";
    public const string PatrolStr = "Patrol";
    public const string FollowStr = "Follow";
    public const string EatStr = "Eat";
    public const string BeatBackStr = "BeatBack";
    public const string HitStr = "Hit";
    public const string RunStr = "Run";
    public const string HardControlStr = "Ice";
    public const string BattleStr = "Battle";
    public const string TauntStr = "taunt";
    public const string TauntEndStr = "tauntEnd";
}

/// <summary>The state a fresh enemy starts in; the value's name is the state's name.</summary>
public enum EnemyInitState
{
    Idle = 0,
    Patrol = 1,
}

using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// A damage-over-time effect on one unit, pooled by <see cref="BuffManager"/>. Every <c>Gap</c> seconds of its
/// row it hands its carrier a <see cref="AttackType.Buff"/> hit; it ends when its life time runs out or its
/// carrier dies or goes.
/// </summary>
public sealed partial class Buff
{
    /// <summary>Seconds past the duration that a timed buff still lives, so that a tick due at its end lands.</summary>
    private const float LifeTimeMargin = 0.05f;

    private float mDuration;
    private float mSecond;
    private FightUnit? mTarget;
    private SceneObject? effect;
    private float lifeTime;

    public bool IsFree { get; set; } = true;

    public BuffCategory Category { get; set; }

    public BuffAttributeConfig? Config { get; private set; }

    public FightUnit? Source { get; private set; }

    public FightUnit? Target => mTarget;

    /// <summary>Seconds since the buff was applied or last restarted.</summary>
    public float Duration
    {
        get => mDuration;
        set => mDuration = value;
    }

    /// <summary>Damage of one tick.</summary>
    public float Damage { get; set; }

    /// <summary>The age at which a timed buff ends.</summary>
    public float RealLifeTime { get; set; }

    /// <summary>Takes the row of the type at the level, or the nearest lower level. False when there is none.</summary>
    public bool Configure(BuffType type, int level)
    {
        Config = ConfigManager.Instance.BuffConfigModel.GetConfig((int)type, level);
        if (Config is null)
            return false;
        Category = (BuffCategory)Config.Type;
        return true;
    }

    /// <summary>Tick damage and life time from the row.</summary>
    public bool Apply(FightUnit? source, FightUnit? target)
    {
        if (!IsLive(target) || Config is null)
            return false;
        var rps = RowDamage(Config, target!);
        var damage = Config.Percent == 1 ? target!.MaxHp * rps / 100f : rps;
        return Attach(source, target!, damage, Config.Duration);
    }

    /// <summary>Tick damage and life time (seconds) from the caller; the row still gives gap, effect and category.</summary>
    public bool Apply(FightUnit? source, FightUnit? target, float damage, float realLifeTime)
    {
        if (!IsLive(target) || Config is null)
            return false;
        return Attach(source, target!, damage, realLifeTime);
    }

    /// <summary>Ends the buff: free, effect returned, out of its carrier's list.</summary>
    public void NoApply()
    {
        IsFree = true;
        if (effect is not null)
        {
            BattleFront.Current.ReturnEffect(effect);
            effect = null;
        }
        if (mTarget.Alive())
            mTarget!.RemoveBuff(this);
    }

    public void Destroy() => NoApply();

    /// <summary>A restart: only the age starts again.</summary>
    public void ResetBuff() => mDuration = 0f;

    private static bool IsLive(FightUnit? target) => target.Alive() && !target!.IsDeath;

    // Entry 0 for the hero and other carriers, the monster type's entry on an enemy.
    private static float RowDamage(BuffAttributeConfig row, FightUnit target)
    {
        var index = target is Enemy enemy ? enemy.MonsterTypeIndex : 0;
        return index < row.Rps.Count ? row.Rps[index] : 0f;
    }

    private bool Attach(FightUnit? source, FightUnit target, float damage, float life)
    {
        Damage = damage;
        mDuration = 0f;
        mSecond = 0f;
        Source = source;
        mTarget = target;
        lifeTime = life;
        RealLifeTime = life + LifeTimeMargin;
        target.AddBuff(this);
        IsFree = false;
        SetEffect();
        return true;
    }

    public void SetEffect()
    {
        effect = null;
        if (Config is null || Config.Effect == 0)
            return;
        var shown = BattleFront.Current.ShowEffect(
            (int)Config.Effect,
            Vector3.Zero,
            Quaternion.Identity,
            autoPlay: true,
            autoReturn: false
        );
        if (shown is null)
            return;
        effect = shown;
        shown.Transform.SetParent(mTarget?.BuffPos, keepWorld: false);
        shown.Transform.LocalScale = Vector3.One;
        shown.Transform.LocalPosition = Vector3.Zero;
    }
}

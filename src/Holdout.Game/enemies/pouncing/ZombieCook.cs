/*
 * Puts a knife throw in place of the claw. Claw sets clawing and starts three timers: the claw's
 * end, the knife's release and its return to the hand. CookThrowKnife hides the hand knife and
 * launches a separate one from the knifeLs pool; CookThrowKnifeEnd restores turning and shows the
 * hand knife again. Both do nothing once clawing is false, so a throw broken off before the
 * release sends out no knife.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Throws knives in a straight line where others claw, from a small pool it keeps.</summary>
public sealed class ZombieCook : Zombie
{
    public CookKnife? knifeTemplate;

    /// <summary>The knife in its hand.</summary>
    public SceneObject? knifeObj;

    [NotAuthored]
    public List<EnemyMissile> knifeLs = new();

    [NotAuthored]
    public float knifeDamage,
        knifeLifeTime,
        knifeSpeed;
    public const string throwStr = "Throw";

    /// <summary>Seconds from the swing's start to the knife's release and to the knife back in hand.</summary>
    private const float ReleaseDelay = 0.9f;
    private const float BackInHandDelay = 1.4f;

    /// <summary>Knives made at the start.</summary>
    private const int StartKnives = 2;

    public override void Init(uint monsterId, uint level)
    {
        VFXManager.Inst.AddCommonEffect(VFX.CookKnifeBlood);
        base.Init(monsterId, level);
        if (MonsterConfig is { } row)
            (knifeDamage, knifeLifeTime, knifeSpeed) = (row.Param0, row.Param1, row.Param2);
        cutOne = cutTwo = true;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CookThrowKnife, CookThrowKnife);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CookThrowKnifeEnd, CookThrowKnifeEnd);
        // Comes after the config row is read, since MakeKnife hands knifeLifeTime and knifeDamage
        // to the knives it makes. knifeSpeed is applied later, at the throw.
        for (var i = 0; i < StartKnives; i++)
            MakeKnife();
    }

    private EnemyMissile? MakeKnife() =>
        AddToPool(knifeTemplate, knifeLs, knifeLifeTime, knifeDamage);

    protected override void Claw()
    {
        // Holds the heading during the swing; CookThrowKnifeEnd puts the configured step back.
        rotateStep = 0f;
        clawing = true;
        Singleton<TimerManager>.instance?.RegisterTimer(
            clawTime,
            MsgType.ZombieClawEnd,
            selfParams
        );
        // Counts from the same moment as the other two timers: the knife leaves at 0.9 seconds and
        // is back in hand at 1.4, so the hand is empty for half a second.
        Singleton<TimerManager>.instance?.RegisterTimer(
            ReleaseDelay,
            MsgType.CookThrowKnife,
            selfParams
        );
        Singleton<TimerManager>.instance?.RegisterTimer(
            BackInHandDelay,
            MsgType.CookThrowKnifeEnd,
            selfParams
        );
        animator?.SetTrigger(throwStr);
    }

    // The last free knife in the pool; a new one only when every knife is in flight.
    private void CookThrowKnife(List<object> paramList)
    {
        if (!Mine(paramList) || !clawing)
            return;
        Hide(knifeObj);
        var knife = knifeLs.FindLast(k => k.Alive() && k.isFree) ?? MakeKnife();
        if (knife is null)
            return;
        // The flying knife starts where the hand knife is, or at the zombie's own position when
        // there is no hand knife.
        var from = (knifeObj?.Transform ?? Transform).Position;
        knife.Transform.Position = from;
        knife.Transform.Rotation = Quaternion.Identity;
        var forward = Transform.Forward;
        // Levels just the knife's pose by dropping Y. The velocity below uses the full forward:
        // (0, 0, 1) at speed 12 gives (0, 0, 12).
        knife.Transform.Forward = new Vector3(forward.X, 0f, forward.Z);
        knife.Owner.SetActive(true);
        if (knife is CookKnife cook && cook.selfRotate is not null)
            cook.selfRotate.Enabled = true;
        knife.Move(forward * knifeSpeed);
        PlaySound("sfx_cook_throw");
    }

    private void CookThrowKnifeEnd(List<object> paramList)
    {
        if (!Mine(paramList) || !clawing)
            return;
        rotateStep = MonsterConfig?.RotateStep ?? rotateStep;
        knifeObj?.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CookThrowKnife);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CookThrowKnifeEnd);
        base.OnDestroyed();
    }
}

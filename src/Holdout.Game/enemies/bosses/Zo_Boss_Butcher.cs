using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A boss with a shield before it and an axe in hand: gun hits from the front ring off the shield, except for
/// the five seconds after each of its long claws; on its own cool-down, while it follows, it throws the axe
/// straight ahead and takes it up again. It never loses an arm and is never knocked back.
/// </summary>
public sealed class Zo_Boss_Butcher : Zombie
{
    /// <summary>The shield: its place sets where a blocked bullet's spark shows.</summary>
    public SceneObject? shiled;
    public string audioStr = "sfx_Bomber_hit_helmet";
    public ButcherAxe? knifeTemplate;

    /// <summary>The axe shown in the hand.</summary>
    public SceneObject? knifeObj;

    [NotAuthored]
    public List<EnemyMissile> knifeLs = new();

    [NotAuthored]
    public float knifeDamage,
        knifeLifeTime,
        knifeSpeed;

    /// <summary>Seconds of following between throws.</summary>
    [NotAuthored]
    public float skillCd;

    /// <summary>Counts up toward the next throw, then down through the throw.</summary>
    [NotAuthored]
    public float skillInterval;

    [NotAuthored]
    public bool skill,
        clawNoShiled,
        skillAlert;

    public const string clawAudioStr = "sfx_Zo_Boss_Butcher_attack";
    public const string throwAbudioStr = "sfx_Zo_Boss_Butcher_throw";
    public const string throwStr = "Throw";
    public const string clawStr = "Claw";
    public const string clawCryStr = "sfx_Zo_Boss_Butcher_attack_123";

    /// <summary>cos 75°: a gun hit from within this of straight ahead strikes the shield.</summary>
    private const float FrontCos = 0.25881907f;

    /// <summary>How far in front of the shield the bullet's spark shows.</summary>
    private const float EffectLead = 0.3f;

    /// <summary>Seconds of following a throw lasts, and its release and re-arming after its start.</summary>
    private const float ThrowSeconds = 3f;
    private const float ReleaseDelay = 1f;

    /// <summary>Share of the way toward the hero the facing turns each frame of the aiming.</summary>
    private const float AimTurn = 0.3f;

    /// <summary>Seconds the shield stays down after a claw starts.</summary>
    private const float ShieldDownSeconds = 5f;

    /// <summary>The claw's three grunts, in seconds after it starts.</summary>
    private static readonly float[] ClawCries = [1f, 2f, 3f];

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is { } row)
        {
            skillCd = row.Cd;
            skillInterval = row.Cd - 2f;
            knifeDamage = MathF.Truncate(row.SubParamA);
            knifeLifeTime = row.SubParamB;
            knifeSpeed = row.SubParamC;
        }
        cutOne = cutTwo = true;
        idleAudioStr = "sfx_Zo_Boss_Butcher_idle";
        headShootDeathAudioStr = "sfx_Zo_Boss_Butcher_dead";
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CookThrowKnife, CookThrowKnife);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CookThrowKnifeEnd, CookThrowKnifeEnd);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ButcherClawShiled, ButcherClawShiled);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.BossButcherClawAuido, BossButcherClawAuido);
        CreateKnife();
        CreateKnife();
        VFXManager.Inst.AddCommonEffect(VFX.CookKnifeBlood);
    }

    public EnemyMissile? CreateKnife() =>
        AddToPool(knifeTemplate, knifeLs, knifeLifeTime, knifeDamage);

    /// <summary>The last free axe of the pool; a new one only when every axe is in flight.</summary>
    public EnemyMissile? GetKnife() =>
        knifeLs.FindLast(k => k.Alive() && k.isFree) ?? CreateKnife();

    // The throw runs on the following clock: it neither counts down nor cools down while the boss is held.
    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (!follow)
            return true;
        if (skill)
        {
            if (skillAlert)
                TurnToTarget(AimTurn);
            skillInterval -= deltaTime;
            if (skillInterval <= 0f)
                skill = false;
            return true;
        }
        skillInterval += deltaTime;
        if (skillInterval >= skillCd && !clawNoShiled)
            StartThrow();
        return true;
    }

    private void StartThrow()
    {
        skill = skillAlert = true;
        skillInterval = ThrowSeconds;
        Timer(ReleaseDelay, MsgType.CookThrowKnife);
        Timer(ThrowSeconds, MsgType.CookThrowKnifeEnd);
        animator?.SetTrigger(throwStr);
    }

    private void Timer(float delay, MsgType type) =>
        Singleton<TimerManager>.instance?.RegisterTimer(delay, type, selfParams);

    // The axe flies along the facing without its rise, not at the hero, and through anything but the hero.
    private void CookThrowKnife(List<object> paramList)
    {
        if (!Mine(paramList) || !skill)
            return;
        skillAlert = false;
        Hide(knifeObj);
        if (GetKnife() is not { } axe)
            return;
        axe.Transform.Position = (knifeObj?.Transform ?? Transform).Position;
        axe.Transform.Rotation = Quaternion.Identity;
        axe.Owner.SetActive(true);
        if (axe is CookKnife { selfRotate: { } spin })
            spin.Enabled = true;
        var facing = Transform.Forward;
        axe.Move(new Vector3(facing.X, 0f, facing.Z) * knifeSpeed);
        PlaySound(throwAbudioStr);
    }

    // The hand takes the axe up again even when the throw's countdown on the frame clock ran out a moment
    // before this message on the battle clock: tested against the throw, the hand would stay empty for good.
    private void CookThrowKnifeEnd(List<object> paramList)
    {
        if (Mine(paramList))
            knifeObj?.SetActive(true);
    }

    private void ButcherClawShiled(List<object> paramList)
    {
        if (Mine(paramList))
            clawNoShiled = false;
    }

    private void BossButcherClawAuido(List<object> paramList)
    {
        if (Mine(paramList))
            PlaySound(clawCryStr);
    }

    protected override bool CanClaw() => !skill && base.CanClaw();

    /// <summary>The long claw: the shield comes down for its length and a while after.</summary>
    protected override void Claw()
    {
        clawNoShiled = true;
        PlaySound(clawAudioStr);
        foreach (var at in ClawCries)
            Timer(at, MsgType.BossButcherClawAuido);
        StartClawTimer();
        Timer(ShieldDownSeconds, MsgType.ButcherClawShiled);
        animator?.SetTrigger(clawStr);
    }

    protected override bool CanBeatBack() => false;

    protected override void CalcDamage(ref float damage)
    {
        if (clawNoShiled || attackInfo is not { } packet || packet.AttackType != AttackType.Gun)
            return;
        if (!FromFront(packet.AttackSource))
            return;
        packet.BulletEffectOffset = ShieldReach() + EffectLead;
        packet.ShowHitEffect = false;
        damage = 0f;
        PlaySound(audioStr);
    }

    // Both directions lose their rise after they are made unit, and are not made unit again.
    private bool FromFront(FightUnit? source)
    {
        if (!source.Alive())
            return false;
        var to = (source!.Transform.Position - Transform.Position).Normalized().Flat();
        return Vector3.Dot(Transform.Forward.Flat(), to) >= FrontCos;
    }

    private float ShieldReach() =>
        shiled is null ? 0f : (shiled.Transform.Position - Transform.Position).Flat().Length();

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CookThrowKnife);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CookThrowKnifeEnd);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ButcherClawShiled);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.BossButcherClawAuido);
        base.OnDestroyed();
    }
}

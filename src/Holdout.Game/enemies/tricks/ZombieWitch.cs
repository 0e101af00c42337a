/*
 * Starts a crying task in Init and keeps it going until the follow state begins or the zombie is
 * destroyed. Following opens with a stare: alert blocks the claws and turns the zombie to its
 * target, until a delayed AlertEnd message releases it to run. A claw sets two timers whose
 * messages switch the trails on and off, and WeaponAttack works out its damage from the target's
 * current HP.
 */
using System.Collections;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// Cries while it waits; when it sees the hero it screams and stares for a moment before it runs, and a
/// touch of its claws drops the hero to the edge of death.
/// </summary>
public sealed class ZombieWitch : Zombie
{
    public SceneObject? eyesPs;
    public ParticleSystem? clawPs1;
    public ParticleSystem? clawPs2;

    [NotAuthored]
    public bool alert;

    [NotAuthored]
    public bool firstAlert = true;
    public const string alertStr = "Alert";
    public const string alertEndStr = "AlertEnd";

    [NotAuthored]
    public int cryId;
    public const string cryAuidoStr = "Zo_s_witch_cry";
    public const string clawStr = "Claw";

    /// <summary>Seconds of the stare, and from a claw's start to its trails on and off.</summary>
    private const float StareSeconds = 1.5f;
    private const float TrailsOn = 0.8f;
    private const float TrailsOff = 1.5f;

    /// <summary>Share of the hero's max HP below which its blow hurts by that share instead.</summary>
    private const float LeastShare = 0.1f;

    public override void Init(uint monsterId, uint level)
    {
        // These two sounds are in place before the base setup runs, while the follow sound and the
        // cut marks come after it so that it cannot overwrite them.
        idleAudioStr = "sfx_witch_idle";
        headShootDeathAudioStr = "sfx_witch_headshoot";
        base.Init(monsterId, level);
        followAudioStr = "sfx_witch_alert";
        cutOne = cutTwo = true;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.OpenWitchPs, OpenWitchPs);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CloseWitchPs, CloseWitchPs);
        TaskManager.CreateInstance();
        cryId = TaskManager.Instance!.CreateTask(PlayAudio(), StopAudio, true);
    }

    private IEnumerator PlayAudio()
    {
        while (true)
        {
            PlaySound(cryAuidoStr);
            // The pause is drawn anew each time, from 6.5 s up to just under 10 s. The loop has no
            // end of its own and runs until StopCrying stops the task.
            yield return new WaitSeconds(6.5f + Utils.SharedRandom.NextSingle() * 3.5f);
        }
    }

    private void StopAudio(bool stopped, FrameTask task) => StopSound(cryAuidoStr);

    private void StopCrying()
    {
        if (cryId != 0)
            TaskManager.Instance?.StopTask(cryId);
        // Forgets the id, so a later call, from another start of following or from OnDestroyed,
        // does not stop the task twice.
        cryId = 0;
    }

    protected override State FollowState()
    {
        var state = new State();
        state.onStart += () =>
        {
            alert = true;
            // The zombie counts as following from here on but stands still, as move stays false
            // until AlertEnd arrives.
            follow = true;
            move = false;
            firstAlert = false;
            StopCrying();
            animator?.SetBool(alertStr, true);
            SendEnemyFSMMsg(StareSeconds, alertEndStr, null);
        };
        state.addAction(
            alertEndStr,
            (State.EvtAction)(
                _ =>
                {
                    alert = false;
                    move = true;
                    animator?.SetBool(alertStr, false);
                    SetFollowTarget(true);
                }
            )
        );
        state.addAction(N.EatStr, _ => StopRunAnd(N.EatStr));
        FollowAddaction(state);
        state.onOver += () => move = follow = false;
        return state;
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (alert)
            TurnToTarget(0.3f);
        return true;
    }

    /// <summary>
    /// Without this check a hero close by could be clawed during the stare.
    /// </summary>
    protected override bool CanClaw() => !alert && base.CanClaw();

    protected override void Claw()
    {
        StartClawTimer();
        // Both timers carry selfParams, by which Mine in the handlers tells this zombie's messages
        // from those of other witches.
        Singleton<TimerManager>.instance?.RegisterTimer(TrailsOn, MsgType.OpenWitchPs, selfParams);
        Singleton<TimerManager>.instance?.RegisterTimer(
            TrailsOff,
            MsgType.CloseWitchPs,
            selfParams
        );
        animator?.SetTrigger(clawStr);
    }

    /// <summary>Its touch leaves the hero 1 HP, or takes a tenth of its max HP when it has less to lose.</summary>
    public override bool WeaponAttack(FightUnit target)
    {
        var (h, m) = (target.HP, target.MaxHp);
        // With a max HP of 1000 the limit is 100. A hero at 500 HP is dealt 499 and one at 101 is
        // dealt 100, both leaving 1; one at 60 has only 59 to lose and is dealt 100, more than it
        // has.
        var dropToOne = h - 1f >= LeastShare * m;
        var damage = dropToOne ? h - 1f : LeastShare * m;
        var counted = target.OnHit(new AttackInfo(this, damage, AttackType.Default));
        // Dying is announced only for a hit that counted and was meant to leave 1 HP, not for the
        // heavier blow.
        if (counted && dropToOne)
            MsgDispatcher.SendLogicMsg(this, MsgType.Dying, new List<object> { target });
        return counted;
    }

    private void OpenWitchPs(List<object> paramList)
    {
        if (Mine(paramList))
            Trails(true);
    }

    private void CloseWitchPs(List<object> paramList)
    {
        if (Mine(paramList))
            Trails(false);
    }

    private void Trails(bool on) => ShowTrails(on, clawPs1, clawPs2);

    protected override void DeathStart()
    {
        // Death between a claw's two timers would otherwise leave the trails showing on the body
        // until the closing message.
        Trails(false);
        Hide(eyesPs);
        base.DeathStart();
    }

    protected override void OnDestroyed()
    {
        // Covers a witch destroyed before it ever followed, whose cry is still running.
        StopCrying();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.OpenWitchPs);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CloseWitchPs);
        base.OnDestroyed();
    }
}

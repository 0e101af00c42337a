using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// The throw: turn to the hero, lift the projectile, hurl it at the hero's spot and mark where it lands.
public partial class BruterZombie
{
    [NotAuthored]
    public int attackRealId,
        attackEndId;

    /// <summary>Where the projectile sits in the hand: position, Euler angles and scale.</summary>
    protected virtual (Vector3 Position, Vector3 Rotation, Vector3 Scale) InHand =>
        (missilePos, missileRotate, missileScale);

    /// <summary>A projectile still in flight at the end of the throw is taken away.</summary>
    protected virtual bool RemoveMissileAtEnd => true;

    protected override void AttackStart()
    {
        throwSkill = throwAlert = true;
        throwSkillInterval = 0f;
        move = false;
        animator?.SetBool(N.AttackStr, true);
        SendEnemyFSMMsg(InHandDelay, throwAlertStr, null);
        attackRealId = AttackTimer(LaunchDelay, MsgType.ZombieAttackReal, targetFight);
        attackEndId = AttackTimer(EndDelay, MsgType.ZombieAttackEnd, targetFight);
    }

    protected override void AttackAddAction(State state)
    {
        state.addAction(throwAlertStr, (State.EvtAction)(_ => TakeInHand()));
        state.addAction(N.FollowStr, FollowWith);
    }

    private void TakeInHand()
    {
        PlaySound(throwAudioStr);
        if (car is not null && hand is not null)
        {
            var copy = SceneObject.Instantiate(car.Owner, null, null, hand);
            var (position, rotation, scale) = InHand;
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = Mathx.Euler(rotation);
            copy.Transform.LocalScale = scale;
            copy.SetActive(true);
            missile = copy.GetComponent<EnemyMissile>();
        }
        throwAlert = false;
    }

    private void ZombieAttackReal(List<object> paramList)
    {
        if (!Mine(paramList) || !throwSkill)
            return;
        var target = TargetOf(paramList);
        if (missile.Alive() && target.Alive())
        {
            missile!.Transform.SetParent(null, keepWorld: true);
            if (missile.GetComponent<SelfRotate>() is { } spin)
            {
                spin.rotateSpeedX = Utils.SharedRandom.Next(100, 360);
                spin.rotateSpeedY = Utils.SharedRandom.Next(100, 360);
                spin.rotateSpeedZ = Utils.SharedRandom.Next(100, 360);
                spin.Enabled = true;
            }
            Arm(missile);
            missile.Init(this, throwDamage);
            missile.Move(target!.Transform.Position + AimLift, flyTime);
            throwAlertObj = Effect(VFX.BossMissileAlert, target.Transform.Position);
            TaskManager.CreateInstance();
            throwId = TaskManager.Instance!.CreateTask(flyTime, HideMarker, true);
            // A projectile left to fly on is no longer this throw's to take away.
            missile = RemoveMissileAtEnd ? missile : null;
        }
        StopSound(throwAudioStr);
    }

    /// <summary>Kinds write their projectile's own values before it is armed.</summary>
    protected virtual void Arm(EnemyMissile thrown) { }

    private void HideMarker(bool stopped, FrameTask task)
    {
        Hide(throwAlertObj);
        throwAlertObj = null;
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (Mine(paramList) && throwSkill)
            Post(N.FollowStr, TargetOf(paramList));
    }

    protected override void AttackOver()
    {
        throwSkillInterval = 0f;
        throwSkill = false;
        if (throwId != 0)
            TaskManager.Instance?.StopTask(throwId);
        throwId = 0;
        // One never let go goes too, whatever the kind: the next throw lifts a new one, and this one
        // would stay in the hand for good.
        if (missile.Alive())
        {
            missile!.Owner.SetActive(false);
            Destroy(missile.Owner);
        }
        missile = null;
        animator?.SetBool(N.AttackStr, false);
    }

    protected override void DeathStart()
    {
        cutOne = cutTwo = false;
        base.DeathStart();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        StopSound(throwAudioStr);
        StopSound(rushAudioStr);
        if (throwId != 0)
            TaskManager.Instance?.StopTask(throwId);
        base.OnDestroyed();
    }
}

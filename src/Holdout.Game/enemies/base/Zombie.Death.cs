using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// Waking up, the idle test, and the zombie's part of the death.
public partial class Zombie
{
    /// <summary>Only an idle zombie wakes, and none while a taunt holds it.</summary>
    public override void TriggerEnemy(FightUnit? unit, bool triggerOther)
    {
        if (taunt || !fsm.getCurrSubState().CompareName(N.IdleStr))
            return;
        Post(N.FollowStr, unit);
        AudioManager.Instance?.PlayAmbienceSound(zombieMoveStr, 1f, 0f, 0f, 1f);
        if (triggerOther)
            EnemyBattle.Current.TriggerGroup(this, unit);
    }

    public override bool IsIdle() => fsm.getCurrSubState().CompareFatherName(N.FreeStr);

    protected override void DeathStart()
    {
        follow = search = false;
        HideEffect(ref mabiPs);
        HideEffect(ref icePs);
        KilledCaisson();
        base.DeathStart();
    }

    /// <summary>Helmeted kinds drop their helmet and answer true.</summary>
    public virtual bool DestroyZombieHelmet() => false;

    /// <summary>Kinds with a ranged or special attack answer true when it may start.</summary>
    protected virtual bool CanAttack() => false;
}

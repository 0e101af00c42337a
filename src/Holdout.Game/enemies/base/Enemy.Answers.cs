namespace Holdout.Game;

// Answers the kinds override: the hand's hit, waking up and the idle test.
public partial class Enemy
{
    /// <summary>The hand's hit on <paramref name="target"/>; the base deals nothing.</summary>
    public virtual bool WeaponAttack(FightUnit target) => true;

    /// <summary>Wakes the enemy, noticing <paramref name="unit"/>; the base does nothing.</summary>
    public virtual void TriggerEnemy(FightUnit? unit, bool triggerOther) { }

    public virtual bool IsIdle() => true;
}

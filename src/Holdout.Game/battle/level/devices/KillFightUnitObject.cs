using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A kill zone: a unit with the tag <see cref="fightUnitTag"/> that presses on it takes a hit of its whole
/// maximum HP, named as its own source. It switches off when its count reaches exactly 0; a count that
/// starts at 0 or below never switches it off.
/// </summary>
public sealed class KillFightUnitObject : Behaviour
{
    public string fightUnitTag = Constant.EnemyTag;
    public SceneEvent? doEvents;
    public int canKillNum = 1;
    public bool canUse = true;

    protected override void OnContactBegin(Contact contact)
    {
        if (!canUse || !contact.Other.CompareTag(fightUnitTag))
            return;
        if (contact.Other.GetComponent<FightUnit>() is not { } unit)
            return;
        unit.OnHit(
            new AttackInfo
            {
                AttackSource = unit,
                Damage = unit.MaxHp,
                AttackType = AttackType.Default,
            }
        );
        doEvents?.Invoke();
        RedueceNum(1);
    }

    public void RedueceNum(int num)
    {
        var before = canKillNum;
        canKillNum -= num;
        if (num == before)
            canUse = false;
    }

    public void setUse(bool use) => canUse = use;
}

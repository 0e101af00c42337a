using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A battle actor with hit points: it is hurt through <see cref="OnHit"/>, healed through <see cref="Heal"/>
/// and carries buffs. The buffs themselves belong to the buff service; the list only refers to the live ones.
/// </summary>
public abstract class FightUnit : Unit
{
    private bool isDeath;
    private readonly List<Buff> buffList = new();

    public float MaxHp { get; set; }

    public float HP { get; set; }

    public IReadOnlyList<Buff> BuffList => buffList;

    /// <summary>Anchor of buff, hit and impact effects; set up by the kind.</summary>
    public Transform? BuffPos { get; set; }

    public virtual bool IsDeath
    {
        get => isDeath;
        set => isDeath = value;
    }

    /// <summary>Exact comparison: any difference, above or below, is not full health.</summary>
    public virtual bool IsHealth() => HP == MaxHp;

    public virtual bool Attack(FightUnit target) => true;

    /// <summary>False when the hit was ignored; the receiver writes the dealt damage back into the packet.</summary>
    public virtual bool OnHit(AttackInfo attackInfo) => true;

    /// <summary>False when nothing was healed.</summary>
    public virtual bool Heal(HealInfo healInfo, bool isShowHPBarChange) => true;

    /// <summary>A dead unit takes no buffs.</summary>
    public void AddBuff(Buff buff)
    {
        if (IsDeath)
            return;
        buffList.Add(buff);
    }

    public void RemoveBuff(Buff buff) => buffList.Remove(buff);

    /// <summary>The first buff in list order whose row is of the type, or null.</summary>
    public Buff? GetBuffOfType(BuffType type)
    {
        foreach (var buff in buffList)
            if (buff.Config?.Id == (uint)type)
                return buff;
        return null;
    }
}

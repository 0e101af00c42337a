namespace Holdout.Game;

/// <summary>
/// Owns every buff of a battle, live or pooled, and steps them once a frame through the battle clock. A unit
/// carries at most one live buff of a type: giving it another restarts the one it has.
/// </summary>
public sealed class BuffManager : Singleton<BuffManager>
{
    private readonly List<Buff> objList = new();
    private readonly List<Buff> tempFreeLs = new();
    private readonly Stack<Buff> freeBuffStack = new();

    /// <summary>Live buffs in the order they were applied.</summary>
    public IReadOnlyList<Buff> LiveBuffs => objList;

    public int PooledCount => freeBuffStack.Count;

    public Buff? CreateBuff(BuffType buffType, int level, FightUnit? source, FightUnit? target) =>
        Create(buffType, level, target, buff => buff.Apply(source, target));

    /// <summary>The caller gives the tick damage and the life time in seconds; a restart ignores both.</summary>
    public Buff? CreateBuff(
        BuffType buffType,
        int level,
        FightUnit? source,
        FightUnit? target,
        float damage,
        float realLifeTime
    ) => Create(buffType, level, target, buff => buff.Apply(source, target, damage, realLifeTime));

    private Buff? Create(BuffType type, int level, FightUnit? target, Func<Buff, bool> apply)
    {
        if (target?.GetBuffOfType(type) is { } running)
        {
            running.ResetBuff();
            return running;
        }
        var buff = freeBuffStack.Count > 0 ? freeBuffStack.Pop() : new Buff();
        if (!buff.Configure(type, level) || !apply(buff))
        {
            freeBuffStack.Push(buff);
            return null;
        }
        objList.Add(buff);
        return buff;
    }

    public void RemoveBuffFromTarget(BuffType buffType, FightUnit target)
    {
        if (target.GetBuffOfType(buffType) is not { } buff)
            return;
        Release(buff);
        objList.Remove(buff);
    }

    /// <summary>Newest first; buffs that finished leave the lists only after the whole pass.</summary>
    public void Update(float deltaTime)
    {
        tempFreeLs.Clear();
        for (var i = objList.Count - 1; i >= 0; i--)
        {
            var buff = objList[i];
            buff.Update(deltaTime);
            if (buff.IsFree)
                tempFreeLs.Add(buff);
        }
        foreach (var buff in tempFreeLs)
        {
            Release(buff);
            objList.Remove(buff);
        }
    }

    private void Release(Buff buff)
    {
        buff.NoApply();
        freeBuffStack.Push(buff);
    }

    public override void UnInit() => objList.Clear();
}

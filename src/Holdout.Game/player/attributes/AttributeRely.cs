namespace Holdout.Game.AttributeApply;

/// <summary>
/// The numbers in force for one attribute kind, and the rule that rebuilds the attribute from its base:
/// reset to the base, then each addition oldest first, then each multiplier oldest first, then a kind's
/// finishing step. Because the value is always rebuilt, bonuses may start and end in any order.
/// </summary>
public abstract class AttributeRely(AttributeApply.AttributeEffectManager hub) : IMsgSender
{
    public readonly List<float> AddFuncList = new();
    public readonly List<float> MulFuncList = new();

    public Player Host => hub.Host;

    public virtual void OnDestory()
    {
        ClearList();
        ApplyAttribution();
    }

    public virtual void AddParam(float param, CalcType calcType) => ListOf(calcType)?.Add(param);

    /// <summary>Taking out 0 does nothing at all; a number not in force leaves the lists as they are.</summary>
    public virtual void RemoveParam(float param, CalcType calcType, bool Change)
    {
        if (param == 0f)
            return;
        ListOf(calcType)?.Remove(param);
        if (!Change)
            ApplyAttribution();
    }

    public virtual void ApplyAttribution()
    {
        ResetToBase();
        AttributionAdd();
        AttributionMul();
        AfterAttribution();
    }

    /// <summary>With <see cref="ApplyType.Change"/> the previous number goes first; one recompute after.</summary>
    public virtual void ApplyAttribute(
        float delta,
        float previousDelta,
        CalcType calcType,
        ApplyType applyType
    )
    {
        if (applyType == ApplyType.Change)
            RemoveParam(previousDelta, calcType, true);
        AddParam(delta, calcType);
        ApplyAttribution();
    }

    public void ClearList()
    {
        AddFuncList.Clear();
        MulFuncList.Clear();
    }

    protected virtual void AttributionAdd()
    {
        foreach (var a in AddFuncList)
            Add(a);
    }

    protected virtual void AttributionMul()
    {
        foreach (var m in MulFuncList)
            Mul(m);
    }

    protected abstract void ResetToBase();

    /// <summary>One addition; kinds where additions have no effect keep the number without using it.</summary>
    protected virtual void Add(float a) { }

    protected virtual void Mul(float m) { }

    protected virtual void AfterAttribution() { }

    /// <summary>A number cut toward zero; an unsigned target takes a negative one as a subtraction.</summary>
    protected static uint AddWhole(uint target, float a) => unchecked((uint)(target + (int)a));

    protected static int AddWhole(int target, float a) => target + (int)a;

    private List<float>? ListOf(CalcType calcType) =>
        calcType switch
        {
            CalcType.Add => AddFuncList,
            CalcType.Mul => MulFuncList,
            _ => null,
        };
}

/// <summary>A modifier that writes one entry of the hero's per-type arrays.</summary>
public abstract class TypedAttributeRely(AttributeEffectManager hub, int typeIndex)
    : AttributeRely(hub)
{
    public readonly int typeIndex = typeIndex;
}

namespace Holdout.Game.AttributeApply;

/// <summary>
/// The hero's attribute hub: a bonus starts with <see cref="ApplyAttribute"/> and ends with
/// <see cref="RemoveAttribution"/> with the same kind, list, number and types. Each change rebuilds only its
/// own kind from the base. Kinds 11 and 15 read a boxed monster-type index from the first parameter; kinds 12
/// and 20 act on every boxed <see cref="WeaponType"/> listed. Kinds outside 1 to 22 do nothing.
/// </summary>
public sealed partial class AttributeEffectManager(Player host)
{
    public Player Host { get; } = host;

    /// <summary>Every modifier made so far, in the order made.</summary>
    public List<AttributeRely>? AttributeLS { get; private set; } = new();

    public void ApplyAttribute(
        AttributeEffectType type,
        CalcType calcType,
        ApplyType applyType,
        float delta,
        float previousDelta,
        object[] paramList
    ) => ForEach(type, paramList, r => r.ApplyAttribute(delta, previousDelta, calcType, applyType));

    public void RemoveAttribution(
        AttributeEffectType type,
        CalcType calcType,
        float param,
        object[] paramList
    ) => ForEach(type, paramList, r => r.RemoveParam(param, calcType, false));

    /// <summary>Recomputes one kind; for a typed kind every entry, made first where missing.</summary>
    public void ApplyAttribution(AttributeEffectType type)
    {
        var count = TypeCount(type);
        if (count == 0)
        {
            Untyped(type)?.ApplyAttribution();
            return;
        }
        for (var i = 0; i < count; i++)
            Typed(type, i)?.ApplyAttribution();
    }

    /// <summary>Every attribute back to its base (armour to 0, announced); the hub is not used afterwards.</summary>
    public void OnDestroy()
    {
        if (AttributeLS is null)
            return;
        foreach (var rely in AttributeLS)
            rely.OnDestory();
        AttributeLS.Clear();
        AttributeLS = null;
    }

    private void ForEach(AttributeEffectType type, object[] paramList, Action<AttributeRely> act)
    {
        switch (type)
        {
            case AttributeEffectType.ToMonsterDamageByType
            or AttributeEffectType.ReduceDamageFromMonsterType:
                if (paramList.Length > 0 && Typed(type, (int)paramList[0]) is { } monsterRely)
                    act(monsterRely);
                return;
            case AttributeEffectType.WeaponDamageByType
            or AttributeEffectType.ReloadTimeByWeaponType:
                Arrays(type); // the array exists once the kind was used, even with no type listed
                foreach (var weaponType in paramList)
                    if (Typed(type, (int)(WeaponType)weaponType - 1) is { } gunRely)
                        act(gunRely);
                return;
            default:
                if (Untyped(type) is { } rely)
                    act(rely);
                return;
        }
    }

    private T Made<T>(T rely)
        where T : AttributeRely
    {
        AttributeLS?.Add(rely);
        return rely;
    }
}

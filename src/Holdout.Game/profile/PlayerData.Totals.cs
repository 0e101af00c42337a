namespace Holdout.Game.Profile;

public sealed partial class PlayerData
{
    public void CalcStaticMaxHP() =>
        StaticMaxHP = Sum(RoleInfoList.Select(r => Tables.HeroStaticMaxHP(r.Id, r.Level)));

    public void CalcStaticCriticalDamage() =>
        StaticCriticalDamage = Sum(
            WeaponInfoList.Select(w => Tables.WeaponStaticCriticalDamage(w.Id, w.Level))
        );

    /// <summary>
    /// Adds in single precision and brings the running total to three decimals (ties to even) after every
    /// addition, so 0.1 + 0.2 gives the float nearest 0.3. A missing row adds nothing.
    /// </summary>
    private static float Sum(IEnumerable<float?> values)
    {
        var total = 0f;
        foreach (var value in values)
            if (value is { } v)
                total = (float)Math.Round((double)(total + v), 3, MidpointRounding.ToEven);
        return total;
    }
}

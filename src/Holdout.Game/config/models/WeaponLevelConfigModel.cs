using System.Globalization;
using Run.Res;

namespace Holdout.Game;

/// <summary>Gun values by gun and level.</summary>
public sealed class WeaponLevelConfigModel()
    : NestedConfigModel<WeaponLevelConfigARRAY, WeaponLevelConfig, uint, uint>(
        static r => r.Id,
        static r => r.Level
    )
{
    private const string Gain = "{0}([color=#90FF00]+{1}[/color])";
    private const string Cut = "{0}([color=#90FF00]-{1}[/color])";

    public WeaponLevelConfig? GetConfig(uint id, uint level) => Find(id, level);

    /// <summary>The slot of a skill at the gun's maximum level (the last of equal slots); -1 when absent.</summary>
    public int GetWeaponSkillIndex(uint id, int skillId)
    {
        var row = GetConfig(id, ConfigManager.Instance.WeaponConfigModel.GetMaxLevel(id));
        return row?.WeaponSkills.LastIndexOf((uint)skillId) ?? -1;
    }

    /// <summary>
    /// One value at a level as display text, with its change at the next level when there is one. The row of
    /// the level must exist; an attribute without a field gives null.
    /// </summary>
    public string? GetAttributeDesc(uint id, uint level, WeaponAttribute attr, out bool changed)
    {
        changed = false;
        var cur = GetConfig(id, level)!;
        var next = GetConfig(id, level + 1);
        return attr switch
        {
            WeaponAttribute.Damage => Floats(cur.Damage, next?.Damage, ref changed),
            WeaponAttribute.ShootRange => Whole(cur.FireRange, next?.FireRange, ref changed),
            WeaponAttribute.BulletNum => Whole(cur.BulletNum, next?.BulletNum, ref changed),
            WeaponAttribute.Accuracy => Whole(
                cur.HighCriticalChance,
                next?.HighCriticalChance,
                ref changed
            ),
            WeaponAttribute.ReloadTime => Shorter(cur.ReloadTime, next?.ReloadTime, ref changed),
            WeaponAttribute.ShootGap => Shorter(cur.ShootGap, next?.ShootGap, ref changed),
            _ => null,
        };
    }

    private static string Floats(float cur, float? next, ref bool changed)
    {
        if (next is not { } n || n == cur)
            return Plain(cur);
        changed = true;
        return Format(Gain, cur, n - cur);
    }

    private static string Whole(uint cur, uint? next, ref bool changed)
    {
        if (next is not { } n || n == cur)
            return Plain(cur);
        changed = true;
        return Format(Gain, cur, unchecked(n - cur));
    }

    // Times that fall with the level: the cut, rounded to 2 decimals.
    private static string Shorter(float cur, float? next, ref bool changed)
    {
        if (next is not { } n || n == cur)
            return Plain(cur);
        changed = true;
        return Format(Cut, cur, Math.Round((double)(cur - n), 2));
    }

    private static string Plain(object value) => Format("{0}", value);

    // Floats read with at most 7 significant digits: a gain of 2.0240002 shows as 2.024.
    private static string Format(string format, params object[] values) =>
        string.Format(
            CultureInfo.InvariantCulture,
            format,
            values
                .Select(v => v is float f ? f.ToString("G7", CultureInfo.InvariantCulture) : v)
                .ToArray()
        );
}

using System.Globalization;
using System.Numerics;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The guns by id, their parsed hand placements and the main and secondary weapon types. A placement that does
/// not parse fails the table's load.
/// </summary>
public sealed partial class WeaponConfigModel()
    : IdConfigModel<WeaponConfigARRAY, WeaponConfig, uint>(static r => r.Id)
{
    private const uint Unlisted = 9;
    private const uint MainMark = 100;
    private const uint SecondaryMark = 200;

    private readonly Dictionary<uint, Vector3[]> GunPosDic = new();
    private readonly List<uint> MainWeaponTypeLs = new();
    private readonly List<uint> SecondaryWeaponTypeLs = new();

    protected override void Clear()
    {
        GunPosDic.Clear();
        MainWeaponTypeLs.Clear();
        SecondaryWeaponTypeLs.Clear();
    }

    protected override void OnRow(WeaponConfig row)
    {
        GunPosDic[row.Id] = ParseGunPosition(row);
        var list = row.IsMain switch
        {
            SecondaryMark => SecondaryWeaponTypeLs,
            MainMark => MainWeaponTypeLs,
            _ => null,
        };
        if (list is not null && !list.Contains(row.WeaponType))
            list.Add(row.WeaponType);
    }

    /// <summary>Local position, rotation in degrees and scale: ';'-separated "x,y,z" triples.</summary>
    private static Vector3[] ParseGunPosition(WeaponConfig row) =>
        row.GunPosition.Split(';').Select(part => ParseVector(row, part)).ToArray();

    private static Vector3 ParseVector(WeaponConfig row, string part)
    {
        var n = part.Split(',');
        if (n.Length < 3)
            throw new FormatException(
                $"WeaponConfig {row.Id}: GunPosition '{row.GunPosition}' needs x,y,z"
            );
        return new Vector3(Number(n[0]), Number(n[1]), Number(n[2]));
    }

    private static float Number(string text) =>
        float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}

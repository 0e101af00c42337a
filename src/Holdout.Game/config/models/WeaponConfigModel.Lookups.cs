using System.Numerics;
using Run.Res;

namespace Holdout.Game;

public sealed partial class WeaponConfigModel
{
    private static readonly Vector3[] NoPosition = [Vector3.Zero, Vector3.Zero, Vector3.Zero];

    /// <summary>The gun's parsed placement; three zero vectors for a gun without a row.</summary>
    public Vector3[] GetGunPos(uint id) => GunPosDic.GetValueOrDefault(id) ?? NoPosition;

    public List<WeaponConfig> GetAllWeapon() =>
        Rows.Where(static r => r.WeaponType != Unlisted).ToList();

    /// <summary>The guns listed in the handbook, in table order.</summary>
    public List<WeaponConfig> GetAllPutInWeapon() =>
        Rows.Where(static r => r.WeaponType != Unlisted && r.PutIn != 0).ToList();

    /// <summary>Constant 1 for rank 1 or a missing gun, 2 for rank 2, 3 otherwise; 0 without that constant.</summary>
    public uint GetMaxLevel(uint id)
    {
        var constant = Find(id)?.Rank switch
        {
            null or 1 => 1u,
            2 => 2u,
            _ => 3u,
        };
        return ConfigManager.Instance.WeaponDummyConfigModel.GetConfig(constant)?.Value ?? 0;
    }

    /// <summary>True for a gun of type 2, 3 or 4.</summary>
    public bool IsMainWeapon(uint id) => Find(id)?.WeaponType is 2 or 3 or 4;

    public List<uint> GetMainWeapon() => MainWeaponTypeLs;

    public int GetMainWeaponCount() => MainWeaponTypeLs.Count;

    public List<uint> GetSecondaryWeapon() => SecondaryWeaponTypeLs;

    public int GetSecondaryWeaponCount() => SecondaryWeaponTypeLs.Count;

    public bool IsSecondaryWeapon(uint weaponType) => SecondaryWeaponTypeLs.Contains(weaponType);

    /// <summary>The secondary types in table order, then the main types not yet listed.</summary>
    public uint[] GetWeaponTypeOrder()
    {
        var order = new List<uint>(SecondaryWeaponTypeLs);
        foreach (var t in MainWeaponTypeLs)
            if (!order.Contains(t))
                order.Add(t);
        return order.ToArray();
    }
}

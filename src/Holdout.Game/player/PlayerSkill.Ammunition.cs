/*
 * Keeps one damage factor per gun class in step with the gun's ammunition. Creation applies a zero
 * factor for the listed classes and subscribes to the bullet message. Each message then works out
 * the factor from the skill's parameters, swaps it for the old one and remembers it in tempValues,
 * which must mirror what the attribute manager holds.
 */
using Holdout.Game.AttributeApply;

namespace Holdout.Game;

// BulletNumEffectWeaponPower: a gun deals more the fuller its reserve is against its magazine.
public sealed partial class PlayerSkill
{
    private static readonly WeaponType[] AmmoClasses =
    [
        WeaponType.AssaultRifle,
        WeaponType.Rifle,
        WeaponType.AWP,
        WeaponType.Other,
        WeaponType.Pistol,
    ];

    private void InitBulletNumEffect()
    {
        foreach (var gunClass in AmmoClasses)
            Apply(AttributeEffectType.WeaponDamageByType, CalcType.Mul, 0f, gunClass);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.WeaponBulletNumChange, WeaponBulletNumChange);
    }

    /// <summary>The first (threshold %, bonus %) pair whose threshold is above reserve ÷ magazine gives the factor.</summary>
    public void WeaponBulletNumChange(List<object> paramList)
    {
        if (paramList.Count < 1 || paramList[0] is not Weapon gun || !IsOwnGun(gun))
            return;
        var index = (int)gun.Type - 1;
        if (index < 0 || index >= tempValues.Length)
            return;
        var ratio = (float)gun.BulletNumMax / gun.BulletNum; // an empty magazine makes it unbounded
        var factor = 0f;
        // The first match wins, so thresholds must ascend. With P = [100, 10, 300, 20], 60 in
        // reserve and 30 in the magazine, the ratio is 2: 1 fails, 3 passes, and the factor is
        // 0.2. No match leaves 0.
        for (var i = 0; i + 1 < P.Count; i += 2)
            if (P[i] / 100f > ratio)
            {
                factor = P[i + 1] / 100f;
                break;
            }
        if (factor == tempValues[index])
            return;
        // Change needs the old factor as well as the new, so tempValues is updated only after this
        // call.
        host.AttributeEffectManager?.ApplyAttribute(
            AttributeEffectType.WeaponDamageByType,
            CalcType.Mul,
            ApplyType.Change,
            factor,
            tempValues[index],
            [gun.Type]
        );
        tempValues[index] = factor;
    }

    private bool IsOwnGun(Weapon gun) =>
        gun == host.FirstWeapon || gun == host.SecondWeapon || gun == host.CurWeapon;
}

/*
 * Handles the three weapon requests against the player's profile and the game tables. Change only
 * writes an equipped slot, while Upgrade and UpgradeSkill share one path: Owned finds the gun, the
 * level limits are checked, Costs turns the next row's materials into a price, and Wallet.Pay
 * takes it. Levels rise only after payment, so a refusal at any step leaves both the gun and the
 * money as they were. The context calls at the end come after the changes, so they work from the
 * new values.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Guns: carrying one, upgrading it, and upgrading its skills.</summary>
internal static class Weapons
{
    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<ChangeWeaponReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_REQ, Change);
        dispatcher.On<UpgradeWeaponReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_REQ, Upgrade);
        dispatcher.On<UpgradeWeaponSkillReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ,
            UpgradeSkill
        );
    }

    /// <summary>An owned gun goes into the slot of its kind (main or secondary); repeats are fine.</summary>
    private static IReply Change(RequestContext context, ChangeWeaponReq request)
    {
        var profile = context.Player.Profile;
        Refused.Unless(
            profile.WeaponInfoes.Exists(w => w.Id == request.Id),
            RetCode.RetErrAvatarTargetNotExist
        );
        // Any owned gun that the tables do not count as a main weapon lands in the secondary slot;
        // the other slot keeps its gun.
        if (context.Tables.IsMainWeapon(request.Id))
            profile.BaseInfo!.CurMainWeaponId = request.Id;
        else
            profile.BaseInfo!.CurSecondaryWeaponId = request.Id;
        context.BaseInfo();
        return new ChangeWeaponAck();
    }

    /// <summary>Pays the next level's row ([0] gold, [1] its item); 119 at the top level.</summary>
    private static IReply Upgrade(RequestContext context, UpgradeWeaponReq request)
    {
        var weapon = Owned(context, request.Id);
        var tables = context.Tables;
        Refused.Unless(
            weapon.Level < tables.WeaponMaxLevel(weapon.Id),
            RetCode.RetErrAvatarWeaponReachTopLevel
        );
        // The maximum level and the price rows are separate lookups, so the row must be found too.
        // A gun at level 3 pays the row keyed by level 4.
        Refused.Unless(
            tables.WeaponLevels.TryGetValue((weapon.Id, weapon.Level + 1), out var next),
            RetCode.RetErrAvatarWeaponReachTopLevel
        );
        // The price is built in full before Pay runs, and Pay checks all of it before taking any,
        // so gold is not lost when the item is short.
        Wallet.Pay(
            context.Player.Profile.MoneyInfo!,
            [.. Costs(next!.MaterialIDs, next.MaterialNums)]
        );
        weapon.Level++;
        context.Money();
        context.Weapons(weapon);
        return new UpgradeWeaponAck();
    }

    /// <summary>
    /// Slot 0 or 1, open once the gun reaches the slot's level (constant 4 or 5 for the first
    /// slot by rank, 6 for the second); pays the skill's next row, up to its top level.
    /// </summary>
    private static IReply UpgradeSkill(RequestContext context, UpgradeWeaponSkillReq request)
    {
        var weapon = Owned(context, request.Id);
        var tables = context.Tables;
        var slots = tables.WeaponSkillSlots(weapon.Id);
        // The order matters: the index is tested against 0 or 1 and the slot count before it is
        // used to read the list. A slot holding skill id 0 is refused like a missing one.
        Refused.Unless(
            request.Index is 0 or 1
                && request.Index < slots.Count
                && slots[(int)request.Index] != 0,
            RetCode.RetErrAvatarTargetNotExist
        );
        Refused.Unless(
            weapon.Level >= SlotOpensAt(context, weapon.Id, request.Index),
            RetCode.RetErrAvatarTargetNotExist
        );
        var skill = slots[(int)request.Index];
        var level = request.Index == 0 ? weapon.Skill1Level : weapon.Skill2Level;
        // The top level is read from the row of the skill's current level, so that row must exist
        // as well as the next one. With a MaxLevel of 5, level 4 passes and level 5 is refused.
        Refused.Unless(
            tables.WeaponSkillLevels.TryGetValue((skill, level), out var current)
                && level < current!.MaxLevel,
            RetCode.RetErrAvatarWeaponReachTopLevel
        );
        Refused.Unless(
            tables.WeaponSkillLevels.TryGetValue((skill, level + 1), out var next),
            RetCode.RetErrAvatarWeaponReachTopLevel
        );
        Wallet.Pay(
            context.Player.Profile.MoneyInfo!,
            [.. Costs(next!.MaterialIDs, next.MaterialNums)]
        );
        // Uses the same index test as the level read above; the two must agree, or the price of
        // one skill would raise the other.
        if (request.Index == 0)
            weapon.Skill1Level++;
        else
            weapon.Skill2Level++;
        context.Money();
        context.Weapons(weapon);
        return new UpgradeWeaponSkillAck();
    }

    /// <summary>
    /// Index 1 ignores rank and uses constant 6. For index 0, a gun of rank 2 uses constant 4 and
    /// one of rank 3 uses constant 5. The gun must have a table row, which Owned has checked by
    /// then.
    /// </summary>
    private static uint SlotOpensAt(RequestContext context, uint weaponId, uint index)
    {
        var rank = context.Tables.Weapons[weaponId].Rank;
        return index == 1
            ? context.Tables.WeaponConstant(6)
            : context.Tables.WeaponConstant(rank <= 2 ? 4u : 5u);
    }

    /// <summary>
    /// Requires both a record in the profile and a row in the weapon table, so callers can index
    /// the table by this id. The profile's own record is returned, so raising its level changes the
    /// profile directly.
    /// </summary>
    private static WeaponInfo Owned(RequestContext context, uint id)
    {
        var weapon = context.Player.Profile.WeaponInfoes.Find(w => w.Id == id);
        Refused.Unless(
            weapon is not null && context.Tables.Weapons.ContainsKey(id),
            RetCode.RetErrAvatarTargetNotExist
        );
        return weapon!;
    }

    /// <summary>Material lists: id 0 is gold, any other id an item.</summary>
    private static IEnumerable<Cost> Costs(IReadOnlyList<uint> ids, IReadOnlyList<uint> counts)
    {
        // Pairs the lists by position and stops at the shorter: ids 0 and 7 with the single count
        // 100 give only 100 gold. Entries with a count of zero are still returned, and Wallet
        // skips them.
        for (var i = 0; i < Math.Min(ids.Count, counts.Count); i++)
            yield return ids[i] == 0 ? Cost.Gold(counts[i]) : Cost.Prop(ids[i], counts[i]);
    }
}

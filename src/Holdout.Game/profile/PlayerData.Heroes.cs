using Run.Res;

namespace Holdout.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>A hero can be unlocked or levelled now; heroes that cannot be used are skipped.</summary>
    public bool IsNewForCharacter(bool includeUpdate) =>
        Config
            .PlayerBasicAttributeModel.GetAllHeros()
            .Where(h => h.CanUse != 0)
            .Any(h => includeUpdate ? IsNewForRole(h.Id) : CanUnlockForRole(h.Id));

    /// <summary>
    /// Owned: below the level cap the upgrade item and gold are at hand, at the cap the intensify material
    /// (none past the intensified cap). Not owned: the unlock items are at hand.
    /// </summary>
    public bool IsNewForRole(uint roleId)
    {
        if (GetRoleInfo(roleId) is not { } hero)
            return UnlockItemsHeld(roleId);
        if (Config.PlayerLevelConfigModel.GetConfig(roleId, hero.Level) is not { } level)
            return false;
        if (hero.Level >= level.MaxLevel)
            return hero.Level != level.IntensifiedMaxLevel
                && HasProp(level.IntensifiedMaterialID, level.IntensifiedMaterialNum);
        return HasProp(Constant.ROLE_UPGRADE_MATERIAL_ID, level.ItemCost)
            && (MoneyInfo?.Gold ?? 0) >= level.GoldCost;
    }

    public bool CanUnlockForRole(uint roleId) =>
        GetRoleInfo(roleId) is null && UnlockItemsHeld(roleId);

    /// <summary>How many members of the team are owned.</summary>
    public int GetTeamMemberCount(uint id) =>
        Config.TeamConfigModel.GetConfig(id) is { } team
            ? team.MemberIDs.Count(m => GetRoleInfo(m) is not null)
            : 0;

    /// <summary>How many members of the team are owned at the team's growth target or above.</summary>
    public int GetGrownTeamMemberCount(uint id) =>
        Config.TeamConfigModel.GetConfig(id) is { } team
            ? team.MemberIDs.Count(m =>
                GetRoleInfo(m) is { } hero && hero.Level >= team.GrowthTarget
            )
            : 0;

    /// <summary>The hero's team when every member has grown to its target; else none.</summary>
    public TeamConfig? GetActiveTeamConfig(uint roleId) =>
        Config.TeamConfigModel.GetTeamConfigForRole(roleId) is { } team
        && GetGrownTeamMemberCount(team.Id) == team.MemberIDs.Count
            ? team
            : null;

    private bool UnlockItemsHeld(uint roleId) =>
        Config.PlayerBasicAttributeModel.GetConfig(roleId) is { } row
        && HasProp(row.UnlockItemID, row.UnlockItemCount);
}

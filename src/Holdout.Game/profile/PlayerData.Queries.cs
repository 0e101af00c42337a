/*
 * Answers questions about the profile from its lists and records without changing them. Lookups
 * scan a list for the first matching id and return the stored object itself, or null, so a caller
 * that writes to the result changes the profile. The counts and yes-or-no checks build on those
 * lookups and treat missing money or rogue data as zero or unused.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Game.Profile;

// The chapter record; the chapter popup's UI package has a namespace of the same name.
using ChapterInfo = Holdout.Contracts.AvatarInfo.ChapterInfo;

public sealed partial class PlayerData
{
    public PropInfo? GetPropInfo(uint id) => MoneyInfo?.Props.Find(p => p.Id == id);

    /// <summary>
    /// A prop without a record counts as 0, as does every prop while MoneyInfo is null.
    /// </summary>
    public uint GetPropNum(uint id) => GetPropInfo(id)?.Count ?? 0;

    /// <summary>
    /// A count of 0 is met even by a prop the player does not hold, since 0 &gt;= 0.
    /// </summary>
    public bool HasProp(uint id, uint count) => GetPropNum(id) >= count;

    public WeaponInfo? GetWeaponInfo(uint id) => WeaponInfoList.Find(w => w.Id == id);

    /// <summary>
    /// Reads the list as BackupWeaponInfoList left it before the latest weapon change, for
    /// comparing with GetWeaponInfo.
    /// </summary>
    public WeaponInfo? GetPrevWeaponInfo(uint id) => PrevWeaponInfoList.Find(w => w.Id == id);

    public RoleInfo? GetRoleInfo(uint id) => RoleInfoList.Find(r => r.Id == id);

    public HavenInfo? GetHavenInfo(uint id) => HavenInfoList.Find(h => h.Id == id);

    public ChapterInfo? GetChapterInfo(uint id) => ChapterInfoList.Find(c => c.Id == id);

    public SausageGameInfo? GetSausageGameInfo(uint id) => SausageGameInfoes.Find(s => s.Id == id);

    public ShopInfo? GetShopInfo(uint shopId) => ShopInfoList.Find(s => s.Id == shopId);

    public ShopInfo? GetWeaponTicketInfo(uint id) => GetShopInfo(id);

    public QuestInfo? GetQuestInfo(uint id) => QuestList.Find(q => q.QuestId == id);

    public QuestInfo? GetSeasonQuestInfo(uint id) => SeasonQuestList.Find(q => q.QuestId == id);

    /// <summary>
    /// The daily list is searched first, so it wins if an id stands in both.
    /// </summary>
    public BattlepassQuestInfo? GetBPQuestInfo(uint id) =>
        BattlepassDailyQuestList.Find(q => q.QuestId == id)
        ?? BattlepassWeekQuestList.Find(q => q.QuestId == id);

    /// <summary>The level of a weapon's skill slot 0 to 3; 1 for a weapon not owned.</summary>
    public uint GetWeaponSkillLevel(uint weaponId, int skillIndex) =>
        GetWeaponInfo(weaponId) is not { } w
            ? 1
            : skillIndex switch
            {
                0 => w.Skill1Level,
                1 => w.Skill2Level,
                2 => w.Skill3Level,
                3 => w.Skill4Level,
                _ => 0,
            };

    public int GetRoleNum() => RoleInfoList.Count;

    public bool IsNewForQuest() =>
        QuestList.Exists(q => q.QuestStatus == (uint)QuestStatus.AvatarQuestComplete);

    public bool CheckSurpriseIds(uint id) => UnlockSurpriseIds.Contains(id);

    public bool IsNewForTeam() => TeamList.Exists(t => t.UnlockStatus == 1);

    /// <summary>
    /// Gives the position in TeamList, not a team id, and -1 when no team has status 1.
    /// </summary>
    public int GetNewTeamIndex() => TeamList.FindIndex(t => t.UnlockStatus == 1);

    /// <summary>
    /// Energy above the maximum counts as full too, which is why this is not a test for equality.
    /// </summary>
    public bool IsEnergyFull() => (MoneyInfo?.Energy ?? 0) >= Tables.EnergyMax;

    /// <summary>The newest chapter whose state is not locked, scanning from the end; 0 when none.</summary>
    public uint GetNewestUnlockChapter() =>
        ChapterInfoList.LastOrDefault(c => c.Status != (uint)ChapterStatus.ChapterStatusLock)?.Id
        ?? 0;

    /// <summary>
    /// Without a list of used heroes the comparison is null != true, so every hero can be used.
    /// </summary>
    public bool CanUseRogueRole(uint id) => RogueInfo.UsedRoleIds?.Contains(id) != true;

    public int GetUsedRogueRoleNum() => RogueInfo.UsedRoleIds?.Length ?? 0;
}

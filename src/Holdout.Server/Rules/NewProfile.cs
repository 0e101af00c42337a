/*
 * Builds the complete starting profile of an account from the loaded tables and the constants
 * below. Login hands Make to the store as the factory for an identity it does not find, then logs
 * the new account in. Make fills the top-level record and takes the nested ones from Base, Weapon,
 * Owned and the helpers for haven floors, pass levels and season quests. Check has to pass on the
 * same tables first, because Make indexes the head icon and frame rows directly. Weapon also
 * serves Grants, so a gun won later starts in the same state as these.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

/// <summary>
/// The profile of a new guest: all eight single records present, the gear it battles with owned,
/// full energy, and a record for every part the screens look up by id.
/// </summary>
internal static partial class NewProfile
{
    // A new player's gear: one hero (not the hero lesson's 108), a main gun and a pistol, and the
    // first heads and frames with the items that unlock them, wearing the first of each.
    public const uint StartHero = 101;
    /// <summary>
    /// Must be a key of the weapon table, which Check tests. Make grants this id and Base equips
    /// it, so both follow a change here.
    /// </summary>
    public const uint StartMainWeapon = 2001;
    public const uint StartPistol = 1001;
    /// <summary>
    /// Must not be empty, since Base wears the first entry. An id without a table row would make
    /// the PropID lookup in Make throw.
    /// </summary>
    public static readonly uint[] StartHeadIcons = [1, 2, 3];
    public static readonly uint[] StartHeadFrames = [1000, 1001];
    public const uint StartGold = 500;
    public const uint StartDiamonds = 100;

    /// <summary>
    /// Missing seasons, grids or pass rows give id 0 or an empty list instead of an exception. Only
    /// the first entry of ChapterIds starts unlocked: with ids 1, 2, 3, chapter 1 is open and the
    /// others are locked. Goods that Shop.IsEarnedLater reports get no purchase record here.
    /// </summary>
    public static AvatarInfoNtf Make(
        GameTables tables,
        ulong avatarId,
        string uniqueId,
        long nowSeconds
    ) =>
        new()
        {
            AvatarId = avatarId,
            BaseInfo = Base(tables, avatarId, uniqueId, nowSeconds),
            MoneyInfo = new MoneyInfo
            {
                Gold = StartGold,
                Diamond = StartDiamonds,
                Energy = tables.MaxEnergy,
                Props =
                [
                    .. StartHeadIcons.Select(h => Owned(tables.HeadIcons[h].PropID)),
                    .. StartHeadFrames.Select(f => Owned(tables.HeadFrames[f].PropID)),
                ],
            },
            RoleInfoes = [new RoleInfo { Id = StartHero, Level = 1 }],
            WeaponInfoes = [Weapon(StartMainWeapon), Weapon(StartPistol)],
            HavenInfoes = HavenFloors(tables),
            ShopInfoes = tables
                .Goods.Values.Where(g => !Shop.IsEarnedLater(g))
                .Select(g => new ShopInfo { Id = g.Id, PurchaseTimes = Shop.Allowance(g) })
                .ToList(),
            TeamInfoes = tables.Teams.Select(t => new TeamInfo { Id = t.Id }).ToList(),
            ChapterInfoes = tables
                .ChapterIds.Select(c => new ChapterInfo
                {
                    Id = c,
                    Status = (uint)(
                        c == tables.ChapterIds[0]
                            ? ChapterStatus.ChapterStatusUnlock
                            : ChapterStatus.ChapterStatusLock
                    ),
                })
                .ToList(),
            AchievementInfo = new AchievementInfo(),
            SecretMarketInfo = new SecretMarketInfo(),
            RogueInfo = new RogueInfo
            {
                SeasonId = tables.RogueSeasons.FirstOrDefault()?.Id ?? 0,
                DailyLeftPlayTimes = tables.RogueSeasons.FirstOrDefault()?.DailyLimit ?? 0,
            },
            SeasonQuestInfoes = SeasonQuests(tables),
            RollGameInfo = new RollGameInfo
            {
                MapId = (uint)(tables.Grids.FirstOrDefault()?.Id ?? 0),
                LastRefreshTimestamp = nowSeconds,
            },
            SausageInfoes = tables
                .SausageGames.Select(s => new SausageGameInfo
                {
                    Id = s.Id,
                    DailyFreePlayTimes = s.DailyLimit,
                })
                .ToList(),
            BpInfo = new BattlepassInfo { Id = tables.PassSeasons.FirstOrDefault()?.Id ?? 0 },
            BpItemInfoes = PassLevels(tables),
            NihonInfo = new NihonInfo(),
            GiftInfoes = Gifts.NewPlayerOffers(tables, nowSeconds),
            BpQuestInfoes = Quests.NewPassQuests(tables),
        };

    /// <summary>
    /// The nickname takes the last five digits of the id, zero-padded: 1200042 gives Survivor00042,
    /// so ids 100,000 apart share a name. The energy stamp has no effect while energy is full, and
    /// the first spend from full overwrites it.
    /// </summary>
    private static AvatarBaseInfo Base(
        GameTables tables,
        ulong avatarId,
        string uniqueId,
        long nowSeconds
    ) =>
        new()
        {
            AvatarId = avatarId,
            NickName = $"Survivor{avatarId % 100_000:D5}",
            UniqueId = uniqueId,
            CurRoleId = StartHero,
            CurMainWeaponId = StartMainWeapon,
            CurSecondaryWeaponId = StartPistol,
            LastLoginTimestamp = nowSeconds,
            RegisterTime = nowSeconds,
            CurLevelId = (uint)tables.FirstLevel,
            CurEliteLevelId = (uint)tables.FirstAdvancedLevel,
            EnergyAddTimestamp = nowSeconds,
            IsGuest = 1,
            CurHeadIconId = StartHeadIcons[0],
            CurHeadFrameId = StartHeadFrames[0],
        };

    /// <summary>
    /// Entries are not merged, so two heads or frames naming the same item would yield two entries
    /// of count 1.
    /// </summary>
    private static PropInfo Owned(uint propId) => new() { Id = propId, Count = 1 };

    // Skill levels start at 1: level 0 has no table row and would drop the skill.
    public static WeaponInfo Weapon(uint id) =>
        new()
        {
            Id = id,
            Level = 1,
            Skill1Level = 1,
            Skill2Level = 1,
            Skill3Level = 1,
            Skill4Level = 1,
        };
}

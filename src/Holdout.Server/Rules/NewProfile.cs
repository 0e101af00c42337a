using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Server.Rules;

/// <summary>
/// The profile of a new guest: all eight single records present, the gear it battles with owned,
/// full energy, and a record for every part the screens look up by id.
/// </summary>
internal static class NewProfile
{
    public static AvatarInfoNtf Make(ulong avatarId, string uniqueId, long nowSeconds) =>
        new()
        {
            AvatarId = avatarId,
            BaseInfo = Base(avatarId, uniqueId, nowSeconds),
            MoneyInfo = new MoneyInfo
            {
                Gold = Provisional.StartGold,
                Diamond = Provisional.StartDiamonds,
                Energy = Provisional.MaxEnergy,
                Props =
                [
                    new PropInfo { Id = Provisional.StartHeadIconPropId, Count = 1 },
                    new PropInfo { Id = Provisional.StartHeadFramePropId, Count = 1 },
                ],
            },
            RoleInfoes = [new RoleInfo { Id = Provisional.StartHeroId, Level = 1 }],
            WeaponInfoes =
            [
                Weapon(Provisional.StartMainWeaponId),
                Weapon(Provisional.StartPistolId),
            ],
            HavenInfoes = [FirstHavenFloor()],
            ShopInfoes = Provisional
                .StartGoods.Select(g => new ShopInfo { Id = g.Id, PurchaseTimes = g.Left })
                .ToList(),
            TeamInfoes = Provisional.TeamIds.Select(id => new TeamInfo { Id = id }).ToList(),
            ChapterInfoes = Enumerable
                .Range(1, Provisional.ChapterCount)
                .Select(c => new ChapterInfo
                {
                    Id = (uint)c,
                    Status = (uint)(
                        c == 1 ? ChapterStatus.ChapterStatusUnlock : ChapterStatus.ChapterStatusLock
                    ),
                })
                .ToList(),
            AchievementInfo = new AchievementInfo(),
            SecretMarketInfo = new SecretMarketInfo(),
            RogueInfo = new RogueInfo
            {
                SeasonId = Provisional.RogueSeasonId,
                DailyLeftPlayTimes = Provisional.RogueDailyPlays,
            },
            RollGameInfo = new RollGameInfo
            {
                MapId = Provisional.DiceMapId,
                LastRefreshTimestamp = nowSeconds,
            },
            SausageInfoes = Provisional
                .SausageEventIds.Select(id => new SausageGameInfo
                {
                    Id = id,
                    DailyFreePlayTimes = Provisional.SausageDailyFreePlays,
                })
                .ToList(),
            BpInfo = new BattlepassInfo { Id = Provisional.BattlePassSeasonId },
            BpItemInfoes = Enumerable
                .Range(1, Provisional.BattlePassLevels)
                .Select(level => new BattlepassItemInfo { Id = (uint)level })
                .ToList(),
            NihonInfo = new NihonInfo(),
        };

    private static AvatarBaseInfo Base(ulong avatarId, string uniqueId, long nowSeconds) =>
        new()
        {
            AvatarId = avatarId,
            NickName = $"Survivor{avatarId % 100_000:D5}",
            UniqueId = uniqueId,
            CurRoleId = Provisional.StartHeroId,
            CurMainWeaponId = Provisional.StartMainWeaponId,
            CurSecondaryWeaponId = Provisional.StartPistolId,
            LastLoginTimestamp = nowSeconds,
            RegisterTime = nowSeconds,
            CurLevelId = Provisional.FirstLevel,
            CurEliteLevelId = Provisional.FirstAdvancedLevel,
            EnergyAddTimestamp = nowSeconds,
            IsGuest = 1,
            CurHeadIconId = Provisional.StartHeadIconId,
            CurHeadFrameId = Provisional.StartHeadFrameId,
        };

    // Skill levels start at 1: level 0 has no table row and would drop the skill.
    private static WeaponInfo Weapon(uint id) =>
        new()
        {
            Id = id,
            Level = 1,
            Skill1Level = 1,
            Skill2Level = 1,
            Skill3Level = 1,
            Skill4Level = 1,
        };

    private static HavenInfo FirstHavenFloor()
    {
        var locks = new uint[Provisional.HavenLockPlaces];
        locks[Provisional.HavenFirstLock] = 1;
        return new HavenInfo
        {
            Id = 1,
            KeyStatus = locks,
            ItemStatus = [0],
            NpcStatus = [Provisional.HavenFloor1NpcCards],
            NpcHangupRewardTimestamps = [0],
            NpcHangupTimes = [0],
        };
    }
}

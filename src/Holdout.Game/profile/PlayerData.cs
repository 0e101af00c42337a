using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Game.Profile;

// The chapter record; the chapter popup's UI package has a namespace of the same name.
using ChapterInfo = Holdout.Contracts.AvatarInfo.ChapterInfo;

/// <summary>
/// The client's copy of the player's server profile. Pushes and replies write it through the update
/// operations; a few local follow-ups write it too; everything else reads it. Lists are searched front to back
/// and the first match wins. Main thread only.
/// </summary>
public sealed partial class PlayerData
{
    public AvatarBaseInfo? BaseInfo { get; private set; }

    /// <summary>The level of the base record the last base update replaced.</summary>
    public uint LastLevelID { get; private set; }

    public MoneyInfo? MoneyInfo { get; private set; }

    public List<RoleInfo> RoleInfoList { get; private set; } = [];

    public List<WeaponInfo> WeaponInfoList { get; private set; } = [];

    /// <summary>The weapon list as it was before the last weapon update.</summary>
    public List<WeaponInfo> PrevWeaponInfoList { get; } = [];

    public List<HavenInfo> HavenInfoList { get; private set; } = [];

    public List<TeamInfo> TeamList { get; private set; } = [];

    public List<ShopInfo> ShopInfoList { get; private set; } = [];

    public List<DataInfo> DataInfoList { get; private set; } = [];

    /// <summary>Which carried gun the lobby hero holds: non-zero the main one, 0 the secondary.</summary>
    public int CurWeapon { get; set; }

    public List<QuestInfo> QuestList { get; private set; } = [];

    public List<QuestInfo> SeasonQuestList { get; private set; } = [];

    public List<BattlepassQuestInfo> BattlepassDailyQuestList { get; } = [];

    public bool IsDouble { get; set; }

    public List<BattlepassQuestInfo> BattlepassWeekQuestList { get; } = [];

    public List<ChapterInfo> ChapterInfoList { get; private set; } = [];

    public AchievementInfo AchievementInfo { get; private set; } = new();

    public SecretMarketInfo SecretMarketInfo { get; private set; } = new();

    public RogueInfo RogueInfo { get; private set; } = new();

    public RollGameInfo RollGameInfo { get; private set; } = new();

    public List<uint> UnlockSurpriseIds { get; private set; } = [];

    public List<RankInfo>? RankInfoes { get; set; }

    public List<SausageGameInfo> SausageGameInfoes { get; private set; } = [];

    public List<NewsInfo> NewsInfoes { get; private set; } = [];

    /// <summary>Some news item is unread; recomputed when the news list is replaced.</summary>
    public bool HasNewInfo { get; private set; }

    public BattlepassInfo BattlePassInfo { get; private set; } = new();

    public List<BattlepassItemInfo> BattlePassItemInfoes { get; private set; } = [];

    public List<GiftInfo> GiftInfos { get; private set; } = [];

    public List<MailInfo> MailInfoes { get; private set; } = [];

    public NihonInfo NihonInfo { get; private set; } = new();

    /// <summary>Critical damage the owned weapons add at their levels.</summary>
    public float StaticCriticalDamage { get; private set; }

    /// <summary>Hit points the owned heroes add at their levels.</summary>
    public float StaticMaxHP { get; private set; }

    private static IGameTables Tables => GameTables.Current;
}

namespace Holdout.Server.Rules;

/// <summary>
/// Numbers and ids that will come from the content tables once the server loads them: energy,
/// level order and rewards, and the starting gear of a new player. Everything table-driven reads
/// from here, so the switch to the tables touches this class alone.
/// </summary>
internal static class Provisional
{
    // System rows.
    public const uint MaxEnergy = 30;
    public const long EnergyRecoverSeconds = 300;

    // Levels: chapter x 100 + index, advanced levels + 10000.
    public const int ChapterCount = 6;
    public const int LevelsPerChapter = 10;
    public const int AdvancedOffset = 10000;
    public const uint FirstLevel = 101;
    public const uint FirstAdvancedLevel = FirstLevel + AdvancedOffset;

    public static uint EnergyCost(int levelId) => levelId > AdvancedOffset ? 8u : 5u;

    /// <summary>Level type 2 ignores the pre-battle roll.</summary>
    public static int LevelType(int levelId) => 1;

    public static uint WinGold(int levelId) =>
        (uint)(80 + 20 * Chapter(levelId) + 5 * Index(levelId));

    public static uint FirstClearGold(int levelId) => 100;

    public static uint LossGold(int levelId) => WinGold(levelId) / 4;

    public static int Chapter(int levelId) => levelId % AdvancedOffset / 100;

    public static int Index(int levelId) => levelId % 100;

    public static bool IsLevel(int levelId)
    {
        var campaign = levelId > AdvancedOffset ? levelId - AdvancedOffset : levelId;
        return campaign is > 0 and < AdvancedOffset
            && Chapter(campaign) is >= 1 and <= ChapterCount
            && Index(campaign) is >= 1 and <= LevelsPerChapter;
    }

    /// <summary>The level after <paramref name="levelId"/> in the same mode; 0 after the last.</summary>
    public static uint NextLevel(int levelId)
    {
        var offset = levelId > AdvancedOffset ? AdvancedOffset : 0;
        var (chapter, index) = (Chapter(levelId), Index(levelId));
        if (index < LevelsPerChapter)
            return (uint)(levelId + 1);
        return chapter < ChapterCount ? (uint)(offset + (chapter + 1) * 100 + 1) : 0;
    }

    // A new player's gear: one hero, a main gun and a pistol, head icon and frame with their items.
    public const uint StartHeroId = 101;
    public const uint StartMainWeaponId = 2001;
    public const uint StartPistolId = 1001;
    public const uint StartHeadIconId = 1;
    public const uint StartHeadFrameId = 1000;
    public const uint StartHeadIconPropId = 30001;
    public const uint StartHeadFramePropId = 31000;
    public const uint StartGold = 500;
    public const uint StartDiamonds = 100;

    public static readonly uint[] TeamIds = [10001, 10002, 10003, 10004, 10005];

    /// <summary>Goods with a purchase state from the start, and how many purchases each has LEFT.</summary>
    public static readonly (uint Id, uint Left)[] StartGoods =
    [
        (1, 1),
        (2, 1),
        (3, 1),
        (5, 5),
        (6, 1),
        (7, 3),
        (8, 3),
        (9, 3),
        (200, 1),
        (201, 1),
        (202, 1),
        (222, 1),
        (7001, 1),
        (7002, 1),
        (7003, 1),
        (7004, 1),
        (7005, 1),
        (7006, 1),
    ];

    // Haven floor 1: nine lock places with the only lock at index 4, one device, one character.
    public const int HavenLockPlaces = 9;
    public const int HavenFirstLock = 4;
    public const uint HavenFloor1NpcCards = 3;

    public const uint RogueSeasonId = 1;
    public const uint RogueDailyPlays = 3;
    public const uint DiceMapId = 1;
    public const uint BattlePassSeasonId = 1;
    public const int BattlePassLevels = 30;
    public static readonly uint[] SausageEventIds = [1];
    public const uint SausageDailyFreePlays = 3;
}

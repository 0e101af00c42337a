namespace Holdout.Game.Profile;

/// <summary>The goods-table columns the profile and the reply handlers read.</summary>
public sealed record ShopRow(
    uint Id,
    int Type,
    int GoodType,
    uint GoodId,
    int GiftType,
    int LimitType,
    uint FirstPrice,
    int FirstCostType,
    uint GoodNum
);

/// <summary>
/// The table look-ups the profile and the server client need. A missing row reads null (the entry is skipped);
/// every look-up defaults to a missing row, so a test's tables name only the rows it needs.
/// </summary>
public interface IGameTables
{
    float? HeroStaticMaxHP(uint heroId, uint level) => null;

    float? WeaponStaticCriticalDamage(uint weaponId, uint level) => null;

    /// <summary>Gold cost of reaching <paramref name="level"/> (first material count of the weapon level row).</summary>
    uint? WeaponLevelGold(uint weaponId, uint level) => null;

    int? WeaponRank(uint weaponId) => null;

    int? PropOrder(uint propId) => null;

    ShopRow? Shop(uint shopId) => null;

    /// <summary>The box row of a box good has an opening animation.</summary>
    bool BoxHasAnimation(uint boxId) => false;

    /// <summary>1 daily, 2 weekly.</summary>
    int? BattlePassQuestType(uint questId) => null;

    /// <summary>Expedition length of a chapter, in milliseconds.</summary>
    long? ChapterTimeCost(uint chapterId) => null;

    /// <summary>Energy at which the bar is full (system row 3).</summary>
    uint EnergyMax => uint.MaxValue;

    uint? HavenItemPrice(uint floorId, int index) => null;

    /// <summary>The last wave cleared before <paramref name="wave"/> of a roguelike level: its level id and wave.</summary>
    (uint LevelId, uint Wave)? RoguePreviousWave(uint levelId, uint wave) => null;
}

public static class GameTables
{
    /// <summary>The loaded configuration tables; tests hand in their own rows.</summary>
    public static IGameTables Current { get; set; } = new ConfigTables();
}

/*
 * Answers each look-up by fetching a row from the loaded configuration and reducing it to the one
 * value, or small record, that the caller needs. Nothing is cached, so each call reads the tables
 * as they are at that moment. A missing row gives null, except where the return type has no null:
 * the box look-up then gives false and the energy maximum gives uint.MaxValue.
 */
namespace Holdout.Game.Profile;

/// <summary>The look-ups of <see cref="IGameTables"/> over the loaded configuration tables.</summary>
public sealed class ConfigTables : IGameTables
{
    /// <summary>System row holding the energy at which the bar is full.</summary>
    private const uint EnergyMaxRow = 3;

    /// <summary>
    /// A property rather than a stored field, so constructing this class, as GameTables does for
    /// its default, does not touch the configuration manager.
    /// </summary>
    private static ConfigManager Config => ConfigManager.Instance;

    public float? HeroStaticMaxHP(uint heroId, uint level) =>
        Config.PlayerLevelConfigModel.GetConfig(heroId, level)?.StaticMaxHP;

    public float? WeaponStaticCriticalDamage(uint weaponId, uint level) =>
        Config.WeaponLevelConfigModel.GetConfig(weaponId, level)?.StaticCriticalDamage;

    /// <summary>
    /// The list pattern fails on a missing row, a null list and an empty one alike, and all three
    /// give null. Counts of [120, 30] give 120.
    /// </summary>
    public uint? WeaponLevelGold(uint weaponId, uint level) =>
        Config.WeaponLevelConfigModel.GetConfig(weaponId, level)?.MaterialNums is [var gold, ..]
            ? gold
            : null;

    /// <summary>
    /// The cast is to int?, so a missing row stays null instead of turning into rank 0.
    /// </summary>
    public int? WeaponRank(uint weaponId) =>
        (int?)Config.WeaponConfigModel.GetConfig(weaponId)?.Rank;

    public int? PropOrder(uint propId) => (int?)Config.PropConfigModel.GetConfig(propId)?.Order;

    /// <summary>
    /// Only the first price and cost type are taken. With an empty list the row is still returned,
    /// with price 0 and cost type -1.
    /// </summary>
    public ShopRow? Shop(uint shopId) =>
        Config.ShopConfigModel.GetConfig(shopId) is not { } row
            ? null
            : new ShopRow(
                row.Id,
                (int)row.Type,
                (int)row.GoodType,
                row.GoodID,
                (int)row.GiftType,
                (int)row.LimitType,
                row.Prices is [var price, ..] ? price : 0,
                row.CostTypes is [var cost, ..] ? (int)cost : -1,
                row.GoodNum
            );

    /// <summary>
    /// A missing row, a null Anim and an empty Anim all fail the pattern and give false.
    /// </summary>
    public bool BoxHasAnimation(uint boxId) =>
        Config.BoxConfigModel.GetConfig(boxId) is { Anim.Length: > 0 };

    public int? BattlePassQuestType(uint questId) =>
        (int?)Config.BattlePassQuestConfigModel.GetConfig(questId)?.QuestType;

    public long? ChapterTimeCost(uint chapterId) =>
        Config.ChapterConfigModel.GetConfig(chapterId)?.TimeCost;

    public uint EnergyMax =>
        Config.SystemConfigModel.GetConfig(EnergyMaxRow)?.UintParam ?? uint.MaxValue;

    /// <summary>
    /// The index is checked at both ends, so with three prices 0 to 2 give a price, while -1 and 3
    /// give null instead of throwing.
    /// </summary>
    public uint? HavenItemPrice(uint floorId, int index) =>
        Config.HavenFloorConfigModel.GetConfig(floorId)?.ItemPrices is { } prices
        && index >= 0
        && index < prices.Count
            ? prices[index]
            : null;

    /// <summary>
    /// The level id returned is the found row's own, which can differ from the one asked for.
    /// </summary>
    public (uint LevelId, uint Wave)? RoguePreviousWave(uint levelId, uint wave) =>
        Config.RogueLevelConfigModel.GetPrevLevelConfig((int)levelId, wave) is { } row
            ? ((uint)row.Id, row.WaveNum)
            : null;
}

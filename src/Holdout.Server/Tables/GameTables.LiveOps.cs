/*
 * Loads the tables for haven floors, seasons, battle pass, quests, grids, news and handbook
 * surprises. LoadLiveOps is the last step of the constructor, and the properties are null until it
 * has run. Most of the tables stay plain lists, so a caller that wants one row has to search for
 * it; surprises are keyed by id.
 */
using Run.Res;

namespace Holdout.Server.Tables;

public sealed partial class GameTables
{
    /// <summary>
    /// Ascending by id whatever the order in the file, so callers can walk the floors from lowest
    /// to highest.
    /// </summary>
    public IReadOnlyList<HavenFloorConfig> HavenFloors { get; private set; } = null!;

    public IReadOnlyList<RogueSeasonConfig> RogueSeasons { get; private set; } = null!;

    public IReadOnlyList<BattlePassSeasonConfig> PassSeasons { get; private set; } = null!;

    public IReadOnlyList<BattlePassLevelRewardConfig> PassLevels { get; private set; } = null!;

    public IReadOnlyList<SausageGameConfig> SausageGames { get; private set; } = null!;

    public IReadOnlyList<QuestConfig> Quests { get; private set; } = null!;

    public IReadOnlyList<SeasonQuestConfig> SeasonQuests { get; private set; } = null!;

    public IReadOnlyList<GridConfig> Grids { get; private set; } = null!;

    public IReadOnlyList<BattlePassQuestConfig> PassQuests { get; private set; } = null!;

    public IReadOnlyList<NewsConfig> News { get; private set; } = null!;

    /// <summary>Handbook surprises by id, each with the missions that find it.</summary>
    public IReadOnlyDictionary<uint, SurpriseConfig> Surprises { get; private set; } = null!;

    /// <summary>
    /// Relies on the folder path the constructor stores first. The first table that cannot be read
    /// throws and ends the load, so Load never returns half-filled tables.
    /// </summary>
    private void LoadLiveOps()
    {
        // The sort is stable: floors with equal ids both stay, in file order.
        HavenFloors = Read<HavenFloorConfigARRAY, HavenFloorConfig>("HavenFloorConfig")
            .OrderBy(f => f.Id)
            .ToList();
        RogueSeasons = Read<RogueSeasonConfigARRAY, RogueSeasonConfig>("RogueSeasonConfig");
        PassSeasons = Read<BattlePassSeasonConfigARRAY, BattlePassSeasonConfig>(
            "BattlePassSeasonConfig"
        );
        PassLevels = Read<BattlePassLevelRewardConfigARRAY, BattlePassLevelRewardConfig>(
            "BattlePassLevelRewardConfig"
        );
        SausageGames = Read<SausageGameConfigARRAY, SausageGameConfig>("SausageGameConfig");
        Quests = Read<QuestConfigARRAY, QuestConfig>("QuestConfig");
        SeasonQuests = Read<SeasonQuestConfigARRAY, SeasonQuestConfig>("SeasonQuestConfig");
        Grids = Read<GridConfigARRAY, GridConfig>("GridConfig");
        PassQuests = Read<BattlePassQuestConfigARRAY, BattlePassQuestConfig>(
            "BattlePassQuestConfig"
        );
        News = Read<NewsConfigARRAY, NewsConfig>("NewsConfig");
        // If two rows share an id, the later one wins.
        Surprises = ById(Read<SurpriseConfigARRAY, SurpriseConfig>("SurpriseConfig"), r => r.Id);
    }
}

using Run.Res;

namespace Holdout.Server.Tables;

public sealed partial class GameTables
{
    /// <summary>Advanced levels are their campaign level's id plus this.</summary>
    public const int AdvancedOffset = 10000;

    private List<int> campaignOrder = [];
    private List<int> advancedOrder = [];

    public IReadOnlyDictionary<int, LevelConfig> Levels { get; private set; } = null!;

    public IReadOnlyDictionary<uint, ChapterConfig> Chapters { get; private set; } = null!;

    public IReadOnlyList<GachaConfig> Gacha { get; private set; } = null!;

    public IReadOnlyList<uint> ChapterIds { get; private set; } = null!;

    /// <summary>Handbook entries of the monsters (0, unlisted, excluded).</summary>
    public IReadOnlySet<uint> HandbookIds { get; private set; } = null!;

    /// <summary>Ids of the surprise missions placed in levels.</summary>
    public IReadOnlySet<uint> SurpriseMissionIds { get; private set; } = null!;

    private void LoadCampaign()
    {
        var levels = Read<LevelConfigARRAY, LevelConfig>("LevelConfig");
        Levels = ById(levels, r => r.Id);
        campaignOrder = levels
            .Select(l => l.Id)
            .Where(id => id < AdvancedOffset)
            .Distinct()
            .ToList();
        advancedOrder = levels
            .Select(l => l.Id)
            .Where(id => id > AdvancedOffset)
            .Distinct()
            .ToList();
        Chapters = ById(Read<ChapterConfigARRAY, ChapterConfig>("ChapterConfig"), r => r.Id);
        ChapterIds = Chapters.Keys.Order().ToList();
        Gacha = Read<GachaConfigARRAY, GachaConfig>("GachaConfig");
        HandbookIds = Read<MonsterConfigARRAY, MonsterConfig>("MonsterConfig")
            .Select(m => m.HandbookID)
            .Where(id => id != 0)
            .ToHashSet();
        SurpriseMissionIds = Read<SurpriseMissionConfigARRAY, SurpriseMissionConfig>(
                "SurpriseMissionConfig"
            )
            .Select(m => m.Id)
            .ToHashSet();
    }

    public static int ChapterOf(int levelId) => levelId % AdvancedOffset / 100;

    /// <summary>
    /// The level after <paramref name="levelId"/> in its mode, as the client's level select counts it: the next
    /// id, else the first level of the next chapter; 0 after the last. The rows' order does not count (a
    /// chapter may list its levels out of order).
    /// </summary>
    public int NextLevel(int levelId)
    {
        if (!Levels.ContainsKey(levelId))
            return 0;
        var advanced = levelId > AdvancedOffset;
        foreach (var next in (int[])[levelId + 1, levelId / 100 * 100 + 101])
            if (Levels.ContainsKey(next) && (next > AdvancedOffset) == advanced)
                return next;
        return 0;
    }

    /// <summary>The last level of a chapter in the campaign; 0 for an unknown chapter.</summary>
    public int LastLevelOf(int chapter) =>
        campaignOrder.LastOrDefault(id => ChapterOf(id) == chapter);

    public int FirstLevel => campaignOrder.FirstOrDefault();

    public int FirstAdvancedLevel => advancedOrder.FirstOrDefault();
}

using Run.Res;

namespace Holdout.Game;

/// <summary>
/// Campaign levels by id: chapter × 100 + n for normal levels, 10000 + chapter × 100 + n for advanced ones.
/// </summary>
public sealed class LevelConfigModel()
    : IdConfigModel<LevelConfigARRAY, LevelConfig, int>(static r => r.Id)
{
    private const int Advanced = 10000;

    /// <summary>Chapters counted while loading; equal to the highest chapter when the table lists them in order.</summary>
    public int ChapterNum { get; private set; }

    public int SuperLevelChapterNum { get; private set; }

    protected override void Clear() => ChapterNum = SuperLevelChapterNum = 0;

    // Each row raises a count by at most one.
    protected override void OnRow(LevelConfig row)
    {
        if (row.IsAdvanced != 0)
        {
            if ((row.Id - Advanced) / 100 > SuperLevelChapterNum)
                SuperLevelChapterNum++;
        }
        else if (row.Id / 100 > ChapterNum)
            ChapterNum++;
    }

    /// <summary>How many of chapter × 100 + 1, + 2, … exist without a gap from the first.</summary>
    public int GetLevelNum(int chapterId) => GetLastLevel(chapterId) - chapterId * 100;

    public int GetLastLevel(int chapterId) => LastOfRun(chapterId * 100);

    public int GetLastSuperLevel(int chapterId) => LastOfRun(Advanced + chapterId * 100);

    /// <summary>Steps from the chapter's advanced base while the next level exists and the limit is not reached.</summary>
    public int GetPervSuperLevel(int chapterId, uint limitLevel)
    {
        var i = Advanced + chapterId * 100;
        while (configDic.ContainsKey(i + 1) && i < limitLevel)
            i++;
        return i;
    }

    /// <summary>The next level, else the first of the next chapter, else the level itself.</summary>
    public int GetNextLevel(int levelId)
    {
        if (configDic.ContainsKey(levelId + 1))
            return levelId + 1;
        var nextChapter = levelId / 100 * 100 + 101;
        return configDic.ContainsKey(nextChapter) ? nextChapter : levelId;
    }

    /// <summary>The level of a starting super item; 1 when the level or the item is missing.</summary>
    public uint GetSuperItemLevel(int levelId, uint superItemId)
    {
        var row = Find(levelId);
        var at = row?.InitSuperItemIDs.IndexOf(superItemId) ?? -1;
        return at >= 0 && at < row!.InitSuperItemLevels.Count ? row.InitSuperItemLevels[at] : 1;
    }

    /// <summary>The first level (table order) with this tutorial guide; -1 when none, as for a negative id.</summary>
    public int GetGuideLevel(int guideId) => Rows.FirstOrDefault(r => r.Guide == guideId)?.Id ?? -1;

    private int LastOfRun(int baseId)
    {
        var i = baseId;
        while (configDic.ContainsKey(i + 1))
            i++;
        return i;
    }
}

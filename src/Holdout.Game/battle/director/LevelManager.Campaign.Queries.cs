namespace Holdout.Game;

// What the campaign result screen asks, and the surprise missions found in the battle.
public sealed partial class LevelManager
{
    private const int AdvancedLevels = 10000;
    private const uint ChapterRewardGoods = 7000;

    /// <summary>Found in this campaign battle, in finding order; null until the first.</summary>
    public List<uint>? SurpriseIdLs;

    /// <summary>Whether the running level is its chapter's last; never for an advanced level.</summary>
    public bool ChapterFinish()
    {
        if (CurLevelID > AdvancedLevels)
            return false;
        var chapter = CurLevelID / 100;
        return CurLevelID
            == chapter * 100 + ConfigManager.Instance.LevelConfigModel.GetLevelNum(chapter);
    }

    public bool HasChapterUnlockReward() =>
        CurLevelID <= AdvancedLevels
        && BattleFront.Current.GetShopPurchaseTimes((uint)(CurLevelID / 100) + ChapterRewardGoods)
            != 0;

    public void UnlockSurpriseIds(uint SurpriseId)
    {
        SurpriseIdLs ??= new List<uint>();
        if (!SurpriseIdLs.Contains(SurpriseId))
            SurpriseIdLs.Add(SurpriseId);
    }

    /// <summary>Null when none was found (or the first id is 0), else a copy.</summary>
    public uint[]? GetSurpriseIds() =>
        SurpriseIdLs is { Count: > 0 } && SurpriseIdLs[0] != 0 ? [.. SurpriseIdLs] : null;
}

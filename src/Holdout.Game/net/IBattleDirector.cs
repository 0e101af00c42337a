using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game.Net;

/// <summary>
/// What the server client asks of the battle side: entering and settling battles, the counters a settlement
/// reports and the roguelike run snapshot. Joined when the battle director exists; until then nothing happens.
/// </summary>
public interface IBattleDirector
{
    int KillMonsterNum => 0;

    int KillBossNum => 0;

    /// <summary>Seconds spent in the battle.</summary>
    float Duration => 0;

    uint CurRogueLevelId => 0;

    uint CurRogueWave => 0;

    float RogueTotalTime => 0;

    int ReviveTimes => 0;

    int RogueCardChangeTimes => 0;

    int RogueCardSplitTimes => 0;

    /// <summary>The hero in play and its two carried weapons (row ids); zeros without one.</summary>
    (uint Hero, uint MainWeapon, uint SecondaryWeapon) CurrentLoadout => (0, 0, 0);

    /// <summary>What the run collected, in collection order.</summary>
    IReadOnlyList<CommodityInfo> RogueRewards => [];

    /// <summary>The run's line-up, one record per team slot in slot order (three slots).</summary>
    IReadOnlyList<RoguePlayerInfo> RoguePlayerInfos => [];

    void EnterPVEGame(int levelId, uint gachaId, bool experienceWeapon, bool isSuperLevel) { }

    void PVESettle(bool success, List<CommodityInfo> rewards, List<CommodityInfo> luckyRewards) { }

    void EnterRogueGame(bool isFast, bool isContinue, uint level) { }

    void RogueSettle(
        bool success,
        List<CommodityInfo> rewards,
        uint level,
        uint wave,
        float totalTime,
        bool isNewRecord
    ) { }

    void EnterSausageGame(uint id, uint[]? initSuperItem) { }
}

public static class BattleDirector
{
    public static IBattleDirector Current { get; set; } = new Absent();

    private sealed class Absent : IBattleDirector;
}

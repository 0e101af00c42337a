using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Net;

namespace Holdout.Game;

// What the server client reads and calls on the director: start and settle replies, and the counters a settle reports.
public sealed partial class LevelManager : IBattleDirector
{
    float IBattleDirector.Duration => Duration;

    uint IBattleDirector.CurRogueLevelId => (uint)CurRogueLevelId;

    uint IBattleDirector.CurRogueWave => CurRogueWave;

    float IBattleDirector.RogueTotalTime => rogueTotalTime;

    int IBattleDirector.ReviveTimes => (int)ReviveTimes;

    int IBattleDirector.RogueCardChangeTimes => (int)RogueCardChangeTimes;

    int IBattleDirector.RogueCardSplitTimes => (int)RogueCardSplitTimes;

    (uint Hero, uint MainWeapon, uint SecondaryWeapon) IBattleDirector.CurrentLoadout =>
        PlayerManager.Instance?.GetCurPlayer() is { } hero
            ? (
                hero.Config?.Id ?? 0,
                hero.FirstWeapon?.WeaponConfig.Id ?? 0,
                hero.SecondWeapon?.WeaponConfig.Id ?? 0
            )
            : (0, 0, 0);

    IReadOnlyList<CommodityInfo> IBattleDirector.RogueRewards => rewardCommodityLs;

    IReadOnlyList<RoguePlayerInfo> IBattleDirector.RoguePlayerInfos => RoguePlayerInfos;

    /// <summary>The server client talks to this director from <see cref="Init"/> until it is destroyed.</summary>
    private void JoinServerClient() => BattleDirector.Current = this;

    private void LeaveServerClient()
    {
        if (ReferenceEquals(BattleDirector.Current, this))
            BattleDirector.Current = new Gone();
    }

    private sealed class Gone : IBattleDirector;
}

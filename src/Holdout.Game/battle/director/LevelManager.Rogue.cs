using Holdout.Contracts.AvatarInfo;
using Run.Res;

namespace Holdout.Game;

// What a roguelike run keeps between its levels and waves, and the traps and barrels its snapshot lists.
public sealed partial class LevelManager
{
    /// <summary>Free revives of the roguelike revive card; the hero revives at once while it is 1 or more.</summary>
    public int RogueCanReviveTimes;

    /// <summary>The team: two fighting heroes with two guns each, then the support hero.</summary>
    public readonly RoguePlayerInfo[] RoguePlayerInfos = new RoguePlayerInfo[3];

    /// <summary>Season level × 100 + level number.</summary>
    public int CurRogueLevelId;

    /// <summary>Wave within the level, from 1.</summary>
    public uint CurRogueWave;

    /// <summary>The run was started from a later level.</summary>
    public bool isFast;

    /// <summary>A fresh fast start whose catch-up card choice is still due.</summary>
    public bool isFastAndIsNotContinue;

    /// <summary>The hero team all three heroes belong to, 0 when none.</summary>
    public uint rogueTeamID;

    /// <summary>The team's card pool was already offered in this run.</summary>
    public bool rogueTeamSkillUse;

    /// <summary>Seconds of play summed over the waves.</summary>
    public float rogueTotalTime;
    public RogueLevelConfig? CurRogueLevelConfig;

    /// <summary>Rewards collected in the run so far.</summary>
    public readonly List<CommodityInfo> rewardCommodityLs = new();

    /// <summary>A saved run is being resumed.</summary>
    public bool IsRogueContinue;

    /// <summary>The running level's exit portal is shown.</summary>
    public bool PortalShown;
    public uint RogueCardChangeTimes;
    public uint RogueCardSplitTimes;

    /// <summary>Traps of the level not yet set off.</summary>
    public readonly List<uint> TrapList = new();

    /// <summary>Explosive barrels of the level still standing.</summary>
    public readonly List<int> TNTList = new();

    public void AddTrap(uint id) => AddRogue(TrapList, id);

    public void RemoveTrap(uint id) => RemoveRogue(TrapList, id);

    public void AddTNT(int id) => AddRogue(TNTList, id);

    public void RemoveTNT(int id) => RemoveRogue(TNTList, id);

    private void AddRogue<T>(List<T> list, T id)
    {
        if (IsMode(GameMode.Rogue) && !list.Contains(id))
            list.Add(id);
    }

    private void RemoveRogue<T>(List<T> list, T id)
    {
        if (IsMode(GameMode.Rogue))
            list.Remove(id);
    }
}

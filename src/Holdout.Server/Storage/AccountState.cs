using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Server.Storage;

/// <summary>Per-player state the client never sees, stored beside the profile.</summary>
[ProtoContract]
public sealed class AccountState : Extensible
{
    /// <summary>The campaign level started and not yet settled; 0 = none. Quitting sends no settle.</summary>
    [ProtoMember(1)]
    public int OpenBattleLevel { get; set; }

    /// <summary>The last settlement, so that a settle repeated after a re-login pays nothing twice.</summary>
    [ProtoMember(2)]
    public SettledBattle? LastSettle { get; set; }
}

[ProtoContract]
public sealed class SettledBattle : Extensible
{
    [ProtoMember(1)]
    public int LevelId { get; set; }

    [ProtoMember(2)]
    public bool IsWin { get; set; }

    [ProtoMember(3)]
    public List<CommodityInfo> Rewards { get; set; } = [];

    [ProtoMember(4)]
    public List<CommodityInfo> LuckyRewards { get; set; } = [];
}

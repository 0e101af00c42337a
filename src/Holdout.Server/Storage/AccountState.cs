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

    /// <summary>Day, week and month numbers (<see cref="DayClock"/>) of the last resets.</summary>
    [ProtoMember(3)]
    public int ResetDay { get; set; }

    [ProtoMember(4)]
    public int ResetWeek { get; set; }

    [ProtoMember(5)]
    public int ResetMonth { get; set; }

    /// <summary>The lucky-box candidates of the last won battle, until one is picked.</summary>
    [ProtoMember(6)]
    public List<CommodityInfo> LuckyOffer { get; set; } = [];

    /// <summary>What the last won battle may still pay again after an ad (one request each).</summary>
    [ProtoMember(7)]
    public List<CommodityInfo> Doublable { get; set; } = [];

    /// <summary>Whether the open battle has used its one paid revive.</summary>
    [ProtoMember(8)]
    public bool Revived { get; set; }

    /// <summary>
    /// The last few requests carried out and their replies, oldest first, so that the client's repeat of any
    /// of them acts nothing again. Once a single record; a repeated field reads one as a list of one.
    /// </summary>
    [ProtoMember(9)]
    public List<AnsweredRequest> Answered { get; set; } = [];

    /// <summary>
    /// Openings of each box good with guarantees in the account's life. The good's purchase state shows the
    /// count within the current guarantee cycle; the first opening's pool and the guarantees go by this one.
    /// </summary>
    [ProtoMember(10)]
    public List<BoxOpenings> BoxOpenings { get; set; } = [];

    /// <summary>
    /// The message id of the last request answered, a repeat included, or of a silent login that directly
    /// followed it: a silent login with the next id means the client sent nothing in between.
    /// </summary>
    [ProtoMember(11)]
    public ulong LastMessageId { get; set; }
}

[ProtoContract]
public sealed class AnsweredRequest : Extensible
{
    /// <summary>The message id it came with.</summary>
    [ProtoMember(1)]
    public ulong MessageId { get; set; }

    [ProtoMember(2)]
    public int Command { get; set; }

    /// <summary>The request as it came, at most one frame's payload.</summary>
    [ProtoMember(3)]
    public byte[] Payload { get; set; } = [];

    /// <summary>The reply as it went out.</summary>
    [ProtoMember(4)]
    public byte[] Reply { get; set; } = [];
}

[ProtoContract]
public sealed class BoxOpenings : Extensible
{
    [ProtoMember(1)]
    public uint GoodId { get; set; }

    [ProtoMember(2)]
    public long Opened { get; set; }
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

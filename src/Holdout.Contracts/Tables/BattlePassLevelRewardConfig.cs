using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "BattlePassLevelRewardConfig")]
public sealed class BattlePassLevelRewardConfig
{
    /// <summary>Pass level, from 1.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Group (a season's GroupID).</summary>
    [ProtoMember(2, Name = "GroupID")]
    public uint GroupID { get; set; }

    /// <summary>Total pass experience at which this level is reached: at level L below the end the bar shows experience − NeedEXP(L) out of NeedEXP(L + 1) − NeedEXP(L); at level 0 it shows experience out of NeedEXP(1); at the last level the bar is empty.</summary>
    [ProtoMember(3, Name = "NeedEXP")]
    public uint NeedEXP { get; set; }

    /// <summary>1 = the free reward is a highlighted one (its cell glows until claimed).</summary>
    [ProtoMember(4, Name = "RewardType")]
    public uint RewardType { get; set; }

    /// <summary>RewardPoolConfig id of the free reward; its first entry is shown when there is no display item.</summary>
    [ProtoMember(5, Name = "NormalRewardID")]
    public uint NormalRewardID { get; set; }

    /// <summary>Display item of the free reward; 0 = none.</summary>
    [ProtoMember(6, Name = "NormalFakeItmeID")]
    public uint NormalFakeItmeID { get; set; }

    /// <summary>Count of that display item.</summary>
    [ProtoMember(7, Name = "NormalFakeItmeCount")]
    public uint NormalFakeItmeCount { get; set; }

    /// <summary>1 = the token reward is a highlighted one.</summary>
    [ProtoMember(8, Name = "LokenRewardType")]
    public uint LokenRewardType { get; set; }

    /// <summary>RewardPoolConfig id of the token reward.</summary>
    [ProtoMember(9, Name = "LokenRewardID")]
    public uint LokenRewardID { get; set; }

    /// <summary>Display item of the token reward; 0 = none.</summary>
    [ProtoMember(10, Name = "LokenFakeItmeID")]
    public uint LokenFakeItmeID { get; set; }

    /// <summary>Count of that display item.</summary>
    [ProtoMember(11, Name = "LokenFakeItmeCount")]
    public uint LokenFakeItmeCount { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "BattlePassLevelRewardConfig_ARRAY")]
public sealed class BattlePassLevelRewardConfigARRAY : IConfigArray<BattlePassLevelRewardConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<BattlePassLevelRewardConfig> Items { get; set; } = new();
}

using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "TeamConfig")]
public sealed class TeamConfig
{
    /// <summary>Team id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the hero team's name.</summary>
    [ProtoMember(2, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(3, Name = "Story")]
    public uint Story { get; set; }

    /// <summary>Hero ids of the members; a hero belongs to at most one team.</summary>
    [ProtoMember(4, Name = "MemberID", IsPacked = true)]
    public List<uint> MemberIDs { get; set; } = new();

    public bool ShouldSerializeMemberIDs() => MemberIDs.Count > 0;

    /// <summary>RewardPoolConfig id of the reward shown for unlocking this hero team.</summary>
    [ProtoMember(5, Name = "UnlockReward")]
    public uint UnlockReward { get; set; }

    /// <summary>Hero level every member must reach before this hero team counts as grown up.</summary>
    [ProtoMember(6, Name = "GrowthTarget")]
    public uint GrowthTarget { get; set; }

    /// <summary>PlayerSkillConfig id of the skill that a grown-up hero team gives its members in battle.</summary>
    [ProtoMember(7, Name = "GrowthReward")]
    public uint GrowthReward { get; set; }

    /// <summary>PlayerSkillConfig id of the support skill in the roguelike mode, active when all three heroes of a run belong to this hero team.</summary>
    [ProtoMember(8, Name = "RogueSkillID")]
    public uint RogueSkillID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(9, Name = "SceneID")]
    public string SceneID { get; set; } = "";

    public bool ShouldSerializeSceneID() => SceneID.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "TeamConfig_ARRAY")]
public sealed class TeamConfigARRAY : IConfigArray<TeamConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<TeamConfig> Items { get; set; } = new();
}

using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "PlayerBasicAttribute")]
public sealed class PlayerBasicAttribute
{
    /// <summary>Hero id, the key; heroes offered to the player have ids below 1000 (the hero's battle template is "Prefab/Player/Player_" followed by the id).</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Position in the hero list (ascending).</summary>
    [ProtoMember(2, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(3, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(4, Name = "DescID")]
    public uint DescID { get; set; }

    /// <summary>Text id of the background story.</summary>
    [ProtoMember(5, Name = "BGID")]
    public uint Bgid { get; set; }

    /// <summary>1: the hero is in the game's hero list and can be unlocked.</summary>
    [ProtoMember(6, Name = "CanUse")]
    public uint CanUse { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(7, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Hero rank (1 and up), shown as a quality mark.</summary>
    [ProtoMember(8, Name = "Rank")]
    public uint Rank { get; set; }

    /// <summary>The hero's skills (PlayerSkillConfig ids); the first is the hero's skill in battle.</summary>
    [ProtoMember(9, Name = "Skill", IsPacked = true)]
    public List<uint> Skills { get; set; } = new();

    public bool ShouldSerializeSkills() => Skills.Count > 0;

    /// <summary>The skills the hero gives as a support member of a roguelike hero line-up; the first is used.</summary>
    [ProtoMember(10, Name = "AssistSkill", IsPacked = true)]
    public List<uint> AssistSkills { get; set; } = new();

    public bool ShouldSerializeAssistSkills() => AssistSkills.Count > 0;

    /// <summary>Item needed to unlock the hero.</summary>
    [ProtoMember(11, Name = "UnlockItemID")]
    public uint UnlockItemID { get; set; }

    /// <summary>How many of that item.</summary>
    [ProtoMember(12, Name = "UnlockItemCount")]
    public uint UnlockItemCount { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "PlayerBasicAttribute_ARRAY")]
public sealed class PlayerBasicAttributeARRAY : IConfigArray<PlayerBasicAttribute>
{
    [ProtoMember(1, Name = "items")]
    public List<PlayerBasicAttribute> Items { get; set; } = new();
}

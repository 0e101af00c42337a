using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>One owned weapon with the levels of its four skill slots.</summary>
[ProtoContract(Name = "weapon_info")]
public sealed class WeaponInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "level")]
    public uint Level { get; set; }

    [ProtoMember(3, Name = "skill_1_level")]
    public uint Skill1Level { get; set; }

    [ProtoMember(4, Name = "skill_2_level")]
    public uint Skill2Level { get; set; }

    [ProtoMember(5, Name = "skill_3_level")]
    public uint Skill3Level { get; set; }

    [ProtoMember(6, Name = "skill_4_level")]
    public uint Skill4Level { get; set; }
}

/// <summary>One owned hero.</summary>
[ProtoContract(Name = "role_info")]
public sealed class RoleInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "level")]
    public uint Level { get; set; }
}

/// <summary>One team of heroes.</summary>
[ProtoContract(Name = "team_info")]
public sealed class TeamInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>1 = the team can be claimed now.</summary>
    [ProtoMember(2, Name = "unlock_status")]
    public uint UnlockStatus { get; set; }

    /// <summary>1 = the team's growth target is reached.</summary>
    [ProtoMember(3, Name = "growth_status")]
    public uint GrowthStatus { get; set; }
}

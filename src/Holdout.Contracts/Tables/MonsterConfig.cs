using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "MonsterConfig")]
public sealed class MonsterConfig
{
    /// <summary>Monster kind.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(2, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(3, Name = "DescID")]
    public uint DescID { get; set; }

    /// <summary>Text id of the ability description.</summary>
    [ProtoMember(4, Name = "AbilityDescID")]
    public uint AbilityDescID { get; set; }

    /// <summary>EnemyType (Normal 0, Special 1, Boss 2); indexes the roguelike drop pools and the damage factors by enemy type; female enemies of type 0 use the female alert and hit sounds.</summary>
    [ProtoMember(5, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Handbook entry; 0: not in the handbook; rows with equal values are one entry.</summary>
    [ProtoMember(6, Name = "HandbookID")]
    public uint HandbookID { get; set; }

    /// <summary>Monster level.</summary>
    [ProtoMember(7, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Maximum HP (the enemy starts full).</summary>
    [ProtoMember(8, Name = "HP")]
    public uint Hp { get; set; }

    /// <summary>Attack power.</summary>
    [ProtoMember(9, Name = "Power")]
    public uint Power { get; set; }

    /// <summary>Claw attack power.</summary>
    [ProtoMember(10, Name = "ClawPower")]
    public uint ClawPower { get; set; }

    /// <summary>Initial behaviour state; only 0 and 1 are taken, other values keep the enemy's own.</summary>
    [ProtoMember(11, Name = "InitState")]
    public uint InitState { get; set; }

    /// <summary>Number of idle animations.</summary>
    [ProtoMember(12, Name = "IdleAniNum")]
    public uint IdleAniNum { get; set; }

    /// <summary>';'-separated floats: patrol speeds.</summary>
    [ProtoMember(13, Name = "PatrolSpeed")]
    public string PatrolSpeed { get; set; } = "";

    public bool ShouldSerializePatrolSpeed() => PatrolSpeed.Length > 0;

    /// <summary>Detection range.</summary>
    [ProtoMember(14, Name = "SearchRange")]
    public float SearchRange { get; set; }

    /// <summary>Half-angle in degrees of the detection cone ahead of the enemy.</summary>
    [ProtoMember(15, Name = "SearchAngle")]
    public float SearchAngle { get; set; }

    /// <summary>';'-separated floats: chase speeds.</summary>
    [ProtoMember(16, Name = "FollowSpeed")]
    public string FollowSpeed { get; set; } = "";

    public bool ShouldSerializeFollowSpeed() => FollowSpeed.Length > 0;

    /// <summary>';'-separated floats: chase accelerations.</summary>
    [ProtoMember(17, Name = "FollowAcceleration")]
    public string FollowAcceleration { get; set; } = "";

    public bool ShouldSerializeFollowAcceleration() => FollowAcceleration.Length > 0;

    /// <summary>Number of knock-back animations.</summary>
    [ProtoMember(18, Name = "CanBeatBackNum")]
    public uint CanBeatBackNum { get; set; }

    /// <summary>';'-separated floats: knock-back speeds.</summary>
    [ProtoMember(19, Name = "BeatBackSpeed")]
    public string BeatBackSpeed { get; set; } = "";

    public bool ShouldSerializeBeatBackSpeed() => BeatBackSpeed.Length > 0;

    /// <summary>';'-separated floats: knock-back times.</summary>
    [ProtoMember(20, Name = "BeatBackTime")]
    public string BeatBackTime { get; set; } = "";

    public bool ShouldSerializeBeatBackTime() => BeatBackTime.Length > 0;

    /// <summary>Chase animations the kind uses.</summary>
    [ProtoMember(21, Name = "UseFollowAnimation", IsPacked = true)]
    public List<uint> UseFollowAnimations { get; set; } = new();

    public bool ShouldSerializeUseFollowAnimations() => UseFollowAnimations.Count > 0;

    /// <summary>Not read.</summary>
    [ProtoMember(22, Name = "HpbarScale")]
    public string HpbarScale { get; set; } = "";

    public bool ShouldSerializeHpbarScale() => HpbarScale.Length > 0;

    /// <summary>Not read.</summary>
    [ProtoMember(23, Name = "HpbarOffset")]
    public string HpbarOffset { get; set; } = "";

    public bool ShouldSerializeHpbarOffset() => HpbarOffset.Length > 0;

    /// <summary>Claw attack range.</summary>
    [ProtoMember(24, Name = "ClawRange")]
    public uint ClawRange { get; set; }

    /// <summary>Claw attack time.</summary>
    [ProtoMember(25, Name = "ClawTime")]
    public float ClawTime { get; set; }

    /// <summary>Angle within which a hit can knock the enemy back.</summary>
    [ProtoMember(26, Name = "CanBeatBackAngle")]
    public float CanBeatBackAngle { get; set; }

    /// <summary>Time of the recoil after biting.</summary>
    [ProtoMember(27, Name = "EatBackTime")]
    public float EatBackTime { get; set; }

    /// <summary>Speed of that recoil.</summary>
    [ProtoMember(28, Name = "EatBackSpeed")]
    public float EatBackSpeed { get; set; }

    /// <summary>Two ';'-separated floats: least and greatest radius of circling around the target.</summary>
    [ProtoMember(29, Name = "CircleRadiusRange")]
    public string CircleRadiusRange { get; set; } = "";

    public bool ShouldSerializeCircleRadiusRange() => CircleRadiusRange.Length > 0;

    /// <summary>Greatest distance at which the enemy circles.</summary>
    [ProtoMember(30, Name = "circleMaxDis")]
    public uint circleMaxDis { get; set; }

    /// <summary>Turning step.</summary>
    [ProtoMember(31, Name = "RotateStep")]
    public float RotateStep { get; set; }

    /// <summary>Two ';'-separated floats: least and greatest interval.</summary>
    [ProtoMember(32, Name = "interTimeRange")]
    public string interTimeRange { get; set; } = "";

    public bool ShouldSerializeinterTimeRange() => interTimeRange.Length > 0;

    /// <summary>Not read.</summary>
    [ProtoMember(33, Name = "KillScore")]
    public uint KillScore { get; set; }

    /// <summary>AssetConfig id of the enemy's template, used by the roguelike and sausage waves.</summary>
    [ProtoMember(34, Name = "AssetId")]
    public uint AssetId { get; set; }

    /// <summary>Kind-specific parameter; for the kinds with a special attack, the MonsterSkillConfig id of that attack (whole number).</summary>
    [ProtoMember(35, Name = "Param0")]
    public float Param0 { get; set; }

    /// <summary>Kind-specific parameter.</summary>
    [ProtoMember(36, Name = "Param1")]
    public float Param1 { get; set; }

    /// <summary>Kind-specific parameter.</summary>
    [ProtoMember(37, Name = "Param2")]
    public float Param2 { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "MonsterConfig_ARRAY")]
public sealed class MonsterConfigARRAY : IConfigArray<MonsterConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<MonsterConfig> Items { get; set; } = new();
}

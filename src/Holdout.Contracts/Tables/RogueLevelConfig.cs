using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "RogueLevelConfig")]
public sealed class RogueLevelConfig
{
    /// <summary>Level id, season level × 100 + level number; the settle requests report Id % 100 as the level.</summary>
    [ProtoMember(1, Name = "ID")]
    public int Id { get; set; }

    /// <summary>Level scene loaded when the level starts.</summary>
    [ProtoMember(2, Name = "SceneName")]
    public string SceneName { get; set; } = "";

    public bool ShouldSerializeSceneName() => SceneName.Length > 0;

    /// <summary>Text id of the location name shown by the roguelike battle screen when the level begins.</summary>
    [ProtoMember(3, Name = "LocationID")]
    public uint LocationID { get; set; }

    /// <summary>Time limit of the wave in seconds; 0 = none; the battle director also adds the wave's time to the run's total play time when the wave ends.</summary>
    [ProtoMember(4, Name = "TimeLimit")]
    public uint TimeLimit { get; set; }

    /// <summary>Wave number within the level, from 1; the wave group of the scene whose class id equals it spawns the wave.</summary>
    [ProtoMember(5, Name = "WaveNum")]
    public uint WaveNum { get; set; }

    /// <summary>Number of waves of the level; the wave with WaveNum = MaxWaveNum is the last: its end reveals the level's exit portal instead of scheduling another wave.</summary>
    [ProtoMember(6, Name = "MaxWaveNum")]
    public uint MaxWaveNum { get; set; }

    /// <summary>Seconds from the end of a wave to the next wave.</summary>
    [ProtoMember(7, Name = "WaveDelay")]
    public float WaveDelay { get; set; }

    /// <summary>Level of the wave's enemies (monster rows are read at this level).</summary>
    [ProtoMember(8, Name = "MonsterLevel")]
    public uint MonsterLevel { get; set; }

    /// <summary>Number of key-enemy deaths that end the wave early; 0 = no such rule (a wave always ends when all its enemies are gone).</summary>
    [ProtoMember(9, Name = "KeyEnemyNum")]
    public uint KeyEnemyNum { get; set; }

    /// <summary>1 = a card offer opens when the wave begins.</summary>
    [ProtoMember(10, Name = "HaveRogueCard")]
    public uint HaveRogueCard { get; set; }

    /// <summary>CardPoolConfig id of that card offer.</summary>
    [ProtoMember(11, Name = "RogueCardPoolID")]
    public uint RogueCardPoolID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(12, Name = "InitMagazineNum")]
    public uint InitMagazineNum { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(13, Name = "InitMainMagazineNum")]
    public uint InitMainMagazineNum { get; set; }

    /// <summary>Ammunition-crate refresh kind of the level, handed to the battle director when the run begins or moves to the next level, as the level table's field of the same name.</summary>
    [ProtoMember(14, Name = "RefreshCaissonType")]
    public uint RefreshCaissonType { get; set; }

    /// <summary>Level tag; a hero skill bound to a tag applies its bonus only on levels with that tag.</summary>
    [ProtoMember(15, Name = "Tag")]
    public uint Tag { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(16, Name = "LoadingID")]
    public uint LoadingID { get; set; }

    /// <summary>Target frame rate while the wave runs.</summary>
    [ProtoMember(17, Name = "FrameRate")]
    public uint FrameRate { get; set; }

    /// <summary>Sound id of the hero's footsteps.</summary>
    [ProtoMember(18, Name = "Footsteps")]
    public string Footsteps { get; set; } = "";

    public bool ShouldSerializeFootsteps() => Footsteps.Length > 0;

    /// <summary>Music id of the wave.</summary>
    [ProtoMember(19, Name = "BGM")]
    public string Bgm { get; set; } = "";

    public bool ShouldSerializeBgm() => Bgm.Length > 0;

    /// <summary>Per enemy kind, the RogueIngameItemConfig id of the in-battle pickups an enemy of that kind may drop.</summary>
    [ProtoMember(20, Name = "PoolID", IsPacked = true)]
    public List<uint> PoolIDs { get; set; } = new();

    public bool ShouldSerializePoolIDs() => PoolIDs.Count > 0;

    /// <summary>Four whole percentages: [0].[1] the range for the main gun and [2].[3] the range for the secondary gun of the reserve bullets added (as a share of the gun's base bullet count) when the hero breaks an ammunition crate.</summary>
    [ProtoMember(21, Name = "KilledCaisson", IsPacked = true)]
    public List<uint> KilledCaissons { get; set; } = new();

    public bool ShouldSerializeKilledCaissons() => KilledCaissons.Count > 0;

    /// <summary>Per enemy kind, the RewardPoolConfig id rolled into the run's rewards when an enemy of that kind dies.</summary>
    [ProtoMember(22, Name = "OutgamePoolID", IsPacked = true)]
    public List<uint> OutgamePoolIDs { get; set; } = new();

    public bool ShouldSerializeOutgamePoolIDs() => OutgamePoolIDs.Count > 0;

    /// <summary>RewardPoolConfig id rolled into the run's rewards when the wave ends.</summary>
    [ProtoMember(23, Name = "WavePoolID")]
    public uint WavePoolID { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "RogueLevelConfig_ARRAY")]
public sealed class RogueLevelConfigARRAY : IConfigArray<RogueLevelConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<RogueLevelConfig> Items { get; set; } = new();
}

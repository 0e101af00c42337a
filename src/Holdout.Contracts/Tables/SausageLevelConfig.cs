using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SausageLevelConfig")]
public sealed class SausageLevelConfig
{
    /// <summary>Level id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Level scene loaded for the play.</summary>
    [ProtoMember(2, Name = "SceneName")]
    public string SceneName { get; set; } = "";

    public bool ShouldSerializeSceneName() => SceneName.Length > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(3, Name = "LocationID")]
    public uint LocationID { get; set; }

    /// <summary>Length of the play in seconds; 0 = no limit; at its end the battle timer sends the game-timer end.</summary>
    [ProtoMember(4, Name = "TimeLimit")]
    public uint TimeLimit { get; set; }

    /// <summary>Seconds after the start at which a golden sausage is announced (one battle timer sending MsgType.GoldSausage per entry).</summary>
    [ProtoMember(5, Name = "GoldSausageTime", IsPacked = true)]
    public List<uint> GoldSausageTimes { get; set; } = new();

    public bool ShouldSerializeGoldSausageTimes() => GoldSausageTimes.Count > 0;

    /// <summary>Super items that may be offered before the play; one index is drawn uniformly.</summary>
    [ProtoMember(6, Name = "SuperItem", IsPacked = true)]
    public List<uint> SuperItems { get; set; } = new();

    public bool ShouldSerializeSuperItems() => SuperItems.Count > 0;

    /// <summary>Level of the offered super item, parallel (the SuperItemConfig row of that id and level gives its picture).</summary>
    [ProtoMember(7, Name = "SuperItemLevel", IsPacked = true)]
    public List<uint> SuperItemLevels { get; set; } = new();

    public bool ShouldSerializeSuperItemLevels() => SuperItemLevels.Count > 0;

    /// <summary>Count of the offered super item, parallel.</summary>
    [ProtoMember(8, Name = "SuperItemNum", IsPacked = true)]
    public List<uint> SuperItemNums { get; set; } = new();

    public bool ShouldSerializeSuperItemNums() => SuperItemNums.Count > 0;

    /// <summary>Monster level of each stage of the endless wave group.</summary>
    [ProtoMember(9, Name = "MonsterLevel", IsPacked = true)]
    public List<uint> MonsterLevels { get; set; } = new();

    public bool ShouldSerializeMonsterLevels() => MonsterLevels.Count > 0;

    /// <summary>Number of enemies each stage spawns, parallel.</summary>
    [ProtoMember(10, Name = "EnemyNum", IsPacked = true)]
    public List<uint> EnemyNums { get; set; } = new();

    public bool ShouldSerializeEnemyNums() => EnemyNums.Count > 0;

    /// <summary>For each stage, the number of living enemies at or below which the next stage spawns; after the last stage the last stage spawns again.</summary>
    [ProtoMember(11, Name = "TriggerNextWaveNum", IsPacked = true)]
    public List<uint> TriggerNextWaveNums { get; set; } = new();

    public bool ShouldSerializeTriggerNextWaveNums() => TriggerNextWaveNums.Count > 0;

    /// <summary>Magazines the secondary gun starts with.</summary>
    [ProtoMember(12, Name = "InitMagazineNum")]
    public uint InitMagazineNum { get; set; }

    /// <summary>Magazines the main gun starts with.</summary>
    [ProtoMember(13, Name = "InitMainMagazineNum")]
    public uint InitMainMagazineNum { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(14, Name = "RefreshCaissonType")]
    public uint RefreshCaissonType { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(15, Name = "Tag")]
    public uint Tag { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(16, Name = "LoadingID")]
    public uint LoadingID { get; set; }

    /// <summary>Target frame rate of the play.</summary>
    [ProtoMember(17, Name = "FrameRate")]
    public uint FrameRate { get; set; }

    /// <summary>Sound id of the hero's footsteps.</summary>
    [ProtoMember(18, Name = "Footsteps")]
    public string Footsteps { get; set; } = "";

    public bool ShouldSerializeFootsteps() => Footsteps.Length > 0;

    /// <summary>Music id of the play.</summary>
    [ProtoMember(19, Name = "BGM")]
    public string Bgm { get; set; } = "";

    public bool ShouldSerializeBgm() => Bgm.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SausageLevelConfig_ARRAY")]
public sealed class SausageLevelConfigARRAY : IConfigArray<SausageLevelConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SausageLevelConfig> Items { get; set; } = new();
}

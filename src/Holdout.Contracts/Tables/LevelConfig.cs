using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "LevelConfig")]
public sealed class LevelConfig
{
    /// <summary>Level id (scheme below).</summary>
    [ProtoMember(1, Name = "ID")]
    public int Id { get; set; }

    /// <summary>Name of the level scene to load.</summary>
    [ProtoMember(2, Name = "SceneName")]
    public string SceneName { get; set; } = "";

    public bool ShouldSerializeSceneName() => SceneName.Length > 0;

    /// <summary>Not 0: an advanced level (id 10000 and above).</summary>
    [ProtoMember(3, Name = "IsAdvanced")]
    public uint IsAdvanced { get; set; }

    /// <summary>Time limit in seconds; 0: none.</summary>
    [ProtoMember(4, Name = "TimeLimit")]
    public uint TimeLimit { get; set; }

    /// <summary>2: the level offers no pre-battle roll.</summary>
    [ProtoMember(5, Name = "LevelType")]
    public uint LevelType { get; set; }

    /// <summary>Win objective, a GamePassType: Arrive 1 (the exit portal shows at once), Collect 2, KillAllMonster 3, KillGroupMonster 4.</summary>
    [ProtoMember(6, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>1: boss level (boss title in the HUD and level select).</summary>
    [ProtoMember(7, Name = "IsBossLevel")]
    public uint IsBossLevel { get; set; }

    /// <summary>Objective parameters as pairs (target id, goal count); Collect needs every pair's count of collected pass objects; KillAllMonster uses the count of the first pair as the number of kills; the HUD shows the first pair's count as the goal.</summary>
    [ProtoMember(8, Name = "PassParam", IsPacked = true)]
    public List<uint> PassParams { get; set; } = new();

    public bool ShouldSerializePassParams() => PassParams.Count > 0;

    /// <summary>Energy needed to start the level.</summary>
    [ProtoMember(9, Name = "EnergyCost")]
    public uint EnergyCost { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(10, Name = "FirstRewardID")]
    public uint FirstRewardID { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(11, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(12, Name = "GoldPay")]
    public uint GoldPay { get; set; }

    /// <summary>Weather icon number: item "img_weather{0:D2}" of the "LevelSelect" package.</summary>
    [ProtoMember(13, Name = "Weather")]
    public uint Weather { get; set; }

    /// <summary>Level tag read by hero skills of kind LevelTag.</summary>
    [ProtoMember(14, Name = "Tag")]
    public uint Tag { get; set; }

    /// <summary>Magazines of the second gun at the start.</summary>
    [ProtoMember(15, Name = "InitMagazineNum")]
    public uint InitMagazineNum { get; set; }

    /// <summary>Magazines of the first gun at the start.</summary>
    [ProtoMember(16, Name = "InitMainMagazineNum")]
    public uint InitMainMagazineNum { get; set; }

    /// <summary>Where an ammunition crate is placed when one is due: 0 at a random crate spot of the scene, 1 at the crate spot nearest to the hero, other values nowhere.</summary>
    [ProtoMember(17, Name = "RefreshCaissonType")]
    public uint RefreshCaissonType { get; set; }

    /// <summary>Super items the hero starts with.</summary>
    [ProtoMember(18, Name = "InitSuperItemID", IsPacked = true)]
    public List<uint> InitSuperItemIDs { get; set; } = new();

    public bool ShouldSerializeInitSuperItemIDs() => InitSuperItemIDs.Count > 0;

    /// <summary>Their levels, by index.</summary>
    [ProtoMember(19, Name = "InitSuperItemLevel", IsPacked = true)]
    public List<uint> InitSuperItemLevels { get; set; } = new();

    public bool ShouldSerializeInitSuperItemLevels() => InitSuperItemLevels.Count > 0;

    /// <summary>Their counts, by index.</summary>
    [ProtoMember(20, Name = "InitSuperItemNum", IsPacked = true)]
    public List<int> InitSuperItemNums { get; set; } = new();

    public bool ShouldSerializeInitSuperItemNums() => InitSuperItemNums.Count > 0;

    /// <summary>LoadingConfig id of the loading screen; 0: a random one.</summary>
    [ProtoMember(21, Name = "LoadingID")]
    public uint LoadingID { get; set; }

    /// <summary>The button the level's lesson draws the eye to: 1 grenade, 2 barrel, 3 super item; 0: none.</summary>
    [ProtoMember(22, Name = "Guide")]
    public uint Guide { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(23, Name = "LuckyRewardID")]
    public uint LuckyRewardID { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(24, Name = "LuckyRewardProp", IsPacked = true)]
    public List<uint> LuckyRewardProps { get; set; } = new();

    public bool ShouldSerializeLuckyRewardProps() => LuckyRewardProps.Count > 0;

    /// <summary>Text id of the level name.</summary>
    [ProtoMember(25, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(26, Name = "DescID")]
    public uint DescID { get; set; }

    /// <summary>Item name of the level picture in the "LevelSelect" package.</summary>
    [ProtoMember(27, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Not 0: the level-guide window opens when the battle begins, showing this picture.</summary>
    [ProtoMember(28, Name = "GuidePic")]
    public uint GuidePic { get; set; }

    /// <summary>Text id of the level-guide text.</summary>
    [ProtoMember(29, Name = "GuideDesc")]
    public uint GuideDesc { get; set; }

    /// <summary>Sound id of the hero's footsteps.</summary>
    [ProtoMember(30, Name = "Footsteps")]
    public string Footsteps { get; set; } = "";

    public bool ShouldSerializeFootsteps() => Footsteps.Length > 0;

    /// <summary>Music id.</summary>
    [ProtoMember(31, Name = "BGM")]
    public string Bgm { get; set; } = "";

    public bool ShouldSerializeBgm() => Bgm.Length > 0;

    /// <summary>Recommendations, three values: [0] and [1] are damage-per-second marks compared with the main gun's rating, [2] an HP mark compared with the hero's maximum HP.</summary>
    [ProtoMember(32, Name = "RecoValue", IsPacked = true)]
    public List<float> RecoValues { get; set; } = new();

    public bool ShouldSerializeRecoValues() => RecoValues.Count > 0;

    /// <summary>Text id of the area name.</summary>
    [ProtoMember(33, Name = "AreaID")]
    public uint AreaID { get; set; }

    /// <summary>Not 0: the lobby shows a hint for the level.</summary>
    [ProtoMember(34, Name = "HintID")]
    public uint HintID { get; set; }

    /// <summary>Item name of the hint icon in the "OutGameCommon" package.</summary>
    [ProtoMember(35, Name = "HintIcon")]
    public string HintIcon { get; set; } = "";

    public bool ShouldSerializeHintIcon() => HintIcon.Length > 0;

    /// <summary>Gun offered for a trial in this level; 0: none.</summary>
    [ProtoMember(36, Name = "WeaponID")]
    public uint WeaponID { get; set; }

    /// <summary>Level of that trial gun.</summary>
    [ProtoMember(37, Name = "WeaponLevel")]
    public uint WeaponLevel { get; set; }

    /// <summary>Target frame rate while the level runs.</summary>
    [ProtoMember(38, Name = "FrameRate")]
    public uint FrameRate { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "LevelConfig_ARRAY")]
public sealed class LevelConfigARRAY : IConfigArray<LevelConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<LevelConfig> Items { get; set; } = new();
}

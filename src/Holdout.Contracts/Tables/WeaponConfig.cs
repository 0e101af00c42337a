using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "WeaponConfig")]
public sealed class WeaponConfig
{
    /// <summary>Gun id, the key (the gun's model template is "Prefab/Weapon/Weapon" followed by the id in decimal).</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Quality rank: 1, 2, 3 and above; selects the maximum level (see GetMaxLevel) and the DPS rating row; reward lists put higher ranks first.</summary>
    [ProtoMember(2, Name = "Rank")]
    public uint Rank { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(3, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(4, Name = "DescID")]
    public uint DescID { get; set; }

    /// <summary>WeaponType value (Pistol 1, AssaultRifle 2, Rifle 3, AWP 4, Other 5, Super 6); rows of type 9 are left out of every weapon list of the model.</summary>
    [ProtoMember(5, Name = "WeaponType")]
    public uint WeaponType { get; set; }

    /// <summary>100: the row's type is a main-weapon type; 200: a secondary-weapon type; other values: neither.</summary>
    [ProtoMember(6, Name = "IsMain")]
    public uint IsMain { get; set; }

    /// <summary>Not 0: the gun is listed in the handbook (see GetAllPutInWeapon).</summary>
    [ProtoMember(7, Name = "PutIn")]
    public uint PutIn { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(8, Name = "BulletNumMax")]
    public uint BulletNumMax { get; set; }

    /// <summary>Chance in percent that a hit knocks the enemy back.</summary>
    [ProtoMember(9, Name = "BeatBackRate")]
    public uint BeatBackRate { get; set; }

    /// <summary>Number of targets among which one shot's damage is divided.</summary>
    [ProtoMember(10, Name = "TargetNum")]
    public uint TargetNum { get; set; }

    /// <summary>Commodity types of what dismantling the gun returns.</summary>
    [ProtoMember(11, Name = "ResolveItemType", IsPacked = true)]
    public List<uint> ResolveItemTypes { get; set; } = new();

    public bool ShouldSerializeResolveItemTypes() => ResolveItemTypes.Count > 0;

    /// <summary>Item ids of the same entries.</summary>
    [ProtoMember(12, Name = "ResolveItemID", IsPacked = true)]
    public List<uint> ResolveItemIDs { get; set; } = new();

    public bool ShouldSerializeResolveItemIDs() => ResolveItemIDs.Count > 0;

    /// <summary>Counts of the same entries.</summary>
    [ProtoMember(13, Name = "ResolveItemNum", IsPacked = true)]
    public List<uint> ResolveItemNums { get; set; } = new();

    public bool ShouldSerializeResolveItemNums() => ResolveItemNums.Count > 0;

    /// <summary>Hero the gun belongs to; 0: any hero. The gun's skill bonuses count only while that hero is the current one.</summary>
    [ProtoMember(14, Name = "RoleID")]
    public uint RoleID { get; set; }

    /// <summary>Shots fired per trigger pull, 0.15 s apart.</summary>
    [ProtoMember(15, Name = "RepeatingShoot")]
    public uint RepeatingShoot { get; set; }

    /// <summary>Seconds from the trigger pull to the first shot.</summary>
    [ProtoMember(16, Name = "BeforeShootGap")]
    public float BeforeShootGap { get; set; }

    /// <summary>Copied into the gun; not read further.</summary>
    [ProtoMember(17, Name = "AfterShootGap")]
    public float AfterShootGap { get; set; }

    /// <summary>Recoil strength given to the hero's aiming animation.</summary>
    [ProtoMember(18, Name = "Recoil")]
    public float Recoil { get; set; }

    /// <summary>Knock-back parameters handed to the gun.</summary>
    [ProtoMember(19, Name = "BeatBack", IsPacked = true)]
    public List<uint> BeatBacks { get; set; } = new();

    public bool ShouldSerializeBeatBacks() => BeatBacks.Count > 0;

    /// <summary>Order among guns of equal rank in reward lists (ascending).</summary>
    [ProtoMember(20, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>Placement of the gun model in the hero's hand: ';'-separated triples "x,y,z": local position, local rotation in degrees, local scale.</summary>
    [ProtoMember(21, Name = "GunPosition")]
    public string GunPosition { get; set; } = "";

    public bool ShouldSerializeGunPosition() => GunPosition.Length > 0;

    /// <summary>';'-separated floats; the first is the scale of the gun's 3D preview in screens.</summary>
    [ProtoMember(22, Name = "WeaponUIGunScale")]
    public string WeaponUIGunScale { get; set; } = "";

    public bool ShouldSerializeWeaponUIGunScale() => WeaponUIGunScale.Length > 0;

    /// <summary>Bullet template name, loaded as "Prefab/Bullet/" followed by the name; empty: the gun spawns no bullet object.</summary>
    [ProtoMember(23, Name = "BulletName")]
    public string BulletName { get; set; } = "";

    public bool ShouldSerializeBulletName() => BulletName.Length > 0;

    /// <summary>Effect id shown where a bullet hits; 0: none.</summary>
    [ProtoMember(24, Name = "BulletExplodeEffect")]
    public uint BulletExplodeEffect { get; set; }

    /// <summary>Bullet speed.</summary>
    [ProtoMember(25, Name = "BulletSpeed")]
    public float BulletSpeed { get; set; }

    /// <summary>Bullet lifetime in seconds.</summary>
    [ProtoMember(26, Name = "BulletLifespan")]
    public float BulletLifespan { get; set; }

    /// <summary>Camera shake per shot: duration.</summary>
    [ProtoMember(27, Name = "CameraShakeDuration")]
    public float CameraShakeDuration { get; set; }

    /// <summary>Camera shake per shot: strength.</summary>
    [ProtoMember(28, Name = "CameraShakeMagnitude")]
    public float CameraShakeMagnitude { get; set; }

    /// <summary>Sound id of the gun's fire; empty: none (stopped when the gun is put away).</summary>
    [ProtoMember(29, Name = "AudioName")]
    public string AudioName { get; set; } = "";

    public bool ShouldSerializeAudioName() => AudioName.Length > 0;

    /// <summary>Sound id of the reload.</summary>
    [ProtoMember(30, Name = "ReloadAudioName")]
    public string ReloadAudioName { get; set; } = "";

    public bool ShouldSerializeReloadAudioName() => ReloadAudioName.Length > 0;

    /// <summary>Parameter of special guns: for the crossbow, the bomb kind (whole number).</summary>
    [ProtoMember(31, Name = "ParamA")]
    public float ParamA { get; set; }

    /// <summary>Parameter of special guns; not read by any current gun.</summary>
    [ProtoMember(32, Name = "ParamB")]
    public float ParamB { get; set; }

    /// <summary>Parameter of special guns; not read by any current gun.</summary>
    [ProtoMember(33, Name = "ParamC")]
    public float ParamC { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "WeaponConfig_ARRAY")]
public sealed class WeaponConfigARRAY : IConfigArray<WeaponConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<WeaponConfig> Items { get; set; } = new();
}

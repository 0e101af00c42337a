namespace Holdout.Game;

/// <summary>Constants shared across the game: item ids, cool-downs in seconds, object tags.</summary>
public static class Constant
{
    public const uint ROLE_UPGRADE_MATERIAL_ID = 18;
    public const uint CAP_ID = 11;
    public const uint ECAP_ID = 12;
    public const uint WEAPON_TICKET_ID = 13;
    public const uint TUTORIAL_ROLE_HEIZI_ID = 108;

    /// <summary>The quest the quest screen shows apart as its special quest.</summary>
    public const uint AccomplishQuestID = 1;

    /// <summary>Seconds until one energy point comes back.</summary>
    public const long ENERGY_RECOVER_TIME = 300;

    /// <summary>Ranking depth; a rank beyond it shows as this number followed by "+".</summary>
    public const int RANKING_NUM = 1000;

    public const uint DEF_FREE_PRE_BATTLE_GACHA_CD_TIME = 1800;
    public const uint DEF_SET_NICKNAME_CD_TIME = 604800;

    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const string WallTag = "Wall";
    public const string DoorTag = "Door";
    public const string SceneObjTag = "SceneObj";
    public const string GroundTag = "Ground";
    public const string TNTTag = "TNT";
    public const string SurpriseSystemTag = "SurpriseSystem";
    public const string SurpriseSystemTriggerTag = "SurpriseSystemTrigger";
    public const string MetalTag = "Metal";
    public const string WoodTag = "Wood";

    /// <summary>Greatest height difference in world units at which two enemy kinds may attack a target.</summary>
    public const float FloorHeight = 2.0f;

    /// <summary>Number of weapon types: the size of per-type attribute tables.</summary>
    public const int WeaponTypeCount = 6;

    /// <summary>Item id of the ad-skip ticket.</summary>
    public const uint ADFreeId = 16;
}

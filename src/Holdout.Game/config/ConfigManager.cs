/*
 * Keeps the decoded tables in memory, where game code looks rows up. The models are built together
 * with the single Instance and start without rows; ConfigLoader then calls Read, whose Readers
 * entry picks the model for a ConfigType and passes it to ReadConfigFile. When the asset arrives,
 * AddConfig refills that same model. Lookups made before then find nothing, so callers should
 * check isAllConfigLoaded or handle null. A new table needs a property here, a Readers entry, a
 * ConfigType, an asset name and a place in the loader's Init order.
 */
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The 52 table models, one per <see cref="ConfigType"/>, in its order; created empty on first use and never
/// replaced, so callers may keep references to models and rows.
/// </summary>
public sealed partial class ConfigManager
{
    public static ConfigManager Instance { get; } = new();

    /// <summary>
    /// Private, so the loader fills the very models that callers read through Instance.
    /// </summary>
    private ConfigManager() { }

    public WeaponConfigModel WeaponConfigModel { get; } = new();

    public WeaponLevelConfigModel WeaponLevelConfigModel { get; } = new();

    public WeaponSkillConfigModel WeaponSkillConfigModel { get; } = new();

    public WeaponDummyConfigModel WeaponDummyConfigModel { get; } = new();

    public HavenFloorConfigModel HavenFloorConfigModel { get; } = new();

    /// <summary>
    /// Can be filled twice in one launch, by a load with its own action, which is not counted, and
    /// by Init; the later fill replaces the map.
    /// </summary>
    public TextConfigModel TextConfigModel { get; } = new();

    public PlayerBasicAttributeModel PlayerBasicAttributeModel { get; } = new();

    public PlayerSkillConfigModel PlayerSkillConfigModel { get; } = new();

    public PropConfigModel PropConfigModel { get; } = new();

    public ShopConfigModel ShopConfigModel { get; } = new();

    /// <summary>
    /// With guarantees at 10 and 50 opens and a count of 12, both the next and the last guarantee
    /// are 38 opens away; at a count of 5 they are 5 and 45 away.
    /// </summary>
    public BoxConfigModel BoxConfigModel { get; } = new();

    public MonsterConfigModel MonsterConfigModel { get; } = new();

    public MonsterSkillConfigModel MonsterSkillConfigModel { get; } = new();

    public LevelConfigModel LevelConfigModel { get; } = new();

    public RogueLevelConfigModel RogueLevelConfigModel { get; } = new();

    public TeamConfigModel TeamConfigModel { get; } = new();

    public RewardPoolConfigModel RewardPoolConfigModel { get; } = new();

    public PlayerLevelConfigModel PlayerLevelConfigModel { get; } = new();

    public VFXConfigModel VFXConfigModel { get; } = new();

    /// <summary>
    /// The property and its type differ in name. Asking for level 5 when the kind has rows at 1 and
    /// 3 returns the row of level 3.
    /// </summary>
    public BuffAttributeConfigModel BuffConfigModel { get; } = new();

    public MonthlySignInConfigModel MonthlySignInConfigModel { get; } = new();

    public SuperItemConfigModel SuperItemConfigModel { get; } = new();

    public QuestConfigModel QuestConfigModel { get; } = new();

    public GuideConfigModel GuideConfigModel { get; } = new();

    public LoadingConfigModel LoadingConfigModel { get; } = new();

    public ChapterConfigModel ChapterConfigModel { get; } = new();

    public GachaConfigModel GachaConfigModel { get; } = new();

    public BasicCardConfigModel BasicCardConfigModel { get; } = new();

    public NodeCardConfigModel NodeCardConfigModel { get; } = new();

    public CardPoolConfigModel CardPoolConfigModel { get; } = new();

    public SurpriseConfigModel SurpriseConfigModel { get; } = new();

    public SurpriseMissionConfigModel SurpriseMissionConfigModel { get; } = new();

    public IngameItemConfigModel IngameItemConfigModel { get; } = new();

    /// <summary>
    /// A group id draws afresh on each GetConfig call, so keep the returned row where one enemy
    /// must stay the same.
    /// </summary>
    public AssetConfigModel AssetConfigModel { get; } = new();

    public RankRewardConfigModel RankRewardConfigModel { get; } = new();

    public SeasonQuestConfigModel SeasonQuestConfigModel { get; } = new();

    public RogueIngameItemConfigModel RogueIngameItemConfigModel { get; } = new();

    public RogueSeasonConfigModel RogueSeasonConfigModel { get; } = new();

    public SystemConfigModel SystemConfigModel { get; } = new();

    public RoundConfigModel RoundConfigModel { get; } = new();

    public GridConfigModel GridConfigModel { get; } = new();

    public SausageGameConfigModel SausageGameConfigModel { get; } = new();

    public SausageLevelConfigModel SausageLevelConfigModel { get; } = new();

    public SausageGameFakeItemConfigModel SausageGameFakeItemConfigModel { get; } = new();

    public WeaponDPSConfigModel WeaponDPSConfigModel { get; } = new();

    public BattlePassQuestConfigModel BattlePassQuestConfigModel { get; } = new();

    public BattlePassSeasonConfigModel BattlePassSeasonConfigModel { get; } = new();

    public BattlePassLevelRewardConfigModel BattlePassLevelRewardConfigModel { get; } = new();

    public NewsConfigModel NewsConfigModel { get; } = new();

    public WeaponSkillLevelConfigModel WeaponSkillLevelConfigModel { get; } = new();

    /// <summary>
    /// GetAllConfig filters and sorts into a new list per call; hold on to the result instead of
    /// calling it repeatedly.
    /// </summary>
    public HeadIconConfigModel HeadIconConfigModel { get; } = new();

    public HeadFrameConfigModel HeadFrameConfigModel { get; } = new();
}

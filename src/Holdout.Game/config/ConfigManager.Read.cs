using Run.Res;

namespace Holdout.Game;

public sealed partial class ConfigManager
{
    /// <summary>Starts the load of one table into its model.</summary>
    internal void Read(ConfigLoader loader, ConfigType type, Action? action)
    {
        switch (type)
        {
            case ConfigType.WeaponConfig:
                loader.ReadConfigFile<WeaponConfigARRAY>(type, WeaponConfigModel, action);
                break;
            case ConfigType.WeaponLevelConfig:
                loader.ReadConfigFile<WeaponLevelConfigARRAY>(type, WeaponLevelConfigModel, action);
                break;
            case ConfigType.WeaponSkillConfig:
                loader.ReadConfigFile<WeaponSkillConfigARRAY>(type, WeaponSkillConfigModel, action);
                break;
            case ConfigType.WeaponDummyConfig:
                loader.ReadConfigFile<WeaponDummyConfigARRAY>(type, WeaponDummyConfigModel, action);
                break;
            case ConfigType.HavenFloorConfig:
                loader.ReadConfigFile<HavenFloorConfigARRAY>(type, HavenFloorConfigModel, action);
                break;
            case ConfigType.TextConfig:
                loader.ReadConfigFile<TextConfigARRAY>(type, TextConfigModel, action);
                break;
            case ConfigType.PlayerBasicAttribute:
                loader.ReadConfigFile<PlayerBasicAttributeARRAY>(
                    type,
                    PlayerBasicAttributeModel,
                    action
                );
                break;
            case ConfigType.PlayerSkillConfig:
                loader.ReadConfigFile<PlayerSkillConfigARRAY>(type, PlayerSkillConfigModel, action);
                break;
            case ConfigType.PropConfig:
                loader.ReadConfigFile<PropConfigARRAY>(type, PropConfigModel, action);
                break;
            case ConfigType.ShopConfig:
                loader.ReadConfigFile<ShopConfigARRAY>(type, ShopConfigModel, action);
                break;
            case ConfigType.BoxConfig:
                loader.ReadConfigFile<BoxConfigARRAY>(type, BoxConfigModel, action);
                break;
            case ConfigType.MonsterConfig:
                loader.ReadConfigFile<MonsterConfigARRAY>(type, MonsterConfigModel, action);
                break;
            case ConfigType.MonsterSkillConfig:
                loader.ReadConfigFile<MonsterSkillConfigARRAY>(
                    type,
                    MonsterSkillConfigModel,
                    action
                );
                break;
            case ConfigType.LevelConfig:
                loader.ReadConfigFile<LevelConfigARRAY>(type, LevelConfigModel, action);
                break;
            case ConfigType.RogueLevelConfig:
                loader.ReadConfigFile<RogueLevelConfigARRAY>(type, RogueLevelConfigModel, action);
                break;
            case ConfigType.TeamConfig:
                loader.ReadConfigFile<TeamConfigARRAY>(type, TeamConfigModel, action);
                break;
            case ConfigType.RewardPoolConfig:
                loader.ReadConfigFile<RewardPoolConfigARRAY>(type, RewardPoolConfigModel, action);
                break;
            case ConfigType.PlayerLevelConfig:
                loader.ReadConfigFile<PlayerLevelConfigARRAY>(type, PlayerLevelConfigModel, action);
                break;
            case ConfigType.VFXConfig:
                loader.ReadConfigFile<VFXConfigARRAY>(type, VFXConfigModel, action);
                break;
            case ConfigType.BuffConfig:
                loader.ReadConfigFile<BuffAttributeConfigARRAY>(type, BuffConfigModel, action);
                break;
            case ConfigType.MonthlySignInConfig:
                loader.ReadConfigFile<MonthlySignInConfigARRAY>(
                    type,
                    MonthlySignInConfigModel,
                    action
                );
                break;
            case ConfigType.SuperItemConfig:
                loader.ReadConfigFile<SuperItemConfigARRAY>(type, SuperItemConfigModel, action);
                break;
            case ConfigType.QuestConfig:
                loader.ReadConfigFile<QuestConfigARRAY>(type, QuestConfigModel, action);
                break;
            case ConfigType.GuideConfig:
                loader.ReadConfigFile<GuideConfigARRAY>(type, GuideConfigModel, action);
                break;
            case ConfigType.LoadingConfig:
                loader.ReadConfigFile<LoadingConfigARRAY>(type, LoadingConfigModel, action);
                break;
            case ConfigType.ChapterConfig:
                loader.ReadConfigFile<ChapterConfigARRAY>(type, ChapterConfigModel, action);
                break;
            case ConfigType.GachaConfig:
                loader.ReadConfigFile<GachaConfigARRAY>(type, GachaConfigModel, action);
                break;
            case ConfigType.BasicCardConfig:
                loader.ReadConfigFile<BasicCardConfigARRAY>(type, BasicCardConfigModel, action);
                break;
            case ConfigType.NodeCardConfig:
                loader.ReadConfigFile<NodeCardConfigARRAY>(type, NodeCardConfigModel, action);
                break;
            case ConfigType.CardPoolConfig:
                loader.ReadConfigFile<CardPoolConfigARRAY>(type, CardPoolConfigModel, action);
                break;
            case ConfigType.SurpriseConfig:
                loader.ReadConfigFile<SurpriseConfigARRAY>(type, SurpriseConfigModel, action);
                break;
            case ConfigType.SurpriseMissionConfig:
                loader.ReadConfigFile<SurpriseMissionConfigARRAY>(
                    type,
                    SurpriseMissionConfigModel,
                    action
                );
                break;
            case ConfigType.IngameItemConfig:
                loader.ReadConfigFile<IngameItemConfigARRAY>(type, IngameItemConfigModel, action);
                break;
            case ConfigType.AssetConfig:
                loader.ReadConfigFile<AssetConfigARRAY>(type, AssetConfigModel, action);
                break;
            case ConfigType.RankRewardConfig:
                loader.ReadConfigFile<RankRewardConfigARRAY>(type, RankRewardConfigModel, action);
                break;
            case ConfigType.SeasonQuestConfig:
                loader.ReadConfigFile<SeasonQuestConfigARRAY>(type, SeasonQuestConfigModel, action);
                break;
            case ConfigType.RogueIngameItemConfig:
                loader.ReadConfigFile<RogueIngameItemConfigARRAY>(
                    type,
                    RogueIngameItemConfigModel,
                    action
                );
                break;
            case ConfigType.RogueSeasonConfig:
                loader.ReadConfigFile<RogueSeasonConfigARRAY>(type, RogueSeasonConfigModel, action);
                break;
            case ConfigType.SystemConfig:
                loader.ReadConfigFile<SystemConfigARRAY>(type, SystemConfigModel, action);
                break;
            case ConfigType.RoundConfig:
                loader.ReadConfigFile<RoundConfigARRAY>(type, RoundConfigModel, action);
                break;
            case ConfigType.GridConfig:
                loader.ReadConfigFile<GridConfigARRAY>(type, GridConfigModel, action);
                break;
            case ConfigType.SausageGameConfig:
                loader.ReadConfigFile<SausageGameConfigARRAY>(type, SausageGameConfigModel, action);
                break;
            case ConfigType.SausageLevelConfig:
                loader.ReadConfigFile<SausageLevelConfigARRAY>(
                    type,
                    SausageLevelConfigModel,
                    action
                );
                break;
            case ConfigType.SausageGameFakeItemConfig:
                loader.ReadConfigFile<SausageGameFakeItemConfigARRAY>(
                    type,
                    SausageGameFakeItemConfigModel,
                    action
                );
                break;
            case ConfigType.WeaponDPSConfig:
                loader.ReadConfigFile<WeaponDPSConfigARRAY>(type, WeaponDPSConfigModel, action);
                break;
            case ConfigType.BattlePassQuestConfig:
                loader.ReadConfigFile<BattlePassQuestConfigARRAY>(
                    type,
                    BattlePassQuestConfigModel,
                    action
                );
                break;
            case ConfigType.BattlePassSeasonConfig:
                loader.ReadConfigFile<BattlePassSeasonConfigARRAY>(
                    type,
                    BattlePassSeasonConfigModel,
                    action
                );
                break;
            case ConfigType.BattlePassLevelRewardConfig:
                loader.ReadConfigFile<BattlePassLevelRewardConfigARRAY>(
                    type,
                    BattlePassLevelRewardConfigModel,
                    action
                );
                break;
            case ConfigType.NewsConfig:
                loader.ReadConfigFile<NewsConfigARRAY>(type, NewsConfigModel, action);
                break;
            case ConfigType.WeaponSkillLevelConfig:
                loader.ReadConfigFile<WeaponSkillLevelConfigARRAY>(
                    type,
                    WeaponSkillLevelConfigModel,
                    action
                );
                break;
            case ConfigType.HeadIconConfig:
                loader.ReadConfigFile<HeadIconConfigARRAY>(type, HeadIconConfigModel, action);
                break;
            case ConfigType.HeadFrameConfig:
                loader.ReadConfigFile<HeadFrameConfigARRAY>(type, HeadFrameConfigModel, action);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "no such table");
        }
    }
}

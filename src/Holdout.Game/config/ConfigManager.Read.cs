namespace Holdout.Game;

public sealed partial class ConfigManager
{
    // How to start the load of each table into its model.
    private static readonly Dictionary<
        ConfigType,
        Action<ConfigLoader, ConfigManager, ConfigType, Action?>
    > Readers = new()
    {
        [ConfigType.WeaponConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.WeaponConfigModel, a),
        [ConfigType.WeaponLevelConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.WeaponLevelConfigModel, a),
        [ConfigType.WeaponSkillConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.WeaponSkillConfigModel, a),
        [ConfigType.WeaponDummyConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.WeaponDummyConfigModel, a),
        [ConfigType.HavenFloorConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.HavenFloorConfigModel, a),
        [ConfigType.TextConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.TextConfigModel, a),
        [ConfigType.PlayerBasicAttribute] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.PlayerBasicAttributeModel, a),
        [ConfigType.PlayerSkillConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.PlayerSkillConfigModel, a),
        [ConfigType.PropConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.PropConfigModel, a),
        [ConfigType.ShopConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.ShopConfigModel, a),
        [ConfigType.BoxConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.BoxConfigModel, a),
        [ConfigType.MonsterConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.MonsterConfigModel, a),
        [ConfigType.MonsterSkillConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.MonsterSkillConfigModel, a),
        [ConfigType.LevelConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.LevelConfigModel, a),
        [ConfigType.RogueLevelConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.RogueLevelConfigModel, a),
        [ConfigType.TeamConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.TeamConfigModel, a),
        [ConfigType.RewardPoolConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.RewardPoolConfigModel, a),
        [ConfigType.PlayerLevelConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.PlayerLevelConfigModel, a),
        [ConfigType.VFXConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.VFXConfigModel, a),
        [ConfigType.BuffConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.BuffConfigModel, a),
        [ConfigType.MonthlySignInConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.MonthlySignInConfigModel, a),
        [ConfigType.SuperItemConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SuperItemConfigModel, a),
        [ConfigType.QuestConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.QuestConfigModel, a),
        [ConfigType.GuideConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.GuideConfigModel, a),
        [ConfigType.LoadingConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.LoadingConfigModel, a),
        [ConfigType.ChapterConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.ChapterConfigModel, a),
        [ConfigType.GachaConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.GachaConfigModel, a),
        [ConfigType.BasicCardConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.BasicCardConfigModel, a),
        [ConfigType.NodeCardConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.NodeCardConfigModel, a),
        [ConfigType.CardPoolConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.CardPoolConfigModel, a),
        [ConfigType.SurpriseConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SurpriseConfigModel, a),
        [ConfigType.SurpriseMissionConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SurpriseMissionConfigModel, a),
        [ConfigType.IngameItemConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.IngameItemConfigModel, a),
        [ConfigType.AssetConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.AssetConfigModel, a),
        [ConfigType.RankRewardConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.RankRewardConfigModel, a),
        [ConfigType.SeasonQuestConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SeasonQuestConfigModel, a),
        [ConfigType.RogueIngameItemConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.RogueIngameItemConfigModel, a),
        [ConfigType.RogueSeasonConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.RogueSeasonConfigModel, a),
        [ConfigType.SystemConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SystemConfigModel, a),
        [ConfigType.RoundConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.RoundConfigModel, a),
        [ConfigType.GridConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.GridConfigModel, a),
        [ConfigType.SausageGameConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SausageGameConfigModel, a),
        [ConfigType.SausageLevelConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SausageLevelConfigModel, a),
        [ConfigType.SausageGameFakeItemConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.SausageGameFakeItemConfigModel, a),
        [ConfigType.WeaponDPSConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.WeaponDPSConfigModel, a),
        [ConfigType.BattlePassQuestConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.BattlePassQuestConfigModel, a),
        [ConfigType.BattlePassSeasonConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.BattlePassSeasonConfigModel, a),
        [ConfigType.BattlePassLevelRewardConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.BattlePassLevelRewardConfigModel, a),
        [ConfigType.NewsConfig] = static (l, m, t, a) => l.ReadConfigFile(t, m.NewsConfigModel, a),
        [ConfigType.WeaponSkillLevelConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.WeaponSkillLevelConfigModel, a),
        [ConfigType.HeadIconConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.HeadIconConfigModel, a),
        [ConfigType.HeadFrameConfig] = static (l, m, t, a) =>
            l.ReadConfigFile(t, m.HeadFrameConfigModel, a),
    };

    /// <summary>Starts the load of one table into its model.</summary>
    internal void Read(ConfigLoader loader, ConfigType type, Action? action) =>
        Readers[type](loader, this, type, action);
}

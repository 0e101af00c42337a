/*
 * Declares table models that add nothing to IdConfigModel: each one names its table message, row
 * type and key type, and passes a lambda that reads the row's Id. The base class does the work:
 * AddConfig empties the map and refills it from Items, and GetConfig returns the row or null. A
 * model that needs derived lists or counters overrides Clear and OnRow as well.
 */
using Run.Res;

namespace Holdout.Game;

// The models that need nothing beyond a lookup by the row's own id.

public sealed class WeaponDummyConfigModel()
    : IdConfigModel<WeaponDummyConfigARRAY, WeaponDummyConfig, uint>(static r => r.Id);

/// <summary>
/// An unknown id gives a null row, not a substitute text, so the caller has to choose what to show.
/// </summary>
public sealed class TextConfigModel()
    : IdConfigModel<TextConfigARRAY, TextConfig, uint>(static r => r.Id);

public sealed class PlayerSkillConfigModel()
    : IdConfigModel<PlayerSkillConfigARRAY, PlayerSkillConfig, uint>(static r => r.Id);

public sealed class QuestConfigModel()
    : IdConfigModel<QuestConfigARRAY, QuestConfig, uint>(static r => r.Id);

public sealed class GuideConfigModel()
    : IdConfigModel<GuideConfigARRAY, GuideConfig, uint>(static r => r.Id);

public sealed class BasicCardConfigModel()
    : IdConfigModel<BasicCardConfigARRAY, BasicCardConfig, uint>(static r => r.Id);

public sealed class CardPoolConfigModel()
    : IdConfigModel<CardPoolConfigARRAY, CardPoolConfig, uint>(static r => r.Id);

public sealed class SurpriseMissionConfigModel()
    : IdConfigModel<SurpriseMissionConfigARRAY, SurpriseMissionConfig, uint>(static r => r.Id);

public sealed class IngameItemConfigModel()
    : IdConfigModel<IngameItemConfigARRAY, IngameItemConfig, uint>(static r => r.Id);

public sealed class RogueIngameItemConfigModel()
    : IdConfigModel<RogueIngameItemConfigARRAY, RogueIngameItemConfig, uint>(static r => r.Id);

public sealed class RogueSeasonConfigModel()
    : IdConfigModel<RogueSeasonConfigARRAY, RogueSeasonConfig, uint>(static r => r.Id);

public sealed class SystemConfigModel()
    : IdConfigModel<SystemConfigARRAY, SystemConfig, uint>(static r => r.Id);

public sealed class SausageLevelConfigModel()
    : IdConfigModel<SausageLevelConfigARRAY, SausageLevelConfig, uint>(static r => r.Id);

public sealed class SausageGameFakeItemConfigModel()
    : IdConfigModel<SausageGameFakeItemConfigARRAY, SausageGameFakeItemConfig, uint>(static r =>
        r.Id
    );

public sealed class NewsConfigModel()
    : IdConfigModel<NewsConfigARRAY, NewsConfig, uint>(static r => r.Id);

/// <summary>
/// Keyed by int, unlike the uint models above, so a uint variable must be cast before the lookup.
/// </summary>
public sealed class WeaponSkillConfigModel()
    : IdConfigModel<WeaponSkillConfigARRAY, WeaponSkillConfig, int>(static r => r.Id);

/// <summary>
/// Also keyed by int, since the key type has to accept what the lambda returns.
/// </summary>
public sealed class VFXConfigModel()
    : IdConfigModel<VFXConfigARRAY, VFXConfig, int>(static r => r.Id);

// Models that no table file feeds; the config manager holds neither.

public sealed class VehicleConfigModel()
    : IdConfigModel<VehicleConfigARRAY, VehicleConfig, uint>(static r => r.Id);

/// <summary>
/// Its map stays empty, and GetConfig returns null, unless some code calls AddConfig directly.
/// </summary>
public sealed class SoundConfigModel()
    : IdConfigModel<SoundConfigARRAY, SoundConfig, uint>(static r => r.Id);

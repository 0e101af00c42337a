using Run.Res;

namespace Holdout.Game;

/// <summary>A model that no table file feeds; the config manager does not hold it.</summary>
public sealed class SoundConfigModel()
    : IdConfigModel<SoundConfigARRAY, SoundConfig, uint>(static r => r.Id);

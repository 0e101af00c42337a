using Run.Res;

namespace Holdout.Game;

/// <summary>The profile heads.</summary>
public sealed class HeadIconConfigModel()
    : IdConfigModel<HeadIconConfigARRAY, HeadIconConfig, uint>(static r => r.Id)
{
    /// <summary>The rows listed in the chooser, by ascending order; equal orders keep table order.</summary>
    public List<HeadIconConfig> GetAllConfig() =>
        Rows.Where(static r => r.PutIn == 1).OrderBy(static r => r.Order).ToList();
}

/// <summary>The profile head frames.</summary>
public sealed class HeadFrameConfigModel()
    : IdConfigModel<HeadFrameConfigARRAY, HeadFrameConfig, uint>(static r => r.Id)
{
    /// <summary>The rows listed in the chooser, by ascending order; equal orders keep table order.</summary>
    public List<HeadFrameConfig> GetAllConfig() =>
        Rows.Where(static r => r.PutIn == 1).OrderBy(static r => r.Order).ToList();
}

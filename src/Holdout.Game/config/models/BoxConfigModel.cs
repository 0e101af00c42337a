using Run.Res;

namespace Holdout.Game;

/// <summary>Boxes by id, and the open counts left to their guaranteed rewards.</summary>
public sealed class BoxConfigModel()
    : IdConfigModel<BoxConfigARRAY, BoxConfig, uint>(static r => r.Id)
{
    /// <summary>Opens left to the last guarantee; 0 once it is reached or passed (the count does not wrap).</summary>
    public uint GetLastGuranteeRewardTimes(uint id, uint count)
    {
        var times = Find(id)?.GuaranteeTimes;
        if (times is null || times.Count == 0)
            return 0;
        return times[^1] > count ? times[^1] - count : 0;
    }

    /// <summary>Opens left to the first guarantee above the count; 0 when none lies above it.</summary>
    public uint GetNextGuranteeRewardTimes(uint id, uint count)
    {
        var times = Find(id)?.GuaranteeTimes;
        if (times is null)
            return 0;
        foreach (var t in times)
            if (t > count)
                return t - count;
        return 0;
    }
}

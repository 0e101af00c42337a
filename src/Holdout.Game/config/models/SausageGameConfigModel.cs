using Run.Res;

namespace Holdout.Game;

/// <summary>Sausage modes by id; their windows are UTC+8 table dates, both ends included.</summary>
public sealed class SausageGameConfigModel()
    : IdConfigModel<SausageGameConfigARRAY, SausageGameConfig, uint>(static r => r.Id)
{
    /// <summary>Open now: inside the window and on an open day of the week (server clock in local time).</summary>
    public bool CheckEnable(uint id)
    {
        var row = Find(id);
        if (row is null || !InWindow(row))
            return false;
        return row.OpenDays.Contains((uint)TimeUtils.GetCurDateTime().DayOfWeek);
    }

    /// <summary>A new list of the modes whose window holds now, whatever the day.</summary>
    public List<SausageGameConfig> GetConfigs() => Rows.Where(InWindow).ToList();

    private static bool InWindow(SausageGameConfig row)
    {
        var now = SystemManager.Instance?.CurServerTime ?? 0;
        return now >= TimeUtils.GetTimeStamp(row.OpenTime)
            && now <= TimeUtils.GetTimeStamp(row.EndTime);
    }
}

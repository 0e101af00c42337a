using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

public static partial class TimeUtils
{
    /// <summary>
    /// Hands <paramref name="show"/> the time left to <paramref name="endTime"/> (days, hours, minutes, seconds)
    /// after each <paramref name="wait"/>; one wait after the end has passed it ends.
    /// </summary>
    public static IEnumerator CountDown(string endTime, Action<string> show, WaitSeconds wait)
    {
        while (true)
        {
            var left = GetTimeSpanFromNow(endTime);
            if (left < 0)
                break;
            show(GetTimeStrDHSM(left));
            yield return wait;
        }
        yield return wait;
    }
}

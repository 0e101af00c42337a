using System.Collections;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Shop;

/// <summary>
/// One countdown of a shop card to a good's end (a local "yyyyMMddHHmmss" number): the text's "time" once a
/// second; one second after the end has passed it ends by itself, and only then calls <c>ranOut</c>.
/// </summary>
public sealed class ShopCountdown(WaitSeconds wait)
{
    private int _taskId;

    public int TaskId => _taskId;

    public void Start(long endTime, GTextField text, Action ranOut)
    {
        Stop();
        // The task's first step comes with the next frame; written now, the card's first frame shows the
        // time left and not the layout's zeros.
        var left = TimeUtils.GetTimeSpanFromNow(endTime.ToString());
        if (left >= 0)
            text.SetVar("time", TimeUtils.GetTimeStrDHSM(left)).FlushVars();
        _taskId =
            TaskManager.Instance?.CreateTask(
                Steps(endTime.ToString(), text),
                (stopped, _) =>
                {
                    if (stopped)
                        return;
                    _taskId = 0;
                    ranOut();
                },
                true
            )
            ?? 0;
    }

    public void Stop()
    {
        if (_taskId == 0)
            return;
        var id = _taskId;
        _taskId = 0;
        TaskManager.Instance?.StopTask(id);
    }

    private IEnumerator Steps(string endTime, GTextField text) =>
        TimeUtils.CountDown(endTime, left => text.SetVar("time", left).FlushVars(), wait);
}

using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

// The time limit (read from the battle timer once a second), its ten-second warning, and the
// three-second countdown before play resumes after a pause.
public sealed partial class UI_HUD_Ctrl
{
    private const float WarningFrom = 10f;

    private static float BattleTimeLeft =>
        Singleton<TimerManager>.instance?.GetCurTime(
            LevelManager.Instance?.GameTimerEndTimerID ?? -1
        ) ?? -1f;

    /// <summary>
    /// [0] the limit in seconds. The director registers its timer in the same step, and a timer is read
    /// only once adopted, so until then the limit itself is shown rather than 00:00.
    /// </summary>
    private void InitTime(List<object> p)
    {
        var left = BattleTimeLeft;
        timeLimit = left >= 0f ? left : Limit(p);
        StopTimerTask();
        pCom.m_Time.m_t0.Stop();
        pCom.m_Timer.Visible = true;
        pCom.m_Timer.m_Timer.Text = TimeUtils.GetTimeStrMS(timeLimit);
        onTimerID = TaskManager.Instance?.CreateTask(ITimer(), TimerTaskEnded, true) ?? -1;
    }

    // A stopped task may report after its successor started; only the running one clears the id.
    private void TimerTaskEnded(bool stopped, FrameTask task)
    {
        if (task.id == onTimerID)
            onTimerID = -1;
    }

    private static float Limit(List<object> p) =>
        p.Count > 0 && p[0] is uint or int or float ? Math.Max(0f, Convert.ToSingle(p[0])) : 0f;

    private IEnumerator ITimer()
    {
        var gap = 1f;
        while (true)
        {
            gap -= GameTime.DeltaTime;
            if (gap > 0f)
            {
                yield return null;
                continue;
            }
            var t = BattleTimeLeft;
            timeLimit = t;
            if (t > -1f && t < WarningFrom && !pCom.m_Time.m_t0.IsPlaying)
                pCom.m_Time.m_t0.Play();
            var over = t > -1f && t <= 0f;
            if (over || timeLimit < 0f)
                timeLimit = 0f;
            pCom.m_Timer.m_Timer.Text = TimeUtils.GetTimeStrMS(timeLimit);
            if (over)
                yield break;
            gap = 1f;
            yield return null;
        }
    }

    private void StopTimerTask()
    {
        if (onTimerID == -1)
            return;
        TaskManager.Instance?.StopTask(onTimerID);
        onTimerID = -1;
    }

    private void GamePause(List<object> p)
    {
        if (pCom.m_ResumeTime.m_t0.IsPlaying)
            pCom.m_ResumeTime.m_t0.Stop();
        if (pCom.m_Time.m_t0.IsPlaying)
            pCom.m_Time.m_t0.SetPaused(true);
    }

    private void GameResume(List<object> p)
    {
        if (pCom.m_Time.m_t0.IsPlaying)
            pCom.m_Time.m_t0.SetPaused(false);
    }

    private void OnGameEnd(List<object> p)
    {
        pCom.Visible = false;
        StopTimerTask();
        pCom.m_ResumeTime.m_t0.Stop();
        pCom.m_Time.m_t0.Stop();
    }

    private void OnRevive(List<object> p) => pCom.Visible = true;

    /// <summary>Play resumes only when the countdown completes; a pause meanwhile stops it without resuming.</summary>
    private void GameResumeUI(List<object> p) =>
        pCom.m_ResumeTime.m_t0.Play(() =>
            MsgDispatcher.SendLogicMsg(this, MsgType.GameResume, MsgDispatcher.EmptyParams)
        );
}

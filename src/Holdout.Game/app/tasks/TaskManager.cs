using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Runs frame-stepped tasks under integer ids. Unknown ids are ignored by every control.</summary>
public sealed class TaskManager : PersistentSingleton<TaskManager>
{
    private readonly Dictionary<int, FrameTask> m_tasks = new();

    // Idle task objects, taken from and returned to the end; the pool never shrinks.
    private readonly List<FrameTask> m_taskCache = new();

    public bool IsDebug = true;

    public override void Init() => IsDebug = false;

    public int CreateTask(IEnumerator steps, FrameTask.FinishedHandler? finished, bool startNow)
    {
        FrameTask task;
        if (m_taskCache.Count > 0)
        {
            task = m_taskCache[^1];
            m_taskCache.RemoveAt(m_taskCache.Count - 1);
        }
        else
            task = new FrameTask(this);
        task.Init(steps, finished, startNow);
        m_tasks[task.id] = task;
        Trace("create", task.id);
        return task.id;
    }

    /// <summary>A pure delay whose completion callback is the payload.</summary>
    public int CreateTask(float delay, FrameTask.FinishedHandler? finished, bool startNow) =>
        CreateTask(TaskDelay(delay), finished, startNow);

    public void StartTask(int id) => With(id, "start", static t => t.Start());

    public void StopTask(int id) => With(id, "stop", static t => t.Stop());

    public void PauseTask(int id, bool pause) => With(id, "pause", t => t.Pause(pause));

    public void StopAll()
    {
        foreach (var id in m_tasks.Keys.ToArray())
            StopTask(id);
    }

    /// <summary>Sums the scaled frame time one frame at a time until it reaches the delay; 0 or less ends at once.</summary>
    public static IEnumerator TaskDelay(float delayInSeconds)
    {
        var passed = 0f;
        while (passed < delayInSeconds)
        {
            yield return null;
            passed += GameTime.DeltaTime;
        }
    }

    internal void Recycle(FrameTask task)
    {
        m_tasks.Remove(task.id);
        m_taskCache.Add(task);
        Trace("recycle", task.id);
    }

    private void With(int id, string what, Action<FrameTask> action)
    {
        if (m_tasks.TryGetValue(id, out var task))
            action(task);
        else if (IsDebug)
            Log.Info($"TaskManager {what}: no task {id}");
    }

    private void Trace(string what, int id)
    {
        if (IsDebug)
            Log.Info($"TaskManager {what} {id}: tasks {m_tasks.Count}, pool {m_taskCache.Count}");
    }
}

using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A frame-stepped task: a step sequence run under an id, with pause, stop and a completion callback.
/// Owned and pooled by <see cref="TaskManager"/>; its loop runs as a free sequence, so it survives scene loads.
/// </summary>
public sealed class FrameTask
{
    /// <summary>Called once when the task ends; <c>stopped</c> tells a stop from running out.</summary>
    public delegate void FinishedHandler(bool stopped, FrameTask task);

    private static int m_index;

    private IEnumerator? m_enumerator;
    private bool m_running;
    private bool m_pause;
    private bool m_stopped;
    private FinishedHandler? m_finished;
    private readonly TaskManager m_cm;

    internal FrameTask(TaskManager owner) => m_cm = owner;

    /// <summary>Ids count from 1 and are never reused, also not by a pooled object.</summary>
    public int id { get; private set; }

    public bool Running => m_running;

    public bool Paused => m_pause;

    public void Init(IEnumerator steps, FinishedHandler? finished, bool startNow)
    {
        m_finished = finished;
        m_enumerator = steps;
        id = ++m_index;
        m_running = m_pause = m_stopped = false;
        if (startNow)
            Start();
    }

    public void Start()
    {
        // A second start of a running task would drive its steps twice and pool it twice.
        if (m_stopped || m_running)
            return;
        m_running = true;
        Routines.StartFree(Loop());
    }

    /// <summary>Takes effect when the task next resumes, after the wait it is in.</summary>
    public void Stop()
    {
        if (m_stopped)
            return;
        m_running = false;
        m_stopped = true;
    }

    public void Pause(bool pause) => m_pause = pause;

    private IEnumerator Loop()
    {
        yield return null; // the steps do not run in the frame in which the task was started
        while (m_running)
        {
            if (m_pause)
            {
                yield return null;
                continue;
            }
            if (m_enumerator!.MoveNext())
                yield return m_enumerator.Current; // the step's own wait, passed through
            else
                m_running = false;
        }
        Finish();
    }

    private void Finish()
    {
        try
        {
            m_finished?.Invoke(m_stopped, this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"task {id} completion");
        }
        m_finished = null;
        m_enumerator = null;
        m_cm.Recycle(this);
    }
}

/*
 * Drives sequences, each a stack of enumerators in which the top one runs and those below wait for
 * it to end. Start puts a sequence in the shared Running list and Advance steps it to its first
 * wait; from then on RunFrame resumes it once its wait is over, or RunEndOfFrame if it is flagged
 * for the end of the frame. A sequence that stops or ends stays listed until one of these passes
 * sweeps it out.
 */
using System.Collections;

namespace Holdout.Engine;

/// <summary>Steps every running sequence once a frame after the updates, and the end-of-frame waits after the late updates.</summary>
public static class Routines
{
    private static readonly List<Routine> Running = new();
    /// <summary>
    /// Snapshot both passes walk, because a step may start another sequence and adding to Running
    /// would break a foreach over it.
    /// </summary>
    private static readonly List<Routine> Scratch = new();

    /// <summary>Starts a sequence owned by nobody: it survives scene loads and only stops when asked.</summary>
    public static Routine StartFree(IEnumerator steps) => Start(null, steps);

    internal static Routine Start(Behaviour? owner, IEnumerator steps)
    {
        var r = new Routine(owner);
        r.Stack.Push(steps);
        // The caller gets a routine that has already stopped, not null, and none of its steps run.
        if (owner is { IsDestroyed: true } || owner is { Owner.ActiveInHierarchy: false })
        {
            r.IsRunning = false;
            return r;
        }
        // Listed before its first step, so a StopAll made by that step reaches it too.
        Running.Add(r);
        Advance(r); // runs to its first wait inside the starting call
        return r;
    }

    internal static void StopAll(Behaviour owner)
    {
        foreach (var r in Running)
            if (r.Owner == owner)
                r.Stop();
    }

    internal static void Clear()
    {
        foreach (var r in Running)
            r.Stop();
        Running.Clear();
    }

    internal static void RunFrame()
    {
        Scratch.Clear();
        Scratch.AddRange(Running);
        foreach (var r in Scratch)
            if (r.IsRunning && !r.AtEndOfFrame && IsWaitOver(r))
                Advance(r);
        Running.RemoveAll(static r => !r.IsRunning);
    }

    internal static void RunEndOfFrame()
    {
        Scratch.Clear();
        Scratch.AddRange(Running);
        foreach (var r in Scratch)
            if (r.IsRunning && r.AtEndOfFrame)
            {
                // Cleared before the step, since Advance sets it again if the sequence yields
                // another end-of-frame wait, which then holds until the next call.
                r.AtEndOfFrame = false;
                r.Waiting = null;
                Advance(r);
            }
        Running.RemoveAll(static r => !r.IsRunning);
    }

    // A sequence resumes at most once a frame, and never in the frame in which it began its wait.
    private static bool IsWaitOver(Routine r) =>
        GameTime.FrameCount > r.WaitFrame
        && r.Waiting switch
        {
            null => true,
            WaitSeconds => GameTime.Time >= r.WaitUntilTime,
            WaitRealSeconds => GameTime.RealTime >= r.WaitUntilTime,
            WaitUntil u => u.Condition(),
            Routine inner => !inner.IsRunning,
            _ => true,
        };

    private static void Advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(
                    e,
                    r.Owner is null ? "sequence" : $"sequence on '{r.Owner.Owner.Name}'"
                );
                // Ends the whole stack: outer enumerators do not resume after a nested one throws.
                r.Stop();
                return;
            }
            // The step may have stopped its own sequence, which empties the stack, so the Pop
            // below would throw.
            if (!r.IsRunning)
                return;
            if (!moved)
            {
                // The enumerator below resumes in this same call, so a nested sequence's end costs
                // no extra frame.
                r.Stack.Pop();
                continue;
            }
            var current = top.Current;
            r.WaitFrame = GameTime.FrameCount;
            switch (current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitSeconds s:
                    r.Waiting = s;
                    // Begun at time 12 with 1.5 seconds, the wait ends in the first later frame
                    // whose time is at least 13.5.
                    r.WaitUntilTime = GameTime.Time + s.Seconds;
                    return;
                case WaitRealSeconds s:
                    r.Waiting = s;
                    r.WaitUntilTime = GameTime.RealTime + s.Seconds;
                    return;
                case WaitEndOfFrame:
                    r.Waiting = current;
                    r.AtEndOfFrame = true;
                    return;
                default:
                    r.Waiting = current; // null: next frame; a routine or condition: checked each frame
                    return;
            }
        }
        r.IsRunning = false;
    }
}

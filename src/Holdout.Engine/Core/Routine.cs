using System.Collections;

namespace Holdout.Engine;

/// <summary>A running sequence. Yield it from another sequence to wait until it ends.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double WaitUntilTime;
    internal bool AtEndOfFrame;
    internal long WaitFrame;

    internal Routine(Behaviour? owner) => Owner = owner;

    /// <summary>The behaviour the sequence dies with; null for sequences that belong to no object.</summary>
    public Behaviour? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Stack.Clear();
        Waiting = null;
    }
}

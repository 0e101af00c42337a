/*
 * Keeps delayed and repeating calls in one static list and makes those that are due whenever Run
 * is called. Cancelling only marks an entry; Run removes marked entries and those of destroyed
 * owners once its loop is over. Indices therefore stay valid when a callback adds or cancels
 * calls.
 */
namespace Holdout.Engine;

/// <summary>Calls made after a number of seconds of scaled time, owned by a behaviour and dying with it.</summary>
internal static class DelayedCalls
{
    private struct Entry
    {
        public Behaviour Owner;
        public Action Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private static readonly List<Entry> Entries = new();

    internal static void Add(Behaviour owner, float seconds, Action call, float repeat)
    {
        if (owner.IsDestroyed)
            return;
        // A negative delay counts as zero.
        Entries.Add(
            new Entry
            {
                Owner = owner,
                Call = call,
                Due = GameTime.Time + Math.Max(0f, seconds),
                Repeat = repeat,
            }
        );
    }

    internal static void Cancel(Behaviour owner, Action call)
    {
        // Delegates are equal when method and target match, so a newly made delegate for the same
        // method cancels every matching entry.
        for (var i = 0; i < Entries.Count; i++)
            if (Entries[i].Owner == owner && Entries[i].Call.Equals(call))
                Kill(i);
    }

    internal static void CancelAll(Behaviour owner)
    {
        for (var i = 0; i < Entries.Count; i++)
            if (Entries[i].Owner == owner)
                Kill(i);
    }

    internal static bool IsPending(Behaviour owner, Action call)
    {
        foreach (var e in Entries)
            if (!e.Cancelled && e.Owner == owner && e.Call.Equals(call))
                return true;
        return false;
    }

    private static void Kill(int i)
    {
        // Entry is a struct, so the changed copy must be written back.
        var e = Entries[i];
        e.Cancelled = true;
        Entries[i] = e;
    }

    internal static void Run()
    {
        // The count is taken first, so calls added by a callback wait for the next Run, even with
        // zero delay.
        var n = Entries.Count;
        for (var i = 0; i < n; i++)
        {
            var e = Entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed || e.Due > GameTime.Time)
                continue;
            if (e.Repeat > 0f)
            {
                // Steps from the due time, not from now: due 1.0, repeat 0.5, run at 2.2 gives one
                // call and due 1.5, so the next Run calls again. Saving before the call lets the
                // callback cancel itself.
                e.Due += e.Repeat;
                Entries[i] = e;
            }
            else
                Kill(i);
            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"delayed call on '{e.Owner.Owner.Name}'");
            }
        }
        Entries.RemoveAll(static e => e.Cancelled || e.Owner.IsDestroyed);
    }

    internal static void Clear() => Entries.Clear();
}

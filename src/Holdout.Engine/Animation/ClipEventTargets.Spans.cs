namespace Holdout.Engine;

internal sealed partial class ClipEventTargets
{
    /// <summary>
    /// Fires the events of <paramref name="clip"/> with <paramref name="from"/> &lt; time &lt;= <paramref name="to"/>
    /// (seconds, unwrapped); with <paramref name="includeFrom"/> also those exactly at <paramref name="from"/>,
    /// which is how an event at 0 fires on every play.
    /// </summary>
    public void Fire(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if ((e.Time > from || (includeFrom && e.Time >= from)) && e.Time <= to)
                Invoke(e);
        }
    }

    /// <summary>
    /// Fires what a play head crossed moving from <paramref name="from"/> to <paramref name="to"/> seconds;
    /// a looping clip wraps at its length, so each pass fires its events once.
    /// </summary>
    public void FireSpan(AnimationClip clip, float from, float to, bool fresh)
    {
        // A fresh play fires its events at the start even in a frame that does not move the head (time scale 0).
        if (clip.Events.Count == 0 || (to == from && !fresh))
            return;
        if (to < from)
        {
            // Played backwards: the same stretch of clip, crossed the other way.
            (from, to) = (to, from);
            fresh = false;
        }
        if (!clip.Loop)
        {
            Fire(clip, from, MathF.Min(to, clip.Length), fresh);
            return;
        }
        var len = clip.Length;
        var start = MathF.Floor(from / len) * len;
        from -= start;
        to -= start;
        var passes = 0;
        while (to >= len && passes++ < 4)
        {
            Fire(clip, from, len, fresh);
            from = 0f;
            to -= len;
            fresh = true;
        }
        Fire(clip, from, to, fresh);
    }
}

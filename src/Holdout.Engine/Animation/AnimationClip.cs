namespace Holdout.Engine;

/// <summary>
/// Keyframes on named joints, with events. Clips are loaded once and shared by every player of their rig,
/// so an event added at run time is heard by all of them.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipEvent> _events = new();

    public AnimationClip(string rig, string name, float length, bool loop, JointCurve[] curves)
    {
        Rig = rig;
        Name = name;
        Length = Math.Max(length, 1e-3f);
        Loop = loop;
        CurveArray = curves;
    }

    public string Rig { get; }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<JointCurve> Curves => CurveArray;

    /// <summary>The curves as stored, for the sampler's loop over them every frame.</summary>
    internal JointCurve[] CurveArray { get; }

    /// <summary>Sorted by time; events of equal time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Bumped when events change, so cached event look-ups know to refresh.</summary>
    internal int EventVersion { get; private set; }

    public void AddEvent(ClipEvent e)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
            i--;
        _events.Insert(i, e);
        EventVersion++;
    }

    public void AddEvent(float time, string function, string? argument = null) =>
        AddEvent(new ClipEvent(time, function, argument));

    /// <summary>True when an event calls <paramref name="function"/> at <paramref name="time"/> (to a millisecond).</summary>
    public bool HasEvent(string function, float time)
    {
        foreach (var e in _events)
            if (e.Function == function && MathF.Abs(e.Time - time) < 1e-3f)
                return true;
        return false;
    }

    public bool RemoveEvents(string function)
    {
        var removed = _events.RemoveAll(e => e.Function == function) > 0;
        if (removed)
            EventVersion++;
        return removed;
    }

    public override string ToString() => $"{Rig}/{Name}";
}

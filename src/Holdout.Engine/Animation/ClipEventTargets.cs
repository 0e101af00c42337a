using System.Reflection;

namespace Holdout.Engine;

/// <summary>
/// Calls clip events on the behaviours of one object. Methods are looked up by name once and kept as
/// delegates; the cache is rebuilt only when the object's components change.
/// A method may take nothing, or one string, int, float or <see cref="ClipEvent"/>.
/// </summary>
internal sealed class ClipEventTargets
{
    private readonly SceneObject _owner;
    private readonly Dictionary<string, Action<ClipEvent>[]> _byName = new();
    private int _componentStamp = -1;

    public ClipEventTargets(SceneObject owner) => _owner = owner;

    public void Invoke(ClipEvent e)
    {
        if (_owner.Components.Count != _componentStamp)
        {
            _byName.Clear();
            _componentStamp = _owner.Components.Count;
        }
        if (!_byName.TryGetValue(e.Function, out var calls))
            _byName[e.Function] = calls = Resolve(e.Function);
        foreach (var call in calls)
        {
            try
            {
                call(e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"clip event {e.Function} on '{_owner.Name}'");
            }
        }
    }

    private Action<ClipEvent>[] Resolve(string name)
    {
        var list = new List<Action<ClipEvent>>();
        foreach (var c in _owner.Components)
            if (
                c is Behaviour b
                && FindMethod(b.GetType(), name) is { } m
                && Bind(b, m) is { } call
            )
                list.Add(e =>
                {
                    if (b.Alive())
                        call(e);
                });
        return list.ToArray();
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags =
            BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(flags))
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethod)
                    return m;
        return null;
    }

    private static Action<ClipEvent>? Bind(Behaviour target, MethodInfo m)
    {
        var ps = m.GetParameters();
        if (ps.Length == 0)
        {
            var a = m.CreateDelegate<Action>(target);
            return _ => a();
        }
        var p = ps[0].ParameterType;
        if (p == typeof(string))
        {
            var a = m.CreateDelegate<Action<string>>(target);
            return e => a(e.Argument ?? "");
        }
        if (p == typeof(int))
        {
            var a = m.CreateDelegate<Action<int>>(target);
            return e => a(int.TryParse(e.Argument, out var v) ? v : 0);
        }
        if (p == typeof(float))
        {
            var a = m.CreateDelegate<Action<float>>(target);
            return e =>
                a(
                    float.TryParse(
                        e.Argument,
                        System.Globalization.NumberStyles.Float,
                        System.Globalization.CultureInfo.InvariantCulture,
                        out var v
                    )
                        ? v
                        : 0f
                );
        }
        if (p == typeof(ClipEvent))
            return m.CreateDelegate<Action<ClipEvent>>(target);
        return null;
    }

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
        if (clip.Events.Count == 0 || to < from)
            return;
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

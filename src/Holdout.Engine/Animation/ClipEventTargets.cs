using System.Reflection;

namespace Holdout.Engine;

/// <summary>
/// Calls clip events on the behaviours of one object. Methods are looked up by name once and kept as
/// delegates; the cache is rebuilt only when the object's components change.
/// A method may take nothing, or one string, int, float or <see cref="ClipEvent"/>.
/// </summary>
internal sealed partial class ClipEventTargets
{
    private readonly SceneObject _owner;
    private readonly Dictionary<string, Action<ClipEvent>[]> _byName = new();
    private int _componentStamp = -1;

    public ClipEventTargets(SceneObject owner) => _owner = owner;

    public SceneObject Owner => _owner;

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
}

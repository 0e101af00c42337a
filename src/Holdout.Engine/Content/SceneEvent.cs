using System.Reflection;

namespace Holdout.Engine;

/// <summary>
/// A stored list of calls, written in a scene: each names a target, a method and at most one constant argument.
/// Invoking runs them in order; a call whose target has gone is skipped, a throwing one is logged.
/// </summary>
public sealed class SceneEvent
{
    public List<SceneCall> Calls = new();

    public int Count => Calls.Count;

    public void Invoke()
    {
        foreach (var call in Calls.ToArray())
            call.Invoke();
    }

    /// <summary>
    /// The event for a copied tree: a call aimed inside the tree aims at the copy's counterpart, one aimed
    /// outside keeps its target. A copy never shares its calls with the original, so a copy's event never
    /// acts on the template it came from.
    /// </summary>
    internal SceneEvent CopyFor(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        var copy = new SceneEvent();
        foreach (var call in Calls)
            copy.Calls.Add(
                new SceneCall(
                    map.TryGetValue(call.Target, out var target) ? target : call.Target,
                    call.Method,
                    Templates.CopyValue(call.Argument, map)
                )
            );
        return copy;
    }
}

/// <summary>One call of a <see cref="SceneEvent"/>: a method of a component (or of the object) and its argument.</summary>
public sealed class SceneCall
{
    public SceneCall(EngineObject target, MethodInfo method, object? argument)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    /// <summary>A component, or the scene object itself for <c>SetActive</c>.</summary>
    public EngineObject Target { get; }

    public MethodInfo Method { get; }

    public object? Argument { get; }

    public void Invoke()
    {
        if (!Target.Alive())
            return;
        try
        {
            Method.Invoke(Target, Method.GetParameters().Length == 0 ? null : [Argument]);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, $"scene call {Method.Name} on '{Target.Name}'");
        }
    }
}

/*
 * Turns the method name of a clip event into a delegate on one behaviour. Resolve passes the
 * behaviour's type to FindMethod and the method found to Bind; a null from either leaves that
 * behaviour out of the cached call list. Reflection runs only while a name is resolved, whereas
 * the text argument is parsed inside the delegate on each call.
 */
using System.Reflection;

namespace Holdout.Engine;

internal sealed partial class ClipEventTargets
{
    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags =
            BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        // DeclaredOnly yields one class at a time, so walking up the base types also reaches their
        // private methods, and the most derived match wins.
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
            // Missing or unparsable text calls the method with 0.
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
}

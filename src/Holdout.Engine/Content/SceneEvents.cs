/*
 * Turns a YAML list into a SceneEvent whose calls hold a resolved target, method and converted
 * argument. ReadCall works in an order it depends on: the path gives the object, FindMethod picks
 * the method on it or on one of its components, and the method's parameter type decides how the
 * argument is converted. A failure in any call throws, so no partly read event is returned.
 */
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// Reads scene events: a list of calls, each <c>[target, method]</c> or <c>[target, method, argument]</c>.
/// The method may be written <c>Component.Method</c>; <c>SetActive</c> is the object's own. Targets, methods
/// and arguments are checked while loading, so a wrong call is a content mistake and not a surprise in play.
/// </summary>
public static class SceneEvents
{
    public static SceneEvent Read(YamlDoc doc, YamlNode node, string name, IReferences refs)
    {
        var e = new SceneEvent();
        foreach (var item in doc.List(node, name))
            e.Calls.Add(ReadCall(doc, doc.List(item, name), name, refs));
        return e;
    }

    private static SceneCall ReadCall(
        YamlDoc doc,
        YamlSequenceNode call,
        string name,
        IReferences refs
    )
    {
        if (call.Children.Count is < 2 or > 3)
            throw doc.Fail(call, name, "a call is [target, method] or [target, method, argument]");
        var path = doc.Text(call[0], name);
        var target = refs.Object(path) ?? throw doc.Fail(call[0], name, $"no object at '{path}'");
        var methodText = doc.Text(call[1], name);
        var argNode = call.Children.Count == 3 ? call[2] : null;
        // The owner may be a component of the target, and it is the owner that the call is later
        // made on.
        var (owner, method) =
            FindMethod(target, methodText, argNode is not null)
            ?? throw doc.Fail(
                call[1],
                name,
                $"'{target.Name}' has no method '{methodText}' taking {(argNode is null ? "no argument" : "one argument")}"
            );
        var p = method.GetParameters();
        var arg =
            p.Length == 0 || argNode is null
                ? null
                : FieldValues.Convert(doc, argNode, p[0].ParameterType, name, refs);
        return new SceneCall(owner, method, arg);
    }

    private static (EngineObject, MethodInfo)? FindMethod(
        SceneObject target,
        string text,
        bool hasArg
    )
    {
        // Door.Open splits into type Door and method Open; a text without a dot leaves the type
        // open.
        var dot = text.LastIndexOf('.');
        var typeName = dot < 0 ? null : text[..dot];
        var methodName = dot < 0 ? text : text[(dot + 1)..];
        var count = hasArg ? 1 : 0;
        // A bare method name tries the object first and then its components in order, and the
        // first match wins.
        if (typeName is null && Lookup(typeof(SceneObject), methodName, count) is { } own)
            return (target, own);
        foreach (var c in target.Components)
        {
            if (typeName is not null && c.GetType().Name != typeName)
                continue;
            if (Lookup(c.GetType(), methodName, count) is { } m)
                return (c, m);
        }
        return null;
    }

    /// <summary>
    /// Matches by name and parameter count only, with optional parameters counted; the parameter's
    /// type plays no part until the argument is converted.
    /// </summary>
    private static MethodInfo? Lookup(Type type, string name, int parameters) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(m =>
                m.Name == name && m.GetParameters().Length == parameters && !m.IsGenericMethod
            );
}

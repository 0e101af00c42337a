using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Holdout.Engine;

/// <summary>Takes a component's authored fields from the original into its copy.</summary>
internal delegate void FieldCopier(
    Component src,
    Component dst,
    Dictionary<EngineObject, EngineObject> map
);

/// <summary>
/// Builds, once for each component type, a copier over the fields <see cref="Templates.FieldsOf"/> chooses,
/// giving the same copy as <see cref="Templates.CopyValue"/> field by field without boxing: value fields and
/// strings are assigned, references to engine objects are looked up in the map, arrays and lists of plain
/// values are copied as blocks, and arrays and lists of references item by item. Any other field goes through
/// <see cref="Templates.CopyValue"/>, which decides on what the field holds.
/// </summary>
internal static class FieldCopiers
{
    public static FieldCopier Build(Type type)
    {
        var src = Expression.Parameter(typeof(Component), "src");
        var dst = Expression.Parameter(typeof(Component), "dst");
        var map = Expression.Parameter(typeof(Dictionary<EngineObject, EngineObject>), "map");
        var from = Expression.Variable(type, "from");
        var to = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(src, type)),
            Expression.Assign(to, Expression.Convert(dst, type)),
        };
        foreach (var f in Templates.FieldsOf(type))
            body.Add(
                Expression.Assign(
                    Expression.Field(to, f),
                    CopyOf(Expression.Field(from, f), f.FieldType, map)
                )
            );
        var lambda = Expression.Lambda<FieldCopier>(
            Expression.Block([from, to], body),
            $"Copy{type.Name}",
            [src, dst, map]
        );
        return lambda.Compile();
    }

    private static Expression CopyOf(Expression value, Type t, ParameterExpression map)
    {
        if (IsPlain(t) || t == typeof(string))
            return value;
        if (typeof(EngineObject).IsAssignableFrom(t))
            return Call(nameof(Mapped), t, value, map);
        if (t.IsSZArray && t.GetElementType() is { } item)
        {
            if (IsPlain(item) || item == typeof(string))
                return Call(nameof(PlainArray), item, value);
            if (!item.IsValueType)
                return Call(nameof(ReferenceArray), item, value, map);
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var of = t.GetGenericArguments()[0];
            if (IsPlain(of) || of == typeof(string))
                return Call(nameof(PlainList), of, value, map);
            if (!of.IsValueType)
                return Call(nameof(ReferenceList), of, value, map);
        }
        // Whatever the field holds decides: a boxed value is kept as it is, a container copied.
        return Expression.Convert(
            Expression.Call(
                typeof(Templates).GetMethod(
                    nameof(Templates.CopyValue),
                    BindingFlags.Static | BindingFlags.NonPublic
                )!,
                Expression.Convert(value, typeof(object)),
                map
            ),
            t
        );
    }

    /// <summary>A value the copy takes as it is: neither a collection nor one that could hold one.</summary>
    private static bool IsPlain(Type t) =>
        t.IsValueType
        && !typeof(IList).IsAssignableFrom(t)
        && !typeof(IDictionary).IsAssignableFrom(t);

    private static MethodCallExpression Call(string name, Type of, params Expression[] args) =>
        Expression.Call(
            typeof(FieldCopiers)
                .GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(of),
            args
        );

    private static T? Mapped<T>(T? value, Dictionary<EngineObject, EngineObject> map)
        where T : EngineObject =>
        value is not null && map.TryGetValue(value, out var mapped) ? (T)mapped : value;

    // A clone keeps the array's own type, which may be of a type derived from the field's.
    private static T[]? PlainArray<T>(T[]? value) => (T[]?)value?.Clone();

    private static T[]? ReferenceArray<T>(T[]? value, Dictionary<EngineObject, EngineObject> map)
        where T : class
    {
        if (value is null)
            return null;
        var copy = (T[])value.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy[i] = (T?)Templates.CopyValue(copy[i], map)!;
        return copy;
    }

    private static List<T>? PlainList<T>(List<T>? value, Dictionary<EngineObject, EngineObject> map)
    {
        if (value is null)
            return null;
        if (value.GetType() != typeof(List<T>))
            return (List<T>?)Templates.CopyValue(value, map);
        return new List<T>(value);
    }

    private static List<T>? ReferenceList<T>(
        List<T>? value,
        Dictionary<EngineObject, EngineObject> map
    )
        where T : class
    {
        if (value is null)
            return null;
        if (value.GetType() != typeof(List<T>))
            return (List<T>?)Templates.CopyValue(value, map);
        var copy = new List<T>(value.Count);
        foreach (var item in value)
            copy.Add((T?)Templates.CopyValue(item, map)!);
        return copy;
    }
}

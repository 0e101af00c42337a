using System.Reflection;

namespace Holdout.Engine.Content;

/// <summary>
/// Finds component classes by their simple name ("BoxCollider", "Animator", "PveEnemyGroup") in every
/// assembly of the program, so content can name classes from the engine, the game or anything loaded later.
/// A full name ("Holdout.Game.Zombie") settles a clash between two classes of one simple name.
/// </summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static Dictionary<string, List<Type>>? _byName;
    private static int _assemblyCount;

    /// <summary>The component type called <paramref name="name"/>; null with a reason when there is none or several.</summary>
    public static Type? Find(string name, out string? problem)
    {
        var all = Index();
        problem = null;
        if (!all.TryGetValue(name, out var types))
        {
            problem = $"unknown component '{name}'";
            return null;
        }
        if (types.Count == 1)
            return types[0];
        problem =
            $"'{name}' names several components ({string.Join(", ", types.Select(t => t.FullName))}); write the full name";
        return null;
    }

    private static Dictionary<string, List<Type>> Index()
    {
        lock (Gate)
        {
            if (
                _byName is not null
                && AppDomain.CurrentDomain.GetAssemblies().Length == _assemblyCount
            )
                return _byName;
            LoadReferencedAssemblies();
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            var map = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
            foreach (var a in assemblies)
            foreach (var t in TypesOf(a))
            {
                if (
                    t.IsAbstract
                    || !typeof(Component).IsAssignableFrom(t)
                    || t == typeof(Transform)
                )
                    continue;
                Add(map, t.Name, t);
                if (t.FullName is { } full)
                    Add(map, full, t);
            }
            _assemblyCount = assemblies.Length;
            return _byName = map;
        }
    }

    private static void Add(Dictionary<string, List<Type>> map, string key, Type t)
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = new List<Type>(1);
        if (!list.Contains(t))
            list.Add(t);
    }

    private static IEnumerable<Type> TypesOf(Assembly a)
    {
        if (a.IsDynamic)
            return [];
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    /// <summary>Assemblies load lazily; a class named only in content would otherwise not be found.</summary>
    private static void LoadReferencedAssemblies()
    {
        var seen = new HashSet<string>(
            AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? ""),
            StringComparer.Ordinal
        );
        var queue = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(IsOurs));
        while (queue.Count > 0)
            foreach (var r in queue.Dequeue().GetReferencedAssemblies())
            {
                if (
                    !(r.Name?.StartsWith("Holdout.", StringComparison.Ordinal) ?? false)
                    || !seen.Add(r.Name)
                )
                    continue;
                try
                {
                    queue.Enqueue(Assembly.Load(r));
                }
                catch (IOException)
                {
                    // An assembly that cannot be found simply contributes no components.
                }
            }
    }

    private static bool IsOurs(Assembly a) =>
        a.GetName().Name?.StartsWith("Holdout.", StringComparison.Ordinal) ?? false;
}

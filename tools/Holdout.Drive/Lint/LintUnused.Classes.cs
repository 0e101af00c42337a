using System.Reflection;
using System.Text.RegularExpressions;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

// Each class of the game that content places in a level (a kind of zombie, a trap, a pickup or other level
// item, a turret) must be carried by some object of a level: code that no level places is never met in play,
// and its mistakes never show. A class counts as met when a level carries it itself; a class that others of
// these derive from (the trap that every trap is) is met in them too.
public static partial class LintUnused
{
    public const string UnusedClass = "a class that content places, but no level does";

    /// <summary>The classes whose every concrete kind a level must place.</summary>
    public static readonly Type[] PlacedBases =
    [
        typeof(Zombie),
        typeof(Trap),
        typeof(Item),
        typeof(SentryGun),
        typeof(Mine),
    ];

    /// <summary>Every concrete class of the game's assembly that is one of <see cref="PlacedBases"/>.</summary>
    public static IReadOnlyList<Type> Placeable(Assembly game) =>
        game.GetTypes()
            .Where(t =>
                t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
                && PlacedBases.Any(b => b.IsAssignableFrom(t))
            )
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToList();

    /// <summary>Reports each of <paramref name="placeable"/> that no level carries where the code declares its class.</summary>
    public static void CheckClasses(
        ContentLibrary lib,
        IReadOnlyList<Type> placeable,
        CodeScan code,
        ContentReport report
    )
    {
        var carried = Used(lib).Classes;
        var declared = new Dictionary<string, Where>(StringComparer.Ordinal);
        foreach (var (file, line, name) in code.Matches(ClassDeclaration()))
            declared.TryAdd(name, new Where(file.Replace(Path.DirectorySeparatorChar, '/'), line));
        foreach (var type in placeable)
        {
            if (placeable.Any(t => t != type && type.IsAssignableFrom(t) && carried.Contains(t)))
                continue;
            if (!carried.Contains(type))
                report.Add(
                    declared.GetValueOrDefault(type.Name, new Where("code", 0)),
                    type.Name,
                    UnusedClass
                );
        }
    }

    [GeneratedRegex(@"\bclass\s+([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex ClassDeclaration();
}

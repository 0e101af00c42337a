using Holdout.ContentBuild;

namespace Holdout.Drive;

/// <summary>
/// Loads every content file through the game's loaders, builds every model, template, scene and level, and prints
/// each mistake as <c>file:line: name: problem</c>.
/// </summary>
public static class LintCommand
{
    public static int Run(DriveOptions options)
    {
        // Content names the game's components; their assembly must be loaded before the look-up indexes them.
        _ = typeof(Holdout.Game.LevelManager).Assembly;
        var report = ContentBuilder.Check(RepoPaths.Content);
        foreach (
            var p in report
                .Problems.OrderBy(p => p.Where.File, StringComparer.Ordinal)
                .ThenBy(p => p.Where.Line)
        )
            Console.WriteLine(p);
        Console.WriteLine(
            $"lint: {report.Problems.Count} problem{(report.Problems.Count == 1 ? "" : "s")}"
        );
        return report.Ok ? 0 : 1;
    }
}

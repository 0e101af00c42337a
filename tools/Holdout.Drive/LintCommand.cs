using Holdout.ContentBuild;

namespace Holdout.Drive;

/// <summary>
/// Loads every content file through the game's loaders, builds every model, template, scene and level, and prints
/// each mistake as <c>file:line: name: problem</c>; and finds every sound that the game names without a recipe.
/// </summary>
public static class LintCommand
{
    public static int Run(DriveOptions options)
    {
        var report = ContentBuilder.Check(RepoPaths.Content);
        LintSounds.Check(RepoPaths.Root, report);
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

using Holdout.ContentBuild;
using Holdout.Engine.Content;
using Holdout.Toolkit;
using Holdout.Toolkit.Schema;

namespace Holdout.Drive;

/// <summary>
/// Loads every content file through the game's loaders, builds every model, template, scene and level, checks
/// every UI package the way the game adds it, and prints each mistake as <c>file:line: name: problem</c>.
/// </summary>
public static class LintCommand
{
    public static int Run(DriveOptions options)
    {
        var report = ContentBuilder.Check(RepoPaths.Content);
        CheckPackages(report);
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

    /// <summary>Every package file of content/ui, its references across packages, its theme names and pictures.</summary>
    public static void CheckPackages(ContentReport report)
    {
        foreach (var e in PackageLint.Check(Path.Combine(RepoPaths.Content, "ui")))
            report.Add(
                new Where(Path.GetRelativePath(RepoPaths.Content, e.File), e.Line),
                e.Name.Length > 0 ? e.Name : Path.GetFileNameWithoutExtension(e.File),
                e.Reason
            );
    }
}

using Holdout.ContentBuild;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Toolkit;
using Holdout.Toolkit.Schema;

namespace Holdout.Drive;

/// <summary>
/// Loads every content file through the game's loaders, builds every model, template, scene and level, checks
/// every UI package the way the game adds it, finds every sound that the game names without a recipe, and prints
/// each mistake as <c>file:line: name: problem</c>.
/// </summary>
public static class LintCommand
{
    public static int Run(DriveOptions options)
    {
        if (options.Only == "sounds")
            return SoundsOnly();
        // Content names the game's components; their assembly must be loaded before the look-up indexes them.
        _ = typeof(Holdout.Game.LevelManager).Assembly;
        var report = ContentBuilder.Check(RepoPaths.Content, out var lib);
        var (_, tables, _) = TableBaker.Load(RepoPaths.Content);
        LevelReach.Check(lib, report);
        LevelSpawnRoom.Check(lib, report);
        LevelKills.Check(lib, tables, report);
        LevelMonsters.Check(lib, tables, report);
        LevelSurprises.Check(lib, tables, report);
        var code = new CodeScan(
            RepoPaths.Root,
            Path.Combine(RepoPaths.Root, "src", "Holdout.Game")
        );
        LintUnused.Check(lib, tables, report);
        LintUnused.CheckClasses(
            lib,
            LintUnused.Placeable(typeof(Holdout.Game.Zombie).Assembly),
            code,
            report
        );
        LintUnused.CheckSuperItems(tables, report);
        LintSources.Check(
            tables,
            new HashSet<uint> { Holdout.Server.Rules.NewProfile.StartHero },
            new HashSet<uint>
            {
                Holdout.Server.Rules.NewProfile.StartMainWeapon,
                Holdout.Server.Rules.NewProfile.StartPistol,
            },
            report
        );
        LintTexts.Check(RepoPaths.Root, code, tables, report);
        LintTexts.CheckErrorTexts(tables, report);
        LintTexts.CheckChapterTexts(tables, report);
        LintTexts.CheckExchangeTexts(tables, report);
        LintGlyphs.Check(RepoPaths.Content, tables, report);
        LintStories.Check(RepoPaths.Content, tables, report);
        CheckPackages(report);
        var packages = PackagePictures.Read(Path.Combine(RepoPaths.Content, "ui"));
        CheckLoadingPictures(tables, packages, report);
        LintAssets.Check(code, lib, tables, packages, report);
        LintSounds.Check(RepoPaths.Root, tables, report);
        LintSoundLevels.Check(Path.Combine(RepoPaths.Content, "sounds"), report);
        return Print(report);
    }

    /// <summary><c>--only sounds</c>: every sound's measures as a table, then the sound checks alone.</summary>
    private static int SoundsOnly()
    {
        var recipes = LintSoundLevels.Recipes(Path.Combine(RepoPaths.Content, "sounds"));
        var measures = LintSoundLevels.MeasureAll(recipes);
        LintSoundLevels.Print(measures, Console.Out);
        Console.WriteLine();
        SoundCrowd.Print(recipes, Console.Out);
        var report = new ContentReport();
        LintSounds.Check(RepoPaths.Root, TableBaker.Load(RepoPaths.Content).Tables, report);
        LintSoundLevels.Check(measures, report);
        return Print(report);
    }

    private static int Print(ContentReport report)
    {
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
        try
        {
            foreach (var w in PackageLint.Untranslated(Path.Combine(RepoPaths.Content, "ui")))
                report.Add(
                    new Where(Path.Combine("ui", "strings", w.Table), 0),
                    w.Key,
                    $"no translation of \"{w.Text}\""
                );
        }
        catch (PackageError)
        {
            // Reported by the package check.
        }
    }

    /// <summary>Each loading row names a package of content/ui that holds the picture "Loading_pic".</summary>
    private static void CheckLoadingPictures(
        IReadOnlyDictionary<string, TableData> tables,
        Dictionary<string, HashSet<string>> packages,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("LoadingConfig", out var loading))
            return;
        foreach (var row in loading.Rows)
            if (!packages.Has(row.Get("Icon"), "Loading_pic"))
                report.Add(
                    new Where(row.File, row.LineOf("Icon")),
                    $"LoadingConfig {row.Get("Id")}",
                    $"no UI package '{row.Get("Icon")}' with a picture 'Loading_pic'"
                );
    }
}

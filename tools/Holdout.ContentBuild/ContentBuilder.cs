using Holdout.ContentBuild.Sounds;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.ContentBuild;

/// <summary>
/// Turns the text content into what the game loads. Everything is first checked through the game's own
/// loaders (a mistake stops the build, printed as <c>file:line: name: problem</c>); then what must be baked
/// is baked into <c>outDir</c>, a build folder that is never committed.
/// </summary>
public static class ContentBuilder
{
    public static bool Build(string contentDir, string outDir) =>
        Build(contentDir, outDir, Console.Error);

    /// <summary>
    /// Checks and bakes, unless <paramref name="outDir"/> was built from this very content by this very code
    /// (see <see cref="BuildStamp"/>): then nothing is read but the files' bytes, and it is up to date.
    /// </summary>
    public static bool Build(string contentDir, string outDir, TextWriter problems)
    {
        var stamp = BuildStamp.Of(contentDir);
        if (BuildStamp.Matches(outDir, stamp))
            return true;
        var report = Check(contentDir);
        foreach (var p in report.Problems)
            problems.WriteLine(p);
        if (!report.Ok)
            return false;
        using var hold = BuildLock.Take(outDir, LockPatience, problems);
        if (BuildStamp.Matches(outDir, stamp))
            return true; // another run baked this very content while this one checked it
        BuildStamp.Forget(outDir);
        SoundBaker.BakeAll(contentDir, Path.Combine(outDir, SoundsFolder));
        var tableErrors = HasTables(contentDir)
            ? TableBaker.BakeAll(contentDir, Path.Combine(outDir, TablesFolder))
            : [];
        foreach (var e in tableErrors)
            problems.WriteLine(e);
        if (tableErrors.Count > 0)
            return false;
        BuildStamp.Write(outDir, stamp);
        return true;
    }

    // Longer than any whole bake takes, so only a run that hangs while holding the folder stops another.
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);

    /// <summary>Where the baked sounds go, below the output folder.</summary>
    public const string SoundsFolder = "sounds";

    /// <summary>Where the baked tables go: the files of the asset group "config".</summary>
    public const string TablesFolder = "config";

    /// <summary>Reads and builds every model, template, scene and level, and reads every sound recipe, as the lint does.</summary>
    public static ContentReport Check(string contentDir) => Check(contentDir, out _);

    /// <summary>As <see cref="Check(string)"/>, handing back the library that was checked for further checks.</summary>
    public static ContentReport Check(string contentDir, out ContentLibrary lib)
    {
        var report = new ContentReport();
        lib = ContentLibrary.Read(contentDir, report);
        lib.CheckAll(report);
        CheckSounds(contentDir, report);
        CheckTables(contentDir, report);
        return report;
    }

    // A content tree without tables (a test's small fixture) bakes none.
    private static bool HasTables(string contentDir) =>
        Directory.Exists(Path.Combine(contentDir, "tables"));

    private static void CheckTables(string contentDir, ContentReport report)
    {
        if (!HasTables(contentDir))
            return;
        foreach (var e in TableBaker.Load(contentDir).Errors)
            report.Add(new Where(e.File, e.Line), e.Name, e.Message);
    }

    private static void CheckSounds(string contentDir, ContentReport report)
    {
        try
        {
            SoundBaker.ReadAll(Path.Combine(contentDir, "sounds"));
        }
        catch (RecipeException e)
        {
            foreach (var error in e.Errors)
                report.Add(
                    new Where(Relative(contentDir, error.File), error.Line),
                    error.Name,
                    error.Message
                );
        }
    }

    private static string Relative(string root, string file) =>
        Path.IsPathRooted(file) ? ContentPaths.Relative(root, file) : file;
}

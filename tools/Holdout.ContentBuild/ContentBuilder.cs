using Holdout.ContentBuild.Sounds;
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

    public static bool Build(string contentDir, string outDir, TextWriter problems)
    {
        var report = Check(contentDir);
        foreach (var p in report.Problems)
            problems.WriteLine(p);
        if (!report.Ok)
            return false;
        Directory.CreateDirectory(outDir);
        SoundBaker.BakeAll(contentDir, outDir);
        return true;
    }

    /// <summary>Reads and builds every model, template, scene and level, and reads every sound recipe, as the lint does.</summary>
    public static ContentReport Check(string contentDir)
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(contentDir, report);
        lib.CheckAll(report);
        CheckSounds(contentDir, report);
        return report;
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

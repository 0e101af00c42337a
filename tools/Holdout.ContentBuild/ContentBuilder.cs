using System.Reflection;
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
        return BakeSounds(contentDir, outDir, problems);
    }

    /// <summary>Reads and builds every model, template, scene and level, as the lint does.</summary>
    public static ContentReport Check(string contentDir)
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(contentDir, report);
        lib.CheckAll(report);
        return report;
    }

    /// <summary>
    /// The sound recipes are baked by the sound part of this build when it is present; looked up by name so
    /// that this file builds with or without it.
    /// </summary>
    private static bool BakeSounds(string contentDir, string outDir, TextWriter problems)
    {
        var baker = typeof(ContentBuilder).Assembly.GetType(
            "Holdout.ContentBuild.Sounds.SoundBaker"
        );
        var bakeAll = baker?.GetMethod(
            "BakeAll",
            BindingFlags.Public | BindingFlags.Static,
            [typeof(string), typeof(string)]
        );
        if (bakeAll is null)
            return true;
        try
        {
            bakeAll.Invoke(null, [contentDir, outDir]); // SoundBaker.BakeAll(contentDir, outDir)
            return true;
        }
        catch (TargetInvocationException e)
        {
            problems.WriteLine((e.InnerException ?? e).Message);
            return false;
        }
    }
}

using Holdout.ContentBuild;
using Holdout.ContentBuild.Tables;

namespace Holdout.Desktop;

/// <summary>A developer's start: the content built into the build folder before the game reads it.</summary>
public static class ContentBuild
{
    /// <summary>Builds sounds and everything else the content build bakes, and the tables; false when anything is wrong.</summary>
    public static bool Run(GamePaths paths)
    {
        if (!ContentBuilder.Build(paths.Content, paths.Build))
            return false;
        var errors = TableBaker.BakeAll(paths.Content, paths.Tables);
        foreach (var error in errors)
            Console.Error.WriteLine(error);
        return errors.Count == 0;
    }
}

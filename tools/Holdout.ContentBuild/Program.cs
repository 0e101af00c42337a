namespace Holdout.ContentBuild;

public static class Program
{
    /// <summary>The build folder inside the repository; git ignores it.</summary>
    private const string DefaultOut = ".build/content";

    /// <summary>
    /// Builds content into a build folder: <c>Holdout.ContentBuild [CONTENT_DIR OUT_DIR]</c>; without arguments,
    /// the repository's content/ into .build/content.
    /// </summary>
    public static int Main(string[] args)
    {
        string content,
            output;
        if (args.Length == 2)
            (content, output) = (args[0], args[1]);
        else if (args.Length == 0 && FindRepository() is { } repo)
            (content, output) = (Path.Combine(repo, "content"), Path.Combine(repo, DefaultOut));
        else
        {
            Console.Error.WriteLine("usage: Holdout.ContentBuild [CONTENT_DIR OUT_DIR]");
            return 2;
        }
        // Templates name the game's components: their assembly must be loaded before the content is read.
        _ = typeof(Holdout.Game.LevelManager).Assembly;
        var ok = ContentBuilder.Build(content, output);
        Console.WriteLine(ok ? $"content build: ok, in {output}" : "content build: failed");
        return ok ? 0 : 1;
    }

    private static string? FindRepository()
    {
        for (
            var dir = new DirectoryInfo(Environment.CurrentDirectory);
            dir is not null;
            dir = dir.Parent
        )
            if (File.Exists(Path.Combine(dir.FullName, "Holdout.sln")))
                return dir.FullName;
        return null;
    }
}

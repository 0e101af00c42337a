using Holdout.Server.Storage;

namespace Holdout.Desktop;

/// <summary>
/// What must hold before the game touches its data folder: it can be written, no other copy of the game uses
/// it, and the account database there opens and passes its check. A damaged database is left as it is.
/// </summary>
public static class StartupCheck
{
    /// <summary>The built-in server's folder inside the data folder.</summary>
    public const string ServerFolder = "server";

    private const string ProbeName = ".holdout-write-test";

    /// <summary>The lock of the data folder, held until disposed; throws <see cref="StartupProblem"/>.</summary>
    public static DataFolderLock Run(GamePaths paths)
    {
        var data = paths.Data;
        var server = Path.Combine(data, ServerFolder);
        foreach (var folder in new[] { data, server })
            if (!CanWrite(folder))
                throw new StartupProblem(StartupTexts.Unwritable(data));
        var held =
            DataFolderLock.TryTake(data) ?? throw new StartupProblem(StartupTexts.InUse(data));
        try
        {
            AccountStore.Open(server).Dispose();
            return held;
        }
        catch (AccountStoreException e)
        {
            held.Dispose();
            throw new StartupProblem(
                e.Damaged
                    ? StartupTexts.Damaged(e.FilePath)
                    : StartupTexts.Unopened(e.FilePath, e.Reason)
            );
        }
    }

    /// <summary>As <see cref="Run"/>, for a tool without a window: null once the reason is written to <paramref name="say"/>.</summary>
    public static DataFolderLock? TryRun(GamePaths paths, TextWriter say)
    {
        try
        {
            return Run(paths);
        }
        catch (StartupProblem problem)
        {
            say.WriteLine(problem.Line);
            return null;
        }
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var probe = new FileStream(
                Path.Combine(folder, ProbeName),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                1,
                FileOptions.DeleteOnClose
            );
            probe.WriteByte(0);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

using System.Globalization;
using Holdout.Engine;

namespace Holdout.Desktop;

public static class Program
{
    /// <summary>
    /// Starts the game in its window with the server in the same process. <c>--data DIR</c> keeps the player's
    /// data there; with <c>--shots DIR --frames N</c> it runs N frames, saves the last one as DIR/frame.png and exits.
    /// Exits 2 when no window can be opened or no content is found, 3 when the data folder cannot be used
    /// (unwritable, in use by another copy, or a damaged account database): the reason goes to stderr and, when
    /// there is a window, onto it.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is [GlProbe.Flag])
            return GlProbe.RunInChild();
        Log.AddSink(
            static (level, line) =>
                (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(
                    $"[{level}] {line}"
                )
        );
        if (GamePaths.Find(Option(args, "--data")) is not { } paths)
        {
            Console.Error.WriteLine("Holdout cannot find its content folder");
            return 2;
        }
        DataFolderLock folderLock;
        try
        {
            folderLock = StartupCheck.Run(paths);
        }
        catch (StartupProblem problem)
        {
            return Refuse(problem, Option(args, "--shots"), Frames(args));
        }
        var host = DesktopHost.Open();
        if (host is null)
        {
            folderLock.Dispose();
            return 2;
        }
        var boot = GameBoot.Start(paths, RaylibSpeaker.TryOpen(), folderLock);
        AppInfo.QuitRequested += host.Close;
        try
        {
            return Play(host, Option(args, "--shots"), Frames(args));
        }
        finally
        {
            // The window goes first, so that quit hooks run while the server still listens.
            host.Dispose();
            boot.Dispose();
        }
    }

    /// <summary>The reason on stderr, and in a window until it is closed when one can be opened.</summary>
    private static int Refuse(StartupProblem problem, string? shots, int frames)
    {
        Console.Error.WriteLine(problem.Line);
        using var host = DesktopHost.Open();
        if (host is null)
            return StartupProblem.ExitCode;
        var shown = new StartupMessage(StartupTexts.Title, problem.Message);
        if (shots is null)
            shown.Show(host);
        else
            shown.Show(host, frames, Path.Combine(shots, "frame.png"));
        return StartupProblem.ExitCode;
    }

    private static int Play(DesktopHost host, string? shots, int frames)
    {
        if (shots is null)
        {
            host.Run();
            return 0;
        }
        host.Run(frames);
        return host.Capture(Path.Combine(shots, "frame.png")) ? 0 : 1;
    }

    private static int Frames(string[] args) =>
        int.TryParse(
            Option(args, "--frames"),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out var n
        )
            ? Math.Max(1, n)
            : 1;

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

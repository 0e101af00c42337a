using System.Globalization;
using Holdout.Engine;

namespace Holdout.Desktop;

public static class Program
{
    /// <summary>
    /// Opens the window on an empty world with a camera. With <c>--shots DIR --frames N</c> it runs N frames,
    /// saves the last one as DIR/frame.png and exits. Exits 2 when no window can be opened.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is [GlProbe.Flag])
            return GlProbe.RunInChild();
        var shots = Option(args, "--shots");
        var frames = int.TryParse(
            Option(args, "--frames"),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out var n
        )
            ? Math.Max(1, n)
            : 1;
        Log.AddSink(
            static (level, line) =>
                (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(
                    $"[{level}] {line}"
                )
        );
        using var host = DesktopHost.Open();
        if (host is null)
            return 2;
        new SceneObject("Main Camera").AddComponent<Camera>();
        if (shots is null)
        {
            host.Run();
            return 0;
        }
        host.Run(frames);
        return host.Capture(Path.Combine(shots, "frame.png")) ? 0 : 1;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

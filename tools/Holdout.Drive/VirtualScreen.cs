using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Holdout.Drive;

/// <summary>
/// A screen to draw on where there is no display: starts a virtual X server for this run and points
/// DISPLAY at it. Disposing stops the server this run started, and nothing else.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _server;

    private VirtualScreen(Process? server) => _server = server;

    /// <summary>The display as it is when one is set; otherwise a fresh virtual one, or null with a reason.</summary>
    public static VirtualScreen? Ensure(out string? problem)
    {
        problem = null;
        if (
            !OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        )
            return new VirtualScreen(null);
        var number = FreeDisplayNumber();
        Process? server;
        try
        {
            server = Process.Start(
                new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x2048x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                }
            );
        }
        catch (System.ComponentModel.Win32Exception)
        {
            problem = "no display and no virtual screen: install xvfb";
            return null;
        }
        var socket = $"/tmp/.X11-unix/X{number}";
        for (var i = 0; i < 100 && !File.Exists(socket) && server is { HasExited: false }; i++)
            Thread.Sleep(50);
        if (server is null || server.HasExited || !File.Exists(socket))
        {
            problem = "the virtual screen did not start";
            server?.Dispose();
            return null;
        }
        SetDisplay($":{number}");
        return new VirtualScreen(server);
    }

    /// <summary>
    /// The window library reads DISPLAY from the process's native environment, which
    /// <see cref="Environment.SetEnvironmentVariable(string, string)"/> does not change on Linux.
    /// </summary>
    private static void SetDisplay(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = setenv("DISPLAY", display, 1);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    private static int FreeDisplayNumber()
    {
        for (var n = 90; n < 190; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"))
                return n;
        return 190;
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
            _server.Kill();
        _server.Dispose();
    }
}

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
        bool Up() => server is not null && File.Exists(socket) && LockedBy(number) == server.Id;
        for (var i = 0; i < 100 && !Up() && server is { HasExited: false }; i++)
            Thread.Sleep(50);
        if (server is null || server.HasExited || !Up())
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

    /// <summary>
    /// The first display number no live X server holds. A lock left by a server that was killed names a process
    /// that is gone; the new server takes such a number over.
    /// </summary>
    private static int FreeDisplayNumber()
    {
        for (var n = 90; n < 190; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") ? !File.Exists($"/tmp/.X11-unix/X{n}") : Stale(n))
                return n;
        return 190;
    }

    private static bool Stale(int display)
    {
        if (LockedBy(display) is not { } pid)
            return false;
        try
        {
            using var owner = Process.GetProcessById(pid);
            return owner.HasExited;
        }
        catch (ArgumentException)
        {
            return true; // no such process
        }
    }

    /// <summary>The process an X server's lock file names, or null when there is none to read.</summary>
    private static int? LockedBy(int display)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{display}-lock").Trim(), out var pid)
                ? pid
                : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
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

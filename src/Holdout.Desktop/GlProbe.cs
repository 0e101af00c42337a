using System.Diagnostics;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// Finds out whether an OpenGL 3.3 window can be made, in a child process: when the driver cannot make the
/// context, the window library takes the whole process down, and that must not be ours.
/// </summary>
internal static class GlProbe
{
    public const string Flag = "--probe-gl";

    // The child says how far it got: a child that never started says nothing and proves nothing.
    private const string Probing = "probe: making a window",
        Usable = "probe: OpenGL 3.3 works",
        TooOld = "probe: no OpenGL 3.3";

    private static bool? _known;

    /// <summary>Runs the probe once per process; false only when the child showed that no 3.3 context can be made.</summary>
    public static bool CanDraw() => _known ??= Ask();

    private static bool Ask()
    {
        var start = Launcher();
        start.ArgumentList.Add(Flag);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        try
        {
            using var child = Process.Start(start);
            if (child is null)
                return true;
            var said = child.StandardOutput.ReadToEndAsync();
            _ = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(15000))
            {
                child.Kill();
                return true;
            }
            var text = said.Result;
            return text.Contains(Usable, StringComparison.Ordinal)
                || !text.Contains(Probing, StringComparison.Ordinal);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return true; // no child to ask: let the real window try
        }
    }

    /// <summary>This program again, or the runtime with this assembly when another program hosts us.</summary>
    private static ProcessStartInfo Launcher()
    {
        var self = typeof(GlProbe).Assembly.Location;
        var entry = System.Reflection.Assembly.GetEntryAssembly()?.Location;
        if (
            entry == self
            && Environment.ProcessPath is { } path
            && !path.EndsWith("dotnet", StringComparison.Ordinal)
        )
            return new ProcessStartInfo(path);
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet");
        if (!start.FileName.EndsWith("dotnet", StringComparison.Ordinal))
            start.FileName = "dotnet";
        start.ArgumentList.Add(self);
        return start;
    }

    /// <summary>The child's side: a hidden window, a look at the GL version, a line saying what it found.</summary>
    public static int RunInChild()
    {
        Console.Out.WriteLine(Probing);
        Console.Out.Flush();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(16, 16, "probe");
        var ok = Raylib.IsWindowReady() && Rlgl.GetVersion() >= GlVersion.OpenGl33;
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
        Console.Out.WriteLine(ok ? Usable : TooOld);
        return ok ? 0 : 3;
    }
}

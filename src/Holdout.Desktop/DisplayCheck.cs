using System.Runtime.InteropServices;

namespace Holdout.Desktop;

/// <summary>
/// Finds out, before any window is opened, whether one can be: opening a window with no display ends the
/// process outright, so this must run first.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open here, or null when it can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop or a virtual screen)";
        if (!HasGl())
            return "no OpenGL: libGL could not be loaded (install the Mesa GL drivers)";
        if (!string.IsNullOrEmpty(x) && !XServerAnswers())
            return $"no display: the X server at DISPLAY={x} does not answer";
        return null;
    }

    private static bool HasGl()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" })
            if (NativeLibrary.TryLoad(name, out var handle))
            {
                NativeLibrary.Free(handle);
                return true;
            }
        return false;
    }

    /// <summary>Opens and closes a connection to the X server; true when Xlib is absent, as the window library may not need it.</summary>
    private static unsafe bool XServerAnswers()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return true;
        try
        {
            var open = (delegate* unmanaged<nint, nint>)
                NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)
                NativeLibrary.GetExport(x11, "XCloseDisplay");
            var display = open(0);
            if (display == 0)
                return false;
            close(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}

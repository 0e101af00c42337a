using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>Sizes the window to 9:16, as tall as the display's usable height, and centres it.</summary>
    private void Place(Vector2? size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor),
            mh = Raylib.GetMonitorHeight(monitor);
        int w,
            h;
        if (size is { } s)
        {
            // The caller asks for framebuffer pixels; the window is sized in screen points.
            var dpi = Raylib.GetWindowScaleDPI();
            (w, h) = ((int)(s.X / Math.Max(dpi.X, 1f)), (int)(s.Y / Math.Max(dpi.Y, 1f)));
        }
        else
        {
            // Leave room for panels and the title bar, which the window library cannot measure.
            h = Math.Max(320, mh - Math.Max(64, mh / 12));
            w = h * 9 / 16;
            if (w > mw)
                (w, h) = (mw, mw * 16 / 9);
        }
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)origin.X + Math.Max(0, (mw - w) / 2),
            (int)origin.Y + Math.Max(0, (mh - h) / 2)
        );
        Raylib.SetWindowMinSize(180, 320);
    }
}

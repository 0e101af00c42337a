using Raylib_cs;

namespace Holdout.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>
    /// Draws the current frame again without stepping the world and saves the window's framebuffer as a PNG.
    /// Returns false (and logs why) when the file could not be written.
    /// </summary>
    public bool Capture(string pngPath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        _lastCaptureOk = false;
        Draw(pngPath);
        return _lastCaptureOk;
    }

    private bool _lastCaptureOk;

    /// <summary>Reads the back buffer before it is shown: after the swap its contents are undefined.</summary>
    private void SaveFramebuffer(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            _lastCaptureOk = Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (!_lastCaptureOk)
            Holdout.Engine.Log.Error($"could not write the screenshot {path}");
    }
}

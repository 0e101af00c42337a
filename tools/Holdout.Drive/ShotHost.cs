using System.Numerics;
using Holdout.Desktop;
using Holdout.Engine;

namespace Holdout.Drive;

/// <summary>
/// Takes the gallery's pictures in the desktop window, on a virtual screen where there is no display: each shot
/// starts from a reset world, sets itself up, runs a few frames so that everything has started, and is saved.
/// </summary>
public static class ShotHost
{
    /// <summary>Pictures are half the game's design size: portrait, 9:16.</summary>
    private static readonly Vector2 Size = new(540, 960);

    private const int SettleFrames = 3;

    public static int Photograph(IReadOnlyList<GalleryShot> shots, string dir)
    {
        using var screen = VirtualScreen.Ensure(out var problem);
        if (screen is null)
        {
            Console.Error.WriteLine($"gallery: {problem}");
            return 1;
        }
        using var host = DesktopHost.Open(Size);
        if (host is null)
            return 1;
        Directory.CreateDirectory(dir);
        var taken = 0;
        foreach (var shot in shots)
            if (Take(host, shot, Path.Combine(dir, shot.FileName)))
                taken++;
        World.Reset();
        Console.WriteLine($"gallery: {taken} of {shots.Count} pictures in {dir}");
        return taken == shots.Count ? 0 : 1;
    }

    private static bool Take(DesktopHost host, GalleryShot shot, string file)
    {
        World.Reset();
        if (shot.Road is { } road)
            return road(host, file);
        try
        {
            shot.Setup();
        }
        catch (Exception e)
        {
            Log.Error($"gallery: shot '{shot.Name}' does not set up: {e.Message}");
            return false;
        }
        host.Run(SettleFrames);
        TextFit.Check(Path.GetFileName(file));
        return host.Capture(file);
    }
}

using Holdout.Engine;

namespace Holdout.Drive;

/// <summary>
/// Takes the gallery's pictures in the desktop window. Until the window host is part of the build the
/// gallery fails here, saying so, after checking that every shot sets up.
/// </summary>
public static class ShotHost
{
    public static int Photograph(IReadOnlyList<GalleryShot> shots, string dir)
    {
        Directory.CreateDirectory(dir);
        var ready = 0;
        foreach (var shot in shots)
        {
            World.Reset();
            try
            {
                shot.Setup();
                ready++;
            }
            catch (Exception e)
            {
                Log.Error($"gallery: shot '{shot.Name}' does not set up: {e.Message}");
            }
        }
        World.Reset();
        Console.Error.WriteLine(
            $"gallery: {ready} of {shots.Count} shots set up, but the window host that photographs them is not built yet"
        );
        return 1;
    }
}

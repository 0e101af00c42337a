using Holdout.Engine;

namespace Holdout.Drive;

/// <summary>Frames stepped before a picture, at the window's sixty a second.</summary>
internal static class ShotFrames
{
    public static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.Step(1f / 60f);
    }

    /// <summary>Loads a scene, stepping frames until it is in, for ten seconds at the most.</summary>
    public static void Load(string scene)
    {
        var load = SceneLoader.LoadAsync(scene);
        for (var i = 0; i < 600 && !load.IsDone; i++)
            World.Step(1f / 60f);
    }
}

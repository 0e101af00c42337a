using Holdout.Engine;
using Holdout.Engine.Storage;

namespace Holdout.Game.Profile;

public static partial class LocalSaveManager
{
    private static readonly FrameEndSave Flush = new();

    /// <summary>Writes the preferences at the end of every frame in which they changed.</summary>
    private sealed class FrameEndSave : IWorldSystem
    {
        public int Order => int.MaxValue;

        public void EndFrame()
        {
            if (storage is { IsDirty: true } prefs)
                prefs.Save();
        }
    }

    private static Preferences Opened(Preferences preferences)
    {
        World.AddSystem(Flush);
        return preferences;
    }
}

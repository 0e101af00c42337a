using Holdout.Engine;
using Holdout.Engine.Navigation;

namespace Holdout.Game;

// One-time work of a battle, done behind the loading window rather than in the fight frame that first needs it.
public sealed partial class LevelManager
{
    /// <summary>
    /// Builds the path grids of every walker in the level, the hidden wave enemies too, and reads the level's
    /// music and footsteps: otherwise the first zombie to stir builds its grid and starts the music that is
    /// read from its file, all in one fight frame; and draws the battle's windows ahead.
    /// </summary>
    private void PrepareLevel()
    {
        WarmBattleWindows();
        foreach (var agent in World.FindAll<NavAgent>(includeInactive: true))
            agent.PrepareGrids();
        AudioManager.Preload(CurBgMusicStr);
        AudioManager.Preload(CurFootMusicStr);
    }
}

using Holdout.Engine;

namespace Holdout.Game;

// Leaving a sausage battle.
public sealed partial class LevelManager
{
    /// <summary>
    /// The way out of a sausage battle, from its result screen or the pause menu; nothing is settled here.
    /// The caller then loads the lobby.
    /// </summary>
    public void SausageExitGame()
    {
        GameTime.TargetFrameRate = 60;
        SausageScore = 0;
        SausageKillCount = 0;
        SausageGameConfig = null;
        SausageLevelConfig = null;
        SausageInitSuperItem = null;
        LeaveBattle();
    }
}

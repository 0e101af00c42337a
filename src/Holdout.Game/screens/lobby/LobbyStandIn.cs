namespace Holdout.Game;

/// <summary>
/// The one stand-in for the screens the lobby leads to that the game does not have yet: a button or redirect
/// toward such a screen shows a toast and leaves the lobby as it was, instead of sending a query whose reply
/// would open nothing, or leaving for a scene with no screen in it. A screen stops being stood in for as soon
/// as its controller exists; once every screen is built, delete this file and the calls to <see cref="Blocks"/>.
/// </summary>
public static class LobbyStandIn
{
    private const uint ComingSoonText = 51;

    /// <summary>True, after the toast, when the screen <paramref name="screen"/> has no controller yet.</summary>
    public static bool Blocks(string screen)
    {
        if (UIManager.HasController(screen))
            return false;
        UIManager.Instance?.ShowReminderWindow(TextUtils.GetTextByID(ComingSoonText), 1.5f);
        return true;
    }

    /// <summary>
    /// True, after the toast, when the content is open and the level's street is not in it yet: the start request
    /// is not sent, so no energy goes and no battle opens on an empty scene.
    /// </summary>
    public static bool BlocksLevel(Run.Res.LevelConfig row)
    {
        if (Engine.SceneLoader.Source is null || Engine.SceneLoader.Exists(row.SceneName))
            return false;
        UIManager.Instance?.ShowReminderWindow(TextUtils.GetTextByID(ComingSoonText), 1.5f);
        return true;
    }
}

using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The exit: revealed by a <see cref="MsgType.GenerateItem"/> of its kind with any number, which also announces
/// the win; touching it is caught by the base rules, and the hero ends the battle as a win.
/// </summary>
public sealed class Portal : Item
{
    public override void OnGenerateItem(List<object> objList)
    {
        if (objList.Count == 0 || objList[0] is not ItemType type || type != ItemType)
            return;
        Show();
        var hero = PlayerManager.Instance?.GetCurPlayer();
        Send(MsgType.GuideVisible, GuideType.Portal, hero?.Transform!, Transform);
        Send(MsgType.Win);
        AudioManager.Instance?.StopMusic();
        var director = LevelManager.Instance;
        if (director?.IsMode(GameMode.PVE) == true && hero is not null)
            AudioManager.Instance?.PlayAmbienceSound(
                "sfx_ui_mission_complete",
                hero.Owner,
                true,
                1f,
                0f,
                0f,
                1f
            );
        else if (director?.IsMode(GameMode.Rogue) == true)
            director.PortalShown = true;
    }
}

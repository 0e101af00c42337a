using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Tests.Startup;

namespace Holdout.Game.Tests.Fight;

/// <summary>
/// A campaign level entered as a player enters it: the game booted headless to the lobby, the start request
/// sent through the real client, the level built from its content with the hero and zombies from their
/// templates. The battle's templates come from the content; its hero manager is the real one.
/// </summary>
public abstract class FightTest : StartupTest
{
    protected FightTest()
    {
        // A battle an earlier test left running would keep its clock, whose timers the reset dropped.
        Singleton<LockstepManager>.DestroyInstance();
        BattleFront.Current = new TemplateFront();
        HeroAssets.Current = new ContentTemplates();
    }

    protected static Player? Hero => PlayerManager.Instance?.GetCurPlayer();

    protected static List<Zombie> Zombies(bool includeHidden = false) =>
        World.FindAll<Zombie>(includeHidden);

    /// <summary>Boots to the lobby and starts <paramref name="level"/>; returns once the hero stands in it.</summary>
    protected void Enter(int level) => Enter(level, null);

    /// <summary>As <see cref="Enter(int)"/>; <paramref name="beforeStart"/> runs in the lobby, with the tables loaded.</summary>
    protected void Enter(int level, Action? beforeStart)
    {
        Boot();
        Assert.True(
            Game.RunUntil(() => World.GetScene("EntryScene") is not null && Splash is null),
            "stuck on the start-up road"
        );
        beforeStart?.Invoke();
        NetworkManager.Instance.PveStartGame(level, false, false);
        Assert.True(Game.RunUntil(() => Hero is { InActiveState: true }, 1200), "no hero in play");
        CloseLessonCard(level);
    }

    /// <summary>A new player's lesson levels open on a card that holds the game until it is tapped.</summary>
    private void CloseLessonCard(int level)
    {
        if (ConfigManager.Instance.LevelConfigModel.GetConfig(level)?.GuidePic is null or 0)
            return;
        UI_LevelGuide_Ctrl? card = null;
        Assert.True(
            Game.RunUntil(
                () =>
                    (card = UIManager.Instance?.GetUIControl<UI_LevelGuide_Ctrl>())
                        is { pCom.Touchable: true },
                600
            ),
            "no lesson card"
        );
        var at = card!.pCom.LocalToGlobal(card.pCom.Size / 2);
        TouchInput.Send(new TouchEvent(1, TouchPhase.Began, at));
        TouchInput.Send(new TouchEvent(1, TouchPhase.Ended, at));
        Assert.True(Game.RunUntil(() => GameTime.TimeScale > 0f, 600), "the lesson card stays");
    }

    public override void Dispose()
    {
        Singleton<LockstepManager>.DestroyInstance();
        BattleFront.Reset();
        HeroAssets.Current = new NoTemplates();
        base.Dispose();
    }

    /// <summary>The server's front with the battle's hero manager.</summary>
    private sealed class TemplateFront : ServerBattleFront, IBattleFront
    {
        public void ShowUI(string package, string name)
        {
            if (package == "VirtualController")
                UIManager.Instance?.ShowUI(UIPackageType.VirtualController, name);
        }

        public void CreatePlayerManager() => PlayerManager.CreateInstance();

        public void DestroyPlayerManager() => PlayerManager.DestroyInstance();

        public Player? CurPlayer => PlayerManager.Instance?.GetCurPlayer();
    }

    private sealed class ContentTemplates : IHeroAssets
    {
        public SceneObject? LoadTemplate(string path) => Assets.Load<SceneObject>(path);
    }

    private sealed class NoTemplates : IHeroAssets;
}

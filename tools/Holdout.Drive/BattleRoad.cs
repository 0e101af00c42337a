using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>From the start-up screen to the end of one level: the lobby, the start request, the fight.</summary>
public sealed class BattleRoad(int level, Action frame, Func<string, bool>? photograph)
{
    private readonly BattlePilot _pilot = new();
    private readonly ScreenPilot _popups = new();

    /// <summary>The longest stretch of the fight without progress, in game seconds, and when it began.</summary>
    private (double Seconds, double From) _longestWait;
    private int _shots;

    /// <summary>
    /// With pictures, how many frames are photographed one by one from the first in which the HUD is open, to
    /// see what the battle's windows show before their first updates.
    /// </summary>
    public int FirstFrames { get; init; }

    private int _openShots;

    public string Line { get; private set; } = "";

    private static LevelManager? Director => LevelManager.Instance;

    public int Run(float stuckSeconds, float limitSeconds, float shotEvery)
    {
        // The lobby offers its lesson when its opening has played; a start sent before that would leave the
        // lesson to come up over the loading level and follow it into the fight. Sent after, the start's reply
        // closes it, as it closes any lesson.
        if (
            !Until(
                () => World.GetScene("EntryScene") is not null && !SplashOpen && LobbyOpened,
                60f
            )
        )
            return Stuck("on the way to the lobby");
        // the level screen starts an advanced level in its advanced mode, which it keeps in the local save; the
        // battle (its barrels, its HUD) reads the mode from there
        var advanced = level > Holdout.Server.Tables.GameTables.AdvancedOffset;
        Holdout.Game.Profile.LocalSaveManager.Save(
            Holdout.Game.Profile.SaveType.IsSuperlevel,
            advanced ? 1 : 0
        );
        NetworkManager.Instance.PveStartGame(level, false, advanced);
        if (
            !Until(
                () =>
                    PhotographOpening()
                    && Director is { EndType: GameEndType.None } director
                    && director.CurLevelID == level
                    && Holdout.Game.BattleFront.Current.CurPlayer is { InActiveState: true },
                60f
            )
        )
            return Stuck("while the level loads");
        var start = GameTime.Time;
        var lastProgress = start;
        var nextShot = start;
        var progress = new FightProgress();
        while (Director is { EndType: GameEndType.None })
        {
            var before = GameTime.Time;
            frame();
            PhotographOpening();
            _pilot.Steer((float)(GameTime.Time - before));
            var hero = Holdout.Game.BattleFront.Current.CurPlayer;
            if (progress.Step(GameTime.Time, Director?.KillMonsterNum ?? 0, hero))
                lastProgress = GameTime.Time;
            if (GameTime.Time - lastProgress > _longestWait.Seconds)
                _longestWait = (GameTime.Time - lastProgress, lastProgress - start);
            if (photograph is not null && GameTime.Time >= nextShot)
            {
                photograph($"fight_{_shots++:D3}.png");
                nextShot = GameTime.Time + shotEvery;
            }
            if (GameTime.Time - lastProgress > stuckSeconds)
                return Stuck($"in the fight, {Summary(start)}");
            if (GameTime.Time - start > limitSeconds)
                return Stuck($"past {limitSeconds:F0} s of play, {Summary(start)}");
        }
        _pilot.Release();
        var end = Director?.EndType ?? GameEndType.None;
        if (end != GameEndType.Success)
            DumpScene(); // what was left standing when the time ran out or the hero fell
        var summary = Summary(start); // before the result screen takes the counts away
        for (var i = 0; i < 120; i++)
            frame();
        photograph?.Invoke($"fight_{_shots++:D3}_end.png");
        Line = $"battle: level {level} {end.ToString().ToLowerInvariant()}, {summary}";
        return end == GameEndType.Success ? 0 : 1;
    }

    /// <summary>
    /// From a won level's result screen back to the lobby, as a player does: a tap on the first shown of "next" and
    /// "home", then the lobby loading.
    /// </summary>
    public bool Leave()
    {
        var tapped = false;
        return Looking(
                "on the result screen",
                60f,
                () =>
                    UIManager.Instance?.GetUIControl<UI_Settlement_Ctrl>() is null
                    && tapped
                    && World.ActiveScene.Name == SettlementExit.LobbyScene,
                () =>
                {
                    if (ResultButton() is { } button)
                        tapped = Tap(button);
                }
            ) && TakeChapterReward();
    }

    /// <summary>
    /// The result's first shown "next" or "home", only where a touch reaches, so a lesson pointing at "home" is
    /// followed; a tap that led nowhere (a lesson came up over the button) is tried again at the next look.
    /// </summary>
    private static Holdout.Toolkit.GObject? ResultButton() =>
        UIManager.Instance?.GetUIControl<UI_Settlement_Ctrl>() is not { } result
            ? null
            : new Holdout.Toolkit.GObject[]
            {
                result.pCom.m_Win.m_NextBtn0,
                result.pCom.m_Win.m_NextBtn1,
                result.pCom.m_HomeBtn,
            }.FirstOrDefault(b =>
                b is { IsShown: true, OnStage: true, Touchable: true }
                && ScreenPilot.Reaches(b, b.LocalToRoot(b.Size / 2f))
            );

    /// <summary>
    /// A chapter's last level won sends the lobby to the chapter's reward: it comes up once the server has paid
    /// it and is taken with its confirm button, as a player takes it, before the next level is started.
    /// </summary>
    private bool TakeChapterReward()
    {
        if (level % 100 != 10)
            return true;
        var seen = false;
        return Looking(
            "on the chapter's reward",
            30f,
            () => seen && UIManager.Instance?.GetUIControl<UI_SmallCongratulation_Ctrl>() is null,
            () =>
            {
                if (UIManager.Instance?.GetUIControl<UI_SmallCongratulation_Ctrl>() is null)
                    return;
                seen = true;
                _popups.Tap("ConfirmButton");
            }
        );
    }

    /// <summary>Until <paramref name="done"/>, a look a second (<paramref name="look"/>, after lifting the last tap's finger).</summary>
    private bool Looking(string where, float seconds, Func<bool> done, Action look)
    {
        var looks = 0;
        var finished = Until(
            () =>
            {
                if (done())
                    return true;
                if (looks++ % 60 == 0)
                {
                    _popups.Lift();
                    look();
                }
                return false;
            },
            seconds
        );
        _popups.Lift();
        if (!finished)
            Stuck(where);
        return finished;
    }

    private bool Tap(Holdout.Toolkit.GObject button)
    {
        _tapper.Put(
            button.LocalToRoot(new System.Numerics.Vector2(button.Width / 2f, button.Height / 2f))
        );
        frame();
        _tapper.Lift();
        return true;
    }

    private readonly Fingertip _tapper = new(8);

    /// <summary>
    /// The lobby has played its opening transition to its end. Its scene, and its window, come in before the
    /// window's first step builds its view and starts that transition (marking it to be batched anew every
    /// frame): a start sent in between would leave the lesson offered at its end to come up after the reply,
    /// over the loading level.
    /// </summary>
    internal static bool LobbyOpened =>
        UIManager.Instance?.GetUIControl<UI_MainUI_Ctrl>()
            is { pCom.m_start: { RebatchEveryFrame: true, IsPlaying: false } };

    private static bool SplashOpen =>
        UIManager.Instance?.GetUIControl<UI_Splash_Ctrl>() is not null;

    private string Summary(double start)
    {
        var hero = Holdout.Game.BattleFront.Current.CurPlayer;
        return $"time {GameTime.Time - start:F1} s, HP {hero?.HP ?? 0:F0}/{hero?.MaxHp ?? 0:F0}, kills {Director?.KillMonsterNum ?? 0}, longest wait for progress {_longestWait.Seconds:F1} s from {_longestWait.From:F1} s";
    }

    /// <summary>One picture of the frame just drawn while the first frames are asked for; always true.</summary>
    private bool PhotographOpening()
    {
        if (
            photograph is not null
            && _openShots < FirstFrames
            && UIManager.Instance?.GetUIControl<UI_HUD_Ctrl>() is not null
        )
            photograph($"open_{_openShots++:D3}.png");
        return true;
    }

    /// <summary>Steps until <paramref name="done"/> or until <paramref name="seconds"/> of game time.</summary>
    private bool Until(Func<bool> done, float seconds)
    {
        var end = GameTime.Time + seconds;
        var frames = 0;
        while (!done())
        {
            if (GameTime.Time > end && frames > 600)
                return false;
            frame();
            frames++;
        }
        return true;
    }

    private int Stuck(string where)
    {
        _pilot.Release();
        DumpScene();
        Line = $"battle: level {level} stuck {where} on screen {Screen()}";
        return 1;
    }

    /// <summary>Where things stand when a run sticks: the hero and its guns, the living zombies, the exit.</summary>
    private static void DumpScene()
    {
        foreach (var line in FightReport.Lines())
            Console.Error.WriteLine(line);
    }

    private static string Screen() =>
        UIManager.Instance is { } ui && ui.UICtrlStack.Count > 0
            ? ui.UICtrlStack[^1].GetType().Name
            : World.ActiveScene.Name;
}

using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Holdout.Drive;

/// <summary>
/// From launch to level <c>to</c> by touches alone: the screens are tapped by <see cref="ScreenPilot"/>, the
/// fights played by <see cref="BattlePilot"/>. Counts tries, game time and HP left for every level fought.
/// </summary>
public sealed class PlayRoad(
    int to,
    Action frame,
    Func<string, bool>? photograph,
    Action? quit = null
)
{
    /// <summary>Frames between two looks at a screen: a player reads before tapping.</summary>
    private const int LookEvery = 20;

    /// <summary>Frames a new screen is looked at before its first tap: its opening plays and its lesson shows.</summary>
    private const int ReadFrames = 90;

    /// <summary>Frames the intro comic is watched before it may be skipped: it plays to its end.</summary>
    private const int ComicFrames = 60 * 15;

    private readonly BattlePilot _battle = new();
    private readonly ScreenPilot _screens = new();
    private readonly GuideSense _lessons = new();
    private readonly Spender _spender = new();
    private readonly Dictionary<int, Fought> _levels = [];
    private readonly HashSet<uint> _quitAt = [];
    private int _shots;
    private string _lastScreen = "";
    private string _watching = "";
    private int _watchedFrames;

    private sealed class Fought
    {
        public int Tries;
        public double Seconds;
        public float HpLeft;
        public bool Won;
    }

    public List<string> Lines { get; } = [];

    private static LevelManager? Director => LevelManager.Instance;

    private static int Newest =>
        (int)(ProfileManager.Instance.MyPlayerData.BaseInfo?.CurLevelId ?? 0);

    /// <summary>0 once level <c>to</c> is the newest and the lobby is up; 1 when stuck for <paramref name="stuckFrames"/>.</summary>
    public int Run(int stuckFrames, int limitFrames)
    {
        var frames = 0;
        var sinceProgress = 0;
        var fighting = false;
        var inBattle = false;
        var fightStart = 0.0;
        var fightLevel = 0;
        while (!(Newest >= to && InLobby && !fighting))
        {
            var before = GameTime.Time;
            frame();
            frames++;
            sinceProgress++;
            _sinceLesson++;
            fighting = Fighting();
            if (fighting && !inBattle)
            {
                // A battle begins: a try of its level, timed from its first frame of play.
                inBattle = true;
                fightLevel = Director?.CurLevelID ?? 0;
                fightStart = GameTime.Time;
                Of(fightLevel).Tries++;
                _progress = new FightProgress();
                sinceProgress = 0;
            }
            if (inBattle && Director is { EndType: not GameEndType.None })
            {
                inBattle = false;
                EndFight(fightLevel, fightStart);
                _spender.Arm();
            }
            if (fighting)
            {
                _screens.Lift();
                _battle.Steer((float)(GameTime.Time - before));
                if (Advanced())
                    sinceProgress = 0;
                if (photograph is not null && frames % 600 == 0)
                    photograph($"play_{_shots++:D3}_fight_{fightLevel}.png");
            }
            else if (frames % LookEvery == 0)
            {
                _battle.Release();
                if (QuitHere())
                {
                    sinceProgress = 0;
                    continue;
                }
                Photograph();
                if (!Watching() && !_screens.Lift() && Look())
                    sinceProgress = 0;
            }
            if (sinceProgress > stuckFrames)
                return Stuck($"nothing to do for {stuckFrames} frames");
            if (frames > limitFrames)
                return Stuck($"past {limitFrames} frames");
        }
        foreach (var (level, fought) in _levels.OrderBy(p => p.Key))
            Lines.Add(
                $"play: level {level} {(fought.Won ? "won" : "lost")}, tries {fought.Tries}, game time {fought.Seconds:F1} s, HP left {fought.HpLeft:F0}"
            );
        Lines.Add($"play: reached level {Newest} in {frames} frames");
        return 0;
    }

    private int _sinceLesson = ReadFrames;

    /// <summary>
    /// When quitting is asked for: the first time each lesson step outside battles shows, the game is closed
    /// there and started again on the same data, as a player who leaves in the middle of a lesson.
    /// </summary>
    private bool QuitHere()
    {
        if (
            quit is null
            || UI_GuideUI_Ctrl.instance is not { guideID: var step and not 0 }
            || UI_GuideUI_Ctrl.IsInBattle(step)
            || !_quitAt.Add(step)
        )
            return false;
        _screens.Lift();
        Lines.Add($"play: quit at lesson step {step} on level {Newest}");
        quit();
        _sinceLesson = ReadFrames;
        return true;
    }

    /// <summary>
    /// A lit lesson hole is followed before anything else, as a new player follows the pointer; after touching
    /// one the player waits for the next step to show rather than tap on. Back from a fight, what it paid is
    /// spent on the hero and the guns before the next start.
    /// </summary>
    private bool Look()
    {
        if (_lessons.Act())
        {
            _sinceLesson = 0;
            return true;
        }
        return _sinceLesson >= ReadFrames && (_spender.Act(_screens) || _screens.TapSomething());
    }

    private FightProgress _progress = new();

    /// <summary>A kill more, a step further up the road than ever in this fight, or damage dealt.</summary>
    private bool Advanced() =>
        _progress.Step(
            Director?.KillMonsterNum ?? 0,
            BattleFront.Current.CurPlayer?.Transform.Position.Z ?? 0f
        );

    private Fought Of(int level) =>
        _levels.TryGetValue(level, out var f) ? f : _levels[level] = new Fought();

    /// <summary>The fight left the screen: record how it went for the level.</summary>
    private void EndFight(int level, double start)
    {
        _battle.Release();
        var fought = Of(level);
        fought.Seconds = GameTime.Time - start;
        fought.Won = Director?.EndType == GameEndType.Success;
        fought.HpLeft = BattleFront.Current.CurPlayer?.HP ?? 0f;
    }

    /// <summary>
    /// True while the intro comic or a rewarded video plays, which a new player watches rather than skip, and
    /// while a screen is new.
    /// </summary>
    private bool Watching()
    {
        // A rewarded video is watched to its end: skipped, it gives nothing.
        if (UIManager.Instance?.IsUIShow(UI_RewardVideo_Ctrl.WindowName) == true)
            return true;
        var screen = TopScreen();
        _watchedFrames = screen == _watching ? _watchedFrames + LookEvery : 0;
        _watching = screen;
        return screen == "Comic" ? _watchedFrames < ComicFrames : _watchedFrames < ReadFrames;
    }

    /// <summary>Looks between two pictures of a screen that stays up, to show what holds it.</summary>
    private const int StillEvery = 60;

    private int _stillLooks;

    /// <summary>A picture of each new screen, and now and then of one that stays, when pictures are asked for.</summary>
    private void Photograph()
    {
        var screen = TopScreen();
        if (photograph is null)
            return;
        if (screen == _lastScreen && ++_stillLooks < StillEvery)
            return;
        _stillLooks = 0;
        _lastScreen = screen;
        photograph($"play_{_shots++:D3}_{screen}.png");
    }

    /// <summary>The hero is shown, the touch controller is up and no result page covers them.</summary>
    private static bool Fighting() =>
        BattleFront.Current.CurPlayer is { InActiveState: true, Owner.ActiveInHierarchy: true }
        && UIManager.Instance?.GetUIControl<UI_VirtualController_Ctrl>() is not null
        && UIManager.Instance.GetUIControl<UI_Settlement_Ctrl>() is null
        && Director is { EndType: GameEndType.None };

    private static bool InLobby =>
        UIManager.Instance?.GetUIControl<UI_MainUI_Ctrl>() is not null
        || UIManager.Instance?.GetUIControl<UI_LevelSelect_Ctrl>() is not null;

    private int Stuck(string why)
    {
        _battle.Release();
        _screens.Lift();
        var hero = BattleFront.Current.CurPlayer;
        Lines.Add(
            $"play: stuck at level {Newest}, {why}, on screen {TopScreen()} (last tapped {_screens.LastTapped}; hero {(hero is null ? "none" : $"active {hero.InActiveState}, shown {hero.Owner.ActiveInHierarchy}, HP {hero.HP:F0}")}, controller {UIManager.Instance?.GetUIControl<UI_VirtualController_Ctrl>() is not null}, kills {Director?.KillMonsterNum}, end {Director?.EndType}, result {UIManager.Instance?.GetUIControl<UI_Settlement_Ctrl>() is not null})"
        );
        return 1;
    }

    private static string TopScreen() =>
        UIManager.Instance is { } ui && ui.UICtrlStack.Count > 0
            ? ui.UICtrlStack[^1].GetType().Name.Replace("UI_", "").Replace("_Ctrl", "")
            : World.ActiveScene.Name;
}

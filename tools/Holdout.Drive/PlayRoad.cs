using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Holdout.Drive;

/// <summary>
/// From launch to level <c>to</c> by touches alone: the screens are tapped by <see cref="ScreenPilot"/>, the
/// fights played by <see cref="BattlePilot"/>. Counts tries, game time and HP left for every level fought.
/// With <c>advanced</c>, every chapter won once the advanced mode is open is followed by the next advanced
/// level; with <c>advancedTo</c> (an advanced level's id) the road goes on through the advanced levels, which
/// open one after another, until that one is won too.
/// </summary>
public sealed class PlayRoad(
    int to,
    Action frame,
    Func<string, bool>? photograph,
    Action? quit = null,
    Action<TimeSpan>? waitOut = null,
    bool advanced = false,
    int advancedTo = 0
)
{
    /// <summary>Tries of one level before the road gives up on it.</summary>
    public const int MostTries = 6;

    /// <summary>Game seconds one try may take; past them the fight is left through its pause menu and tried again.</summary>
    private const double TryLimit = 6 * 60;

    /// <summary>Frames of a fight with nothing getting anywhere before it is left the same way.</summary>
    private const int StallFrames = 60 * 60;

    /// <summary>How long a player with no refill left puts the game down before coming back: a full bar's worth.</summary>
    private static readonly TimeSpan EnergyWait = TimeSpan.FromMinutes(150);

    /// <summary>Frames between two looks at a screen: a player reads before tapping.</summary>
    private const int LookEvery = 20;

    /// <summary>Frames a new screen is looked at before its first tap: its opening plays and its lesson shows.</summary>
    private const int ReadFrames = 90;

    /// <summary>Frames the intro comic is watched before it may be skipped: it plays to its end.</summary>
    private const int ComicFrames = 60 * 15;

    /// <summary>The thumbs of the try under way: each try starts afresh, as a player's eye holds nothing of the last street.</summary>
    private BattlePilot _battle = new();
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
        public int Stalls;
    }

    public List<string> Lines { get; } = [];

    /// <summary>Where each try is told as it ends, and each stall and wait as it happens; nowhere when null.</summary>
    public Action<string>? Live { get; init; }

    /// <summary>Told now where the road is watched live, else kept for the report at the end.</summary>
    private void Tell(string line)
    {
        if (Live is null)
            Lines.Add(line);
        else
            Live(line);
    }

    private static LevelManager? Director => LevelManager.Instance;

    private static int Newest =>
        (int)(ProfileManager.Instance.MyPlayerData.BaseInfo?.CurLevelId ?? 0);

    /// <summary>The newest advanced level: the next one to win, or the last one once all are passed.</summary>
    private static int NewestAdvanced =>
        (int)(ProfileManager.Instance.MyPlayerData.BaseInfo?.CurEliteLevelId ?? 0);

    /// <summary>Where the road stands: the newest level, and the newest advanced one when those are played.</summary>
    private string Where =>
        advanced || advancedTo > 0 ? $"{Newest} (advanced {NewestAdvanced})" : $"{Newest}";

    /// <summary>
    /// 0 once level <c>to</c> is the newest (the campaign's last level: once it is won too) and the lobby is up,
    /// with the advanced levels owed played and advanced level <c>advancedTo</c> won; 1 when stuck outside a fight for <paramref name="stuckFrames"/>, or
    /// when one level was lost <see cref="MostTries"/> times.
    /// </summary>
    public int Run(int stuckFrames, int limitFrames)
    {
        var frames = 0;
        var sinceProgress = 0;
        var fighting = false;
        var inBattle = false;
        var fightStart = 0.0;
        var fightLevel = 0;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!(Reached && !AdvancedWanted && InLobby && !fighting))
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
                _leaving = null;
                fightLevel = Director?.CurLevelID ?? 0;
                fightStart = GameTime.Time;
                Of(fightLevel).Tries++;
                _progress = new FightProgress();
                // what the last fight left in mind (its plates, pickups, the fullest magazine seen, a search
                // down its road) belongs to another street
                _battle.Release();
                _battle = new BattlePilot();
                sinceProgress = 0;
            }
            var ended = Director is { EndType: not GameEndType.None };
            if (inBattle && (ended || (_leaving is not null && InLobby)))
            {
                // won or lost, or left through the pause menu: a lost try
                inBattle = false;
                if (Director is { EndType: not GameEndType.None and not GameEndType.Success })
                    foreach (var line in FightReport.Lines())
                        Tell($"play:   {line}");
                EndFight(fightLevel, fightStart);
                _spender.Arm();
                _refill = null;
                _gaveNothing.Clear();
                if (Of(fightLevel) is { Won: false, Tries: >= MostTries })
                    return Stuck($"level {fightLevel} lost {MostTries} times", frames, wall);
                if (Of(fightLevel).Won)
                    OweAdvanced(fightLevel);
            }
            if (fighting)
            {
                _screens.Lift();
                if (
                    _leaving is null
                    && (sinceProgress > StallFrames || GameTime.Time - fightStart > TryLimit)
                )
                {
                    _leaving = sinceProgress > StallFrames ? "stalled" : "too long";
                    Of(fightLevel).Stalls++;
                    Tell(
                        $"play: level {fightLevel} try {Of(fightLevel).Tries} {_leaving} after {GameTime.Time - fightStart:F0} s ({Standing()}), left through the pause menu"
                    );
                    foreach (var line in FightReport.Lines())
                        Tell($"play:   {line}");
                }
                if (_leaving is not null)
                {
                    _battle.Release();
                    if (frames % LookEvery == 0)
                        LeaveFight();
                    sinceProgress = Math.Min(sinceProgress, StallFrames);
                }
                else
                {
                    _battle.Steer((float)(GameTime.Time - before));
                    if (Advanced())
                        sinceProgress = 0;
                }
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
            if (sinceProgress > stuckFrames && !fighting)
                return Stuck($"nothing to do for {stuckFrames} frames", frames, wall);
            if (frames > limitFrames)
                return Stuck($"past {limitFrames} frames", frames, wall);
        }
        Report(frames, wall);
        return 0;
    }

    /// <summary>The table of levels fought, a summary, and the frames and wall time taken.</summary>
    private void Report(int frames, System.Diagnostics.Stopwatch wall)
    {
        foreach (var (level, fought) in _levels.OrderBy(p => p.Key))
            Lines.Add(
                $"play: level {level} {(fought.Won ? "won" : "lost")}, tries {fought.Tries}, game time {fought.Seconds:F1} s, HP left {fought.HpLeft:F0}{(fought.Stalls > 0 ? $", left {fought.Stalls}x" : "")}"
            );
        var won = _levels.Values.Count(f => f.Won);
        var tries = _levels.Values.Sum(f => f.Tries);
        var retried = _levels.Where(p => p.Value.Tries > 1).Select(p => p.Key.ToString()).ToList();
        Lines.Add(
            $"play: {won} of {_levels.Count} levels won in {tries} tries, game time {_levels.Values.Sum(f => f.Seconds) / 60:F1} min; replayed: {(retried.Count == 0 ? "none" : string.Join(", ", retried))}; energy waited out {_waits}x"
        );
        Lines.Add(
            $"play: reached level {Where} in {frames} frames, wall time {wall.Elapsed.TotalMinutes:F1} min"
        );
    }

    /// <summary>
    /// Level <c>to</c> is the newest. The campaign's last level stays the newest once won, so for it the road
    /// goes on until every level is passed.
    /// </summary>
    private bool Reached =>
        Newest > to
        || (
            Newest == to
            && (
                to < LastLevel
                || ProfileManager.Instance.MyPlayerData.BaseInfo?.IsAllLevelPassed == true
            )
        );

    private static int LastLevel =>
        ConfigManager.Instance.LevelConfigModel is { } levels
            ? levels.GetLastLevel(levels.ChapterNum)
            : int.MaxValue;

    /// <summary>How the fight stands when it is left: kills, zombies alive and in view, where the hero is.</summary>
    private static string Standing()
    {
        var sight = PilotSight.Look();
        var alive = World.FindAll<Zombie>().Count(z => !z.IsDeath);
        var hero = BattleFront.Current.CurPlayer?.Transform.Position;
        return $"kills {Director?.KillMonsterNum}, zombies alive {alive}, in view {sight?.Zombies.Count ?? 0}, exit {(sight?.Exit is not null ? "in view" : sight?.ExitArrow is not null ? "pointed at" : "not shown")}, hero at ({hero?.X:F0}, {hero?.Z:F0})";
    }

    /// <summary>Set while the fight is being left through its pause menu: why.</summary>
    private string? _leaving;

    /// <summary>The pause button, then the pause menu's button back to the lobby.</summary>
    private void LeaveFight()
    {
        if (!_screens.Lift() && !_screens.Tap("MainUIButton"))
            _screens.Tap("PauseBtn");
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
        return _sinceLesson >= ReadFrames
            && (_spender.Act(_screens) || TakeEnergy() || SwitchMode() || _screens.TapSomething());
    }

    private int _waits;

    /// <summary>
    /// The energy window: the player takes a refill (the ad's, else diamonds while enough are held), closes the
    /// window and starts again. A refill that gave nothing (the ad's is refused while it cools down from the
    /// last one) is not taken again until a fight or a wait has passed. With no refill left to take (the ad's
    /// used up for today or giving nothing, the diamonds too few) the player puts the game down for a while,
    /// which the server's clock is moved on for, and closes the window to try again.
    /// </summary>
    private bool TakeEnergy()
    {
        if (
            UIManager.Instance?.GetUIControl<UI_Energy_Ctrl>() is not { } window
            || window.pCom is not { IsShown: true, IsDisposed: false } page
        )
        {
            _waitedHere = false;
            return false;
        }
        if (_refill is { } taken)
        {
            // the window that took the refill is closed first; the next one shows whether it gave anything
            if (!taken.Closed)
            {
                _refill = taken with { Closed = true };
                return _screens.Tap("CloseBtn");
            }
            _refill = null;
            if (Energy <= taken.Energy)
            {
                _gaveNothing.Add(taken.Name);
                Tell($"play: the {taken.Name} energy refill gave nothing on level {Where}");
            }
        }
        var ad = page.m_Panel.m_ItemAD.m_ADButton;
        var diamond = page.m_Panel.m_ItemDiamond.m_ADButton;
        var diamonds = ProfileManager.Instance.MyPlayerData.MoneyInfo?.Diamond ?? 0;
        var affordable =
            diamond.Touchable
            && uint.TryParse(diamond.m_Count.Text, out var price)
            && diamonds >= price;
        if (ad.Touchable && !_gaveNothing.Contains("ad's") && Refill(ad, "ad's"))
            return true;
        if (affordable && !_gaveNothing.Contains("diamond") && Refill(diamond, "diamond"))
            return true;
        if (waitOut is null)
            return false;
        if (!_waitedHere)
        {
            _waitedHere = true;
            _waits++;
            waitOut(EnergyWait);
            _gaveNothing.Clear();
            Tell(
                $"play: no energy refill left on level {Where}: waited {EnergyWait.TotalMinutes:F0} min"
            );
        }
        return _screens.Tap("CloseBtn");
    }

    /// <summary>Taps a refill button where a touch reaches it, remembering the energy held before.</summary>
    private bool Refill(Holdout.Toolkit.GObject button, string name)
    {
        var centre = button.LocalToRoot(button.Size / 2f);
        if (!ScreenPilot.Reaches(button, centre))
            return false;
        _refill = new Refilled(name, Energy, Closed: false);
        _screens.TapAt(centre, ScreenPilot.Refill);
        return true;
    }

    private static uint Energy => ProfileManager.Instance.MyPlayerData.MoneyInfo?.Energy ?? 0;

    /// <summary>A refill taken: which, the energy held before it, and whether its window was closed since.</summary>
    private sealed record Refilled(string Name, uint Energy, bool Closed);

    private Refilled? _refill;

    /// <summary>Refills that gave nothing since the last fight or wait.</summary>
    private readonly HashSet<string> _gaveNothing = [];

    /// <summary>Set when the clock was moved on for the energy window on show; cleared once it is gone.</summary>
    private bool _waitedHere;

    /// <summary>Advanced levels to play: one for each chapter won while the advanced mode is open.</summary>
    private int _advancedOwed;

    private readonly HashSet<int> _chaptersOwed = [];

    /// <summary>
    /// A won level: the last of a chapter after which the level screen's mode tile is open (the newest level is
    /// then above <see cref="ModeOpensAfter"/>) owes one advanced level; a won advanced level pays one.
    /// </summary>
    private void OweAdvanced(int level)
    {
        if (!advanced)
            return;
        if (level > AdvancedIds)
        {
            _advancedOwed = Math.Max(0, _advancedOwed - 1);
            return;
        }
        // the server's answer that moves the newest level on may still be under way: the next chapter's first level counts
        var chapter = level / 100;
        if (
            ConfigManager.Instance.LevelConfigModel.GetLastLevel(chapter) == level
            && chapter * 100 + 101 > ModeOpensAfter
            && _chaptersOwed.Add(chapter)
        )
            _advancedOwed++;
    }

    private const int AdvancedIds = 10000;

    /// <summary>
    /// An advanced level is still to be played: one owed for a chapter won, or, with the campaign done as far as
    /// asked, advanced level <c>advancedTo</c> not yet won (the newest advanced level is past it once it is).
    /// </summary>
    private bool AdvancedWanted =>
        _advancedOwed > 0
        || (
            advancedTo > 0
            && Reached
            && NewestAdvanced <= advancedTo
            && ProfileManager.Instance.MyPlayerData.BaseInfo?.IsAllEliteLevelPassed != true
            && !(_levels.TryGetValue(advancedTo, out var fought) && fought.Won)
        );

    /// <summary>The newest level above which the level screen opens its advanced mode.</summary>
    private const int ModeOpensAfter = 500;

    /// <summary>
    /// On the level screen, the tile after the chapter's levels switches between the normal and the advanced
    /// levels: tapped when it shows the other mode than the one the road wants now.
    /// </summary>
    private bool SwitchMode()
    {
        if (
            UIManager.Instance?.GetUIControl<UI_LevelSelect_Ctrl>() is not { } select
            || select.pCom is not { IsShown: true, IsDisposed: false } page
        )
            return false;
        var list = page.m_LevelList;
        for (var i = 0; i < list.NumChildren; i++)
        {
            if (
                list.GetChildAt(i)
                is not LevelSelect.UI_LevelItem { m_Status.SelectedPage: "Button" } tile
            )
                continue;
            var showsAdvanced = tile.m_LevelType.SelectedPage == "Advanced";
            if (tile.m_Lock.SelectedPage != "false" || showsAdvanced == AdvancedWanted)
                return false;
            var centre = tile.LocalToRoot(tile.Size / 2f);
            if (!ScreenPilot.Reaches(tile, centre))
                return false;
            _screens.TapAt(centre, showsAdvanced ? "normal levels" : "advanced levels");
            return true;
        }
        return false;
    }

    private FightProgress _progress = new();

    /// <summary>Progress of the fight this frame, as <see cref="FightProgress"/> counts it.</summary>
    private bool Advanced() =>
        _progress.Step(GameTime.Time, Director?.KillMonsterNum ?? 0, BattleFront.Current.CurPlayer);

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
        Live?.Invoke(
            $"play: level {level} try {fought.Tries} {(fought.Won ? "won" : "lost")}, game time {fought.Seconds:F1} s, HP left {fought.HpLeft:F0}"
        );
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

    /// <summary>
    /// A picture of each new screen and of each lesson step shown over it, and now and then of one that stays,
    /// when pictures are asked for.
    /// </summary>
    private void Photograph()
    {
        if (photograph is null)
            return;
        var screen = TopScreen() + LessonShown();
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

    private int Stuck(string why, int frames, System.Diagnostics.Stopwatch wall)
    {
        Report(frames, wall);
        _battle.Release();
        _screens.Lift();
        var hero = BattleFront.Current.CurPlayer;
        Lines.Add(
            $"play: stuck at level {Where}, {why}, on screen {TopScreen()} (last tapped {_screens.LastTapped}; hero {(hero is null ? "none" : $"active {hero.InActiveState}, shown {hero.Owner.ActiveInHierarchy}, HP {hero.HP:F0}")}, controller {UIManager.Instance?.GetUIControl<UI_VirtualController_Ctrl>() is not null}, kills {Director?.KillMonsterNum}, end {Director?.EndType}, result {UIManager.Instance?.GetUIControl<UI_Settlement_Ctrl>() is not null})"
        );
        return 1;
    }

    /// <summary>"_lesson" and the step the lesson overlay shows, or nothing while it is put away.</summary>
    private static string LessonShown() =>
        UI_GuideUI_Ctrl.instance is { guideID: not 0 } guide && guide.IsShown
            ? $"_lesson{guide.guideID}"
            : "";

    private static string TopScreen() =>
        UIManager.Instance is { } ui && ui.UICtrlStack.Count > 0
            ? ui.UICtrlStack[^1].GetType().Name.Replace("UI_", "").Replace("_Ctrl", "")
            : World.ActiveScene.Name;
}

using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;
using Holdout.Server;
using Holdout.Toolkit;

namespace Holdout.Drive.Walk;

/// <summary>
/// The walk's finger and eyes: taps on named controls only where a touch reaches them, waits for the
/// server's answers and the windows they open, reads the profile and the server's stored copy to check, and
/// prints one line per step.
/// </summary>
public sealed partial class WalkRun : IMsgReceiver
{
    /// <summary>Frames a window is given to open, or a pressed button to be answered.</summary>
    private const int Patience = 60 * 12;

    /// <summary>Windows a purchase or a claim opens to show what it gave; each is looked at and closed.</summary>
    private static readonly string[] RewardWindows =
    [
        "OpenBox",
        "Congratulation",
        "BigCongratulation",
        "SmallCongratulation",
        "GetCurrency",
        "WeaponResolve",
    ];

    /// <summary>The buttons that close such a window, in the order they are tried.</summary>
    private static readonly string[] DismissButtons =
    [
        "SkipBtn",
        "ConfirmButton",
        "ConfirmBtn",
        "CloseBtn",
    ];

    private readonly Action _frame;
    private readonly Func<string, bool>? _photograph;
    private readonly string _serverFolder;
    private readonly ScreenPilot _finger = new();
    private int _shots;
    private int _failures;
    private string _lastToast = "";
    private readonly List<CommodityInfo> _granted = [];
    private bool _boxSeen;
    private readonly bool _explore;
    private readonly GameServer? _server;

    /// <param name="explore">The part of the walk after the account was moved past an advanced boss level.</param>
    /// <param name="firstShot">The number of the first picture, so that a second part goes on counting.</param>
    /// <param name="server">The built-in server, whose clock the walk moves on.</param>
    public WalkRun(
        Action frame,
        Func<string, bool>? photograph,
        string data,
        bool explore = false,
        int firstShot = 0,
        GameServer? server = null
    )
    {
        _server = server;
        _frame = frame;
        _photograph = photograph;
        _serverFolder = Path.Combine(data, "server");
        _explore = explore;
        _shots = firstShot;
    }

    /// <summary>Pictures taken so far, counting from the first one's number.</summary>
    public int Shots => _shots;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static UIManager Ui => UIManager.Instance!;

    public int Run()
    {
        if (!Until(() => Lobby is not null && UI_GuideUI_Ctrl.instance is null, 60 * 60))
        {
            Line("lobby", "launch", "", TopName(), false);
            return 1;
        }
        Frames(120);
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.PurchaseGoodSuccess,
            p => _granted.AddRange(p.OfType<List<CommodityInfo>>().SelectMany(l => l))
        );
        Shot("lobby");
        BackToLobby();
        NoteStartGear();
        foreach (var step in _explore ? ExploreSteps(this) : Steps())
        {
            try
            {
                step();
            }
            catch (WalkStuck stuck)
            {
                Line(
                    stuck.Step,
                    stuck.Touched,
                    "",
                    $"stuck: {stuck.Message} on {TopName()}",
                    false
                );
                Shot("stuck");
                BackToLobby();
            }
        }
        Console.WriteLine(
            $"walk: {(_failures == 0 ? "all steps passed" : $"{_failures} steps FAILED")}"
        );
        return _failures == 0 ? 0 : 1;
    }

    private sealed class WalkStuck(string step, string touched, string why) : Exception(why)
    {
        public string Step { get; } = step;
        public string Touched { get; } = touched;
    }

    // ---- the finger ----

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _frame();
    }

    private bool Until(Func<bool> done, int most)
    {
        for (var i = 0; i < most; i++)
        {
            if (done())
                return true;
            _frame();
            if (UIManager.Instance?.GetUIControl<UI_ReminderWindow_Ctrl>() is { } toast)
                _lastToast = toast.pCom.m_content.Text;
        }
        return done();
    }

    /// <summary>Taps <paramref name="target"/> once it is drawn where a finger reaches it; throws when it never is.</summary>
    private void Tap(GObject? target, string step, string what)
    {
        if (target is null)
            throw new WalkStuck(step, what, $"no {what} on screen");
        if (!Until(() => Reachable(target), Patience))
            throw new WalkStuck(step, what, $"{what} cannot be reached");
        _finger.TapAt(target.LocalToRoot(target.Size / 2f), what);
        Frames(3);
        _finger.Lift();
        Frames(3);
    }

    private static bool Reachable(GObject target) =>
        !target.IsDisposed
        && target.Visible
        && target.Touchable
        && target.OnStage
        && ScreenPilot.Reaches(target, target.LocalToRoot(target.Size / 2f));

    /// <summary>The controls of that name shown inside <paramref name="root"/>, whether or not they take touches yet.</summary>
    private static IEnumerable<GObject> Shown(GComponent? root, string name)
    {
        if (root is null)
            yield break;
        foreach (var child in root.Children.Where(c => c.Visible))
        {
            if (child.Name == name)
                yield return child;
            foreach (var inner in Shown(child as GComponent, name))
                yield return inner;
        }
    }

    /// <summary>The first control of that name a touch reaches inside <paramref name="root"/>.</summary>
    private static GObject? Named(GComponent? root, string name) =>
        root is null
            ? null
            : ScreenPilot.Find(root, name).FirstOrDefault(o => Reachable(o))
                ?? ScreenPilot.Find(root, name).FirstOrDefault();

    /// <summary>A swipe across the screen, from one root point to another, for a scrolled column.</summary>
    private void Swipe(Vector2 from, Vector2 to)
    {
        const int Steps = 12;
        Send(TouchPhase.Began, from);
        for (var i = 1; i <= Steps; i++)
        {
            _frame();
            Send(TouchPhase.Moved, Vector2.Lerp(from, to, i / (float)Steps));
        }
        _frame();
        Send(TouchPhase.Ended, to);
        Frames(40);
    }

    private static void Send(TouchPhase phase, Vector2 root) =>
        TouchInput.Send(new TouchEvent(4, phase, GRoot.Instance.RootToScreen(root)));

    /// <summary>
    /// Waits for the answer of what was pressed: the loading cover goes, a video plays out, and every window
    /// that shows what was given is looked at (the box scene photographed) and closed as a player closes it.
    /// </summary>
    private void Settle(string step)
    {
        var quiet = 0;
        for (var i = 0; i < Patience * 3 && quiet < 40; i++)
        {
            _frame();
            if (UIManager.Instance?.GetUIControl<UI_ReminderWindow_Ctrl>() is { } toast)
                _lastToast = toast.pCom.m_content.Text;
            if (Ui.IsUIShow("NetworkLoading") || Ui.IsUIShow(UI_RewardVideo_Ctrl.WindowName))
            {
                quiet = 0;
                continue;
            }
            var open = RewardWindows.FirstOrDefault(Ui.IsUIShow);
            if (open is null)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            if (i % 30 != 29)
                continue;
            var window = Ui.GetUIControl(open);
            if (open == "OpenBox" && !_boxSeen)
            {
                Frames(90);
                _boxSeen = true;
                Shot($"{step}_box");
            }
            if (open == "GetCurrency")
                continue; // it flies its amount in and closes itself
            var root = window?.rootCom;
            // a window with buttons is closed by one once it takes touches (a tap elsewhere may open what it
            // shows); one without closes to a tap anywhere
            var buttons = DismissButtons.SelectMany(n => Shown(root, n)).ToList();
            var button = buttons.Count > 0 ? buttons.FirstOrDefault(Reachable) : root;
            if (button is not null && Reachable(button))
            {
                _finger.TapAt(button.LocalToRoot(button.Size / 2f), open);
                Frames(3);
                _finger.Lift();
            }
        }
    }

    /// <summary>Out of whatever is open, by its back and close buttons, until the lobby shows.</summary>
    private void BackToLobby()
    {
        string[] names = ["CloseBtn", "closeBtn", "close", "CloseButton", "BackBtn", "BackButton"];
        for (var i = 0; i < 16; i++)
        {
            Settle("back");
            var windows = Ui.DictNormalForm.Values.Where(w => w.IsShown).Select(w => w.rootCom);
            var lobbyTop = Lobby is not null && Ui.Top is UI_MainUI_Ctrl;
            var roots = lobbyTop ? windows : windows.Append(Ui.Top?.rootCom);
            var back = roots
                .Select(root =>
                    names
                        .Select(n => Named(root, n))
                        .FirstOrDefault(b => b is not null && Reachable(b))
                )
                .FirstOrDefault(b => b is not null);
            if (back is null)
            {
                if (lobbyTop)
                    return;
                Frames(60);
                continue;
            }
            _finger.TapAt(back.LocalToRoot(back.Size / 2f), back.Name);
            Frames(3);
            _finger.Lift();
            Frames(90);
        }
    }

    // ---- the eyes ----

    private static UI_MainUI_Ctrl? Lobby =>
        UIManager.Instance?.GetUIControl<UI_MainUI_Ctrl>() is { IsShown: true } lobby
            ? lobby
            : null;

    private static string TopName() =>
        UIManager.Instance?.Top?.UIName is { Length: > 0 } name ? name : World.ActiveScene.Name;

    private void Shot(string what)
    {
        if (_photograph is not null)
            _photograph($"walk_{_shots++:D2}_{what.Replace(' ', '_')}.png");
    }

    private void Line(string step, string touched, string before, string after, bool ok)
    {
        if (!ok)
            _failures++;
        Console.WriteLine($"walk: {step}: {touched}: {before} → {after}: {(ok ? "pass" : "FAIL")}");
    }

    /// <summary>What the player holds, as the client shows it.</summary>
    private static Wallet Held() => Wallet.Of(Data.MoneyInfo, Data.WeaponInfoList);

    /// <summary>What a step's line says of the server's stored account against what the client shows.</summary>
    private static string Agreement(bool agrees) => agrees ? ", server agrees" : ", server differs";

    /// <summary>What the server has stored for the account, read beside the running game.</summary>
    private Wallet Stored() => Wallet.Stored(_serverFolder);

    /// <summary>Money and items changed by exactly <paramref name="price"/> and what the purchase said it gave.</summary>
    private (bool Ok, string After) Check(Wallet before, (uint Key, long Count) price)
    {
        var after = Held();
        var expected = before.With(price.Key, -price.Count).Plus(_granted);
        var stored = Stored();
        var copies = before.Copies(_granted);
        // a second copy of a gun becomes items by the server's own rule: then the price and the money must hold, and the paid item
        var exact =
            copies.Count == 0
                ? after.SameMoney(expected)
                : after.SameButItems(expected) && after[price.Key] == expected[price.Key];
        var agreed = stored.SameMoney(after);
        var text =
            $"{after.Show(before)}{(copies.Count > 0 ? $" (a second gun {string.Join(",", copies)} turned into items)" : "")}{(exact ? "" : $" (expected {expected.Show(before)})")}{(agreed ? ", server agrees" : $", server holds {stored.Show(before)}")}";
        return (exact && agreed, text);
    }
}

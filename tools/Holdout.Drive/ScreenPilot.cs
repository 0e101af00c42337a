using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// A player's finger on the screens around a battle. It reads what is drawn (the buttons on stage, by the
/// names their designers gave them) and taps one only where a touch would really reach it: the point must hit
/// that button and not whatever covers it.
/// </summary>
public sealed class ScreenPilot
{
    /// <summary>
    /// What a player looks for first, and then: go on, start, refill (energy, for an ad or diamonds), confirm,
    /// close, decline ("Not now" on the rating prompt), and back out last.
    /// </summary>
    private static readonly string[] Preference =
    [
        "SkipBtn",
        "ConfirmBtn",
        "ConfirmButton",
        "NextBtn1",
        "NextBtn0",
        "EnterButton",
        "startBtn",
        Refill,
        "HomeBtn",
        "CloseBtn",
        "CloseButton",
        "closeBtn",
        "CloseButton",
        "downBtn",
        "BackBtn",
    ];

    private readonly Fingertip _finger = new(3);

    /// <summary>The name of the last thing tapped, for the road's report.</summary>
    public string LastTapped { get; private set; } = "";

    /// <summary>Lifts a finger that is down; true when a tap was under way, so this look is spent.</summary>
    public bool Lift() => _finger.Lift();

    /// <summary>Puts a finger on the best button on screen; false when nothing is there to tap.</summary>
    public bool TapSomething() =>
        TakeTrialGun()
        || Preference.Any(name => !(name == Refill && _refilled) && Tap(name))
        || TapScreen();

    private bool _trialTaken;

    /// <summary>
    /// The level's trial gun, offered before a start for watching a video: taken once per offer, as a player
    /// who wants the stronger gun does; the offer's start button follows when the video is done.
    /// </summary>
    private bool TakeTrialGun()
    {
        var offer = Find(GRoot.Instance, "experienceWeapon").FirstOrDefault();
        if (offer is not GComponent page)
        {
            _trialTaken = false;
            return false;
        }
        if (_trialTaken)
            return false;
        _trialTaken =
            Find(page, "ADBtn").Any(b => Reaches(b, b.LocalToRoot(b.Size / 2f)))
            && Tap(page, "ADBtn");
        return _trialTaken;
    }

    /// <summary>The energy window's buttons: one refill at a time, then the player closes it and tries again.</summary>
    public const string Refill = "ADButton";

    private bool _refilled;

    /// <summary>
    /// A screen that is itself the thing to touch (a box opened by tapping it): its middle, where a touch
    /// reaches the screen.
    /// </summary>
    private bool TapScreen()
    {
        if (
            UIManager.Instance is not { } ui
            || ui.UICtrlStack.Count == 0
            || ui.UICtrlStack[^1].rootCom is not { IsShown: true, Touchable: true } screen
            || screen.OnClick.IsEmpty
        )
            return false;
        var centre = screen.LocalToRoot(screen.Size / 2f);
        if (!Reaches(screen, centre))
            return false;
        Press(centre, screen.Name);
        return true;
    }

    /// <summary>Puts a finger on the button of that name where a touch reaches it; false when none is there.</summary>
    public bool Tap(string name) => Tap(GRoot.Instance, name);

    /// <summary>Likewise, among what <paramref name="parent"/> holds.</summary>
    private bool Tap(GComponent parent, string name)
    {
        foreach (var button in Find(parent, name))
        {
            var centre = button.LocalToRoot(button.Size / 2f);
            if (!Reaches(button, centre))
                continue;
            Press(centre, name);
            return true;
        }
        return false;
    }

    /// <summary>Taps a point of the root, for what is tapped anywhere (a card, a page of pictures).</summary>
    public void TapAt(Vector2 root, string what) => Press(root, what);

    private void Press(Vector2 root, string what)
    {
        Lift();
        LastTapped = what;
        if (what is Refill or "EnterButton")
            _refilled = what == Refill;
        _finger.Put(root);
    }

    /// <summary>Visible, touchable objects of that name on stage, front-most (last drawn) first.</summary>
    public static IEnumerable<GObject> Find(GComponent parent, string name)
    {
        for (var i = parent.Children.Count - 1; i >= 0; i--)
        {
            var child = parent.Children[i];
            if (!child.Visible || !child.Touchable)
                continue;
            if (child is GComponent inner)
                foreach (var found in Find(inner, name))
                    yield return found;
            if (child.Name == name && !child.Grayed)
                yield return child;
        }
    }

    /// <summary>True when a touch at <paramref name="root"/> lands on <paramref name="target"/> or inside it.</summary>
    internal static bool Reaches(GObject target, Vector2 root)
    {
        var size = GRoot.Instance.Size;
        if (root.X < 0f || root.Y < 0f || root.X > size.X || root.Y > size.Y)
            return false;
        for (var hit = GRoot.Instance.HitObject(root); hit is not null; hit = hit.Parent)
            if (ReferenceEquals(hit, target))
                return true;
        return false;
    }
}

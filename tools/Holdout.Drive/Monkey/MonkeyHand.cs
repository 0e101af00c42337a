using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// A hand that knows nothing of the game: every so often it taps a button that a touch would reach, taps or
/// drags anywhere, or holds and swings a thumb on the lower screen as on a joystick. It also looks away (the
/// window loses focus and gets it back) and resizes the window. Everything it does goes through touches,
/// the focus and the screen size, as the window's host hands them in.
/// </summary>
public sealed class MonkeyHand(Random random)
{
    private const int Finger = 5;

    /// <summary>Window sizes in pixels it switches between: portrait ones and a wide one.</summary>
    private static readonly (int W, int H)[] Sizes =
    [
        (1080, 1920),
        (540, 960),
        (720, 1280),
        (1280, 720),
        (600, 1200),
    ];

    private readonly Queue<Action> _steps = new();

    /// <summary>What the hand did last, for the report when a run fails.</summary>
    public string Last { get; private set; } = "";

    /// <summary>One frame's worth: the next step of a gesture under way, or a new gesture after a pause.</summary>
    public void Act()
    {
        if (_steps.Count > 0)
        {
            _steps.Dequeue()();
            return;
        }
        Wait(random.Next(2, 30));
        var roll = random.NextDouble();
        if (roll < 0.5)
            TapButton();
        else if (roll < 0.62)
            Tap(RandomPoint(), "a tap anywhere");
        else if (roll < 0.74)
            Drag();
        else if (roll < 0.94)
            Joystick();
        else if (roll < 0.98)
            LookAway();
        else
            Resize();
    }

    private void Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
            _steps.Enqueue(() => { });
    }

    private void TapButton()
    {
        var buttons = new List<GObject>();
        Collect(GRoot.Instance, buttons);
        if (buttons.Count == 0)
        {
            Tap(RandomPoint(), "a tap anywhere");
            return;
        }
        var button = buttons[random.Next(buttons.Count)];
        Tap(button.LocalToRoot(button.Size / 2f), $"button {button.Name}");
    }

    /// <summary>Buttons on stage that a touch at their middle would reach.</summary>
    private static void Collect(GComponent parent, List<GObject> into)
    {
        foreach (var child in parent.Children)
        {
            if (!child.Visible || !child.Touchable)
                continue;
            if (child is GButton && Reaches(child))
                into.Add(child);
            if (child is GComponent inner)
                Collect(inner, into);
        }
    }

    private static bool Reaches(GObject target)
    {
        var at = target.LocalToRoot(target.Size / 2f);
        var size = GRoot.Instance.Size;
        if (at.X < 0f || at.Y < 0f || at.X > size.X || at.Y > size.Y)
            return false;
        for (var hit = GRoot.Instance.HitObject(at); hit is not null; hit = hit.Parent)
            if (ReferenceEquals(hit, target))
                return true;
        return false;
    }

    private void Tap(Vector2 root, string what)
    {
        _steps.Enqueue(() =>
        {
            Last = what;
            Touch(TouchPhase.Began, root);
        });
        Wait(random.Next(0, 6));
        _steps.Enqueue(() => Touch(TouchPhase.Ended, root));
    }

    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        var frames = random.Next(4, 40);
        _steps.Enqueue(() =>
        {
            Last = "a drag";
            Touch(TouchPhase.Began, from);
        });
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            _steps.Enqueue(() => Touch(TouchPhase.Moved, at));
        }
        _steps.Enqueue(() => Touch(TouchPhase.Ended, to));
    }

    /// <summary>A thumb on the lower screen pushed round in a few directions for up to three seconds.</summary>
    private void Joystick()
    {
        var size = GRoot.Instance.Size;
        var down = new Vector2(size.X * (0.2f + 0.6f * random.NextSingle()), size.Y * 0.75f);
        _steps.Enqueue(() =>
        {
            Last = "the joystick";
            Touch(TouchPhase.Began, down);
        });
        var frames = random.Next(20, 180);
        var angle = random.NextSingle() * MathF.Tau;
        for (var i = 0; i < frames; i++)
        {
            if (random.Next(30) == 0)
                angle = random.NextSingle() * MathF.Tau;
            var at = down + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 90f;
            _steps.Enqueue(() => Touch(TouchPhase.Moved, at));
        }
        _steps.Enqueue(() => Touch(TouchPhase.Ended, down));
    }

    private void LookAway()
    {
        _steps.Enqueue(() =>
        {
            Last = "focus lost";
            World.SetFocus(false);
        });
        Wait(random.Next(1, 120));
        _steps.Enqueue(() => World.SetFocus(true));
    }

    private void Resize()
    {
        var (w, h) = Sizes[random.Next(Sizes.Length)];
        _steps.Enqueue(() =>
        {
            Last = $"window resized to {w} x {h}";
            Screen.Width = w;
            Screen.Height = h;
        });
    }

    /// <summary>Lets go of the screen and gives the window back its focus.</summary>
    public void Release()
    {
        _steps.Clear();
        if (_down is { } at)
            Touch(TouchPhase.Ended, at);
        World.SetFocus(true);
    }

    private Vector2 RandomPoint() =>
        GRoot.Instance.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private Vector2? _down;

    private void Touch(TouchPhase phase, Vector2 root)
    {
        _down = phase == TouchPhase.Ended ? null : root;
        TouchInput.Send(new TouchEvent(Finger, phase, GRoot.Instance.RootToScreen(root)));
    }
}

using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The desktop's second finger: held direction keys press the joystick's rest position and lean toward
/// their direction, and a few keys tap battle buttons. Everything goes in as touches, so the controller
/// cannot tell them from a finger; released keys (also on focus loss) lift the finger.
/// </summary>
public sealed class KeyFinger(VirtualController.UI_VirtualController com)
{
    private const int StickFinger = 7;
    private const int ButtonFinger = 8;

    /// <summary>UI units the stick finger leans: past the run threshold, so the hero runs.</summary>
    private const float Lean = 60f;

    private Vector2? held;
    private readonly HashSet<Key> down = new();

    public void Step()
    {
        StepStick();
        Tap(Key.Q, com.m_ChangeWeaponBtn);
        Tap(Key.E, com.m_BombBtn);
        Tap(Key.R, com.m_C4Btn);
        Tap(Key.Space, com.m_UltimateSkillBtn.Visible ? com.m_UltimateSkillBtn : com.m_TNTBtn);
    }

    /// <summary>Lifts the stick finger, as when the keys go up.</summary>
    public void Release()
    {
        if (held is { } at)
            Send(StickFinger, TouchPhase.Ended, at);
        held = null;
    }

    private void StepStick()
    {
        var dir = Direction();
        if (dir == Vector2.Zero)
        {
            Release();
            return;
        }
        var rest = com.LocalToRoot(com.m_joyPos.Position);
        if (held is null)
            Send(StickFinger, TouchPhase.Began, rest);
        var at = rest + Vector2.Normalize(dir) * Lean;
        if (held == at)
            return;
        Send(StickFinger, TouchPhase.Moved, at);
        held = at;
    }

    /// <summary>Right and down positive, as the UI counts.</summary>
    private static Vector2 Direction() =>
        new(
            Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left),
            Axis(Key.S, Key.Down) - Axis(Key.W, Key.Up)
        );

    private static float Axis(Key a, Key b) => Keyboard.IsHeld(a) || Keyboard.IsHeld(b) ? 1f : 0f;

    /// <summary>A press and release at the button's middle when the key goes down.</summary>
    private void Tap(Key key, GObject button)
    {
        if (!Keyboard.IsHeld(key))
        {
            down.Remove(key);
            return;
        }
        if (!down.Add(key) || !button.IsShown)
            return;
        var at = button.LocalToRoot(button.Size / 2);
        Send(ButtonFinger, TouchPhase.Began, at);
        Send(ButtonFinger, TouchPhase.Ended, at);
    }

    private static void Send(int finger, TouchPhase phase, Vector2 root) =>
        TouchInput.Send(new TouchEvent(finger, phase, GRoot.Instance.RootToScreen(root)));
}

using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

public sealed partial class DesktopHost
{
    private const int MouseFinger = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
    {
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Shift, KeyboardKey.LeftShift),
        (Key.Q, KeyboardKey.Q),
        (Key.E, KeyboardKey.E),
        (Key.R, KeyboardKey.R),
    };

    private bool _fingerDown;
    private Vector2 _fingerAt;
    private bool _focusSeen;

    private void ReadInput()
    {
        if (!ReadFocus())
            return;
        foreach (var (key, raylib) in KeyMap)
            Keyboard.Set(
                key,
                Raylib.IsKeyDown(raylib)
                    || (key == Key.Shift && Raylib.IsKeyDown(KeyboardKey.RightShift))
            );
        ReadMouse();
        ReadTyping();
    }

    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Characters typed this frame go to the input field that has the focus; backspace and enter as '\b' and '\n'.</summary>
    private void ReadTyping()
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (System.Text.Rune.TryCreate(c, out var rune))
                _typed.Append(rune.ToString());
        if (
            Raylib.IsKeyPressed(KeyboardKey.Backspace)
            || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)
        )
            _typed.Append('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            _typed.Append('\n');
        TouchInput.SendText(_typed.ToString());
    }

    /// <summary>
    /// Reports focus changes to the world; false while unfocused. A window that has never had focus counts as
    /// focused: a virtual screen without a window manager never gives it, and the game must still run there.
    /// </summary>
    private bool ReadFocus()
    {
        var focused = Raylib.IsWindowFocused();
        _focusSeen |= focused;
        var effective = focused || !_focusSeen;
        if (effective != World.HasFocus)
        {
            if (!effective)
                ReleaseEverything();
            World.SetFocus(effective);
        }
        return effective;
    }

    private void ReleaseEverything()
    {
        Keyboard.ReleaseAll();
        if (!_fingerDown)
            return;
        _fingerDown = false;
        TouchInput.Send(new TouchEvent(MouseFinger, TouchPhase.Canceled, _fingerAt));
    }

    /// <summary>The left button is one finger, in framebuffer pixels with the origin at the top left.</summary>
    private void ReadMouse()
    {
        var at = MousePixels();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_fingerDown)
            TouchInput.Send(new TouchEvent(MouseFinger, TouchPhase.Began, at));
        else if (down && at != _fingerAt)
            TouchInput.Send(new TouchEvent(MouseFinger, TouchPhase.Moved, at));
        else if (!down && _fingerDown)
            TouchInput.Send(new TouchEvent(MouseFinger, TouchPhase.Ended, at));
        (_fingerDown, _fingerAt) = (down, at);
        // The window library counts a roll away from the player as positive; that scrolls back.
        TouchInput.SendWheel(at, -Raylib.GetMouseWheelMove());
    }

    private static Vector2 MousePixels()
    {
        var p = Raylib.GetMousePosition();
        // The mouse is in window points; the framebuffer may hold more pixels than that on a dense display.
        float sx = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth()),
            sy = (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(p.X * sx, p.Y * sy);
    }
}

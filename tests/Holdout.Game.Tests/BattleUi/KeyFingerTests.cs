/*
 * Checks that held keys act on the touch controller as a finger would. Each test opens the
 * controller, names the messages to record with Listen, works Keyboard over some frames and
 * compares Heard.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.BattleUi;

public sealed class KeyFingerTests : BattleUiTest
{
    public override void Dispose()
    {
        // Keyboard is shared static state, so a key left down would carry into the next test.
        Keyboard.ReleaseAll();
        base.Dispose();
    }

    [Fact]
    public void Held_keys_are_a_finger_on_the_joystick_and_letting_go_lifts_it()
    {
        var ctrl = OpenController();
        Listen(MsgType.VirtualMoveBegin, MsgType.VirtualMove, MsgType.VirtualMoveEnd);
        Keyboard.Set(Key.D, true);
        Keyboard.Set(Key.Up, true);
        Frames(2);
        Assert.Equal("VirtualMoveBegin", Heard[0]);
        // D gives x = 1 and Up gives y = -1, since y grows downwards; normalized, that is about
        // (0.71, -0.71).
        var diagonal = Vector2.Normalize(new Vector2(1, -1));
        Assert.Equal($"VirtualMove {diagonal} 2", Heard[^1]);
        Assert.Equal(ctrl.pCom.m_joyPos.Position, ctrl.JoystickPos);
        Keyboard.ReleaseAll();
        Frames(1);
        Assert.Equal("VirtualMoveEnd", Heard[^1]);
        Assert.False(ctrl.moveing);
    }

    [Fact]
    public void A_key_taps_its_button_once_per_press()
    {
        OpenController();
        Listen(MsgType.PrepareThrowGrenade);
        Send(MsgType.UpdateGrenade, 3, true, false);
        Keyboard.Set(Key.E, true);
        Frames(3);
        Keyboard.Set(Key.E, false);
        Frames(1);
        Assert.Equal(["PrepareThrowGrenade"], Heard);
    }
}

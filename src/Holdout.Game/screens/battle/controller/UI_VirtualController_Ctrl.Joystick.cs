using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

// The floating joystick: it comes up where the finger lands on the touch area, and the finger's distance
// from its centre sets the speed. Distances are UI root units.
public sealed partial class UI_VirtualController_Ctrl
{
    /// <summary>Per-frame share of the way the base (or, locked, the knob) closes on its goal.</summary>
    private const float FollowRate = 0.15f;

    /// <summary>How far the knob travels from its rest position in the locked mode.</summary>
    private const float KnobTravel = 100f;

    /// <summary>Moves below this in x and in y since the touch began are no steering.</summary>
    private const float DeadZone = 2f;

    public Vector2 tempDelta;
    public Vector2 JoystickPos;
    public Vector2 nowJoystickPos;
    public bool moveing;
    public bool lockVirtualPos;
    public Vector2 pointPos;
    public float IdleToWalkThreshold = 0f;
    public float WalkToRunThreshold = 40f;
    public float RunMaxThreshold = 50f;
    public float JoystickMoveThreshold = 85f;

    private Vector2 lastFinger;

    private static bool Paused => Singleton<LockstepManager>.instance?.IsPause == true;

    private void BindJoystick()
    {
        var area = pCom.m_TouchArea;
        area.Touchable = area.Enabled = area.Visible = true;
        area.OnTouchBegin.Add(OnSwipeBegin);
        area.OnTouchMove.Add(OnSwipeMove);
        area.OnTouchEnd.Add(OnSwipeEnd);
    }

    private Vector2 Local(EventContext context) => pCom.RootToLocal(context.RootPosition);

    private void OnSwipeBegin(EventContext context)
    {
        if (Paused || moveing)
            return;
        moveing = true;
        JoystickPos = lastFinger = nowJoystickPos = Local(context);
        pCom.m_Joystick.Position = JoystickPos;
        tempDelta = Vector2.Zero;
        MsgDispatcher.SendLogicMsg(this, MsgType.VirtualMoveBegin, MsgDispatcher.EmptyParams);
    }

    /// <summary>
    /// A finger held through a pause steers again once play resumes, although the pause ended the drag: the
    /// hero still runs its last move, and only a move or the lift can change that.
    /// </summary>
    private void OnSwipeMove(EventContext context)
    {
        if (Paused || Camera.Main is not { } camera)
            return;
        var finger = Local(context);
        tempDelta += finger - lastFinger;
        lastFinger = finger;
        if (MathF.Abs(tempDelta.X) < DeadZone && MathF.Abs(tempDelta.Y) < DeadZone)
            return;
        nowJoystickPos = finger;
        var d = nowJoystickPos - JoystickPos;
        var m = d.Length();
        if (curCamera is { follow: false })
            d = Turn(d, camera.Transform.EulerAngles.Y * Mathx.Deg2Rad);
        var direction = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        MsgDispatcher.SendLogicMsg(this, MsgType.VirtualMove, [direction, SpeedFactor(m)]);
    }

    /// <summary>
    /// Every lift ends the move, also one whose drag a pause or a focus loss already cleared: the hero keeps its
    /// last move until it hears the end.
    /// </summary>
    private void OnSwipeEnd(EventContext context)
    {
        moveing = false;
        pCom.m_Joystick.Position = pCom.m_joyPos.Position;
        // Only the locked mode moves the knob, so only it has a rest position to go back to.
        if (lockVirtualPos)
            pCom.m_Joystick.m_point.Position = pointPos;
        MsgDispatcher.SendLogicMsg(this, MsgType.VirtualMoveEnd, MsgDispatcher.EmptyParams);
    }

    /// <summary>0.5 to 1 while walking, 1 to 2 from the run threshold to its maximum, 2 beyond.</summary>
    public float SpeedFactor(float m)
    {
        if (m >= WalkToRunThreshold)
            return MathF.Min(
                (m - WalkToRunThreshold) / (RunMaxThreshold - WalkToRunThreshold) + 1f,
                2f
            );
        if (m >= IdleToWalkThreshold)
            return 0.5f
                + (m - IdleToWalkThreshold) / (WalkToRunThreshold - IdleToWalkThreshold) * 0.5f;
        return 0f;
    }

    private static Vector2 Turn(Vector2 d, float yaw) =>
        new(
            d.X * MathF.Cos(yaw) - d.Y * MathF.Sin(yaw),
            d.X * MathF.Sin(yaw) + d.Y * MathF.Cos(yaw)
        );

    /// <summary>After every frame's updates: the locked knob leans toward the finger, or the base trails it.</summary>
    protected override void OnLateUpdate()
    {
        if (!moveing)
            return;
        var d = nowJoystickPos - JoystickPos;
        var m = d.Length();
        if (lockVirtualPos)
        {
            var unit = m > 0 ? d / m : Vector2.Zero;
            var goal = pointPos + unit * Math.Clamp(m / JoystickMoveThreshold, 0f, 1f) * KnobTravel;
            var knob = pCom.m_Joystick.m_point;
            knob.Position = Vector2.Lerp(knob.Position, goal, FollowRate);
            return;
        }
        var stick = pCom.m_Joystick;
        if (
            m < JoystickMoveThreshold
            || Vector2.Distance(stick.Position, nowJoystickPos) <= JoystickMoveThreshold
        )
            return;
        stick.Position = Vector2.Lerp(stick.Position, nowJoystickPos, FollowRate);
        JoystickPos = stick.Position;
    }
}

using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Walking by the joystick. Each blend is a + (b − a) × weight once per frame; the step is written straight
// into the position and the physics pushes the body out of walls.
public partial class Player
{
    private const float TurnToStick = 0.4f;
    private const float TurnToTargetWhileMoving = 0.3f;
    private const float BlendSmoothing = 0.4f;
    private const float DirectionSmoothing = 0.5f;

    /// <summary>At deflection 1 and Speed 12.2 the hero covers 6.1 units a second.</summary>
    private const float StepScale = 0.5f;

    public Vector3 direction;
    public Vector3 deltaPos;
    public Vector3 virtualMoveDir;
    public float moveMagnitude;
    public float currnetVertical;
    public float currentHorizontal;

    private void MoveStep(float dt)
    {
        StopDuration = 0f;
        MoveDuration += dt;
        SetFloatAni(InputMagnitudeStr, moveMagnitude);
        curerntDir = targetEnemy.Alive()
            ? Vector3.Lerp(
                curerntDir,
                Normalized(targetEnemy!.Transform.Position - Transform.Position),
                TurnToTargetWhileMoving
            )
            : Vector3.Lerp(curerntDir, virtualMoveDir, TurnToStick);
        var local = Normalized(VectorFormWorldToLocal(virtualMoveDir, Transform)) * moveMagnitude;
        currnetVertical += (local.Z - currnetVertical) * BlendSmoothing;
        currentHorizontal += (local.X - currentHorizontal) * BlendSmoothing;
        SetFloatAni(VerticalStr, currnetVertical);
        SetFloatAni(HorizontalStr, currentHorizontal);
        var flat = new Vector3(virtualMoveDir.X, 0f, virtualMoveDir.Z);
        direction = Normalized(Vector3.Lerp(direction, flat, DirectionSmoothing));
        deltaPos = direction * Speed * dt * StepScale * moveMagnitude;
        Transform.Position += deltaPos;
    }

    /// <summary>A world direction in the hero's own axes (right, up, forward).</summary>
    public Vector3 VectorFormWorldToLocal(Vector3 worldDirection, Transform localCoord) =>
        new(
            Vector3.Dot(worldDirection, Transform.Right),
            Vector3.Dot(worldDirection, Transform.Up),
            Vector3.Dot(worldDirection, Transform.Forward)
        );

    private void VirtualMoveBegin(List<object> paramList)
    {
        fsm?.post(MoveStr);
        SetFloatAni("MoveOffset", Utils.SharedRandom.NextSingle());
    }

    /// <summary>[stick (x, y), deflection 0 to 2]; the stick's y is the ground's −z.</summary>
    private void VirtualMove(List<object> paramList)
    {
        if (!IsMoving())
            fsm?.post(MoveStr);
        if (paramList.Count > 0 && paramList[0] is Vector2 stick && stick != Vector2.Zero)
            virtualMoveDir = new Vector3(stick.X, 0f, -stick.Y);
        if (paramList.Count > 1 && paramList[1] is float factor)
            moveMagnitude = factor;
    }

    private void VirtualMoveEnd(List<object> paramList)
    {
        fsm?.post(IdleStr);
        moveMagnitude = 0f;
        SetFloatAni(InputMagnitudeStr, 0f);
    }
}

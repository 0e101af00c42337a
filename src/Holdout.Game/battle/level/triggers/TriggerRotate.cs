using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Turns its object by <see cref="Angle"/> degrees over <see cref="time"/> seconds when an enemy first enters.</summary>
public sealed class TriggerRotate : Behaviour
{
    public DefineAxis RotateAxis = DefineAxis.X;

    /// <summary>Degrees.</summary>
    public float Angle = 90f;

    /// <summary>Seconds.</summary>
    public float time = 0.1f;

    /// <summary>Played when the turn ends.</summary>
    public ParticleSystem? ps;

    [NotAuthored]
    public BoxCollider? boxCollider;

    [NotAuthored]
    public Vector3 axis;

    /// <summary>Degrees per second.</summary>
    [NotAuthored]
    public float stepAngle;

    [NotAuthored]
    public bool canRotate = true;

    protected override void OnCreate()
    {
        boxCollider = Owner.GetComponent<BoxCollider>();
        if (boxCollider is not null)
            boxCollider.IsTrigger = true;
        axis = DefineAxes.Direction(RotateAxis, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        stepAngle = Angle / time;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Constant.EnemyTag)
            BeginRotate();
    }

    public void BeginRotate()
    {
        if (!canRotate)
            return;
        canRotate = false;
        StartRoutine(Turn());
    }

    // The last frame may overshoot by its own share: the total is Angle plus at most one frame's turn.
    private IEnumerator Turn()
    {
        var spent = 0f;
        while (spent < time)
        {
            var dt = GameTime.DeltaTime;
            spent += dt;
            if (axis != Vector3.Zero)
                Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
                    axis,
                    stepAngle * dt * MathF.PI / 180f
                );
            yield return null;
        }
        ps?.Play(true);
    }
}

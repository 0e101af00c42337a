/*
 * Slides its object in a straight line: a matching collider, or a direct call to BeginTranslation,
 * starts a routine that moves it a step each frame. OnCreate fixes the direction, so turning the
 * object later does not bend the path. While canTranslate is false, further starts are ignored.
 */
using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Slides its object along its axis for <see cref="time"/> seconds when an object tagged <see cref="triggerTag"/> first enters.</summary>
public sealed class TriggerTranslation : Behaviour
{
    public DefineAxis TranslationAxis = DefineAxis.X;

    /// <summary>World units per second.</summary>
    public float TranslationSpeed = 1f;

    /// <summary>Seconds.</summary>
    public float time = 1f;

    /// <summary>Take the axes from the object's own orientation when created.</summary>
    public bool isLocal;
    public string triggerTag = Constant.PlayerTag;

    [NotAuthored]
    public BoxCollider? boxCollider;

    [NotAuthored]
    public Vector3 axis;

    [NotAuthored]
    public bool canTranslate = true;

    protected override void OnCreate()
    {
        boxCollider = Owner.GetComponent<BoxCollider>();
        if (boxCollider is not null)
            boxCollider.IsTrigger = true;
        axis = isLocal
            ? DefineAxes.Direction(
                TranslationAxis,
                Transform.Right,
                Transform.Up,
                Transform.Forward
            )
            : DefineAxes.Direction(TranslationAxis, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(triggerTag))
            BeginTranslation();
    }

    public void BeginTranslation()
    {
        if (!canTranslate)
            return;
        // Cleared before the routine starts, so a second entry during the slide cannot add another
        // routine and double the speed.
        canTranslate = false;
        StartRoutine(Slide());
    }

    private IEnumerator Slide()
    {
        var spent = 0f;
        // Whole frames are applied, so the slide can overrun: with time 1 and frames of 0.3 s it
        // takes four steps, 1.2 s of travel.
        while (spent < time)
        {
            var dt = GameTime.DeltaTime;
            spent += dt;
            Transform.Position += axis * TranslationSpeed * dt;
            yield return null;
        }
    }
}

using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Whether a scene object is in view; the HUD's off-screen arrows point at <see cref="Host"/> while it is not.</summary>
public abstract class VisibleOrInvisible : Behaviour
{
    public SceneObject? Host;

    [NotAuthored]
    public bool visible;

    public virtual bool Visible
    {
        get => visible;
        set => visible = value;
    }
}

/// <summary>Follows the engine's notices: visible while any camera draws a renderer of the object.</summary>
public class NormalVisibleOrInvisible : VisibleOrInvisible
{
    protected override void OnBecameVisible() => Visible = true;

    protected override void OnBecameInvisible() => Visible = false;
}

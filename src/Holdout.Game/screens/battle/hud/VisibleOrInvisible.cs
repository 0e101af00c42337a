using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Tracks whether a scene object is in the camera's view, from its renderer's became-visible and
/// became-invisible notices. Put it on the object that carries the renderer.
/// </summary>
public class VisibleOrInvisible : Behaviour
{
    private bool visible;

    /// <summary>The tracked object, whose active flag the off-screen guides read; by default this object.</summary>
    public SceneObject? Host { get; set; }

    public virtual bool Visible => visible;

    protected override void OnCreate() => Host ??= Owner;

    protected override void OnBecameVisible() => visible = true;

    protected override void OnBecameInvisible() => visible = false;
}

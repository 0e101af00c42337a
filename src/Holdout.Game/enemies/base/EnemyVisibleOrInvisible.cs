using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Whether a zombie is on screen, for the HUD's off-screen guide: every <see cref="SeeInterval"/> seconds,
/// after the frame's updates, the box round <see cref="seeCollider"/> is tested against the main camera's
/// view. Without a main camera the zombie counts as seen.
/// </summary>
public sealed class EnemyVisibleOrInvisible : VisibleOrInvisible
{
    /// <summary>The collider whose box is tested: the zombie's body.</summary>
    public Collider? seeCollider;

    public float SeeInterval = 0.5f;

    /// <summary>Starts at the interval, so the first test comes at the first frame.</summary>
    public float SeeTime = 0.5f;

    protected override void OnLateUpdate()
    {
        SeeTime += GameTime.DeltaTime;
        if (SeeTime <= SeeInterval)
            return;
        Visible = Seen();
        SeeTime = 0f;
    }

    private bool Seen() =>
        Camera.Main is not { } camera
        || seeCollider is null
        || camera.SeesBounds(seeCollider.WorldBounds);
}

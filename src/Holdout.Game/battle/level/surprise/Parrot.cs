using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A parrot whose perch can be inspected only between <see cref="TriggerStart"/> and <see cref="TriggerEnd"/>,
/// which its scene and clip events call.
/// </summary>
public sealed class Parrot : SurpriseBehaviour
{
    public BoxCollider? BoxCollider;

    protected override MsgType[] Registered => [];

    protected override void OnCreate() => SetOpen(false);

    public void TriggerStart() => SetOpen(true);

    // Every inspect object that holds a hero forgets it, so the eye goes even while the hero stays.
    public void TriggerEnd()
    {
        SetOpen(false);
        Send(MsgType.SurpriseTriggerEnable, false);
    }

    private void SetOpen(bool open)
    {
        if (BoxCollider is not null)
            BoxCollider.Enabled = open;
    }
}

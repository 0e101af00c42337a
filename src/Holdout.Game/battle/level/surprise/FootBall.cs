using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A goal: a tagged ball that enters while none is inside scores, and the HUD shows the count.</summary>
public sealed class FootBall : SurpriseBehaviour
{
    public string triggerTag = Constant.SurpriseSystemTriggerTag;

    [NotAuthored]
    public SceneObject? go;

    [NotAuthored]
    public uint count;

    protected override MsgType[] Registered => [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (go is not null || !other.CompareTag(triggerTag))
            return;
        go = other.Owner;
        count++;
        Send(MsgType.Goal, count);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(triggerTag))
            go = null;
    }
}

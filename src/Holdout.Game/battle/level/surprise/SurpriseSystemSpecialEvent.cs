using Holdout.Engine;

namespace Holdout.Game;

/// <summary>An inspected object whose finding runs a scene event; without one it stays armed.</summary>
public sealed class SurpriseSystemSpecialEvent : SurpriseInspect
{
    public SceneEvent? TriggerSurpriseEvent;

    protected override MsgType[] Registered => [MsgType.TriggerSurprise];

    protected override bool Watching =>
        !SurpriseSystem!.CheckMission() && SurpriseSystem.CheckPreconditions();

    protected override void Found()
    {
        SurpriseSystem!.UnlockSurprise();
        if (TriggerSurpriseEvent is null)
            return;
        TriggerSurpriseEvent.Invoke();
        Destroy(this);
    }
}

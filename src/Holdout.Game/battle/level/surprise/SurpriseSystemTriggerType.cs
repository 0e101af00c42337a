using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Found each time an object tagged <see cref="triggerTag"/> (a ball, a cart) enters its trigger.</summary>
public sealed class SurpriseSystemTriggerType : SurpriseBehaviour
{
    public string triggerTag = Constant.SurpriseSystemTriggerTag;

    protected override MsgType[] Registered => [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (SurpriseSystem is not { } mission || !other.CompareTag(triggerTag))
            return;
        if (mission.CheckPreconditions() && !mission.CheckMission())
            mission.UnlockSurprise();
    }
}

namespace Holdout.Game;

/// <summary>An object to find and inspect with the eye.</summary>
public sealed class SurpriseSystemPickUp : SurpriseInspect
{
    protected override MsgType[] Registered =>
        [MsgType.TriggerSurprise, MsgType.SurpriseTriggerEnable];

    protected override bool Watching => SurpriseSystem!.CheckPreconditions();

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(MsgType.SurpriseTriggerEnable, SurpriseTriggerEnable);
    }

    protected override void Found()
    {
        SurpriseSystem!.UnlockSurprise();
        Destroy(SurpriseSystem.Owner);
    }

    // A closing parrot sends false: the hero inside is forgotten and the eye goes.
    private void SurpriseTriggerEnable(List<object> p)
    {
        if (Player is null || p.Count < 1 || p[0] is not bool flag)
            return;
        Player = null;
        Send(MsgType.ShowEyeButton, flag);
    }
}

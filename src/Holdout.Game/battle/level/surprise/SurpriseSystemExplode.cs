namespace Holdout.Game;

/// <summary>
/// One of the objects to blow up for an explode mission: the mission is found when the last of them is gone.
/// </summary>
public sealed class SurpriseSystemExplode : SurpriseBehaviour
{
    protected override MsgType[] Registered => [MsgType.C4Explosion, MsgType.TNTExplored];

    protected override void OnCreate()
    {
        Listen(MsgType.C4Explosion, Blast);
        Listen(MsgType.TNTExplored, Blast);
    }

    protected override void OnStart()
    {
        if (HasMission)
            SurpriseSystem!.AddExplodeCount();
    }

    private void Blast(List<object> p)
    {
        if (Reaches(p))
            Destroy(Owner);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (HasMission)
            SurpriseSystem!.RemoveExplodeCount();
    }
}

using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The main object of a mission with precondition objects: it can be inspected once every precondition object
/// of its group has been blown up.
/// </summary>
public sealed class SurpriseSystemPreconditionPickUpMainObj : SurpriseInspect
{
    [NotAuthored]
    public int preconditionCount;

    protected override MsgType[] Registered =>
        [
            MsgType.TriggerSurprise,
            MsgType.InitSurpriseSystemPrecondition,
            MsgType.DestroySurpriseSystemPrecondition,
        ];

    protected override bool Watching =>
        preconditionCount < 1 && SurpriseSystem!.CheckPreconditions();

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(MsgType.InitSurpriseSystemPrecondition, p => Count(p, 1));
        Listen(MsgType.DestroySurpriseSystemPrecondition, p => Count(p, -1));
    }

    protected override void Found()
    {
        SurpriseSystem!.UnlockSurprise();
        Destroy(SurpriseSystem.Owner);
    }

    private void Count(List<object> p, int by)
    {
        if (p.Count < 2 || SurpriseSystem is not { } mission)
            return;
        if (
            p[0] is uint group
            && p[1] is uint id
            && group == mission.GroupID
            && id == mission.MissionID
        )
            preconditionCount += by;
    }
}

/// <summary>A precondition object: a blast that reaches it removes it, and its main object counts one less.</summary>
public sealed class SurpriseSystemPreconditionPickUpOtherObj : SurpriseBehaviour
{
    protected override MsgType[] Registered => [MsgType.C4Explosion, MsgType.TNTExplored];

    protected override void OnStart()
    {
        if (SurpriseSystem is { } mission)
            Send(MsgType.InitSurpriseSystemPrecondition, mission.GroupID, mission.MissionID);
        Listen(MsgType.C4Explosion, Blast);
        Listen(MsgType.TNTExplored, Blast);
    }

    private void Blast(List<object> p)
    {
        if (HasMission && Reaches(p))
            Destroy(SurpriseSystem!.Owner);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (SurpriseSystem is { IsPrecondition: true, GroupID: not 0 } mission)
            Send(MsgType.DestroySurpriseSystemPrecondition, mission.GroupID, mission.MissionID);
    }
}

using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A level drone as a trap: set off, its drone takes off and fights for its duration, then lands and cools down.</summary>
public class UAVTrap : Trap
{
    public Drone? UAV;

    [NotAuthored]
    public float durationTimer;

    public override bool Trigger()
    {
        if (!base.Trigger())
            return false;
        if (UAV is not null)
        {
            UAV.Host = Host;
            UAV.Trigger();
        }
        return true;
    }

    public override bool TrapUpdate(float deltaTime)
    {
        base.TrapUpdate(deltaTime);
        if (!working || UAV is null)
            return true;
        durationTimer += deltaTime;
        if (durationTimer >= UAV.Duration)
        {
            durationTimer = 0f;
            End();
        }
        return true;
    }

    public override void End()
    {
        ready = false;
        working = false;
        UAV?.Break();
    }

    public override void CdEnd()
    {
        base.CdEnd();
        (UAV as UAV)?.SetLight(Game.UAV.Green);
    }

    public override string GetIcon() => "button_uav";
}

/// <summary>A level missile drone as a trap; it has no status light.</summary>
public sealed class UAVCannonTrap : UAVTrap
{
    public override string GetIcon() => "button_bee";
}

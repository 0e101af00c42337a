using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The gun drone super item: the drone goes up between the hero's hands, on the ground, and fights for the row's duration.</summary>
public sealed class UAVSuperItem : SuperItemObject
{
    public override void Use()
    {
        if (host is null || superItemConfig is not { } row || GetComponent<UAV>() is not { } uav)
            return;
        Transform.SetPositionAndRotation(DroneStart.Between(host), Quaternion.Identity);
        uav.Init(host, row.Damage, row.ParamA, row.ParamB, this);
    }
}

/// <summary>The missile drone super item.</summary>
public sealed class UAVCannonSuperItem : SuperItemObject
{
    public override void Use()
    {
        if (
            host is null
            || superItemConfig is not { } row
            || GetComponent<UAVCannon>() is not { } uav
        )
            return;
        Transform.SetPositionAndRotation(DroneStart.Between(host), Quaternion.Identity);
        uav.Init(host, row.Damage, row.ParamA, row.ParamB, row.ParamC, this);
    }
}

internal static class DroneStart
{
    /// <summary>Midway between the hero's hands, on the ground.</summary>
    public static Vector3 Between(Player host)
    {
        var left = host.View?.LeftHand?.Position ?? host.Transform.Position;
        var right = host.View?.RightHand?.Position ?? host.Transform.Position;
        return new Vector3((left.X + right.X) / 2f, 0f, (left.Z + right.Z) / 2f);
    }
}

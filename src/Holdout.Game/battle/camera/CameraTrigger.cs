using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A camera zone. Leaving it toward one side applies that side's clip or camera setting to the main camera
/// and flips <see cref="CurState"/>; the zone's catch does nothing.
/// </summary>
public sealed class CameraTrigger : Item
{
    public ClipPlayer? Anim;
    public List<string> AnimClipName = new();

    /// <summary>True: the zone splits the level along x; false: along z.</summary>
    public bool IsHorizon = true;
    public bool AutoDestory;

    /// <summary>0 or 1: which side the camera is set for.</summary>
    public uint CurState;
    public List<Vector3> TargetPos = new();
    public List<Vector3> TargetRotate = new();
    public List<float> TargetFOV = new();
    public List<bool> IsFollow = new();

    public override void OnCatch() { }

    protected override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        if (!other.CompareTag(Constant.PlayerTag))
            return;
        catcher = other.Owner;
        var camera = Camera.Main?.GetComponent<CameraFollow>();
        if (camera is null)
            return;
        // Decided before the camera is touched: backing out to the side the hero came from matches no row,
        // and the camera then goes on as it was instead of standing still with nothing to follow.
        if (Side(other.Transform.Position) is not { } second)
            return;
        camera.SetTarget(Vector3.Zero, Vector3.Zero, 0f, false);
        if (AnimClipName.Count > 0)
            Anim?.Play(AnimClipName[second && AnimClipName.Count > 1 ? 1 : 0]);
        else
            Apply(camera, second && IsFollow.Count > 1 ? 1 : 0);
        CurState = CurState == 1 ? 0u : 1u;
        if (AutoDestory)
            Enabled = false;
    }

    /// <summary>True for the second entry (leaving from state 1), false for the first, null when no row matches.</summary>
    private bool? Side(Vector3 hero)
    {
        var zone = Transform.Position;
        var (h, z) = IsHorizon ? (hero.X, zone.X) : (hero.Z, zone.Z);
        // The z split in clip mode reads the other way round.
        var backward = !IsHorizon && AnimClipName.Count > 0 ? h > z : h < z;
        var forward = !IsHorizon && AnimClipName.Count > 0 ? h < z : h > z;
        return CurState switch
        {
            1 when backward => true,
            0 when forward => false,
            _ => null,
        };
    }

    private void Apply(CameraFollow camera, int i) =>
        camera.SetTarget(TargetPos[i], TargetRotate[i], TargetFOV[i], IsFollow[i]);
}

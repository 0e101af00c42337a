/*
 * Moves one marker object according to ShowTarget messages, whose arguments are read as on/off,
 * source transform, target transform and facing flag. The message handler stores the transforms
 * and picks which of two looks is active; OnUpdate then follows the target each frame. Hiding
 * clears both transforms, so following stops until a later message supplies a target.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A marker hovering over a target, on <see cref="MsgType.ShowTarget"/>; parked at height 1000 while hidden.</summary>
public sealed class TargetEffect : Behaviour, IMsgReceiver
{
    /// <summary>0: shown when not facing the target; 1: shown when facing it.</summary>
    public SceneObject?[] Targets = new SceneObject?[2];

    [NotAuthored]
    public bool show,
        faceToTarget;

    [NotAuthored]
    public Transform? sourcePos,
        targetPos;

    protected override void OnCreate() =>
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ShowTarget, OnShowTarget);

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ShowTarget);

    private void OnShowTarget(List<object> args)
    {
        if (args.Count == 0 || args[0] is not bool on)
            return;
        show = on;
        if (!on)
        {
            sourcePos = targetPos = null;
            Transform.Position = new Vector3(0f, 1000f, 0f);
            foreach (var marker in Targets)
                marker?.SetActive(false);
            return;
        }
        if (args.Count < 4)
            return;
        // A null target leaves the marker where it is; a null source only drops the sideways
        // offset.
        sourcePos = args[1] as Transform;
        targetPos = args[2] as Transform;
        faceToTarget = args[3] is true;
        var (hide, showing) = faceToTarget ? (0, 1) : (1, 0);
        Marker(hide)?.SetActive(false);
        Marker(showing)?.SetActive(true);
    }

    private SceneObject? Marker(int i) => i < Targets.Length ? Targets[i] : null;

    protected override void OnUpdate()
    {
        if (!show || targetPos is null)
            return;
        var target = targetPos.Position;
        var toSource = sourcePos is null
            ? Vector3.Zero
            : (sourcePos.Position - target).Normalized();
        // Sits 2.5 up and 2 units towards the source: target (0,0,0) with source (10,0,0) gives
        // (2,2.5,0).
        Transform.Position = target + new Vector3(0f, 2.5f, 0f) + 2f * toSource;
    }
}

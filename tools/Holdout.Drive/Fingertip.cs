using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>One finger of the drive's hands, with its own touch id so that fingers down at once stay apart.</summary>
internal sealed class Fingertip(int id)
{
    /// <summary>Where it was put down, in UI root units; null while it is lifted.</summary>
    public Vector2? Down { get; private set; }

    /// <summary>Puts the finger down at <paramref name="root"/>.</summary>
    public void Put(Vector2 root)
    {
        Down = root;
        Send(TouchPhase.Began, root);
    }

    /// <summary>Slides the finger that is down to <paramref name="root"/>.</summary>
    public void Move(Vector2 root) => Send(TouchPhase.Moved, root);

    /// <summary>Lifts the finger where it went down; true when it was down.</summary>
    public bool Lift()
    {
        if (Down is not { } at)
            return false;
        Send(TouchPhase.Ended, at);
        Down = null;
        return true;
    }

    private void Send(TouchPhase phase, Vector2 root) =>
        TouchInput.Send(new TouchEvent(id, phase, GRoot.Instance.RootToScreen(root)));
}

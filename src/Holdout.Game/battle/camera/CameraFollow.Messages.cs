using System.Numerics;

namespace Holdout.Game;

// Shakes, field-of-view changes and the joystick side.
public sealed partial class CameraFollow
{
    /// <summary>[seconds, magnitude]: replaces a running shake.</summary>
    private void OnShake(List<object> args)
    {
        if (args.Count < 2)
            return;
        duration = Convert.ToSingle(args[0]);
        magnitude = Convert.ToSingle(args[1]);
        shake = true;
    }

    /// <summary>[field name, degrees to add]; names other than the four fields are ignored.</summary>
    private void OnSetFov(List<object> args)
    {
        if (args.Count < 2 || args[0] is not string name)
            return;
        var delta = Convert.ToSingle(args[1]);
        switch (name)
        {
            case "FOV":
                FOV += delta;
                break;
            case "MoveFOV":
                MoveFOV += delta;
                break;
            case "LockedFOV":
                LockedFOV += delta;
                break;
            case "LockedMoveFOV":
                LockedMoveFOV += delta;
                break;
        }
    }

    private void OnVirtualMove(List<object> args)
    {
        if (args.Count == 0 || args[0] is not Vector2 dir)
            return;
        if (dir.X > 0f)
            rotateY = 1f;
        else if (dir.X < 0f)
            rotateY = -1f;
    }
}

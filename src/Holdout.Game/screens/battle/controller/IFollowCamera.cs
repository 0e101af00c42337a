namespace Holdout.Game;

/// <summary>The battle's follow camera as the touch controller reads it, found on the main camera's object.</summary>
public interface IFollowCamera
{
    /// <summary>True while the camera turns with the hero; false leaves the joystick in the camera's frame.</summary>
    bool follow { get; }
}

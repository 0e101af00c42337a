namespace Holdout.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons over one fixed step: mass and step length both count.</summary>
    Force,

    /// <summary>Units per second squared over one fixed step; mass does not count.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds; divided by mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity; mass does not count.</summary>
    VelocityChange,
}

using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Marks the flamethrower's model.</summary>
public sealed class FlameThrower : Behaviour
{
    public uint SuperItemType;
}

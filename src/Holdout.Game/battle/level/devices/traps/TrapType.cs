namespace Holdout.Game;

/// <summary>Once: a device whose presence an unfinished roguelike run saves. Both kinds cool down alike.</summary>
public enum TrapType
{
    Once = 0,
    Loop = 1,
}

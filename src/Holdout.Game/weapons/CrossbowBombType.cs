namespace Holdout.Game;

/// <summary>The bomb a crossbow bolt leaves in its target: the weapon row's ParamA.</summary>
public enum CrossbowBombType
{
    None = 0,
    Fire = 1,
    Poison = 2,
}

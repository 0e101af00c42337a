namespace Holdout.Game;

/// <summary>Kind of damage a hit carries; receivers reduce some kinds differently.</summary>
public enum AttackType
{
    Default = 0,
    InDirect = 1,
    Gun = 2,
    Boom = 3,
    Buff = 4,
    Trap = 5,
    ExtraDamage = 6,
    Other = 7,
}

/// <summary>Where a heal comes from; the hero scales drops and sounds revives apart.</summary>
public enum HealType
{
    Default = 0,
    Skill = 1,
    Item = 2,
    Drop = 3,
    Auto = 4,
    Revive = 5,
}

namespace Holdout.Game.WeaponSkill;

// Looked-up skills that also raise the gun's damage by V1 % while it is in hand.

/// <summary>A shot calls an ammunition crate V0 rounds earlier.</summary>
public sealed class BulletRefresh(Player p, Weapon w, List<float> v) : DamageBonusSkill(p, w, v);

/// <summary>Sniper: each bullet pierces V0 more enemies.</summary>
public sealed class AWPStrikeNumExtra(Player p, Weapon w, List<float> v)
    : DamageBonusSkill(p, w, v);

/// <summary>Reserve refills by whole magazines bring V0 rounds more.</summary>
public sealed class PickUpBulletMaxEnhance(Player p, Weapon w, List<float> v)
    : DamageBonusSkill(p, w, v);

/// <summary>Critical chance + V0 on every hit.</summary>
public sealed class CriticalRangeEnhance(Player p, Weapon w, List<float> v)
    : DamageBonusSkill(p, w, v);

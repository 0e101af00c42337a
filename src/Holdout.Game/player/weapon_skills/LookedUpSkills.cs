namespace Holdout.Game.WeaponSkill;

// Skills that do nothing themselves: the gun's bullets, its firing code and the ammunition crate look them
// up by class when they need the numbers.

/// <summary>No other living enemy within V0 of the hit one: critical chance + V1.</summary>
public sealed class CriticalChanceForAloneEnemy(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

/// <summary>At least V0 enemies in the hero's reach: damage + V1 % of the gun's.</summary>
public sealed class DamageEnhanceInCrowd(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>Has numbers and no effect.</summary>
public sealed class OneShot(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>Sniper: at the k-th enemy one bullet strikes, damage × (1 − V[k−1] %).</summary>
public sealed class AWPPersistDamage(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>Sniper: after a kill, the same bullet's next strike is a sure critical.</summary>
public sealed class AWPSecondCritical(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>Moving for at least V0 seconds: damage + V1 %.</summary>
public sealed class MovingDamageEnhance(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>Standing for at least V0 seconds: critical chance + V1.</summary>
public sealed class StandingCriticalEnhance(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

/// <summary>Each hit on the same target: damage + min(V0 × hits, V1) %.</summary>
public sealed class KeepDamageEnhance(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>Enemy within V0: damage + V1 %.</summary>
public sealed class NearDamageEnhance(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>Enemy at V0 or farther: damage + V1 %.</summary>
public sealed class FarDamageEnhance(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>A crate revealed for the hero holding this gun holds main-gun ammunition V0 points more often.</summary>
public sealed class CaissonBoxMainWeaponNumExtra(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

/// <summary>At most V0 rounds spent from the magazine: critical chance + V1.</summary>
public sealed class FirstBulletCriticalChangeEnhance(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

/// <summary>At most V0 rounds spent from the magazine: damage + V1 %.</summary>
public sealed class FirstBulletDamageEnhance(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

/// <summary>At most V0 rounds left in the magazine: critical chance + V1.</summary>
public sealed class LastBulletCriticalChangeEnhance(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

/// <summary>At most V0 rounds left in the magazine: damage + V1 %.</summary>
public sealed class LastBulletDamageEnhance(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

/// <summary>Chance V0 to knock off the zombie's helmet, which also costs it V1 % of the gun's damage.</summary>
public sealed class DestroyZombieArmor(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>A critical hit, with chance V0, splashes V1 % of its damage on every enemy within V2.</summary>
public sealed class CriticalAOEDamage(Player p, Weapon w, List<float> v) : WeaponSkill(p, w, v);

/// <summary>At least V0 enemies in the hero's reach: critical chance + V1.</summary>
public sealed class CriticalChanceEnhanceInCrowd(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v);

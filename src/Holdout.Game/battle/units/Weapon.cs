using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The part of a carried gun that damage packets and the hero's attribute modifiers use. Firing, reloading
/// and the gun's skills are written with the guns.
/// </summary>
public partial class Weapon
{
    public Player? Host { get; set; }

    public WeaponConfig WeaponConfig { get; set; } = new();

    public WeaponLevelConfig WeaponLevelConfig { get; set; } = new();

    /// <summary>Magazine size.</summary>
    public int OriginalBulletNum { get; set; }

    /// <summary>Damage factor of a critical hit.</summary>
    public float CriticalDamage { get; set; }

    /// <summary>Knock-back chance, percent.</summary>
    public uint BeatBackRate { get; set; }

    /// <summary>Reach in units.</summary>
    public float FireRange { get; set; }
}

/// <summary>Gun classes; minus 1 they index the per-gun-class arrays.</summary>
public enum WeaponType
{
    Pistol = 1,
    AssaultRifle = 2,
    Rifle = 3,
    AWP = 4,

    /// <summary>The crossbows.</summary>
    Other = 5,
    Super = 6,
}

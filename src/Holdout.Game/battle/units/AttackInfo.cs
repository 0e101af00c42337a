using System.Numerics;

namespace Holdout.Game;

/// <summary>
/// One hit, made by the attacker and handed to the receiver's <see cref="FightUnit.OnHit"/>. The receiver
/// overwrites <see cref="Damage"/> with what it dealt and may set or clear the flags; the attacker reads them back.
/// </summary>
public sealed class AttackInfo
{
    /// <summary>Who dealt the hit; may be null.</summary>
    public FightUnit? AttackSource;

    public AttackType AttackType;

    /// <summary>The gun that fired; null for other kinds.</summary>
    public Weapon? Weapon;

    /// <summary>Raw damage in; damage actually dealt out (0 when nothing was dealt).</summary>
    public float Damage;

    public bool BeatBack;

    /// <summary>Surface normal at the impact point.</summary>
    public Vector3 HitNormal = Vector3.Zero;

    /// <summary>Percent 0..100; 0 means no critical roll.</summary>
    public uint CriticalChance;

    /// <summary>Damage factor of a critical hit.</summary>
    public float CriticalDamage;

    public bool Critical;

    /// <summary>Instant-kill request; only a normal monster honours it.</summary>
    public bool Inspiration;

    /// <summary>A shielded receiver clears it so that no blood is shown.</summary>
    public bool ShowHitEffect = true;

    /// <summary>Distance along <see cref="HitNormal"/> at which a shielded receiver wants the bullet's blast drawn.</summary>
    public float BulletEffectOffset;

    public AttackInfo() { }

    public AttackInfo(FightUnit? AttackSource, AttackType AttackType)
    {
        this.AttackSource = AttackSource;
        this.AttackType = AttackType;
    }

    public AttackInfo(FightUnit? AttackSource, float Damage, AttackType AttackType)
        : this(AttackSource, AttackType) => this.Damage = Damage;

    /// <summary>What a receiver does when it dealt nothing: no knock-back, no critical, no instant kill.</summary>
    public void DealtNothing()
    {
        Damage = 0f;
        BeatBack = false;
        Critical = false;
        Inspiration = false;
    }
}

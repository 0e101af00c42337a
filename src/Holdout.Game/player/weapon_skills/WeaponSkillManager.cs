/*
 * Builds a gun's skills from their ids and keeps them in one list, so that drawing, putting away
 * and destroying the gun each reach them through a single call. CreateWeaponSkill fills the list
 * through the Make switch, and Equip, UnEquip and OnDestroy then walk it in creation order.
 * Creation does not equip: a skill added while the gun is in hand stays inactive until the next
 * Equip. Some constructors already act, by registering for messages or changing a crossbow's bomb,
 * so making a skill is not free of side effects.
 */
namespace Holdout.Game.WeaponSkill;

/// <summary>Owns one gun's skills: makes them by id and equips, unequips and cleans them up together.</summary>
public sealed class WeaponSkillManager(Player player, Weapon weapon)
{
    public Player Player { get; } = player;

    public Weapon Weapon { get; } = weapon;

    /// <summary>
    /// The reference is fixed but the contents are open to callers. Nothing checks for duplicates:
    /// creating the same id twice lists two skills, and both apply their numbers.
    /// </summary>
    public readonly List<WeaponSkill> weaponSkills = new();

    /// <summary>The skill of the id's class, kept in creation order; null for an id outside the table.</summary>
    public WeaponSkill? CreateWeaponSkill(
        WeaponSkillType weaponSkillType,
        Player player,
        Weapon weapon,
        List<float> values
    )
    {
        // The arguments are used here, not the manager's own Player and Weapon, so callers must
        // pass the same pair. The skill keeps a reference to the values list, so changing that
        // list later would change the skill's numbers.
        var skill = Make(weaponSkillType, player, weapon, values);
        if (skill is null)
            return null;
        // Set after construction, so a skill's constructor cannot read it. It is what tells apart
        // skills whose ids share one class.
        skill.SkillType = weaponSkillType;
        weaponSkills.Add(skill);
        return skill;
    }

    /// <summary>
    /// Three ids, DamageEnhanceWithAssaultRifle, DamageEnhanceWithRifle and DamageEnhanceWithAWP,
    /// build the same class; the gun class it rewards comes from the second number in the values,
    /// not from the id.
    /// </summary>
    private static WeaponSkill? Make(WeaponSkillType type, Player p, Weapon w, List<float> v) =>
        type switch
        {
            WeaponSkillType.DamageEnhance => new DamageEnhance(p, w, v),
            WeaponSkillType.CriticalChanceEnhance => new CriticalChanceEnhance(p, w, v),
            WeaponSkillType.FireRangeEnhance => new FireRangeEnhance(p, w, v),
            WeaponSkillType.BulletNumEnhance => new BulletNumEnhance(p, w, v),
            WeaponSkillType.BulletReloadEnhance => new BulletReloadEnhance(p, w, v),
            WeaponSkillType.CriticalChanceForAloneEnemy => new CriticalChanceForAloneEnemy(p, w, v),
            WeaponSkillType.DamageEnhanceInCrowd => new DamageEnhanceInCrowd(p, w, v),
            WeaponSkillType.BeatBackEnhance => new BeatBackEnhance(p, w, v),
            WeaponSkillType.OneShot => new OneShot(p, w, v),
            WeaponSkillType.AWPPersistDamage => new AWPPersistDamage(p, w, v),
            WeaponSkillType.AWPSecondCritical => new AWPSecondCritical(p, w, v),
            WeaponSkillType.MovingDamageEnhance => new MovingDamageEnhance(p, w, v),
            WeaponSkillType.StandingCriticalEnhance => new StandingCriticalEnhance(p, w, v),
            WeaponSkillType.KeepDamageEnhance => new KeepDamageEnhance(p, w, v),
            WeaponSkillType.NearDamageEnhance => new NearDamageEnhance(p, w, v),
            WeaponSkillType.FarDamageEnhance => new FarDamageEnhance(p, w, v),
            WeaponSkillType.BulletRefresh => new BulletRefresh(p, w, v),
            WeaponSkillType.AWPStrikeNumExtra => new AWPStrikeNumExtra(p, w, v),
            WeaponSkillType.PickUpBulletMaxEnhance => new PickUpBulletMaxEnhance(p, w, v),
            WeaponSkillType.CaissonBoxMainWeaponNumExtra => new CaissonBoxMainWeaponNumExtra(
                p,
                w,
                v
            ),
            WeaponSkillType.FirstBulletCriticalChangeEnhance =>
                new FirstBulletCriticalChangeEnhance(p, w, v),
            WeaponSkillType.FirstBulletDamageEnhance => new FirstBulletDamageEnhance(p, w, v),
            WeaponSkillType.LastBulletCriticalChangeEnhance => new LastBulletCriticalChangeEnhance(
                p,
                w,
                v
            ),
            WeaponSkillType.LastBulletDamageEnhance => new LastBulletDamageEnhance(p, w, v),
            WeaponSkillType.FullHPReloadEnhance => new FullHPReloadEnhance(p, w, v),
            WeaponSkillType.FullFireRangeEnhance => new FullFireRangeEnhance(p, w, v),
            WeaponSkillType.LastHPReloadEnhance => new LastHPReloadEnhance(p, w, v),
            WeaponSkillType.LastFireRangeEnhance => new LastFireRangeEnhance(p, w, v),
            WeaponSkillType.CriticalRangeEnhance => new CriticalRangeEnhance(p, w, v),
            WeaponSkillType.DamageEnhanceWithAssaultRifle => new DamageEnhanceWithAWP(p, w, v),
            WeaponSkillType.SilverBullet => new SilverBullet(p, w, v),
            WeaponSkillType.FireBullet => new FireBullet(p, w, v),
            WeaponSkillType.ElectricBullet => new ElectricBullet(p, w, v),
            WeaponSkillType.IceBullet => new IceBullet(p, w, v),
            WeaponSkillType.LastCriticalDamageEnhance => new LastCriticalDamageEnhance(p, w, v),
            WeaponSkillType.DamageEnhanceWithRifle => new DamageEnhanceWithAWP(p, w, v),
            WeaponSkillType.DamageEnhanceWithAWP => new DamageEnhanceWithAWP(p, w, v),
            WeaponSkillType.AOEFireBuff => new AOEFireBuff(p, w, v),
            WeaponSkillType.AOEPoisonBuff => new AOEPoisonBuff(p, w, v),
            WeaponSkillType.CrossbowExplosionDuration => new CrossbowExplosionDuration(p, w, v),
            WeaponSkillType.CrossbowExplosionRange => new CrossbowExplosionRange(p, w, v),
            WeaponSkillType.DestroyZombieArmor => new DestroyZombieArmor(p, w, v),
            WeaponSkillType.CriticalAOEDamage => new CriticalAOEDamage(p, w, v),
            WeaponSkillType.CriticalChanceEnhanceInCrowd => new CriticalChanceEnhanceInCrowd(
                p,
                w,
                v
            ),
            _ => null,
        };

    /// <summary>
    /// Must alternate with UnEquip. A ModifierSkill forgets its list of applied numbers when
    /// equipped, so a second Equip in a row would add +5 twice while the next UnEquip takes out
    /// only one. Creating a skill during this loop would break the enumeration.
    /// </summary>
    public void Equip()
    {
        foreach (var s in weaponSkills)
            s.Equip();
    }

    /// <summary>
    /// A modifier skill that is not equipped has an empty list and removes nothing here.
    /// </summary>
    public void UnEquip()
    {
        foreach (var s in weaponSkills)
            s.UnEquip();
    }

    /// <summary>Called by the gun when it is destroyed; it does not unequip.</summary>
    public void OnDestroy()
    {
        // Lets the listening skills unregister from the dispatcher, including those that
        // registered in their constructor and stay registered while the gun is put away. Modifiers
        // from equipping come out through UnEquip, so that call belongs before this one. The list
        // itself is not emptied.
        foreach (var s in weaponSkills)
            s.OnDestroy();
    }
}

/*
 * Numbers the skill kinds so that PlayerSkill can cast a row's type directly to a member. The
 * values are tied to table data: renumbering one would give existing rows another behaviour, and 0
 * must stay free because it marks a missing row.
 */
namespace Holdout.Game;

/// <summary>The kinds of hero skills, the skill row's <c>Type</c>; there is no 21.</summary>
public enum PlayerSkillType
{
    InitialBulletCount = 1,
    AddBulletNum = 2,
    ReduceWeaponAttackTime = 3,
    WeaponMaster = 4,
    LevelTag = 5,
    GoldHunter = 6,
    JueDi = 7,
    Armor = 8,
    KillingMaster = 9,
    Prepared = 10,
    Inspiration = 11,
    Back = 12,
    FirstAid = 13,
    ResourceMaster = 14,
    TeamSkill = 15,
    BeginGameGetItem = 16,
    HeadShootIntegral = 17,
    HeadShootMoney = 18,
    HeadShootHeal = 19,
    MonsterDrop = 20,
    BulletNumEffectWeaponPower = 22,
    RogueMoney = 23,
    AutoHeal = 24,
    BestShooter = 25,
    Reversal = 26,
    ItemMaster = 27,
    LuckyRecover = 28,
}

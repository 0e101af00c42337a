/*
 * Loads the weapon, hero, team and profile-picture tables into memory and answers questions about
 * guns from them. The private constructor calls LoadGear once, and the properties are null until
 * it has run. The gun look-ups build on one another: a gun's rank picks a constants row, that
 * row's value is its top level, and the top level's row gives its skill slots. Unknown ids give a
 * fallback value and do not throw.
 */
using Run.Res;

namespace Holdout.Server.Tables;

public sealed partial class GameTables
{
    public IReadOnlyDictionary<uint, WeaponConfig> Weapons { get; private set; } = null!;

    /// <summary>
    /// Keyed by gun and level together, because the gun id repeats on each of its level rows: gun 7
    /// at level 3 is found under (7, 3).
    /// </summary>
    public IReadOnlyDictionary<(uint Id, uint Level), WeaponLevelConfig> WeaponLevels
    {
        get;
        private set;
    } = null!;

    public IReadOnlyDictionary<(uint Id, uint Level), WeaponSkillLevelConfig> WeaponSkillLevels
    {
        get;
        private set;
    } = null!;

    public IReadOnlyDictionary<uint, PlayerBasicAttribute> Heroes { get; private set; } = null!;

    public IReadOnlyDictionary<(uint Id, uint Level), PlayerLevelConfig> HeroLevels
    {
        get;
        private set;
    } = null!;

    public IReadOnlyList<TeamConfig> Teams { get; private set; } = null!;

    public IReadOnlyDictionary<uint, HeadIconConfig> HeadIcons { get; private set; } = null!;

    public IReadOnlyDictionary<uint, HeadFrameConfig> HeadFrames { get; private set; } = null!;

    /// <summary>
    /// Constant rows by id. WeaponMaxLevel reads rows 1 to 3 as top levels, so changing those rows
    /// also changes which level row WeaponSkillSlots reads.
    /// </summary>
    private IReadOnlyDictionary<uint, WeaponDummyConfig> weaponConstants = null!;

    /// <summary>
    /// Must finish before a gun look-up is called. A missing or damaged table throws from Read and
    /// stops the whole load.
    /// </summary>
    private void LoadGear()
    {
        Weapons = ById(Read<WeaponConfigARRAY, WeaponConfig>("WeaponConfig"), r => r.Id);
        WeaponLevels = ById(
            Read<WeaponLevelConfigARRAY, WeaponLevelConfig>("WeaponLevelConfig"),
            r => (r.Id, r.Level)
        );
        WeaponSkillLevels = ById(
            Read<WeaponSkillLevelConfigARRAY, WeaponSkillLevelConfig>("WeaponSkillLevelConfig"),
            r => (r.Id, r.Level)
        );
        weaponConstants = ById(
            Read<WeaponDummyConfigARRAY, WeaponDummyConfig>("WeaponDummyConfig"),
            r => r.Id
        );
        Heroes = ById(
            Read<PlayerBasicAttributeARRAY, PlayerBasicAttribute>("PlayerBasicAttribute"),
            r => r.Id
        );
        HeroLevels = ById(
            Read<PlayerLevelConfigARRAY, PlayerLevelConfig>("PlayerLevelConfig"),
            r => (r.Id, r.Level)
        );
        // Kept as a list in file order, so rows that share an id all stay, unlike in the keyed
        // tables around it.
        Teams = Read<TeamConfigARRAY, TeamConfig>("TeamConfig");
        HeadIcons = ById(Read<HeadIconConfigARRAY, HeadIconConfig>("HeadIconConfig"), r => r.Id);
        HeadFrames = ById(
            Read<HeadFrameConfigARRAY, HeadFrameConfig>("HeadFrameConfig"),
            r => r.Id
        );
    }

    /// <summary>Top level of a gun: constant 1 for rank 1 (and unknown guns), 2 for rank 2, 3 above.</summary>
    public uint WeaponMaxLevel(uint weaponId)
    {
        // An unknown gun counts as rank 1 and so gets the top level of the lowest rank.
        var rank = Weapons.TryGetValue(weaponId, out var w) ? w.Rank : 1;
        var constant = rank switch
        {
            <= 1 => 1u,
            2 => 2u,
            _ => 3u,
        };
        // With no constants row the top level is 0, and WeaponSkillSlots then looks for a level 0
        // row and returns an empty list if there is none.
        return weaponConstants.TryGetValue(constant, out var row) ? row.Value : 0;
    }

    /// <summary>Weapon constants 4-6: the gun levels at which its skill slots open.</summary>
    public uint WeaponConstant(uint id) =>
        weaponConstants.TryGetValue(id, out var row) ? row.Value : 0;

    /// <summary>The skill slots of a gun, read from its top level's row (0 = empty slot).</summary>
    public IReadOnlyList<uint> WeaponSkillSlots(uint weaponId) =>
        WeaponLevels.TryGetValue((weaponId, WeaponMaxLevel(weaponId)), out var top)
            ? top.WeaponSkills
            : [];

    /// <summary>Main guns (rifles, marksman rifles, snipers) take the main slot; the rest the secondary.</summary>
    public bool IsMainWeapon(uint weaponId) =>
        Weapons.TryGetValue(weaponId, out var w) && w.WeaponType is 2 or 3 or 4;
}

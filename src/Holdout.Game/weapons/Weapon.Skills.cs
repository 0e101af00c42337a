using Holdout.Game.Profile;
using Skill = Holdout.Game.WeaponSkill.WeaponSkill;

namespace Holdout.Game;

// The gun's passive skills: built once from its level row and the player's slot levels, looked up by class.
public partial class Weapon
{
    /// <summary>Builds one skill per filled slot whose level row exists, then announces the gun's class.</summary>
    public void InitSkill()
    {
        var slots = WeaponLevelConfig.WeaponSkills;
        // A gun whose row lists no skills builds nothing and announces nothing, so a pair skill on the
        // other gun does not hear it.
        if (slots is null || slots.Count == 0 || Host is null)
            return;
        var tables = ConfigManager.Instance.WeaponSkillLevelConfigModel;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] == 0)
                continue;
            var level = PlayerDataOrNull()?.GetWeaponSkillLevel(WeaponConfig.Id, i) ?? 1;
            if (tables.GetConfig(slots[i], level) is not { } row)
                continue;
            var skill = WeaponSkillManager!.CreateWeaponSkill(
                (WeaponSkill.WeaponSkillType)row.SkillID,
                Host,
                this,
                tables.GetValue(row)
            );
            AddSkill(skill);
        }
        MsgDispatcher.SendLogicMsg(this, MsgType.InitWeapon, [WeaponConfig.WeaponType]);
    }

    private static PlayerData? PlayerDataOrNull() =>
        ProfileManager.Exists ? ProfileManager.Instance.MyPlayerData : null;

    public void AddSkill(Skill? skill) => Skills.Add(skill);

    /// <summary>The first skill of class T, equipped or not.</summary>
    public T? GetWeaponSkill<T>()
        where T : Skill
    {
        foreach (var s in Skills)
            if (s is T t)
                return t;
        return null;
    }
}

using Holdout.Game.AttributeApply;

namespace Holdout.Game;

// Guns in hand and the animator layers of their classes: pistol 0-3, rifles 5-8, heavy guns 10-13, common 15.
public partial class Player
{
    private const uint FlameThrowerId = 9001;
    private const uint MiniGunId = 9002;

    /// <summary>Puts the gun in hand away and draws <paramref name="next"/>; the same gun again does nothing.</summary>
    public void SetCurWeapon(Weapon? next)
    {
        if (next == CurWeapon)
            return;
        if (CurWeapon is { } old)
        {
            old.Unequip();
            if (old.Type != WeaponType.Pistol)
                SetGunLayers(0f);
            MsgDispatcher.SendLogicMsg(this, MsgType.ChangeWeaponUI, [old]);
        }
        CurWeapon = next;
        if (next is null)
            return;
        SetGunAni((uint)next.weaponName);
        next.Equip();
        if (next.Type != WeaponType.Pistol)
            SetGunLayers(1f);
    }

    private void SetGunLayers(float weight)
    {
        for (var i = aniLayerIndex; i <= aniLayerIndex + 3; i++)
            View?.SetLayerWeight(i, weight);
    }

    /// <summary>Switches the animation class (layers, base speed, recoil) to the gun's; returns its class.</summary>
    public uint SetGunAni(uint weaponId)
    {
        for (var i = 0; i <= CommonLayerIndex - 2; i++)
            View?.SetLayerWeight(i, 0f);
        var row = ConfigManager.Instance.WeaponConfigModel.GetConfig(weaponId);
        var gunClass = row?.WeaponType ?? 0;
        switch ((WeaponType)gunClass)
        {
            case WeaponType.AssaultRifle or WeaponType.Rifle or WeaponType.AWP:
                (OriginalSpeed, aniLayerIndex) = (12.2f, 5);
                break;
            case WeaponType.Super when weaponId is FlameThrowerId or MiniGunId:
                (OriginalSpeed, aniLayerIndex) = (14f, 10);
                break;
            case WeaponType.Pistol:
                (OriginalSpeed, aniLayerIndex) = (12.2f, 0);
                break;
        }
        AttributeEffectManager?.ApplyAttribution(AttributeEffectType.Speed);
        SetGunLayers(1f);
        View?.SetLayerWeight(CommonLayerIndex, 1f);
        View?.SetRecoil(row?.Recoil ?? 0f);
        return gunClass;
    }

    /// <summary>Switches the animation class, then makes the gun.</summary>
    public Weapon? SetGun(uint weaponId, int initMagazineNum, uint level)
    {
        SetGunAni(weaponId);
        return weaponManager?.CreateWeapon((WeaponName)weaponId, level, initMagazineNum);
    }

    /// <summary>The change button, or a dry gun asking for the other one (never to a dry one).</summary>
    public void ChangeWeapon(bool isAuto)
    {
        MsgDispatcher.SendLogicMsg(this, MsgType.PlayerChangeWeapon, [this]);
        if (SuperWeapon is not null)
            return;
        var other = CurWeapon == FirstWeapon ? SecondWeapon : FirstWeapon;
        if (other is null || (isAuto && other.BulletNum == 0 && other.BulletNumMax == 0))
            return;
        SetCurWeapon(other);
        SetTriggerAni("Equip");
    }

    public void SetTriggerAni(string name) => View?.SetTriggerAni(name);

    public void SetFloatAni(string name, float value) => View?.SetFloatAni(name, value);

    public float GetFloatAni(string name) => View?.GetFloatAni(name) ?? 0f;

    public void SetBoolAni(string name, bool value) => View?.SetBoolAni(name, value);

    public void SetInteger(string name, int value) => View?.SetInteger(name, value);

    /// <summary>The hero's own skill of the kind, else its support skill; a team skill never answers.</summary>
    public bool HavePlayerSkill(out PlayerSkill skill, PlayerSkillType skillType)
    {
        if (Skill?.SkillType == skillType)
        {
            skill = Skill;
            return true;
        }
        if (SupportSkill?.SkillType == skillType)
        {
            skill = SupportSkill;
            return true;
        }
        skill = null!;
        return false;
    }
}

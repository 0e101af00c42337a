/*
 * Carries out three pickups that GetItem hands over by item type: TakeCrate refills the guns,
 * Blast damages enemies within a radius and Freeze ices them. The crate's return value becomes the
 * amount GetItem reports. Blast deals its damage through ItemAttack, while TrapAttack is a
 * separate path with its own coefficient. Strengths and radii come from the item's config row, and
 * a missing row turns them into 0.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// The ammunition crate and the two blast pickups.
public partial class Player
{
    /// <summary>
    /// Shares are magazines for the main and the secondary gun. The gun in hand fills first without an
    /// automatic reload (the HUD shows the pickup), the other one reloads at once. Returns the rounds of the
    /// last addition, or <paramref name="value"/> when neither share is above 0.
    /// </summary>
    private int TakeCrate(float mainShare, float secondShare, uint value)
    {
        var row = ConfigManager.Instance.IngameItemConfigModel.GetConfig((uint)ItemType.Caisson);
        var icon = row?.Icon ?? "";
        var added = (int)value;
        // With no gun in hand this is false, so the main gun takes the first place.
        var secondInHand =
            CurWeapon is { } inHand
            && ConfigManager.Instance.WeaponConfigModel.IsSecondaryWeapon((uint)inHand.Type);
        // Gun, share and mark swap together, so each mark stays with its gun while its place
        // follows the hand: with both shares above 0, the icon name ends in "12" for the main gun
        // in hand and in "21" for the secondary one.
        var (first, firstShare, firstMark, later, laterShare, laterMark) = secondInHand
            ? (SecondWeapon, secondShare, "2", FirstWeapon, mainShare, "1")
            : (FirstWeapon, mainShare, "1", SecondWeapon, secondShare, "2");
        if (firstShare > 0f && first is not null)
        {
            icon += firstMark;
            added = first.AddBulletMax(firstShare, false);
            HeroHud.Current.AddBullet();
        }
        if (laterShare > 0f && later is not null)
        {
            icon += laterMark;
            added = later.AddBulletMax(laterShare, true);
        }
        // Tested after both refills, so the switch depends on the state the crate leaves behind.
        if (CurWeapon is { IsDry: true })
            ChangeWeapon(true);
        SendItemHint(row, icon);
        MsgDispatcher.SendLogicMsg(this, MsgType.ChangeWeaponBtnShake, [false]);
        AudioManager.Instance?.PlayAmbienceSound("Get_Bullet", 1f, 0f, 0f, 1f);
        if (HavePlayerSkill(out var firstAid, PlayerSkillType.FirstAid))
            firstAid.FirstAidToDo();
        return added;
    }

    private void Blast()
    {
        var row = ConfigManager.Instance.IngameItemConfigModel.GetConfig((uint)ItemType.Nuclear);
        // ParamA is the damage, cut to a whole number, and ParamB the radius around the hero.
        var damage = (int)(row?.ParamA ?? 0f);
        Director?.EnemyLessDistanceToDo(
            Transform.Position,
            row?.ParamB ?? 0f,
            e => ItemAttack(damage, e, AttackType.Boom)
        );
        var effect = BattleFront.Current.ShowEffect(
            (int)VFX.A_nuclear_bomb_01,
            Transform.Position,
            Quaternion.Identity,
            true,
            true
        );
        SendItemHint(row);
        PlayOn(effect, "sfx_A_nuclear_bomb");
    }

    private void Freeze()
    {
        var row = ConfigManager.Instance.IngameItemConfigModel.GetConfig((uint)ItemType.IceBomb);
        var seconds = row?.ParamA ?? 0f;
        Director?.EnemyLessDistanceToDo(
            Transform.Position,
            row?.ParamB ?? 0f,
            e => EnemyReach.Current.Ice(e, this, seconds)
        );
        var effect = BattleFront.Current.ShowEffect(
            (int)VFX.IceExplosion,
            Transform.Position + new Vector3(0f, 2f, 0f),
            Quaternion.Identity,
            true,
            true
        );
        if (effect is not null)
            effect.Transform.LocalScale = new Vector3(10f);
        SendItemHint(row);
        PlayOn(effect, "sfx_icebomb");
    }

    private void PlayOn(SceneObject? effect, string sound)
    {
        // The sound is attached to the effect object, so without an effect nothing plays.
        if (effect is not null)
            AudioManager.Instance?.PlayAmbienceSound(sound, effect, true, 1f, 0f, 0f, 1f);
    }

    /// <summary>Damage of an item on the hero's behalf, with the super-class bonuses and the item skill.</summary>
    public void ItemAttack(float damage, Enemy enemy, AttackType attackType)
    {
        // The per-class arrays start at 0 for class value 1, hence the minus one. Damage 100 with
        // a class bonus of 20 and a coefficient of 1.5 gives 180, which the item skill then
        // multiplies.
        const int super = (int)WeaponType.Super - 1;
        var dealt = (damage + WeaponDamageByType[super]) * WeaponDamageCoefficientsByType[super];
        if (HavePlayerSkill(out var items, PlayerSkillType.ItemMaster))
            dealt *= items.ItemPowerUp();
        enemy.OnHit(new AttackInfo(this, dealt, attackType));
    }

    public void TrapAttack(float damage, Enemy enemy) =>
        enemy.OnHit(new AttackInfo(this, damage * TrapPowerCoefficient, AttackType.Trap));
}

using Holdout.Toolkit;

namespace Holdout.Game;

// The hero panel (portrait, name, HP and armour bars), the bar over the hero's head, the ammunition
// counter and the flamethrower's running time.
public sealed partial class UI_HUD_Ctrl
{
    private const uint FlameThrower = 9001;

    /// <summary>Below this share of the maximum the panel's HP bar shows its low look.</summary>
    private const float LowHp = 0.3f;

    private static readonly UiColor AmmoEmpty = UiColor.Parse("#ff4a3d");

    private void InitHP()
    {
        if (Hero is not { } hero)
            return;
        pCom.m_roleHp.Init(hero, hero.MaxHp, false);
        var panel = pCom.m_HPBar;
        if (hero.Config is { } row)
        {
            panel.m_Name.Text = TextUtils.GetTextByID(row.Name);
            var portrait = UIPackage.GetItemURL("Common", $"UIHero_m_{row.Id}");
            if (portrait.Length > 0)
                panel.m_Icon.Url = portrait;
        }
        panel.m_Progress.Max = hero.MaxHp;
        panel.m_Progress.Value = hero.HP;
    }

    private void InitArmor()
    {
        var panel = pCom.m_HPBar;
        panel.m_ArmorProgress.Max = 0;
        panel.m_ArmorProgress.Value = 0;
        panel.m_ArmorBG.Visible = false;
        if (Hero is not { Armor: > 0f } hero)
            return;
        panel.m_ArmorProgress.Max = panel.m_ArmorProgress.Value = hero.Armor;
        panel.m_ArmorBG.Visible = true;
    }

    /// <summary>[0] new HP, [2] healed. The panel reads the hero's own HP, not the message's.</summary>
    private void PlayerHpChange(List<object> p)
    {
        if (p.Count < 3)
            return;
        if (p[2] is false)
            pCom.m_blood.Play();
        pCom.m_roleHp.Change(p[0] is float hp ? hp : 0f, false, 0.2f, 1f);
        if (Hero is not { } hero)
            return;
        var bar = pCom.m_HPBar.m_Progress;
        bar.TweenValue(hero.HP, 0.5f);
        bar.m_type.SelectedIndex = hero.HP < LowHp * hero.MaxHp ? 1 : 0;
    }

    /// <summary>[0] armour left: the maximum grows with it and drops to 0 when it is gone.</summary>
    private void PlayerArmor(List<object> p)
    {
        if (p.Count == 0 || p[0] is not float armor)
            return;
        var panel = pCom.m_HPBar;
        if (armor > panel.m_ArmorProgress.Max)
        {
            panel.m_ArmorProgress.Max = armor;
            panel.m_ArmorBG.Visible = true;
        }
        if (armor <= 0f)
        {
            panel.m_ArmorProgress.Max = 0;
            panel.m_ArmorBG.Visible = false;
        }
        panel.m_ArmorProgress.Value = armor;
    }

    /// <summary>Magazine over reserve of the gun that fires: a held super gun, unless it is the flamethrower.</summary>
    private void HUDGun(List<object> p)
    {
        if (Hero is not { } hero)
            return;
        var gun =
            hero.SuperWeapon is { } super && !super.IsSpecialSuperItem() ? super : hero.CurWeapon;
        if (gun is null)
            return;
        var ammo = pCom.m_Ammo;
        ammo.m_num.Text = $"{gun.BulletNum}/{gun.BulletNumMax}";
        ammo.m_num.Color = gun.BulletNum > 0 ? UiColor.White : AmmoEmpty;
        var dry = gun.BulletNum < 1 && gun.BulletNumMax < 1;
        pCom.m_Reminder.Visible = dry;
        if (dry)
            ammo.m_t0.Play(times: -1);
        else
            ammo.m_t0.Stop();
    }

    /// <summary>
    /// [0] weapon id, [1] seconds. Only the flamethrower runs on the HUD's clock, which is game time: a pause
    /// holds the fuel where it is. Any super weapon taken replaces the one held, so a flamethrower's fuel still
    /// burning stops first: run out, it would put the new weapon away.
    /// </summary>
    private void EquipSuperWeapon(List<object> p)
    {
        var bar = pCom.m_SuperItemCD;
        if (bar.Visible)
        {
            Tween.Kill(bar);
            bar.Visible = false;
            bar.Value = 0;
        }
        if (p.Count < 2 || p[0] is not uint id || id != FlameThrower || p[1] is not float seconds)
            return;
        bar.Max = bar.Value = seconds;
        bar.Visible = true;
        bar.TweenValue(0, seconds)
            .SetIgnoreEngineTimeScale(false)
            .OnComplete(() =>
            {
                bar.Visible = false;
                bar.Value = 0;
                MsgDispatcher.SendLogicMsg(
                    this,
                    MsgType.UnequipSuperWeapon,
                    MsgDispatcher.EmptyParams
                );
            });
    }

    private void Dying(List<object> p)
    {
        if (p.Count > 0 && p[0] is FightUnit hero)
            pCom.m_dying.Init(hero);
    }
}

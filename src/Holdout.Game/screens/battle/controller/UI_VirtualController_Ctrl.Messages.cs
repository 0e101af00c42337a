using Holdout.Toolkit;

namespace Holdout.Game;

// The messages the controller answers: visibility of the whole controller, the camera, the gun switch.
public sealed partial class UI_VirtualController_Ctrl
{
    private void RegisterHandlers()
    {
        Listen(MsgType.UpdateGrenade, OnUpdateGrenade);
        Listen(MsgType.UpdateSuperItem, UpdateSuperItem);
        Listen(MsgType.ShowTNTBtn, ShowTNTBtn);
        Listen(MsgType.HideTNTBtn, HideTNTBtn);
        Listen(MsgType.ShowSuperItemBtn, ShowSuperItemBtn);
        Listen(MsgType.HideSuperItemBtn, HideSuperItemBtn);
        Listen(MsgType.ChangeWeaponUI, ChangeWeaponUI);
        Listen(MsgType.ChangeWeaponBtnShake, ChangeWeaponBtnShake);
        Listen(MsgType.GameEnd, _ => pCom.Visible = false);
        Listen(MsgType.Revive, _ => pCom.Visible = true);
        Listen(MsgType.ChangeCamera, p => curCamera = p.Count > 0 ? p[0] as IFollowCamera : null);
        Listen(MsgType.GamePause, OnGamePause);
        Listen(MsgType.GameResume, _ => pCom.Visible = true);
        Listen(MsgType.ShowVirtualController, ShowVirtualController);
        Listen(MsgType.ApplicationFocus, ApplicationFocus);
        Listen(MsgType.ShowEyeButton, ShowEyeButton);
        Listen(MsgType.RogueAddBullet, RogueAddBullet);
        Listen(MsgType.ChangePlayer, _ => RefreshChangeWeaponIcon());
        Listen(MsgType.EquipSuperWeapon, _ => pCom.m_ChangeWeaponBtn.Visible = false);
        Listen(MsgType.UnequipSuperWeapon, _ => pCom.m_ChangeWeaponBtn.Visible = true);
    }

    private void OnGamePause(List<object> p)
    {
        pCom.Visible = false;
        moveing = false;
    }

    private void ShowVirtualController(List<object> p)
    {
        if (p.Count > 0 && p[0] is bool visible)
            pCom.Visible = visible;
    }

    /// <summary>Back in focus: the drag is over and the toolkit forgets every press it still held.</summary>
    private void ApplicationFocus(List<object> p)
    {
        if (p.Count == 0 || p[0] is not true)
            return;
        moveing = false;
        GRoot.Instance.ResetInput();
    }

    private void ChangeWeaponBtnShake(List<object> p)
    {
        pCom.m_Shake.Play();
        if (p.Count == 0 || p[0] is not bool loop)
            return;
        var attention = pCom.m_ChangeWeaponBtn.m_t0;
        if (!loop)
            attention.Stop();
        else if (!attention.IsPlaying)
            attention.Play(times: -1);
    }

    /// <summary>[0] the gun just put away: the button shows its class.</summary>
    private void ChangeWeaponUI(List<object> p)
    {
        if (p.Count > 0 && p[0] is Weapon weapon)
            SetWeaponIcon(weapon);
    }

    private void RefreshChangeWeaponIcon()
    {
        if (Hero is not { } hero)
            return;
        var other = hero.CurWeapon == hero.FirstWeapon ? hero.SecondWeapon : hero.FirstWeapon;
        if (other is not null)
            SetWeaponIcon(other);
    }

    private void SetWeaponIcon(Weapon weapon) =>
        pCom.m_ChangeWeaponBtn.m_Icon.Url = UIPackage.GetItemURL(
            "Common",
            $"icon_{weapon.WeaponConfig.WeaponType}"
        );

    /// <summary>[1] the amount added to the other gun, as text.</summary>
    private void RogueAddBullet(List<object> p)
    {
        if (p.Count < 2)
            return;
        var button = pCom.m_ChangeWeaponBtn;
        button.m_addNum.Text = $"+{p[1]}";
        button.m_RogueAddBullet.Stop();
        button.m_RogueAddBullet.Play();
    }
}

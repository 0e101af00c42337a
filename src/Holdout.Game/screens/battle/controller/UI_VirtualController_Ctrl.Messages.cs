/*
 * Connects the controller to the battle's messages: RegisterHandlers ties each message type to a
 * handler, some of them in the class's grenade, barrel and joystick code. Arguments come as a
 * positional list of objects, so handlers that read them check count and type first and skip what
 * does not fit. The handlers here show or hide the controller, swap the camera that steering
 * consults, and keep the gun-switch button in step with the hero's guns. They share moveing and
 * curCamera with the joystick code.
 */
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
        Listen(MsgType.GameEnd, OnGameEnd);
        Listen(MsgType.Revive, OnRevive);
        Listen(MsgType.ChangeCamera, OnChangeCamera);
        Listen(MsgType.GamePause, OnGamePause);
        Listen(MsgType.GameResume, OnGameResume);
        Listen(MsgType.ShowVirtualController, ShowVirtualController);
        Listen(MsgType.ApplicationFocus, ApplicationFocus);
        Listen(MsgType.ShowEyeButton, ShowEyeButton);
        Listen(MsgType.RogueAddBullet, RogueAddBullet);
        Listen(MsgType.ChangePlayer, ChangePlayer);
        Listen(MsgType.EquipSuperWeapon, EquipSuperWeapon);
        Listen(MsgType.UnequipSuperWeapon, UnequipSuperWeapon);
    }

    /// <summary>
    /// Clearing moveing stops the stick's per-frame motion but sends no VirtualMoveEnd, so the hero
    /// keeps its last move until the finger lifts.
    /// </summary>
    private void OnGamePause(List<object> p)
    {
        SetShown(false);
        moveing = false;
    }

    private void OnGameResume(List<object> p) => SetShown(true);

    private void OnGameEnd(List<object> p) => SetShown(false);

    private void OnRevive(List<object> p) => SetShown(true);

    /// <summary>[0] the new follow camera; anything else leaves none.</summary>
    private void OnChangeCamera(List<object> p) =>
        curCamera = p.Count > 0 ? p[0] as IFollowCamera : null;

    /// <summary>A super gun in hand leaves nothing to switch to.</summary>
    private void EquipSuperWeapon(List<object> p) => pCom.m_ChangeWeaponBtn.Visible = false;

    private void UnequipSuperWeapon(List<object> p) => pCom.m_ChangeWeaponBtn.Visible = true;

    private void ChangePlayer(List<object> p) => RefreshChangeWeaponIcon();

    private void ShowVirtualController(List<object> p)
    {
        if (p.Count > 0 && p[0] is bool visible)
            SetShown(visible);
    }

    /// <summary>Back in focus: the drag is over and the toolkit forgets every press it still held.</summary>
    private void ApplicationFocus(List<object> p)
    {
        // Only a gain of focus (true) resets input; a loss is ignored here.
        if (p.Count == 0 || p[0] is not true)
            return;
        moveing = false;
        GRoot.Instance.ResetInput();
    }

    private void ChangeWeaponBtnShake(List<object> p)
    {
        // The shake plays for every such message, even one without arguments; the flag governs
        // only the button's own attention loop, which is not restarted while it already plays.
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
        // Picks the gun not in hand. When the hero holds neither of the two, the first gun is
        // chosen; a missing gun leaves the icon as it was.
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
        // An amount of 30 shows as "+30"; stopping the animation first lets a second pickup replay
        // it from the start.
        button.m_addNum.Text = $"+{p[1]}";
        button.m_RogueAddBullet.Stop();
        button.m_RogueAddBullet.Play();
    }
}

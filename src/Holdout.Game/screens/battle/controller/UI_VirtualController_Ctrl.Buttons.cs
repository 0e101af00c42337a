/*
 * Sets each battle button from the hero's state when the controller starts, then turns clicks into
 * messages, direct hero calls or windows. Init reads the hero and the saved joystick lock, while
 * BindEvent attaches the joystick and the click handlers. Later changes arrive through the message
 * handlers and UpdateUltimateBtn. Clicks look the hero up anew, so one made without a hero does
 * nothing to it.
 */
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Game;

// The buttons' first state from the hero, and what each click does.
public sealed partial class UI_VirtualController_Ctrl
{
    private void Init()
    {
        // Without a hero the buttons keep their present look; the joystick lock below is still
        // read.
        if (Hero is { } hero)
        {
            RefreshChangeWeaponIcon();
            InitGrenadeBtn(hero);
            InitSuperItemBtn(hero);
            InitTNTBtn(hero);
            InitWeaponBtn();
            InitUltimateSkillBtn(hero);
        }
        lockVirtualPos = LocalSaveManager.Load(SaveType.LockVirtualPos) != 0;
        var joystick = pCom.m_Joystick;
        // The knob's rest position is taken before any drag, because the locked mode leans the
        // knob from it and every lift puts it back there.
        if (lockVirtualPos)
            pointPos = joystick.m_point.Position;
        joystick.m_Lock.SelectedPage = lockVirtualPos ? "true" : "false";
    }

    /// <summary>
    /// Hides the switch button only while level 101 is both running and the player's current level;
    /// replaying 101 with the profile at 102 shows it.
    /// </summary>
    private void InitWeaponBtn()
    {
        const int FirstLevel = 101;
        var newest = ProfileManager.Instance.MyPlayerData.BaseInfo?.CurLevelId ?? 0;
        pCom.m_ChangeWeaponBtn.Visible = !(
            Director?.CurLevelID == FirstLevel && newest == FirstLevel
        );
    }

    private void InitUltimateSkillBtn(Player hero)
    {
        var ultimate = pCom.m_UltimateSkillBtn;
        ultimate.Visible = Mode == GameMode.Rogue;
        // A maximum of 0 or less counts as an empty gauge, which avoids dividing by zero.
        if (ultimate.Visible)
            UpdateUltimateBtn(hero.MaxPower > 0 ? hero.Power / hero.MaxPower : 0f);
    }

    /// <summary>Fills the ultimate button (0 to 1); full and with a target it lights up and takes touches.</summary>
    public void UpdateUltimateBtn(float percent)
    {
        pCom.m_UltimateSkillBtn.m_progressCircle.FillAmount = percent;
        SetUltimateActive(percent >= 1f && m_HasTarget);
    }

    private void SetUltimateActive(bool active)
    {
        var ultimate = pCom.m_UltimateSkillBtn;
        ultimate.m_Active.SelectedPage = active ? "true" : "false";
        ultimate.Touchable = active;
    }

    private void BindEvent()
    {
        BindJoystick();
        pCom.m_BombBtn.OnClick.Add(_ =>
            MsgDispatcher.SendLogicMsg(this, MsgType.PrepareThrowGrenade, MsgDispatcher.EmptyParams)
        );
        pCom.m_C4Btn.OnClick.Add(_ => Hero?.UseSuperItem());
        pCom.m_TNTBtn.OnClick.Add(_ => OnTNTBtnClick());
        pCom.m_PauseBtn.OnClick.Add(_ => OnPause());
        pCom.m_ChangeWeaponBtn.OnClick.Add(_ => OnChangeWeapon());
        pCom.m_EyeButton.OnClick.Add(_ => OnEye());
        pCom.m_UltimateSkillBtn.OnClick.Add(_ => Hero?.UseUltimateSkill());
    }

    private void OnPause()
    {
        if (Mode == GameMode.Rogue)
            Open(UIPackageType.RoguePause, "RoguePause");
        else
            OpenPauseMenu();
        PlaySound("ui_btn_click");
    }

    /// <summary>The settings window in its in-battle variant (type 1), reported as a campaign pause.</summary>
    private static void OpenPauseMenu()
    {
        const int InBattle = 1;
        (Open(UIPackageType.Setting, "Setting") as UI_Setting_Ctrl)?.SetType(InBattle);
        DotManager.Instance.BattleMap(Director?.CurLevelID ?? 0, 1, 0, 0, "闯关");
    }

    /// <summary>
    /// Gives null when no controller has that name, so the caller's follow-up must tolerate a
    /// window that never opened.
    /// </summary>
    private static UI_Base_Ctrl? Open(UIPackageType package, string name) =>
        UIManager.HasController(name) ? UIManager.Instance?.ShowUI(package, name) : null;

    private void OnChangeWeapon()
    {
        if (Hero is not { } hero || hero.SuperWeapon is not null)
            return;
        // Ends the attention loop that ChangeWeaponBtnShake may have started; the icon changes
        // only when ChangeWeaponUI hears of the switch.
        pCom.m_ChangeWeaponBtn.m_t0.Stop();
        hero.ChangeWeapon(false);
    }

    private void OnEye()
    {
        MsgDispatcher.SendLogicMsg(this, MsgType.TriggerSurprise, MsgDispatcher.EmptyParams);
        // Sent, not called: the controller hides its own eye on hearing it, and so may anyone else.
        MsgDispatcher.SendLogicMsg(this, MsgType.ShowEyeButton, [false]);
    }
}

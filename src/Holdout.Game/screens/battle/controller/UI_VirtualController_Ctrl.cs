using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The touch controller: the only input of a battle. It turns the joystick into move messages for the hero
/// and the camera, calls the hero's actions from its buttons, and mirrors the hero's equipment on them.
/// Positions are in UI root units (1080 x 1920, y down); the component fills the root.
/// </summary>
public sealed partial class UI_VirtualController_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    public VirtualController.UI_VirtualController pCom = null!;
    public IFollowCamera? curCamera;
    public Vector3 initC4BtnPos;
    public Vector3 initTNTBtnPos;
    public static UI_VirtualController_Ctrl? instance;
    public Tweener? grenadeCDTween;
    private bool m_HasTarget = true;
    private bool m_SuperItemCanUse = true;
    public SuperItemConfig? itemConfig;
    public bool isTnt;
    public bool isTrap;
    private IHeroHud? previousHud;
    private KeyFinger? keys;

    private static Player? Hero => PlayerManager.Instance?.GetCurPlayer();

    private static LevelManager? Director => LevelManager.Instance;

    private static GameMode Mode => Director?.CurGameMode ?? GameMode.PVE;

    /// <summary>The rocket strike clears it while its signal is out; writing re-evaluates the super-item button.</summary>
    public bool SuperItemCanUse
    {
        get => m_SuperItemCanUse;
        set
        {
            m_SuperItemCanUse = value;
            UpdateSuperItem(MsgDispatcher.EmptyParams);
        }
    }

    protected override void OnCreate()
    {
        AppInfo.MultiTouchEnabled = true;
        pCom = Create(VirtualController.UI_VirtualController.CreateInstance)!;
        // the buttons take the hero's grenades, guns and items when it starts; until then they would show the
        // layout's own (a count of 0, the switch and ultimate buttons of every battle)
        HideUntilStarted();
        // Docked buttons take their places from the root's size, so they are right in this very frame.
        pCom.m_Joystick.Position = pCom.m_joyPos.Position;
        pCom.m_Joystick.Visible = true;
        // The joystick only shows; touches on it belong to the touch area beneath.
        pCom.m_Joystick.Touchable = false;
        keys = new KeyFinger(pCom);
        instance = this;
        previousHud = HeroHud.Current;
        HeroHud.Current = new HeroHudBridge(this, previousHud);
        initC4BtnPos = new Vector3(pCom.m_C4Btn.Position, 0);
        initTNTBtnPos = new Vector3(pCom.m_TNTBtn.Position, 0);
        RegisterHandlers();
    }

    protected override void OnStart()
    {
        ShowOnStart();
        Init();
        BindEvent();
        curCamera = Camera.Main?.Owner.GetComponent<IFollowCamera>();
    }

    protected override void OnUpdate() => keys?.Step();

    protected override void OnDestroyed()
    {
        keys?.Release();
        MsgDispatcher.SendLogicMsg(this, MsgType.VirtualMoveEnd, MsgDispatcher.EmptyParams);
        AppInfo.MultiTouchEnabled = false;
        if (instance == this)
            instance = null;
        if (HeroHud.Current is HeroHudBridge bridge && bridge.Owner == this)
            HeroHud.Current = previousHud ?? HeroHud.Current;
        base.OnDestroyed();
    }

    public Vector2 GetChangeWeaponBtnPos() => pCom.m_ChangeWeaponBtn.Position;

    public Vector3 GetGrenadeBtnPos() => new(pCom.m_BombBtn.Position, 0);

    public Vector3 GetC4BtnPos() => new(pCom.m_C4Btn.Position, 0);

    public Vector3 GetTNTBtnPos() => new(pCom.m_TNTBtn.Position, 0);

    /// <summary>Plays the refill flash on the change-weapon button; campaign battles only.</summary>
    public void AddBullet()
    {
        if (Mode == GameMode.PVE)
            pCom.m_ChangeWeaponBtn.m_PVEAddBullet.Play();
    }

    /// <summary>Answers the hero's direct calls while this controller is open.</summary>
    private sealed class HeroHudBridge(UI_VirtualController_Ctrl owner, IHeroHud device) : IHeroHud
    {
        public UI_VirtualController_Ctrl Owner => owner;

        public void UpdateUltimateBtn(float percent) => owner.UpdateUltimateBtn(percent);

        public void AddBullet() => owner.AddBullet();

        public void Vibrate() => device.Vibrate();
    }
}

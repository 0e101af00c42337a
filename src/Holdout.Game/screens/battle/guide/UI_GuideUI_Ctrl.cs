using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The lesson overlay: one step of the guide table at a time over whatever is on screen, a dark layer with a
/// hole where the player is to touch, a pointing hand there and a tip box. Screens open it as the window
/// "GuideUI" and give it a step and the position of the control to point at (UI root units, y down); inside a
/// battle it also moves on by itself when the event that ends the step on screen arrives.
/// </summary>
public sealed partial class UI_GuideUI_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    public GuideUI.UI_GuideUI pCom = null!;

    /// <summary>The step on screen; 0 when none.</summary>
    public uint guideID;

    public static UI_GuideUI_Ctrl? instance;

    /// <summary>The row of the step on screen.</summary>
    public GuideConfig? config;

    /// <summary>Whether the dark layer is cut at the touch area; a hidden touch area cuts nothing.</summary>
    private bool holeCut;

    private GuideUI.UI_GuidePanel Hand => pCom.m_GuidePanel;

    protected override void OnCreate()
    {
        pCom = Create(GuideUI.UI_GuideUI.CreateInstance)!;
        pCom.Visible = false;
        designHole = pCom.m_TouchArea.Size;
        instance = this;
        Listen(MsgType.SetVaultTrigger, OnVault);
        Listen(MsgType.GetItem, OnGetItem);
        Listen(MsgType.EnemyDeath, OnEnemyDeath);
        Listen(MsgType.ChangeWeaponUI, OnChangeWeapon);
        Listen(MsgType.GenerateItem, OnGenerateItem);
        Listen(MsgType.ThrowGrenade, OnThrowGrenade);
        Listen(MsgType.InstallSuperItem, OnInstallSuperItem);
        Listen(MsgType.C4Explosion, OnC4Explosion);
        Listen(MsgType.ThrowBottle, OnThrowBottle);
        Listen(MsgType.GuideUITipVisible, OnTipVisible);
        MsgDispatcher.SendLogicMsg(this, MsgType.ShowTutorial, MsgDispatcher.EmptyParams);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
        base.OnDestroyed();
        MsgDispatcher.SendLogicMsg(this, MsgType.HideTutorial, MsgDispatcher.EmptyParams);
    }

    /// <summary>
    /// A step outside a battle belongs to the screens it was shown over: a screen opened on top of them later
    /// (a box opening, its rewards) hides the step until it closes again.
    /// </summary>
    protected override void OnUpdate()
    {
        if (guideID == 0 || IsInBattle(guideID))
            return;
        pCom.Visible = !CoveredByLaterScreen();
    }

    /// <summary>The manager's push count when the step on screen was set.</summary>
    private int pushesAtSet;

    private bool CoveredByLaterScreen() =>
        UIManager.Instance?.Top is { } top && top.PushOrder > pushesAtSet;

    /// <summary>In-battle steps are 2000 to 2999; every other id is a step of the screens outside.</summary>
    public static bool IsInBattle(uint id) => id is >= 2000 and < 3000;

    /// <summary>
    /// Replaces the step on screen by step <paramref name="id"/>, pointed at <paramref name="pos"/> plus the row's
    /// offset: the hand fades out, the new step shows, and its hand fades in half a second later.
    /// </summary>
    public void SetGuide(uint id, Vector3 pos) => SetGuide(id, pos, null);

    /// <summary>
    /// <see cref="SetGuide(uint, Vector3)"/> with the hole cut to <paramref name="hole"/> (UI root units) plus a
    /// rim, so that it frames the control pointed at; null keeps the design's hole.
    /// </summary>
    public void SetGuide(uint id, Vector3 pos, Vector2? hole)
    {
        pushesAtSet = UIManager.Instance?.Pushes ?? 0;
        pCom.m_TouchArea.Visible = false;
        SetHole(false);
        Hand.m_fadeout.PlayReverse(() =>
        {
            FitHole(hole);
            ShowGuide(id, pos);
            Hand.m_fadeout.Play(
                () =>
                {
                    if (IsInBattle(id))
                        return;
                    pCom.m_TouchArea.Visible = true;
                    SetHole(true);
                    CheckTarget();
                },
                1,
                FadeInDelay
            );
        });
    }

    /// <summary>Fades the hand out and hides the touch area; the window stays open.</summary>
    public void HideGuide()
    {
        Hand.m_fadeout.PlayReverse();
        pCom.m_TouchArea.Visible = false;
        ApplyHole();
    }

    /// <summary>True hides the dark layer, so touches reach the screen below everywhere; false shows it.</summary>
    public void SetTouchable(bool isTouchable) => pCom.m_Black.Visible = !isTouchable;

    private const float FadeInDelay = 0.5f;

    /// <summary>Root units of dark layer left open around a control on each side.</summary>
    private const float HoleRim = 12f;

    /// <summary>The touch area's size in the package: the hole of a step given no control.</summary>
    private Vector2 designHole;

    private void FitHole(Vector2? control)
    {
        var size = control is { } c ? c + new Vector2(2 * HoleRim) : designHole;
        pCom.m_TouchArea.SetSize(size.X, size.Y);
    }

    private void SetHole(bool cut)
    {
        holeCut = cut;
        ApplyHole();
    }

    private void ApplyHole()
    {
        var black = pCom.m_Black;
        black.Mask = holeCut && pCom.m_TouchArea.Visible ? pCom.m_TouchArea : null;
        black.ReversedMask = black.Mask is not null;
    }
}

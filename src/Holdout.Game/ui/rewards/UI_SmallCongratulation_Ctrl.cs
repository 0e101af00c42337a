/*
 * Presents a single reward through a fixed chain of transitions and lets the player confirm it.
 * SetReward starts the opening transition, whose callback shows the item and plays the item's own;
 * that one's callback brings in the buttons, which accept touches only after the last transition.
 * OnConfirmClick then closes the window, sends the message and runs the opener's handlers.
 */
using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game;

/// <summary>One reward with a title; confirming closes it and announces <see cref="MsgType.SmallCongratulationEnd"/>.</summary>
public sealed class UI_SmallCongratulation_Ctrl : UI_Base_Ctrl, IMsgSender, IMsgReceiver
{
    public delegate void Confirm();

    public OutGameCommon.UI_SmallCongratulation pCom = null!;

    public CommodityInfo? reward;

    public Confirm? OnConfirm;

    protected override void OnCreate()
    {
        pCom = Create(OutGameCommon.UI_SmallCongratulation.CreateInstance)!;
        // The default page; an opener replaces it by calling SetTitle once the window exists.
        SetTitle("normal");
        pCom.m_ButtonGroup.Visible = false;
        SetButtonsTouchable(false);
    }

    protected override void OnStart() => pCom.m_ConfirmButton.OnClick.Add(OnConfirmClick);

    /// <summary>Title page: "normal" or "chapter".</summary>
    public void SetTitle(string title) => pCom.m_TitlePanel.m_title.SelectedPage = title;

    public void SetReward(CommodityInfo _reward, Confirm? confirm)
    {
        reward = _reward;
        var item = pCom.m_Item;
        item.RenderItem(_reward, true, false, 0);
        item.Visible = false;
        pCom.m_start.Play(() =>
        {
            PlaySound("sfx_get_common");
            item.Visible = true;
            item.m_t0.Play(() =>
            {
                pCom.m_ButtonGroup.Visible = true;
                pCom.m_t2.Play(() => SetButtonsTouchable(true));
            });
        });
        if (confirm is not null)
            OnConfirm += confirm;
    }

    private void OnConfirmClick()
    {
        PlaySound("ui_btn_click");
        UIManager.Instance?.PopUI();
        MsgDispatcher.SendLogicMsg(this, MsgType.SmallCongratulationEnd, new List<object>());
        // Runs after the pop, so a window that a handler pushes is not the one removed.
        OnConfirm?.Invoke();
    }

    private void SetButtonsTouchable(bool touchable)
    {
        pCom.m_ConfirmButton.Touchable = touchable;
        pCom.m_ExtraButton.Touchable = touchable;
    }
}

using System.Collections;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace MainUI;

/// <summary>
/// One gift-pack button of the lobby: the pack's icon, its effect and, for an offer that expires, a countdown
/// to its end. When the countdown runs out it asks the lobby to rebuild its list; a click opens the pack's
/// details in the shop.
/// </summary>
public partial class UI_GiftBtn : IMsgReceiver, IMsgSender
{
    public GiftInfo? giftInfo;

    /// <summary>The wait between two ticks of the countdown.</summary>
    public readonly WaitSeconds waitTime = new(1f);

    /// <summary>The offer's end as a local "yyyyMMddHHmmss" date-time; empty when it never expires.</summary>
    public string endTime = "";

    public int refreshCountdownID;

    public UIWrappedObject? goWrapper;

    public void Init(GiftInfo info)
    {
        giftInfo = info;
        var tables = ConfigManager.Instance;
        var good = tables.ShopConfigModel.GetConfig(info.Id);
        var box = good is null ? null : tables.BoxConfigModel.GetConfig(good.GoodID);
        m_giftIcon.Url = UIPackage.GetItemURL("MainUI", IconOf(box));
        var expires = info.ExpiredTimestamp != 0;
        m_timeBg.Visible = expires;
        m_Timer.Visible = expires;
        endTime = UI_PurchaseDetails_Ctrl.EndTimeOf(info);
        if (expires)
            WeaponTicketCountDown();
        if (box is { MainBtnPs.Length: > 0 })
            ShowEffect(box.MainBtnPs);
        OnClick.Set(ClickEvent);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.UpdateLanguage, UpdateLanguage);
    }

    public void WeaponTicketCountDown()
    {
        StopCountdown();
        refreshCountdownID =
            TaskManager.Instance?.CreateTask(
                SetWeaponTicketCountdown(endTime),
                WeaponTicketCountdownCallBack,
                true
            )
            ?? 0;
    }

    /// <summary>Writes the time left once a second; one second after the end has passed it ends.</summary>
    public IEnumerator SetWeaponTicketCountdown(string time) =>
        TimeUtils.CountDown(time, left => m_Timer.Text = left, waitTime);

    public void WeaponTicketCountdownCallBack(bool stopped, FrameTask task)
    {
        if (stopped)
            return;
        refreshCountdownID = 0;
        MsgDispatcher.SendLogicMsg(this, MsgType.GiftInfoUpdate, []);
    }

    public void ClickEvent()
    {
        UISound.Play("ui_btn_click");
        if (giftInfo is null)
            return;
        UIManager
            .Instance?.ShowUI<UI_PurchaseDetails_Ctrl>(UIPackageType.Shop, "PurchaseDetails")
            .Init(giftInfo.Id, endTime);
    }

    public void UpdateLanguage(List<object> paramList) => Reset();

    /// <summary>Drops the effect, stops the countdown and forgets the language handler.</summary>
    public void Reset()
    {
        goWrapper?.Dispose();
        goWrapper = null;
        m_psLoader.SetNativeObject(null);
        StopCountdown();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.UpdateLanguage);
    }

    public void Ondestroy() => Reset();

    private void StopCountdown()
    {
        if (refreshCountdownID == 0)
            return;
        TaskManager.Instance?.StopTask(refreshCountdownID);
        refreshCountdownID = 0;
    }

    private void ShowEffect(string path)
    {
        if (Assets.Library?.Templates.Get(path) is not { } template)
            return;
        goWrapper = new UIWrappedObject(SceneObject.Instantiate(template));
        m_psLoader.SetNativeObject(goWrapper);
    }

    /// <summary>The lobby's icon is the second ';'-part of the box's icons.</summary>
    private static string IconOf(Run.Res.BoxConfig? box)
    {
        var parts = (box?.BoxIcon ?? "").Split(';');
        return parts.Length > 1 ? parts[1] : "icon_box";
    }
}

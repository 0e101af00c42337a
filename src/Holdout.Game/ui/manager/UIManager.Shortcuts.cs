namespace Holdout.Game;

public sealed partial class UIManager
{
    /// <summary>The confirmation dialog: title, content and the two callbacks, either of which may be null.</summary>
    public UI_PopupWindow_Ctrl ShowPopWindow(
        string title,
        string content,
        Action? confirmCallback,
        Action? cancelCallback
    )
    {
        var dialog = ShowUI<UI_PopupWindow_Ctrl>(UIPackageType.Common, "PopupWindow");
        dialog.SetTitle(title);
        dialog.SetContent(content);
        dialog.BindEvent(confirmCallback, cancelCallback);
        return dialog;
    }

    /// <summary>A toast of <paramref name="text"/> for <paramref name="duration"/> seconds; an open toast takes the new text.</summary>
    public UI_ReminderWindow_Ctrl ShowReminderWindow(string text, float duration)
    {
        var toast = ShowUI<UI_ReminderWindow_Ctrl>(UIPackageType.Common, "ReminderWindow");
        toast.SetContent(text, duration);
        return toast;
    }

    /// <summary>The player-facing text of a server result code, for 1.5 s.</summary>
    public UI_ReminderWindow_Ctrl ShowNetworkError(int retCode) =>
        ShowReminderWindow(Net.NetworkUtils.GetErrorString(retCode), 1.5f);

    /// <summary>The item detail of commodity <paramref name="id"/> of commodity type <paramref name="type"/>.</summary>
    public UI_GoodInfo_Ctrl ShowGoodInfo(uint id, int type)
    {
        var info = ShowUI<UI_GoodInfo_Ctrl>(UIPackageType.OutGameCommon, "GoodInfo");
        info.ShowGoodInfo(id, (Holdout.Contracts.ProtocolCs.CommodityType)type);
        return info;
    }
}

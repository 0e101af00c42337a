using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The season notice the lobby shows once when the roguelike opens: the season's number and name, a button
/// into the hall and one that closes. It closes by itself when the hall opens.
/// </summary>
public sealed class UI_RogueTips_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    private const string WindowName = "RogueTips";

    /// <summary>The newest level above which the roguelike is open.</summary>
    private const uint OpenAbove = 110;

    /// <summary>"Clear level 110 to open the roguelike".</summary>
    private const uint NotOpenText = 12;

    public RogueTips.UI_RogueTips pCom = null!;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    protected override void OnCreate()
    {
        pCom = Create(RogueTips.UI_RogueTips.CreateInstance)!;
        // the season is written when it starts
        HideUntilStarted();
        Listen(MsgType.QueryRogueInfo, QueryRogueInfo);
    }

    protected override void OnStart()
    {
        ShowOnStart();
        InitInfo();
        BindEvent();
    }

    public void InitInfo()
    {
        var season = Data.RogueInfo.SeasonId;
        var row = ConfigManager.Instance.RogueSeasonConfigModel.GetConfig(season);
        var content = pCom.m_content;
        content.m_seasonTimes.SetVar("season", season.ToString()).FlushVars();
        content.m_seasonName.Text = row is null ? "" : TextUtils.GetTextByID(row.Name);
    }

    public void BindEvent()
    {
        pCom.m_CloseBtn.OnClick.Add(() => UIManager.Instance?.HideUI(WindowName));
        pCom.m_confirmBtn.OnClick.Add(OnConfirm);
    }

    /// <summary>
    /// Into the hall once the roguelike is open; the hall's arrival closes the notice. While the hall is not
    /// built, the lobby's "coming soon" toast answers instead, as the lobby's own roguelike button does.
    /// </summary>
    private static void OnConfirm()
    {
        if ((Data.BaseInfo?.CurLevelId ?? 0) > OpenAbove)
        {
            if (!LobbyStandIn.Blocks("RogueHall"))
                NetworkManager.Instance.QueryRogueInfo();
        }
        else
            UIManager.Instance?.ShowReminderWindow(TextUtils.GetTextByID(NotOpenText), 1.5f);
    }

    private void QueryRogueInfo(List<object> paramList) => UIManager.Instance?.HideUI(WindowName);
}

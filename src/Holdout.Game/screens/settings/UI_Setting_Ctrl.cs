using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The settings window, out of battle (type 0) and as the pause menu of campaign battles (type 1): sound,
/// music, vibration, the two device switches and the language, and out of battle the player's name, head and
/// frame, the gift code and the two web pages. The caller sets the type straight after opening it; the
/// window builds itself at its first frame.
/// </summary>
public sealed partial class UI_Setting_Ctrl : UI_Base_Ctrl, IMsgSender, IMsgReceiver
{
    public const string AppleUserIdKey = "AppleUserId";

    private const int InBattle = 1;

    /// <summary>In battle, the way back to the lobby opens above this newest level.</summary>
    private const uint FirstLevelsEnd = 103;
    private const uint TextNamePrompt = 71917,
        TextCodePrompt = 71918;

    private const string Click = "ui_btn_click";
    private const string Back = "ui_btn_back";

    public Setting.UI_Setting pCom = null!;
    public int type;

    /// <summary>End of the rename cool-down, seconds since 1970 UTC; 0 while no rename is on record.</summary>
    public long nextSetNicknameTimestamp;
    private bool canChangeName = true;

    /// <summary>A platform sign-in is under way; this platform has none, so it stays false.</summary>
    public bool isSignInWithApple;

    public uint curHead,
        curHeadFrame,
        selectHead,
        selectHeadFrame;
    public int headTagIndex;
    public List<HeadIconConfig> headConfigLs = [];
    public List<HeadFrameConfig> headFrameConfigLs = [];

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static AvatarBaseInfo Base => Data.BaseInfo ?? new AvatarBaseInfo();

    private static NetworkManager Net => NetworkManager.Instance;

    private static UIManager? Ui => UIManager.Instance;

    public UI_Setting_Ctrl()
    {
        curHead = selectHead = Base.CurHeadIconId;
        curHeadFrame = selectHeadFrame = Base.CurHeadFrameId;
    }

    protected override void OnCreate()
    {
        pCom = Create(Setting.UI_Setting.CreateInstance)!;
        // the name, the ID and the toggles are written, and the panel begins its way in, when it starts
        HideUntilStarted();
        Listen(MsgType.ChangeNickname, ChangeNickname);
        Listen(MsgType.UpdateHeadInfo, UpdateHeadInfo);
        Listen(MsgType.UpdateHeadRedPoint, UpdateHeadRedPoint);
        Listen(MsgType.BindAccount, UpdateBindBtn);
    }

    /// <summary>0 out of battle, 1 in battle: the panel's page; in battle the game pauses, out of it the head lists are built.</summary>
    public void SetType(int type)
    {
        this.type = type;
        pCom.m_Panel.m_Type.SelectedIndex = type;
        if (type == InBattle)
        {
            MsgDispatcher.SendLogicMsg(this, MsgType.GamePause, MsgDispatcher.EmptyParams);
            pCom.m_Panel.m_MainUIButton.Enabled = Base.CurLevelId > FirstLevelsEnd;
            return;
        }
        SortHeadList();
        InitHeadView();
    }

    protected override void OnStart()
    {
        ShowOnStart();
        Init();
        BindEvent();
        pCom.m_Start.Play();
    }

    protected override void OnUpdate() => UpdateNickNameCD();

    public void Init()
    {
        InitToggles();
        InitLanguage();
        pCom.m_CDKeyPanel.m_ConfirmButton.m_CostGroup.Visible = false;
        pCom.m_NamePanel.m_Name.PromptText = TextUtils.GetTextByID(TextNamePrompt);
        pCom.m_CDKeyPanel.m_InputText.PromptText = TextUtils.GetTextByID(TextCodePrompt);
        var panel = pCom.m_Panel;
        panel.m_Name.Markup = false; // a name is shown as typed, never read as colour markup
        panel.m_Name.Text = Base.NickName;
        panel.m_UID.Text = $"ID:{Base.AvatarId}";
        panel
            .m_Version.SetVar("version", AppInfo.Version)
            .SetVar("id", (SystemManager.Instance?.CurServerId ?? 0).ToString())
            .FlushVars();
        InitNickNameCD();
        InitSignInWithApple();
        UpdateBindBtn([]);
    }

    private void BindEvent()
    {
        BindSettingEvents();
        BindProfileEvents();
    }

    /// <summary>Closes this window.</summary>
    public void HideUI() => Ui?.HideUI("Setting");
}

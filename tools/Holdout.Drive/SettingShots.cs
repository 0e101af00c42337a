using System.Reflection;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The settings window of a player who renamed a day ago and owns half the heads and frames, opened as the
/// lobby and the pause button open it, and its panels opened by clicks on their buttons.
/// </summary>
public static class SettingShots
{
    public static readonly (string Name, Action<UIManager> Open)[] All =
    [
        ("Setting", ui => Open(ui, 0)),
        ("Setting-pause", ui => Open(ui, 1)),
        ("Setting-head", ui => Touch(Open(ui, 0).pCom.m_Panel.m_Head)),
        ("Setting-frames", FramesTab),
        ("Setting-name", ui => Touch(Open(ui, 0).pCom.m_Panel.m_NameButton)),
        ("Setting-name-typed", NameTyped),
        ("Setting-giftcode", ui => Touch(Open(ui, 0).pCom.m_Panel.m_CDKeyBtn)),
        ("Setting-language", ui => Touch(Open(ui, 0).pCom.m_Panel.m_languageBtn)),
    ];

    private static UI_Setting_Ctrl Open(UIManager ui, int type)
    {
        Player();
        var setting = ui.ShowUI<UI_Setting_Ctrl>(UIPackageType.Setting, "Setting");
        setting.SetType(type);
        ShotFrames.Step(30);
        return setting;
    }

    /// <summary>The head panel on its frame tab, with a locked frame chosen.</summary>
    private static void FramesTab(UIManager ui)
    {
        var setting = Open(ui, 0);
        Touch(setting.pCom.m_Panel.m_Head);
        var panel = setting.pCom.m_HeadPanel.m_Panel;
        Touch(panel.m_TagList.GetChildAt(1));
        Touch(panel.m_HeadList.GetChildAt(panel.m_HeadList.NumChildren - 1));
    }

    /// <summary>The name panel with a name of every script the game speaks typed into its field, as the window types.</summary>
    private static void NameTyped(UIManager ui)
    {
        var panel = Open(ui, 0).pCom;
        Touch(panel.m_Panel.m_NameButton);
        Touch(panel.m_NamePanel.m_Name);
        TouchInput.SendText("Wren守夜ゆう생존\U0001F9DF");
        ShotFrames.Step(2);
    }

    private static readonly MethodInfo DispatchClick = typeof(GRoot).GetMethod(
        "DispatchClick",
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    /// <summary>
    /// A click on the object as the root dispatches a tap (capture, the kind's own reaction, then the handlers);
    /// no server answers here, so the request overlay is put away.
    /// </summary>
    private static void Touch(GObject target)
    {
        DispatchClick.Invoke(null, [target, 0, target.LocalToGlobal(target.Size / 2)]);
        ShotFrames.Step(2);
        UIManager.Instance?.HideUI("NetworkLoading");
        ShotFrames.Step(20);
    }

    private static void Player()
    {
        NetworkManager.Reset();
        ProfileManager.Reset();
        NetworkManager.Instance.gameServerAddress = "127.0.0.1";
        NetworkManager.Instance.gameServerPort = 1;
        var data = ProfileManager.Instance.MyPlayerData;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        PersistentSingleton<SystemManager>.CreateInstance();
        SystemManager.Instance!.CurServerTime = now * 1000;
        SystemManager.Instance.CurServerId = 1;
        data.ParseData(
            new AvatarBaseInfo
            {
                AvatarId = 100_000_471,
                NickName = "Wren",
                LastSetNicknameTimestamp = now - 86_400,
                CurLevelId = 205,
                CurHeadIconId = 2,
                CurHeadFrameId = 1001,
                HasNewHeadFrame = true,
                IsGuest = 1,
            }
        );
        data.ParseData(
            new MoneyInfo
            {
                Props =
                [
                    .. new uint[] { 30001, 30002, 30003, 31000, 31001 }.Select(id => new PropInfo
                    {
                        Id = id,
                        Count = 1,
                    }),
                ],
            }
        );
    }
}

using System.Reflection;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>
/// A player with a profile, a six-chapter campaign of ten levels (five advanced chapters) and no server: the
/// requests the screens send are read from the client's pending list.
/// </summary>
public abstract class LobbyTest : UiTest
{
    protected const uint Main = Rows.Rifle,
        Second = Rows.Pistol;

    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly FieldInfo Added = typeof(NetworkManager).GetField(
        "csMessageAddList",
        Private
    )!;

    private static readonly FieldInfo Waiting = typeof(NetworkManager).GetField(
        "csMessageMap",
        Private
    )!;

    protected LobbyTest()
    {
        NetworkManager.Reset();
        ProfileManager.Reset();
        NetworkManager.Instance.gameServerAddress = "127.0.0.1";
        NetworkManager.Instance.gameServerPort = 1;
        Rows.Load();
        ConfigManager.Instance.LevelConfigModel.AddConfig(Campaign());
        var texts = new TextConfigARRAY();
        for (uint chapter = 1; chapter <= 6; chapter++)
            texts.Items.Add(Texts.Same(39999 + chapter, $"Street {chapter}"));
        texts.Items.Add(Texts.Same(490001, "Crossing"));
        texts.Items.Add(Texts.Same(491001, "The dead come up the road."));
        texts.Items.Add(Texts.Same(71911, "Advanced levels are closed"));
        texts.Items.Add(Texts.Same(13, "d"));
        texts.Items.Add(Texts.Same(71001, "gun fair"));
        texts.Items.Add(Texts.Same(71002, "gun weak"));
        texts.Items.Add(Texts.Same(71003, "hero weak"));
        texts.Items.Add(Texts.Same(121110, "Elite Pass"));
        texts.Items.Add(Texts.Same(121111, "Claim!"));
        ConfigManager.Instance.TextConfigModel.AddConfig(texts);
    }

    public override void Dispose()
    {
        Ui.PopAllUI();
        NetworkManager.Reset();
        ProfileManager.Reset();
        base.Dispose();
    }

    protected static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    /// <summary>A server clock at <paramref name="now"/> (milliseconds), and the tasks that count by it.</summary>
    protected static void StartServerClock(long now)
    {
        PersistentSingleton<SystemManager>.CreateInstance();
        PersistentSingleton<TaskManager>.CreateInstance();
        SystemManager.Instance!.CurServerTime = now;
    }

    /// <summary>A player whose newest level is <paramref name="level"/>, with 28 energy.</summary>
    protected static void Player(uint level, uint elite = 0, bool allPassed = false)
    {
        Data.ParseData(
            new AvatarBaseInfo
            {
                AvatarId = 4711,
                CurRoleId = 101,
                CurMainWeaponId = Main,
                CurSecondaryWeaponId = Second,
                CurLevelId = level,
                CurEliteLevelId = elite,
                IsAllLevelPassed = allPassed,
            }
        );
        Data.ParseData(
            new MoneyInfo
            {
                Gold = 12480,
                Diamond = 360,
                Energy = 28,
            }
        );
    }

    /// <summary>Chapters 1 to 6 of levels 1 to 10, chapter 6 of 9; advanced chapters 1 to 5.</summary>
    private static LevelConfigARRAY Campaign()
    {
        var rows = new LevelConfigARRAY();
        for (var chapter = 1; chapter <= 6; chapter++)
        for (var n = 1; n <= (chapter == 6 ? 9 : 10); n++)
        {
            rows.Items.Add(Level(chapter * 100 + n, 0));
            if (chapter <= 5)
                rows.Items.Add(Level(10000 + chapter * 100 + n, 1));
        }
        return rows;
    }

    private static LevelConfig Level(int id, uint advanced) =>
        new()
        {
            Id = id,
            IsAdvanced = advanced,
            NameID = 490001,
            DescID = 491001,
            EnergyCost = 5,
            Weather = 1,
            RecoValues = [-1, -1, -1], // strong enough: no advice
        };

    /// <summary>The requests sent since the client was made, with what each keeps for its reply.</summary>
    protected static List<NetworkManager.MessageInfo> Sent()
    {
        var net = NetworkManager.Instance;
        var waiting = (Dictionary<ulong, NetworkManager.MessageInfo>)Waiting.GetValue(net)!;
        var added = (List<NetworkManager.MessageInfo>)Added.GetValue(net)!;
        return waiting.Values.Concat(added).DistinctBy(m => m.Id).OrderBy(m => m.Id).ToList();
    }

    protected static IEnumerable<CMD_CS_ID> Commands() => Sent().Select(m => m.cmdId);

    /// <summary>Pushes the lobby as the start-up road does, optionally leaving it a redirect, and runs its opening.</summary>
    protected UI_MainUI_Ctrl Lobby(RedirectType redirect = RedirectType.None)
    {
        var lobby = (UI_MainUI_Ctrl)Ui.PushUI(UIPackageType.MainUI, "MainUI");
        lobby.setRedirect(redirect);
        Frames(2);
        Ui.HideUI("NetworkLoading"); // no server answers here
        Frames(1);
        return lobby;
    }

    protected UI_LevelSelect_Ctrl LevelSelect()
    {
        var screen = (UI_LevelSelect_Ctrl)Ui.PushUI(UIPackageType.LevelSelect, "LevelSelect");
        Frames(2);
        Ui.HideUI("NetworkLoading");
        Frames(1);
        return screen;
    }
}

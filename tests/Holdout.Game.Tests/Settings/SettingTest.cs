using System.Reflection;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Net;
using Holdout.Game.Tests.Lobby;
using Run.Res;

namespace Holdout.Game.Tests.Settings;

/// <summary>
/// A player with a name and three heads and two frames of four each (the others locked), and the settings
/// window opened as the lobby or the pause button opens it. No server: requests are read from the pending list.
/// </summary>
public abstract class SettingTest : LobbyTest
{
    /// <summary>Heads 1 to 4 (props 30001 to 30004) and frames 1000 to 1003 (props 31000 to 31003).</summary>
    protected static readonly uint[] OwnedHeads = [1, 2, 3],
        OwnedFrames = [1000, 1001];

    protected SettingTest()
    {
        var props = new PropConfigARRAY();
        var heads = new HeadIconConfigARRAY();
        var frames = new HeadFrameConfigARRAY();
        for (uint i = 0; i < 4; i++)
        {
            props.Items.Add(new PropConfig { Id = 30001 + i, Icon = $"head_{30001 + i}" });
            props.Items.Add(new PropConfig { Id = 31000 + i, Icon = $"HeadFrame_{1000 + i}" });
            // Table order runs against display order, so that sorting shows.
            heads.Items.Add(Head(4 - i, 30004 - i));
            frames.Items.Add(
                new HeadFrameConfig
                {
                    Id = 1003 - i,
                    Order = 4 - i,
                    PutIn = 1,
                    PropID = 31003 - i,
                    NameID = 440310,
                    UnlockID = 450310,
                }
            );
        }
        heads.Items.Add(
            new HeadIconConfig
            {
                Id = 9,
                Order = 0,
                PutIn = 0,
                PropID = 30001,
            }
        );
        ConfigManager.Instance.PropConfigModel.AddConfig(props);
        ConfigManager.Instance.HeadIconConfigModel.AddConfig(heads);
        ConfigManager.Instance.HeadFrameConfigModel.AddConfig(frames);
    }

    private static HeadIconConfig Head(uint id, uint prop) =>
        new()
        {
            Id = id,
            Order = id,
            PutIn = 1,
            PropID = prop,
            NameID = 440301,
            UnlockID = 450301,
        };

    /// <summary>Player 4711, "Wren", wearing head 1 and frame 1000, newest level <paramref name="level"/>.</summary>
    protected static void Named(uint level = 205, long lastRename = 0)
    {
        Player(level);
        var info = Data.BaseInfo!;
        info.NickName = "Wren";
        info.LastSetNicknameTimestamp = lastRename;
        info.CurHeadIconId = 1;
        info.CurHeadFrameId = 1000;
        Data.MoneyInfo!.Props.AddRange(
            OwnedHeads
                .Select(h => 30000 + h)
                .Concat(OwnedFrames.Select(f => 30000 + f))
                .Select(id => new PropInfo { Id = id, Count = 1 })
        );
    }

    protected UI_Setting_Ctrl Open(int type = 0)
    {
        var setting = Ui.ShowUI<UI_Setting_Ctrl>(UIPackageType.Setting, "Setting");
        setting.SetType(type);
        Frames(2);
        return setting;
    }

    /// <summary>Taps, then puts away the request overlay, which no server answers here.</summary>
    protected void Press(Toolkit.GObject target)
    {
        Tap(target);
        Frames(1);
        Ui.HideUI("NetworkLoading");
        Frames(1);
    }

    private static readonly FieldInfo Body = typeof(NetworkManager).GetField(
        "serializeStream",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    /// <summary>The contract of the last request sent, as it went on the wire.</summary>
    protected static T LastBody<T>()
    {
        var stream = (MemoryStream)Body.GetValue(NetworkManager.Instance)!;
        return ProtoBuf.Serializer.Deserialize<T>(new MemoryStream(stream.ToArray()));
    }

    protected static List<(CMD_CS_ID Command, object? First)> Requests() =>
        Sent().Select(m => (m.cmdId, m.Param is { Length: > 0 } p ? p[0] : null)).ToList();
}

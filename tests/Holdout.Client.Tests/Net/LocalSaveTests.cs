/*
 * Checks which saved values outlive a login, a restart and a change of player. The first test logs
 * in with the fixture's own server and then reopens the storage file; the second scripts two
 * logins and a logout through a FakeServer. Both work on the static LocalSaveManager, whose
 * storage and Mirror callback are shared state, so the order of saving, logging in and loading
 * matters.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine.Storage;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Net;

public sealed class LocalSaveTests
{
    [Fact]
    public void The_first_login_keeps_the_comic_flag_and_the_new_weapon_counter()
    {
        using var f = new ClientFixture();
        // Saved before the login, so that the test shows the first login does not wipe it.
        LocalSaveManager.Save(SaveType.Comic, 1);

        f.LogIn("first-launch");

        var weapons = ClientFixture.Profile.WeaponInfoList;
        Assert.NotEmpty(weapons);
        // The fallback of 0 makes a weapon without a mark fail.
        Assert.All(
            weapons,
            w => Assert.Equal(1, LocalSaveManager.LoadWeaponNew(w.Id.ToString(), 0))
        );
        // LoadInt and Load must agree on the count.
        Assert.Equal(weapons.Count, LocalSaveManager.LoadInt(SaveType.NewWeapon, 0));
        Assert.Equal(weapons.Count, LocalSaveManager.Load(SaveType.NewWeapon));

        // The next start reads the device values from storage again.
        Assert.True(LocalSaveManager.Storage.Save());
        // A new Preferences on the same file knows only what Save wrote above; LoadSetting must
        // follow to take its values over.
        LocalSaveManager.Use(new Preferences(LocalSaveManager.Storage.FilePath));
        LocalSaveManager.LoadSetting();
        Assert.Equal(1, LocalSaveManager.Load(SaveType.Comic));
        Assert.Equal(1, LocalSaveManager.Load(SaveType.FirstLaunch));
    }

    [Fact]
    public void After_a_logout_the_next_player_starts_from_the_defaults()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        var marks = new List<(uint Id, uint Data)>();
        // Records each value the save manager passes on, here (7, 1) for the shop tutorial flag;
        // DeviceSetting adds none.
        LocalSaveManager.Mirror = (id, data) => marks.Add((id, data));
        ClientFixture.Client.gameServerPort = peer.Port;
        Assert.True(ClientFixture.Client.ConnectGameServer());

        LogIn(peer, 5);
        // Both values are the opposite of their defaults, 0 and 1, so the checks after the second
        // login can tell a reset from a leftover. The flag is stored under a key that begins with
        // the avatar id.
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
        LocalSaveManager.Save(SaveType.DeviceSetting, 0);
        Assert.True(LocalSaveManager.Storage.Has("5TutorialShop"));
        Assert.Equal([(7u, 1u)], marks);

        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGOUT_ACK, new LogoutAck());
        LogIn(peer, 6);

        Assert.Equal(0, LocalSaveManager.Load(SaveType.TutorialShop));
        Assert.Equal(1, LocalSaveManager.Load(SaveType.DeviceSetting));
        Assert.False(LocalSaveManager.Storage.Has("6TutorialShop"));

        // The new player's own first tutorial flag is mirrored again.
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
        Assert.Equal([(7u, 1u), (7u, 1u)], marks);
    }

    /// <summary>
    /// Listens before it sends, pushes the profile ahead of the login reply, and returns once the
    /// Login message is heard. The reply must carry the id of the request. Unlisten at the end
    /// keeps a second call from adding to the first listener.
    /// </summary>
    private static void LogIn(FakeServer peer, ulong avatarId)
    {
        var loggedIn = false;
        ClientFixture.Listen(MsgType.Login, _ => loggedIn = true);
        var login = ClientFixture.Client.LoginReq(
            $"player-{avatarId}",
            false,
            false,
            null,
            "",
            false,
            true
        );
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf
            {
                BaseInfo = new AvatarBaseInfo { AvatarId = avatarId, CurLevelId = 101 },
            }
        );
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, new LoginAck { ServerId = 1 }, login.Id);
        Assert.True(ClientFixture.Pump(() => loggedIn), "no login reply");
        ClientFixture.Unlisten(MsgType.Login);
    }
}

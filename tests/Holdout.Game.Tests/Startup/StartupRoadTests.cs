/*
 * Boots the whole game headless and checks where the start-up road ends: on a fresh install, on a
 * second launch over the same data folder, and on a login after a logout. A test must call Boot
 * first, since Game throws until then, and it then advances the game with RunUntil until a
 * condition on the UI or the world holds. Each test starts from its own empty data folder, so only
 * Reboot carries stored state from one launch into the next.
 */
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Startup;

public sealed class StartupRoadTests : StartupTest
{
    /// <summary>
    /// Both halves are needed: Splash is also null before the UI manager exists, so alone it would
    /// be true at the start of a boot, and the scene alone could be there under a splash still
    /// showing.
    /// </summary>
    private bool InLobbyScene => World.GetScene("EntryScene") is not null && Splash is null;

    [Fact]
    public void A_fresh_install_downloads_the_tables_logs_in_as_a_guest_and_reaches_the_lobby_scene()
    {
        Boot();
        var attribution = (Ads.DotAttribution)
            Ads.DotManager.Use(Ads.DotType.DotAttribution).Sinks.Single();
        Assert.True(Game.RunUntil(() => Splash is not null, 10));
        var splash = Splash!;
        Assert.False(splash.pCom.m_DebugGroup.Visible);
        Assert.Equal("Init", splash.pCom.m_State.SelectedPage);

        Assert.True(Game.RunUntil(() => InLobbyScene), "stuck on the start-up road");

        Assert.True(ProfileManager.Exists);
        var player = ProfileManager.Instance.MyPlayerData;
        Assert.NotEqual(0ul, player.BaseInfo!.AvatarId);
        // The installation is credited to the player who logged in.
        Assert.Equal(player.BaseInfo.AvatarId.ToString(), attribution.CustomerUserId);
        Assert.True(ConfigLoader.Instance!.isAllConfigLoaded());
        // A new player is sent on from the lobby to level select.
        Assert.True(Game.RunUntil(() => Ui.Top is UI_LevelSelect_Ctrl), "no level select");
        Assert.Equal(
            [typeof(UI_MainUI_Ctrl), typeof(UI_LevelSelect_Ctrl)],
            Ui.UICtrlStack.Select(c => c.GetType())
        );
        // A new player starts below level 104, which is watched for a low frame rate.
        Assert.True(player.BaseInfo.CurLevelId <= 103);
        Assert.NotNull(World.Find<FPS>());
        // The download brought every table into the cache; the guest identity stays for the next launch.
        var cached = Directory.GetFiles(Path.Combine(Data, "cache", "config"));
        Assert.Equal(ConfigAssets.Names.Count, cached.Length);
        Assert.NotEqual("", LocalSaveManager.Storage.GetString(Ads.GetDeviceID.Key));
    }

    [Fact]
    public void A_second_launch_has_nothing_to_download_and_logs_in_to_the_same_player()
    {
        Boot();
        Assert.True(Game.RunUntil(() => InLobbyScene));
        var first = ProfileManager.Instance.MyPlayerData.BaseInfo!.AvatarId;
        Reboot();
        // The pages are gathered inside the condition, while the splash is still up; once the
        // lobby is reached there is no splash left to ask.
        var pages = new HashSet<string>();
        Assert.True(
            Game.RunUntil(() =>
            {
                if (Splash is { } s)
                    pages.Add(s.pCom.m_State.SelectedPage);
                return InLobbyScene;
            })
        );
        Assert.DoesNotContain("Downloading", pages);
        Assert.Equal(first, ProfileManager.Instance.MyPlayerData.BaseInfo!.AvatarId);
    }

    [Fact]
    public void Logging_in_again_after_a_logout_keeps_one_frame_rate_watcher_and_one_sound_front()
    {
        Boot();
        Assert.True(Game.RunUntil(() => InLobbyScene));
        Assert.Single(World.FindAll<FPS>());
        MsgDispatcher.SendLogicMsg(null, MsgType.Logout, []);
        // The splash has to be awaited first. InLobbyScene may still hold from the first login
        // right after the message, and the next wait would then pass without a second login.
        Assert.True(Game.RunUntil(() => Splash is not null, 60));
        Assert.True(Game.RunUntil(() => InLobbyScene), "no way back to the lobby");
        Assert.Single(World.FindAll<FPS>());
        Assert.Single(World.FindAll<AudioManager>());
    }
}

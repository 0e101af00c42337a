/*
 * Changes sound, name, head and language by taps on the settings screen, restarts client and
 * server, and checks that the four changes are still there. Sound and language are read back from
 * the local save, name and head from the player's profile, and then all four from a newly opened
 * screen. Changes that go to the server are followed by a wait for the reply before the next tap.
 */
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Startup;

/// <summary>Settings changed on the settings screen of a real game and server, read back after both restart on the same data.</summary>
public sealed class SettingsRestartTests : StartupTest
{
    private const int Japanese = 22;
    private const uint Medic = 2; // a head every new player owns

    private static UI_Setting_Ctrl OpenSettings()
    {
        var setting = Ui.ShowUI<UI_Setting_Ctrl>(UIPackageType.Setting, "Setting");
        setting.SetType(0);
        return setting;
    }

    private bool InLevelSelect() =>
        Game.RunUntil(() => UIManager.Instance?.Top is UI_LevelSelect_Ctrl);

    [Fact]
    public void Sound_language_name_and_head_changed_on_the_screen_stay_so_after_a_restart()
    {
        Boot();
        Assert.True(InLevelSelect());
        var setting = OpenSettings();
        Game.Run(30);

        // A new player's level select carries the lesson that dims all but its start button.
        Ui.HideUI("GuideUI");
        Game.Run(1);
        Tap(setting.pCom.m_Panel.m_SoundBtn);
        // One tap turns the sound off, which is stored as 0.
        Assert.Equal(0, LocalSaveManager.Load(SaveType.Sound));

        Tap(setting.pCom.m_Panel.m_NameButton);
        setting.pCom.m_NamePanel.m_Name.Text = "Moss";
        Tap(setting.pCom.m_NamePanel.m_ConfirmButton);
        Assert.True(Game.RunUntil(() => !setting.pCom.m_NamePanel.Visible), "no rename reply");
        Assert.Equal("Moss", setting.pCom.m_Panel.m_Name.Text);

        Tap(setting.pCom.m_Panel.m_Head);
        // Lets requests in flight finish before a head is picked.
        Assert.True(Game.RunUntil(() => Net.PendingCount == 0));
        var list = setting.pCom.m_HeadPanel.m_Panel.m_HeadList;
        // The index in headConfigLs serves as the child index, so the list must show the heads in
        // that order.
        Tap(list.GetChildAt(setting.headConfigLs.FindIndex(h => h.Id == Medic)));
        Tap(setting.pCom.m_HeadPanel.m_Panel.m_ConfirmButton);
        Assert.True(Game.RunUntil(() => !setting.pCom.m_HeadPanel.Visible), "no head reply");

        // Language comes last because it brings the lobby back, while the taps above need this
        // settings window.
        Tap(setting.pCom.m_Panel.m_languageBtn);
        Tap(setting.pCom.m_LanguagePanel.m_japaneseBtn);
        Assert.Equal(Japanese, LocalSaveManager.Load(SaveType.Language));
        Assert.True(InLevelSelect(), "the language change did not bring the lobby back");

        Restart();

        Assert.Equal(0, LocalSaveManager.Load(SaveType.Sound));
        Assert.Equal(Japanese, LocalSaveManager.Load(SaveType.Language));
        var info = ProfileManager.Instance.MyPlayerData.BaseInfo!;
        Assert.Equal(("Moss", Medic), (info.NickName, info.CurHeadIconId));
        // The earlier window belongs to the client that was shut down, so the screen is opened
        // afresh.
        var shown = OpenSettings();
        Game.Run(2);
        var panel = shown.pCom.m_Panel;
        Assert.False(panel.m_SoundBtn.Selected);
        Assert.Equal("japanese", panel.m_languageBtn.m_Language.SelectedPage);
        Assert.Equal("Moss", panel.m_Name.Text);
        Assert.Equal("ui://Common/head_30002", panel.m_Head.m_Icon.Url);
    }

    private static NetworkManager Net => NetworkManager.Instance;

    /// <summary>Client and built-in server shut down and start again over the same data folder.</summary>
    private void Restart()
    {
        // Level select on top again shows that the second login went through.
        Reboot();
        Assert.True(InLevelSelect(), "no second login");
    }
}

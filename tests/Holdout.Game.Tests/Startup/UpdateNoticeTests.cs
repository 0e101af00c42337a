/*
 * Makes the built-in server object to the client's version and follows the notice that results.
 * BootToNotice writes the version file into the server's folder, boots and waits for the window;
 * the tests then press its buttons. An offered update lets the login go on, while a required one
 * brings the notice back and no profile is ever created.
 */
using Holdout.Desktop;
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Server;

namespace Holdout.Game.Tests.Startup;

/// <summary>The built-in server refusing this client's version, from the boot to the notice and past it.</summary>
public sealed class UpdateNoticeTests : StartupTest
{
    private static UI_UpdateWindow_Ctrl? Notice =>
        UIManager.Instance?.GetUIControl<UI_UpdateWindow_Ctrl>();

    private UI_UpdateWindow_Ctrl BootToNotice(string versions)
    {
        // The data folder starts empty, so the server's folder is created here, and the file must
        // be in place before Boot starts the server.
        var server = Path.Combine(Data, StartupCheck.ServerFolder);
        Directory.CreateDirectory(server);
        File.WriteAllText(Path.Combine(server, ClientVersions.FileName), versions + "\n");
        AppInfo.OpenUrlsForReal = false;
        Boot();
        Assert.True(Game.RunUntil(() => Notice is not null), "no update notice");
        Game.Run(2);
        return Notice!;
    }

    public override void Dispose()
    {
        // The switch is static and would otherwise stay off for tests that run later in the same
        // process.
        AppInfo.OpenUrlsForReal = true;
        base.Dispose();
    }

    [Fact]
    public void An_offered_update_can_be_put_off_and_the_same_guest_login_reaches_the_lobby()
    {
        var notice = BootToNotice("latest = 999.0");
        Assert.Equal("Unforce", notice.pCom.m_type.SelectedPage);
        Assert.NotEqual("", notice.pCom.m_UpdateCom.m_Content.m_text.Text);
        Assert.False(ProfileManager.Exists);

        Tap(notice.pCom.m_ContinueBtn);
        Assert.Null(Notice);
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null), "no login");
    }

    [Fact]
    public void A_required_update_keeps_the_notice_through_store_visits_and_brings_it_back_after_a_login()
    {
        var notice = BootToNotice("required = 999.0");
        Assert.Equal("Force", notice.pCom.m_type.SelectedPage);
        Assert.False(notice.pCom.m_ContinueBtn.IsShown);
        // Going through Uri gives the configured address the same normalised form as the recorded
        // one, so a missing trailing slash does not fail the comparison.
        var store = new Uri(ConfigManager.Instance.SystemConfigModel.GetConfig(6)!.StringParam);
        // Two visits show that the first leaves the same notice open with its button still
        // working.
        for (var i = 0; i < 2; i++)
        {
            Tap(notice.pCom.m_ConfirmBtn0);
            Game.Run(2);
            Assert.Equal(store.AbsoluteUri, AppInfo.LastOpenedUrl);
            Assert.Same(notice, Notice);
        }

        // Were continuing offered, the server would refuse the same login again.
        notice.SetType(false);
        Game.Run(2);
        Tap(notice.pCom.m_ContinueBtn);
        Assert.True(Game.RunUntil(() => Notice is not null), "the notice did not come back");
        Assert.Equal("Force", Notice!.pCom.m_type.SelectedPage);
        // Sixty further frames give a login that slipped past the notice time to create a profile.
        Game.Run(60);
        Assert.False(ProfileManager.Exists);
    }
}

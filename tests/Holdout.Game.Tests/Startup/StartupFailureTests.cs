/*
 * Breaks one thing the start depends on, such as a table, a download, the server or the account
 * name, and watches how the splash screen answers. Files under the data folder are laid out before
 * Boot or Reboot, which reads them. Where a test repairs the cause, it does so before
 * ConfirmDialog, since the retry meets the same files again. An existing ProfileManager together
 * with a vanished Splash is the sign that login succeeded. One theory stands apart and checks the
 * text of download sizes without a boot.
 */
using System.Net;
using System.Net.Sockets;
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Startup;

public sealed class StartupFailureTests : StartupTest
{
    /// <summary>
    /// Serves both as the table's file name in the cache and as the name in the logged error.
    /// </summary>
    private const string Damaged = "WeaponConfig";

    [Fact]
    public void A_damaged_table_offers_the_retry_dialog_and_a_retry_after_the_repair_goes_on_to_the_login()
    {
        var repair = BootOnADamaged(Damaged);

        Assert.True(Game.RunUntil(() => DialogOpen), "no retry dialog for the damaged table");
        Assert.Equal(UI_Splash_Ctrl.Phase.LoadConfig, Splash!.CurrentPhase);
        Assert.Contains(ConfigType.WeaponConfig, ConfigLoader.Instance!.FailedConfigs);
        Assert.Contains(
            Lines,
            l => l.StartsWith("Error: Table WeaponConfig failed", StringComparison.Ordinal)
        );
        // Gives the start 30 more frames, to show that it does not go on to a profile behind the
        // open dialog.
        Game.Run(30);
        Assert.False(ProfileManager.Exists);

        // The order matters: a retry before the repair would read the damaged copy again.
        repair();
        ConfirmDialog();
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null));
        Assert.False(DialogOpen);
    }

    [Fact]
    public void A_failed_download_offers_the_retry_dialog_and_the_retry_is_a_new_download_that_goes_on()
    {
        // a folder where the download writes the table's copy: the copy cannot be made
        var blocker = Path.Combine(Data, "cache", "config", Damaged + ".part");
        // The retry can work only once this folder is deleted, which happens before the dialog is
        // confirmed.
        Directory.CreateDirectory(blocker);
        Boot();

        Assert.True(Game.RunUntil(() => DialogOpen), "no retry dialog for the failed download");
        var splash = Splash!;
        Assert.Equal(UI_Splash_Ctrl.Phase.Update, splash.CurrentPhase);
        Assert.Equal("Downloading", splash.pCom.m_State.SelectedPage);
        var failed = splash.downloadDependencies!;
        Assert.False(failed.Succeeded);

        Directory.Delete(blocker);
        ConfirmDialog();
        // The failed download object is kept for comparison, so a retry that reused it would time
        // out here.
        Assert.True(Game.RunUntil(() => splash.downloadDependencies != failed));
        var retry = splash.downloadDependencies!;
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null));
        Assert.True(retry.Succeeded);
        // The finished table carries its name without the ".part" ending.
        Assert.True(File.Exists(Path.Combine(Data, "cache", "config", Damaged)));
    }

    [Fact]
    public void A_server_that_is_not_there_offers_the_retry_dialog_instead_of_waiting_in_silence()
    {
        // The entry leads to a port on this machine where nothing listens, so the connection is
        // refused.
        File.WriteAllText(
            Path.Combine(Data, ServerEndpoints.FileName),
            $"server3 = Gone, 127.0.0.1:{UnusedPort()}\n"
        );
        File.WriteAllText(Path.Combine(Data, "settings.txt"), "debugLogin = 1\n");
        ExpectErrors(2);
        Boot();

        Assert.True(Game.RunUntil(() => DialogOpen), "no retry dialog without a server");
        Assert.Equal(0, Game.Boot.ServerPort);
        Assert.Equal(UI_Splash_Ctrl.Phase.Login, Splash!.CurrentPhase);
        Assert.True(Splash.pCom.m_DebugGroup.Visible);
        Assert.Contains("Error: Login Failed", Lines);

        // Nothing was repaired, so the retry fails like the first login. That makes the two errors
        // announced above and counted below.
        ConfirmDialog();
        Game.Run(2);
        Assert.True(DialogOpen, "a retry that fails again offers the dialog again");
        Assert.Equal(2, Lines.Count(l => l == "Error: Login Failed"));
    }

    [Fact]
    public void A_login_with_a_blank_account_is_logged_without_a_dialog_and_a_typed_account_then_logs_in()
    {
        Boot();
        // The first boot logs in the ordinary way; the debug login is switched on only for the
        // reboot.
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null));
        File.WriteAllText(Path.Combine(Data, "settings.txt"), "debugLogin = 1\n");
        // the blank tap, and the road's own login that then finds the same blank identity
        ExpectErrors(2);
        Reboot();
        // Ten frames at most, to catch the splash screen before it reaches its login phase.
        Assert.True(Game.RunUntil(() => Splash is not null, 10));
        var splash = Splash!;
        Game.Run(2);
        Assert.NotEqual(UI_Splash_Ctrl.Phase.Login, splash.CurrentPhase); // the road has not logged in yet
        splash.pCom.m_AccountTxt.Text = "  ";
        Tap(splash.pCom.m_LoginBtn);
        Game.Run(2);
        // a retry of a blank identity could only fail again, and the dialog would cover the field to type in
        Assert.False(DialogOpen);
        Assert.Contains("Error: Login Failed", Lines);
        // The road now reaches its own login with the blank account, the second expected error,
        // and again no dialog may open.
        Assert.True(Game.RunUntil(() => splash.CurrentPhase == UI_Splash_Ctrl.Phase.Login));
        Game.Run(2);
        Assert.False(DialogOpen);

        splash.pCom.m_AccountTxt.Text = "tester";
        Tap(splash.pCom.m_LoginBtn);
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null), "no way on");
    }

    [Fact]
    public void While_a_reply_is_due_the_headless_clock_runs_no_faster_than_real_time()
    {
        // A server that takes the login and never answers: as slow as a server can be.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, which is read back for the server entry.
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Socket? taken = null;
        // The accepted socket is kept until the finally block, so the connection stays open with a
        // request pending.
        listener.BeginAcceptSocket(r => taken = listener.EndAcceptSocket(r), null);
        try
        {
            File.WriteAllText(
                Path.Combine(Data, ServerEndpoints.FileName),
                $"server3 = Mute, 127.0.0.1:{port}\n"
            );
            File.WriteAllText(Path.Combine(Data, "settings.txt"), "debugLogin = 1\n");
            Boot();
            var net = NetworkManager.Instance!;
            Assert.True(
                Game.RunUntil(() => net.MainSocket.IsConnected && net.PendingCount > 0),
                "the login was never sent"
            );

            // Timed only from here, because the clock is held to real time while a reply is due.
            // Sixty frames are one second of game time; the limit of 0.9 s leaves some tolerance.
            var wall = System.Diagnostics.Stopwatch.StartNew();
            Game.Run(60);
            Assert.True(net.PendingCount > 0, "a mute server answered");
            Assert.True(
                wall.Elapsed.TotalSeconds >= 0.9,
                $"60 frames of a pending request took {wall.Elapsed.TotalSeconds:F2} s"
            );
        }
        finally
        {
            taken?.Dispose();
            listener.Stop();
        }
    }

    [Fact]
    public void A_text_table_that_fails_at_launch_offers_the_retry_dialog_in_plain_words_and_a_retry_reads_it_again()
    {
        var repair = BootOnADamaged("TextConfig");

        Assert.True(Game.RunUntil(() => DialogOpen, 600), "no retry dialog for the text table");
        var dialog = Ui.GetUIControl<UI_PopupWindow_Ctrl>()!.pCom.m_PopupWindow;
        // The text table is what failed, so the title must be readable without it.
        Assert.Equal("Connection lost", dialog.m_title.Text);
        Assert.False(dialog.m_CloseBtn.Visible);
        Assert.Equal(UI_Splash_Ctrl.Phase.Wait, Splash!.CurrentPhase);

        repair();
        ConfirmDialog();
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null));
    }

    [Fact]
    public void A_text_table_that_comes_in_late_while_the_retry_dialog_is_up_starts_the_road_once()
    {
        var repair = BootOnADamaged("TextConfig");
        var started = 0;
        // Counts how often the start is announced; the count has to stay at one through both the
        // late load and the retry.
        MsgDispatcher.RegisterLogicMsg(new Listener(), MsgType.InitFinish, _ => started++);

        Assert.True(Game.RunUntil(() => DialogOpen, 600), "no retry dialog for the text table");
        // the slow load arrives before the player answers the dialog
        repair();
        // Called directly to play the part of the slow load that finishes while the dialog is
        // still open.
        World.Find<Entry>()!.FinishInitialize();
        Assert.True(Game.RunUntil(() => started == 1));
        // The road has already started, so this answer must not start it a second time.
        ConfirmDialog();
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null));
        Assert.Equal(1, started);
    }

    /// <summary>
    /// Has nothing to do but be the receiver the handler is registered under.
    /// </summary>
    private sealed class Listener : IMsgReceiver { }

    /// <summary>
    /// The limit itself still reads in KB: 1,048,576 / 1024 gives 1024.00KB, and one byte more
    /// switches to 1.00MB. A negative size lies below the limit, so -2048 reads in KB.
    /// </summary>
    [Theory]
    [InlineData(512, "0.50KB")]
    [InlineData(1_048_576, "1024.00KB")]
    [InlineData(1_048_577, "1.00MB")]
    [InlineData(-2048, "-2.00KB")]
    [InlineData(5_767_168, "5.50MB")]
    public void Download_sizes_read_in_KB_up_to_one_MiB_and_in_MB_above(long size, string text) =>
        Assert.Equal(text, UI_Splash_Ctrl.GetFileSize(size));

    /// <summary>
    /// Boots on a cached copy of <paramref name="table"/> that looks up to date, so nothing is downloaded over
    /// it, but does not decode; the answer puts the good copy back.
    /// </summary>
    private Action BootOnADamaged(string table)
    {
        var source = Path.Combine(Paths.Tables, table);
        var cached = Path.Combine(Data, "cache", "config", table);
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        var good = File.ReadAllBytes(source);
        // Same length and write time as the source, but every byte is 0xff, so the copy passes for
        // current and fails only when decoded.
        WriteCached(cached, Enumerable.Repeat((byte)0xff, good.Length).ToArray(), source);
        ExpectErrors(1);
        Boot();
        // Uses the same helper, so the good copy also bears the source's write time.
        return () => WriteCached(cached, good, source);
    }

    /// <summary>
    /// The time is set after the bytes, because writing would renew it.
    /// </summary>
    private static void WriteCached(string cached, byte[] bytes, string source)
    {
        File.WriteAllBytes(cached, bytes);
        File.SetLastWriteTimeUtc(cached, File.GetLastWriteTimeUtc(source));
    }

    /// <summary>
    /// The system picks a free port and the listener is closed again, so nothing listens there when
    /// the number is returned.
    /// </summary>
    private static int UnusedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}

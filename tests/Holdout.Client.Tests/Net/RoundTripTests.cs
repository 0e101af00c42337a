using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// The real client against the real server over loopback, with the server's accounts in SQLite in the client's
/// data folder: a player's first steps, both sides restarted, and a server that goes away under a request.
/// </summary>
public sealed class RoundTripTests
{
    private const uint Hero = 101;
    private const uint EnergyGood = 5;

    private static void Wait(Func<bool> done, string what) =>
        Assert.True(ClientFixture.Pump(done), what);

    private static uint HeroLevel() =>
        ClientFixture.Profile.RoleInfoList.Single(r => r.Id == Hero).Level;

    private static uint LeftOf(uint good) =>
        ClientFixture.Profile.ShopInfoList.Single(s => s.Id == good).PurchaseTimes;

    /// <summary>What this test changes, read from the client's profile.</summary>
    private static (uint Level, uint Gold, uint Diamonds, uint Hero, uint Energy, uint Left) Seen()
    {
        var p = ClientFixture.Profile;
        return (
            p.BaseInfo!.CurLevelId,
            p.MoneyInfo!.Gold,
            p.MoneyInfo.Diamond,
            HeroLevel(),
            p.MoneyInfo.Energy,
            LeftOf(EnergyGood)
        );
    }

    [Fact]
    public void A_player_fights_buys_and_upgrades_and_finds_it_all_after_both_restart()
    {
        using var f = new ClientFixture();
        BakedTables.Load();
        f.LogIn("round-trip");
        var left = LeftOf(EnergyGood);

        ClientFixture.Client.PveStartGame(101, false, false);
        Wait(() => f.Battle.Entered.Count == 1, "battle not entered");
        ClientFixture.Client.PveSettleReq(101, true, [1], null);
        Wait(() => f.Battle.Settled.Count == 1, "battle not settled");
        Assert.True(f.Battle.Settled[0].Success);

        var bought = false;
        ClientFixture.Listen(MsgType.PurchaseGoodSuccess, _ => bought = true);
        ClientFixture.Client.PurchaseGood(EnergyGood, 0, 1);
        Wait(() => bought, "nothing bought");

        // A new hero's gold and the first win's parts pay for its next two levels.
        ClientFixture.Client.UpgradeRole(Hero);
        Wait(() => HeroLevel() == 2, "hero not upgraded");
        var before = Seen();
        Assert.Equal((102u, 2u, left - 1), (before.Level, before.Hero, before.Left));
        Assert.Equal(0, ClientFixture.Client.PendingCount);

        f.RestartServer();
        f.RestartClient();
        Assert.Equal(1, LocalSaveManager.Load(SaveType.FirstLaunch));
        BakedTables.Load();
        f.LogIn("round-trip");

        Assert.Equal(before, Seen());

        // The server goes away with a request on the wire and comes back on its port before the request
        // times out: the client logs in again without a word to the player and the upgrade is paid once.
        var logins = 0;
        ClientFixture.Listen(MsgType.Login, _ => logins++);
        var port = f.Port;
        f.StopServer();
        ClientFixture.Client.UpgradeRole(Hero);
        Assert.False(ClientFixture.Pump(() => HeroLevel() == 3, maxTicks: 20));
        f.StartServer(port);
        Assert.Equal(port, f.Port);
        Wait(() => HeroLevel() == 3, "hero upgrade never went through");

        Assert.Equal(0, logins);
        Assert.DoesNotContain(f.Ui.Calls, c => c.StartsWith("pop", StringComparison.Ordinal));
        var after = Seen();
        // Level 2 to 3 costs 112 gold, taken once: the repeat after the silent login is the only one served.
        Assert.Equal(before.Gold - 112, after.Gold);
        ClientFixture.Pump(() => false, maxTicks: 300);
        Assert.Equal(after, Seen());
        Assert.Equal(0, ClientFixture.Client.PendingCount);
    }
}

/*
 * Runs the client without a server to check its device identifier, its analytics switch and the
 * money-flow events a purchase reports. The managers involved are process-wide, so each test first
 * builds a fixture, which resets them onto a new data folder, and only then sets tables, profile
 * or settings. Results are read back from what the client leaves behind: log lines, the last event
 * held by the sink, or the event file in the data folder.
 */
using Holdout.Client.Tests.Net;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine.Storage;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Ads;

public sealed class DeviceAndAnalyticsTests
{
    [Fact]
    public void The_device_identifier_is_made_once_kept_and_never_logged()
    {
        using var f = new ClientFixture(withServer: false);
        var first = GetDeviceID.GetID();
        // New preferences over the same file stand in for a restart: the identifier has to come
        // back from storage, not from the object replaced here.
        LocalSaveManager.Use(new Preferences(LocalSaveManager.Storage.FilePath));
        var again = GetDeviceID.GetID();

        Assert.NotEqual(GetDeviceID.None, first);
        Assert.Equal(first, again);
        // The fixture puts only non-error lines in this list. An error line would not be seen
        // here, but it fails the test when the fixture is disposed.
        Assert.DoesNotContain(f.Lines, l => l.Contains(first, StringComparison.Ordinal));
    }

    [Fact]
    public void Analytics_are_off_by_default_and_stay_on_the_machine_when_on()
    {
        using var f = new ClientFixture(withServer: false);
        Assert.Empty(DotManager.Instance.Sinks);

        // The file must be in place before the manager is remade; the instance queried above found
        // no settings and has no sinks.
        File.WriteAllText(
            Path.Combine(f.DataDir, AdSettings.FileName),
            "appKey = 0a1b2c3d\nanalytics = 1\n"
        );
        // Start-up's own call: the base makes the manager, whose set-up reads the settings.
        Singleton<DotManager>.DestroyInstance();
        Singleton<DotManager>.CreateInstance();
        Assert.Same(Singleton<DotManager>.instance, DotManager.Instance);
        var sink = Assert.IsType<DotAttribution>(Assert.Single(DotManager.Instance.Sinks));
        DotManager.Instance.MoneyFlow(3, 1, 50, 1200, "探索");
        Assert.Equal(
            "MoneyFlow\tmoneytype=3\tmoneyname=金块\taddorreduce=1\tmchange=50\tmoneyleft=1200\treason=探索",
            sink.LastEvent
        );
        // Type 7 has no currency name, so the parameter is left out altogether, not sent empty.
        DotManager.Instance.MoneyFlow(7, 0, 1, 1, "x");
        Assert.False(sink.LastParameters.ContainsKey("moneyname"));

        DotManager.Instance.Login("someone's-device-id");
        // The whole file is searched, so the identifier may not appear in the login event or in
        // the money events before it.
        var kept = File.ReadAllText(Path.Combine(f.DataDir, DotAttribution.FileName));
        Assert.DoesNotContain("someone's-device-id", kept);
        Assert.Equal("0a1b2c3d", ADNetwork.appKey);
    }

    private sealed class Goods : IGameTables
    {
        // Good 4500 is paid in diamonds, 4600 in gold; every good costs 30 and good 6000 adds 9 diamonds.
        public ShopRow? Shop(uint shopId) =>
            new(shopId, 0, 0, 0, 0, 0, 30, shopId == 4600 ? 0 : 1, shopId == 6000 ? 9u : 0u);
    }

    /// <summary>
    /// Each expected flow reads type, add (1) or spend (0), amount, balance left, reason; flows are
    /// joined by a bar. Type 3 goes with the 500 diamonds and type 4 with the 700 gold. Good 201
    /// with gold therefore gives a spend of 30 diamonds, then a gain of 40 gold. With price index
    /// 1, good 202 loses its spend line, and good 4600, priced in gold, has none either.
    /// </summary>
    [Theory]
    [InlineData(100u, 0u, true, "3 1 40 500 金库")]
    [InlineData(100u, 0u, false, "")]
    [InlineData(200u, 0u, true, "4 1 40 700 精良补给箱")]
    [InlineData(201u, 0u, true, "3 0 30 500 优质补给箱|4 1 40 700 优质补给箱")]
    [InlineData(201u, 0u, false, "3 0 30 500 优质补给箱")]
    [InlineData(202u, 0u, true, "3 0 30 500 特级补给箱|4 1 40 700 特级补给箱")]
    [InlineData(202u, 1u, true, "4 1 40 700 特级补给箱")]
    [InlineData(4500u, 0u, true, "3 0 30 500 黑市|4 1 40 700 黑市")]
    [InlineData(4600u, 0u, true, "4 1 40 700 黑市")]
    [InlineData(5000u, 0u, true, "3 0 30 500 补给兑换|4 1 40 700 补给兑换")]
    [InlineData(2u, 0u, true, "3 0 30 500 避难所购买背包")]
    [InlineData(6000u, 0u, true, "3 1 9 500 精品补给额外奖励")]
    [InlineData(300u, 0u, true, "")]
    public void A_purchase_reports_its_spend_and_its_first_gold_reward(
        uint good,
        uint priceIndex,
        bool withGold,
        string flows
    )
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Goods();
        ProfileManager.Instance.MyPlayerData.ParseData(new MoneyInfo { Diamond = 500, Gold = 700 });
        Assert.IsType<DotAttribution>(Assert.Single(DotManager.Use(DotType.DotAttribution).Sinks));
        // The gold entries sit behind another type and there are two of them, so an expected 40
        // proves the first one is picked, not the last (8) or the sum (48).
        List<CommodityInfo> rewards = withGold
            ?
            [
                new() { Type = 1, Count = 5 },
                new() { Type = 0, Count = 40 },
                new() { Type = 0, Count = 8 },
            ]
            : [new() { Type = 1, Count = 5 }];

        var kept = Path.Combine(f.DataDir, DotAttribution.FileName);
        DotManager.Instance.TrackMoneyFlowFromPurchase(good, rewards, priceIndex);

        // When nothing is reported the file may not exist; that counts as no lines and matches an
        // empty expectation.
        var lines = File.Exists(kept) ? File.ReadAllLines(kept) : [];
        // The event name is skipped and each field is cut at its first equals sign, so a value may
        // itself contain one.
        var seen = lines.Select(l =>
        {
            var v = l.Split('\t')
                .Skip(1)
                .ToDictionary(kv => kv[..kv.IndexOf('=')], kv => kv[(kv.IndexOf('=') + 1)..]);
            return $"{v["moneytype"]} {v["addorreduce"]} {v["mchange"]} {v["moneyleft"]} {v["reason"]}";
        });
        Assert.Equal(flows, string.Join("|", seen));
        Assert.All(lines, l => Assert.StartsWith("MoneyFlow\t", l, StringComparison.Ordinal));
    }
}

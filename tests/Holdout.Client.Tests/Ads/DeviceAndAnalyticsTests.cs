using Holdout.Client.Tests.Net;
using Holdout.Engine.Storage;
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
        LocalSaveManager.Use(new Preferences(LocalSaveManager.Storage.FilePath));
        var again = GetDeviceID.GetID();

        Assert.NotEqual(GetDeviceID.None, first);
        Assert.Equal(first, again);
        Assert.DoesNotContain(f.Lines, l => l.Contains(first, StringComparison.Ordinal));
    }

    [Fact]
    public void Analytics_are_off_by_default_and_stay_on_the_machine_when_on()
    {
        using var f = new ClientFixture(withServer: false);
        Assert.Empty(DotManager.Instance.Sinks);

        File.WriteAllText(
            Path.Combine(f.DataDir, AdSettings.FileName),
            "appKey = 0a1b2c3d\nanalytics = 1\n"
        );
        DotManager.Reset();
        var sink = Assert.IsType<DotAttribution>(Assert.Single(DotManager.Instance.Sinks));
        DotManager.Instance.MoneyFlow(3, 1, 50, 1200, "探索");
        Assert.Equal(
            "MoneyFlow\tmoneytype=3\tmoneyname=金块\taddorreduce=1\tmchange=50\tmoneyleft=1200\treason=探索",
            sink.LastEvent
        );
        DotManager.Instance.MoneyFlow(7, 0, 1, 1, "x");
        Assert.False(sink.LastParameters.ContainsKey("moneyname"));

        DotManager.Instance.Login("someone's-device-id");
        var kept = File.ReadAllText(Path.Combine(f.DataDir, DotAttribution.FileName));
        Assert.DoesNotContain("someone's-device-id", kept);
        Assert.Equal("0a1b2c3d", ADNetwork.appKey);
    }
}

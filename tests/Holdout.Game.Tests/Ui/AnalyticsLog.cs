using Holdout.Engine.Storage;
using Holdout.Game.Ads;

namespace Holdout.Game.Tests.Ui;

/// <summary>
/// The attribution sink writing into a data folder of its own while this lives; the events it wrote are read
/// back by name. Disposing removes the folder and leaves the analytics as a new run finds them.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "holdout-analytics-" + Guid.NewGuid().ToString("N")
    );

    public AnalyticsLog()
    {
        DataFolder.Use(_data);
        DotManager.Use(DotType.DotAttribution);
    }

    /// <summary>Each line written for <paramref name="name"/>, its parameters tab-separated, in order.</summary>
    public string[] Events(string name)
    {
        var file = Path.Combine(_data, DotAttribution.FileName);
        return File.Exists(file)
            ?
            [
                .. File.ReadAllLines(file)
                    .Where(l => l.StartsWith(name + "\t", StringComparison.Ordinal)),
            ]
            : [];
    }

    public void Dispose()
    {
        DotManager.Reset();
        DataFolder.Reset();
        if (Directory.Exists(_data))
            Directory.Delete(_data, true);
    }
}

using Holdout.Game.Net;

namespace Holdout.Game.Ads;

/// <summary>
/// Keys of the ad and attribution services and which analytics sinks run, from "ads.txt" in the data folder:
/// "appKey", "devKey", "appId" and "analytics" (a <see cref="DotType"/> number, 0 = none, the default).
/// </summary>
public sealed record AdSettings(string AppKey, string DevKey, string AppId, DotType Analytics)
{
    public const string FileName = "ads.txt";

    public static AdSettings Load()
    {
        var values = SettingsFile.Read(FileName);
        var analytics =
            values.TryGetValue("analytics", out var text) && int.TryParse(text, out var bits)
                ? (DotType)bits
                : DotType.None;
        return new AdSettings(
            values.GetValueOrDefault("appKey", ""),
            values.GetValueOrDefault("devKey", ""),
            values.GetValueOrDefault("appId", ""),
            analytics
        );
    }
}

using Holdout.Engine.Remote;
using Holdout.Game.Net;

namespace Holdout.Game;

/// <summary>
/// What the start-up screen takes from the program that hosts the game: the downloadable asset group of the
/// tables, the servers of the picker, and whether the developer's login controls show.
/// </summary>
public static class StartupHost
{
    /// <summary>The asset group "config"; without one the size query fails and the retry dialog shows.</summary>
    public static AssetGroup? ConfigGroup { get; set; }

    /// <summary>The five servers of the picker, the built-in one at its real port.</summary>
    public static IReadOnlyList<ServerEndpoint> Servers { get; set; } = ServerEndpoints.Load();

    /// <summary>Shows the typed-account field, the server picker and the login button.</summary>
    public static bool ShowDebugLogin { get; set; }

    /// <summary>The setting in "settings.txt" of the data folder that shows the developer's login controls.</summary>
    public const string DebugLoginSetting = "debugLogin";

    /// <summary>Reads <see cref="ShowDebugLogin"/> from the data folder's settings: "debugLogin = 1".</summary>
    public static void ReadSettings() =>
        ShowDebugLogin =
            SettingsFile.Read("settings.txt").TryGetValue(DebugLoginSetting, out var v)
            && v is "1" or "true" or "yes";

    /// <summary>Back to what a fresh process has; the one reset point for tests.</summary>
    public static void Reset()
    {
        ConfigGroup = null;
        Servers = ServerEndpoints.Load();
        ShowDebugLogin = false;
    }
}

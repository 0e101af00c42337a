namespace Holdout.Engine.Storage;

/// <summary>
/// The user's data folder, where preferences, saves, logs and downloaded assets live:
/// $XDG_DATA_HOME/Holdout (else ~/.local/share/Holdout) on Linux, the application-data folder elsewhere.
/// Tests and <c>--data DIR</c> point it elsewhere with <see cref="Use"/>.
/// </summary>
public static class DataFolder
{
    public const string AppName = "Holdout";

    private static string? root;

    /// <summary>The folder's full path; made on first use.</summary>
    public static string Root
    {
        get
        {
            root ??= Path.GetFullPath(DefaultPath());
            Directory.CreateDirectory(root);
            return root;
        }
    }

    public static void Use(string folder) => root = Path.GetFullPath(folder);

    /// <summary>Forgets an override; the next use goes back to the default place.</summary>
    public static void Reset() => root = null;

    public static string DefaultPath()
    {
        if (!OperatingSystem.IsLinux())
            return Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.ApplicationData,
                    Environment.SpecialFolderOption.Create
                ),
                AppName
            );
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG base directory rules ignore a relative value.
        var data =
            !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(
                    Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                    ".local",
                    "share"
                );
        return Path.Combine(data, AppName);
    }
}

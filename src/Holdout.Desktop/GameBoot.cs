using Holdout.Engine;
using Holdout.Engine.Audio;
using Holdout.Engine.Remote;
using Holdout.Engine.Storage;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Server;

namespace Holdout.Desktop;

/// <summary>
/// Joins the game to a host, with or without a window: the data folder, the content and its baked build, the
/// tables' asset group, the sounds, the built-in server when it is the chosen one, and the first scene
/// "Entry", whose start-up runs the rest. Dispose closes it cleanly: server stopped, preferences saved.
/// </summary>
public sealed partial class GameBoot : IDisposable
{
    /// <summary>The asset group the tables come in.</summary>
    public const string TablesGroup = "config";

    private readonly BootFrame _frame;
    private GameServer? _server;
    private SoundSystem? _sound;

    private readonly DataFolderLock _folderLock;

    private GameBoot(GamePaths paths, AssetGroups groups, DataFolderLock folderLock)
    {
        _folderLock = folderLock;
        Paths = paths;
        Groups = groups;
        _frame = new BootFrame(groups);
    }

    public GamePaths Paths { get; }

    public AssetGroups Groups { get; }

    /// <summary>The port of the built-in server; 0 when another server was chosen.</summary>
    public int ServerPort => _server?.Port ?? 0;

    /// <summary>The built-in server; null when another server was chosen.</summary>
    public GameServer? Server => _server;

    /// <summary>The mixer the game plays through; null once closed.</summary>
    public SoundSystem? Sound => _sound;

    /// <summary>
    /// Sets everything up and starts loading the first scene; the host then steps frames.
    /// <paramref name="speaker"/> is the sound card (null: silent). The data folder's lock is taken here unless
    /// <paramref name="held"/> is it; a folder the game cannot use throws <see cref="StartupProblem"/> before
    /// anything in it is touched. <paramref name="server"/> makes the built-in server, given the log it writes to
    /// (by default one on the system clock).
    /// </summary>
    public static GameBoot Start(
        GamePaths paths,
        ISpeaker? speaker,
        DataFolderLock? held = null,
        Func<ServerLogSink, GameServer>? server = null
    )
    {
        var folderLock = held ?? StartupCheck.Run(paths);
        DataFolder.Use(paths.Data);
        LocalSaveManager.Use(Preferences.Open());
        var boot = new GameBoot(
            paths,
            new AssetGroups(paths.Build, Path.Combine(paths.Data, "cache")),
            folderLock
        );
        // The server reads its tables and opens the accounts while the content is read here; it has
        // started (or failed) before anything is stepped.
        var starting = Task.Run(() =>
            boot.StartServer(server ?? (log => new GameServer(log: log)))
        );
        Assets.Open(paths.Content);
        SceneLoader.Source = new FirstScene(SceneLoader.Source);
        UIFolder.Root = Path.Combine(paths.Content, "ui");
        boot.StartSound(speaker);
        starting.GetAwaiter().GetResult();
        StartupHost.ConfigGroup = boot.Groups.Get(TablesGroup);
        StartupHost.ReadSettings();
        boot._frame.Install();
        GameBattleFront.Install();
        // The table loader is made ahead of the start-up, which finds it, so that it has its group from the start.
        PersistentSingleton<ConfigLoader>.CreateInstance();
        ConfigLoader.Instance!.Assets = new AssetGroupTables(StartupHost.ConfigGroup);
        SceneLoader.LoadAsync(FirstScene.Name);
        return boot;
    }

    private void StartSound(ISpeaker? speaker)
    {
        _sound = new SoundSystem(SoundBank.LoadFolder(Paths.Sounds), speaker ?? new NullSpeaker());
        _frame.Sound = _sound;
        var service = new SoundSystemService(_sound);
        _frame.PlaceEars = service.PlaceEars;
        AudioManager.Service = service;
    }

    public void Dispose()
    {
        _frame.Uninstall();
        NetworkManager.Reset();
        _server?.Dispose();
        _server = null;
        LocalSaveManager.Storage.Save();
        AudioManager.Service = null;
        _sound?.Dispose();
        _sound = null;
        StartupHost.Reset();
        _folderLock.Dispose();
    }
}

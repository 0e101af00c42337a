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

    private GameBoot(GamePaths paths, AssetGroups groups)
    {
        Paths = paths;
        Groups = groups;
        _frame = new BootFrame(groups);
    }

    public GamePaths Paths { get; }

    public AssetGroups Groups { get; }

    /// <summary>The port of the built-in server; 0 when another server was chosen.</summary>
    public int ServerPort => _server?.Port ?? 0;

    /// <summary>
    /// Sets everything up and starts loading the first scene; the host then steps frames.
    /// <paramref name="speaker"/> is the sound card (null: silent).
    /// </summary>
    public static GameBoot Start(GamePaths paths, ISpeaker? speaker)
    {
        DataFolder.Use(paths.Data);
        LocalSaveManager.Use(Preferences.Open());
        Assets.Open(paths.Content);
        SceneLoader.Source = new FirstScene(SceneLoader.Source);
        UIFolder.Root = Path.Combine(paths.Content, "ui");
        var boot = new GameBoot(
            paths,
            new AssetGroups(paths.Build, Path.Combine(paths.Data, "cache"))
        );
        boot.StartSound(speaker);
        boot.StartServer();
        StartupHost.ConfigGroup = boot.Groups.Get(TablesGroup);
        StartupHost.ReadSettings();
        boot._frame.Install();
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
        AudioManager.Service = new SoundSystemService(_sound);
    }

    /// <summary>Starts the built-in server when the picker's first choice is it; the picker then knows its port.</summary>
    private void StartServer()
    {
        // Endpoints the servers file does not name are the built-in server, here given port 0.
        var chosen = ServerEndpoints.Load(0)[ServerEndpoints.SelectedIndex];
        if (chosen.Port != 0)
        {
            StartupHost.Servers = ServerEndpoints.Load();
            return;
        }
        _server = new GameServer();
        var port = _server.Start(
            GameServer.DefaultPort,
            Path.Combine(Paths.Data, "server"),
            Paths.Tables
        );
        StartupHost.Servers = ServerEndpoints.Load(port);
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
    }
}

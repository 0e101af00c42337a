using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Loads the table files of the asset group "config" into their models. All loads run at once; a table that
/// fails is remembered by type and can be loaded again.
/// </summary>
public sealed partial class ConfigLoader : PersistentSingleton<ConfigLoader>
{
    // The order in which Init requests the tables.
    private static readonly ConfigType[] InitOrder = BuildInitOrder();

    public readonly Dictionary<ConfigType, string> configDic = new(ConfigAssets.Names);

    // Tables loaded since the last Init; a set, so a table loaded twice counts once.
    private readonly HashSet<ConfigType> _loaded = new();
    private readonly List<ConfigType> _failed = new();

    /// <summary>The asset group; the host sets it. Without one every load fails.</summary>
    public IConfigAssetGroup? Assets { get; set; }

    /// <summary>Number of tables loaded since the last <see cref="Init"/>.</summary>
    public int LoadedConfigNum => _loaded.Count;

    public IReadOnlyList<ConfigType> FailedConfigs => _failed;

    /// <summary>Requests all 52 tables; the launch load of the text table does not count towards them.</summary>
    public override void Init()
    {
        _loaded.Clear();
        _failed.Clear();
        foreach (var type in InitOrder)
            ConfigManager.Instance.Read(this, type, null);
    }

    public bool isAllConfigLoaded() => LoadedConfigNum == configDic.Count;

    public bool isAnyConfigFailed() => _failed.Count > 0;

    public void ReloadFailedConfigs()
    {
        var again = _failed.ToArray();
        _failed.Clear();
        foreach (var type in again)
            ConfigManager.Instance.Read(this, type, null);
    }

    private static ConfigType[] BuildInitOrder()
    {
        int[] head = [0, 1, 2, 3, 44, 49, 4, 5, 6, 7, 17, 8, 9, 10, 11, 12, 13, 14, 36, 15, 16];
        var rest = Enumerable.Range(18, 34).Where(v => v is not (36 or 44 or 49));
        return head.Concat(rest).Select(static v => (ConfigType)v).ToArray();
    }
}

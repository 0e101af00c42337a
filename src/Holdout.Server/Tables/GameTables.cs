using ProtoBuf;
using Run.Res;

namespace Holdout.Server.Tables;

/// <summary>
/// The tables the server plays by, read once at start from a folder of baked table files and
/// read-only afterwards. Each family's look-ups live in their own partial file.
/// </summary>
public sealed partial class GameTables
{
    private readonly string dir;

    private GameTables(string dir)
    {
        this.dir = dir;
        System = ById(Read<SystemConfigARRAY, SystemConfig>("SystemConfig"), r => r.Id);
        Props = ById(Read<PropConfigARRAY, PropConfig>("PropConfig"), r => r.Id);
        Pools = ById(Read<RewardPoolConfigARRAY, RewardPoolConfig>("RewardPoolConfig"), r => r.Id);
        LoadCampaign();
        LoadGear();
        LoadShop();
        LoadLiveOps();
    }

    /// <summary>Reads every table the server needs, or throws naming the first missing or damaged one.</summary>
    public static GameTables Load(string dir) => new(dir);

    public IReadOnlyDictionary<uint, SystemConfig> System { get; }

    public IReadOnlyDictionary<uint, PropConfig> Props { get; }

    public IReadOnlyDictionary<uint, RewardPoolConfig> Pools { get; }

    /// <summary>Energy cap: system row 3.</summary>
    public uint MaxEnergy => System.TryGetValue(3, out var row) ? row.UintParam : 0;

    private List<TRow> Read<TArray, TRow>(string name)
        where TArray : IConfigArray<TRow>
    {
        var path = Path.Combine(dir, name);
        if (!File.Exists(path))
            throw new TableLoadException(name, "missing");
        try
        {
            using var file = File.OpenRead(path);
            return Serializer.Deserialize<TArray>(file).Items;
        }
        catch (Exception e)
            when (e is ProtoException or EndOfStreamException or InvalidOperationException)
        {
            throw new TableLoadException(name, "damaged", e);
        }
    }

    /// <summary>Rows by key; a later row with the same key replaces the earlier one.</summary>
    private static Dictionary<TKey, TRow> ById<TKey, TRow>(List<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
            map[key(row)] = row;
        return map;
    }
}

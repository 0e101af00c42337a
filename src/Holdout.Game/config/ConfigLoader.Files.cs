/*
 * Takes one table from request to stored rows: ReadConfigFile turns the type into an asset name
 * and asks Assets for it, and Completed decodes the bytes, fills the model and releases the asset.
 * Only loads without an action are entered in _loaded or _failed; a load with an action reports
 * success by running it, and on failure it is logged and the action does not run.
 */
using Holdout.Engine;
using ProtoBuf;

namespace Holdout.Game;

// One table file: request, decode, hand the rows to the model, release.
public sealed partial class ConfigLoader
{
    public void ReadConfigFile<T>(
        ConfigType type,
        ProtobufConfigClassModel<T> model,
        Action? action
    )
        where T : class
    {
        var name = configDic[type];
        if (Assets is null)
        {
            Failed(type, name, action, "no asset group");
            return;
        }
        Assets.Load(name, asset => Completed(type, name, model, action, asset));
    }

    /// <summary>Decodes one table file; a missing array yields no object.</summary>
    public static T? DeserializeObj<T>(byte[]? bytes)
        where T : class
    {
        if (bytes is null)
            return null;
        using var stream = new MemoryStream(bytes, writable: false);
        return Serializer.Deserialize<T>(stream);
    }

    public static void AddConfig<T>(ProtobufConfigClassModel<T> model, T datalist) =>
        model.AddConfig(datalist);

    private void Completed<T>(
        ConfigType type,
        string name,
        ProtobufConfigClassModel<T> model,
        Action? action,
        IConfigAsset asset
    )
        where T : class
    {
        try
        {
            // Decoding comes first, so a damaged file leaves the model's previous rows in place.
            var datalist = asset.Succeeded ? DeserializeObj<T>(asset.Bytes) : null;
            if (datalist is null)
            {
                Failed(type, name, action, "the asset did not load");
                return;
            }
            AddConfig(model, datalist);
        }
        catch (Exception e)
        {
            Failed(type, name, action, e.Message);
            return;
        }
        finally
        {
            // Runs on the early returns too, so a failed request is also released, and before the
            // action starts.
            asset.Release();
        }
        if (action is null)
        {
            _loaded.Add(type);
            return;
        }
        // The rows are already in the model here, so an exception from the action is logged
        // without marking the table as failed.
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"after loading table {name}");
        }
    }

    private void Failed(ConfigType type, string name, Action? action, string reason)
    {
        Log.Error($"Table {name} failed to load: {reason}");
        // The list keeps one entry per type, so ReloadFailedConfigs requests each table once.
        if (action is null && !_failed.Contains(type))
            _failed.Add(type);
    }
}

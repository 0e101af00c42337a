using System.Reflection;
using Holdout.Engine;

namespace Holdout.Game;

public sealed partial class Entry
{
    /// <summary>
    /// Creates a scene-tree manager known only by name and calls its <c>Init</c>: the battle director and the
    /// mail front are found this way, so start-up keeps its order with or without them.
    /// </summary>
    private static void CreateByName(string typeName)
    {
        var type = typeof(Entry).Assembly.GetType(typeName);
        if (type is null)
        {
            Log.Warning($"Start-up: no {typeName}");
            return;
        }
        var singleton = typeof(PersistentSingleton<>).MakeGenericType(type);
        singleton
            .GetMethod("CreateInstance", BindingFlags.Public | BindingFlags.Static)!
            .Invoke(null, null);
        var instance = singleton
            .GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)!
            .GetValue(null);
        type.GetMethod("Init", Type.EmptyTypes)?.Invoke(instance, null);
    }

    /// <summary>Pushes a screen when its controller exists.</summary>
    private static void OpenScreen(UIPackageType package, string name)
    {
        if (UIManager.HasController(name))
            UIManager.Instance!.PushUI(package, name);
        else
            Log.Warning($"Start-up: no screen \"{name}\"");
    }
}

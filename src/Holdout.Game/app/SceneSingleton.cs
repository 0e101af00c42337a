using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A component found or made on first use. A missing one is added to the scene object "Common", which does
/// not survive scene loads, so a scene change brings a fresh instance at the next access.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour
    where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (!_instance.Alive())
                _instance = FindOrCreateInstance();
            return _instance!;
        }
    }

    public static bool IsInitialized
    {
        get
        {
            if (_instance.Alive())
                return true;
            var found = World.Find<T>();
            if (found is null)
                return false;
            _instance = found;
            Log.Info("!!!!!");
            return true;
        }
    }

    private static T FindOrCreateInstance()
    {
        var all = World.FindAll<T>();
        if (all.Count == 1)
            return all[0];
        var name = typeof(T).Name;
        if (all.Count > 1)
            Log.Error("Single instance" + name + " can not have multi instance!!!!");
        var common = SceneObject.Find("Common") ?? new SceneObject("Common");
        Log.Warning(
            "The Instance " + name + "is not found on scene, but we will create one on Common"
        );
        return common.AddComponent<T>();
    }

    protected override void OnQuit() => _instance = null;
}

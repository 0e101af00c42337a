using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Base of the managers that live in the scene tree. <see cref="CreateInstance"/> adopts a T already in the
/// loaded scenes, else makes a new object that survives scene loads; it never calls <see cref="Init"/>.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour
    where T : PersistentSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>The stored instance, or null; reading it never creates one.</summary>
    public static T? Instance => _instance.Alive() ? _instance : null;

    /// <summary>The name given to objects this base makes (and the one <see cref="DestroyInstance"/> looks for).</summary>
    public static string ObjectName => "(Singleton) " + typeof(T).FullName;

    public static void CreateInstance()
    {
        if (Instance is not null)
            return;
        var found = World.Find<T>();
        if (found is not null)
        {
            _instance = found; // an adopted object keeps its name and its scene
            return;
        }
        var obj = new SceneObject(ObjectName);
        _instance = obj.AddComponent<T>();
        obj.KeepAcrossLoads();
    }

    /// <summary>Destroys the object named <see cref="ObjectName"/>; an adopted instance on another object stays.</summary>
    public static void DestroyInstance()
    {
        if (Instance is null)
            return;
        var obj = SceneObject.Find(ObjectName);
        if (obj is null)
            return;
        EngineObject.Destroy(obj);
        _instance = null;
    }

    public void DestroySelf()
    {
        Dispose();
        _instance = null;
        EngineObject.Destroy(Owner);
    }

    public virtual void Init() { }

    public virtual void Dispose() { }
}

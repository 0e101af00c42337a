namespace Holdout.Game;

/// <summary>Base of the plain managers outside the scene tree: constructed and initialised by <see cref="CreateInstance"/>.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? _instance;

    /// <summary>The stored instance, or null; reading it never creates one.</summary>
    public static T? instance => _instance;

    public static bool HasInstance => _instance is not null;

    public static void CreateInstance()
    {
        if (_instance is not null)
            return;
        _instance = new T();
        _instance.Init();
    }

    public static void DestroyInstance()
    {
        if (_instance is null)
            return;
        _instance.UnInit();
        _instance = null;
    }

    public virtual void Init() { }

    public virtual void UnInit() { }
}

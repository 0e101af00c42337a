namespace Holdout.Engine;

/// <summary>Something the animation pass steps once a frame, after the updates.</summary>
internal interface IAnimated
{
    void Animate(float scaledSeconds, float realSeconds);
}

/// <summary>
/// Steps every enabled animator and clip player after the update hooks, whether or not a camera sees it:
/// hand triggers must swing on screen and off.
/// </summary>
internal sealed class AnimationSystem : IWorldSystem
{
    private static readonly AnimationSystem Instance = new();
    private readonly List<IAnimated?> _items = new();
    private bool _stepping;
    private bool _holes;

    public int Order => 100;

    public static void Register(IAnimated item)
    {
        World.AddSystem(Instance);
        if (!Instance._items.Contains(item))
            Instance._items.Add(item);
    }

    public static void Unregister(IAnimated item)
    {
        var items = Instance._items;
        var i = items.IndexOf(item);
        if (i < 0)
            return;
        if (Instance._stepping)
        {
            items[i] = null;
            Instance._holes = true;
        }
        else
            items.RemoveAt(i);
    }

    public void AfterUpdate()
    {
        _stepping = true;
        var dt = GameTime.DeltaTime;
        var real = GameTime.UnscaledDeltaTime;
        var n = _items.Count;
        for (var i = 0; i < n; i++)
        {
            try
            {
                _items[i]?.Animate(dt, real);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animating {_items[i]}");
            }
        }
        _stepping = false;
        if (_holes)
            _items.RemoveAll(static x => x is null);
        _holes = false;
    }

    public void Reset()
    {
        _items.Clear();
        _stepping = _holes = false;
    }
}

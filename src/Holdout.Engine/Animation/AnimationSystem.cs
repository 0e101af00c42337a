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
    private readonly StepList<IAnimated> _items = new();

    public int Order => 100;

    public static void Register(IAnimated item)
    {
        World.AddSystem(Instance);
        Instance._items.Add(item);
    }

    public static void Unregister(IAnimated item) => Instance._items.Remove(item);

    public void AfterUpdate()
    {
        var dt = GameTime.DeltaTime;
        var real = GameTime.UnscaledDeltaTime;
        _items.BeginStep();
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            try
            {
                item?.Animate(dt, real);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animating {item}");
            }
        }
        _items.EndStep();
    }

    public void Reset() => _items.Clear();
}

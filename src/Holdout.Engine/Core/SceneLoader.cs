namespace Holdout.Engine;

/// <summary>Builds named scenes; content registers one. <see cref="Build"/> yields progress from 0 to 1 as it goes.</summary>
public interface ISceneSource
{
    bool Exists(string name);

    /// <summary>Creates the scene's objects (the world holds their hooks back) a slice per step.</summary>
    IEnumerable<float> Build(string name);
}

/// <summary>An asynchronous scene load, polled or awaited through <see cref="Completed"/>.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool additive, Scene scene, IEnumerator<float> steps)
    {
        Name = name;
        Additive = additive;
        Scene = scene;
        Steps = steps;
    }

    public string Name { get; }

    public bool Additive { get; }

    public Scene Scene { get; }

    internal IEnumerator<float> Steps;
    internal bool IsIn;

    /// <summary>0 to 1; 1 once the scene is in and its objects have started.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool Failed { get; internal set; }

    /// <summary>
    /// Raised in the frame the scene goes in, after its objects' creation hooks and before their starts:
    /// the place for one-time work over the new scene that its first frames should not do.
    /// </summary>
    public event Action<SceneLoad>? Activated;

    /// <summary>Raised one frame after activation, when every first-frame hook of the scene has run.</summary>
    public event Action<SceneLoad>? Completed;

    internal void RaiseActivated() => Raise(Activated, "activation");

    internal void RaiseCompleted() => Raise(Completed, "completion");

    private void Raise(Action<SceneLoad>? handlers, string what)
    {
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"scene '{Name}' {what}");
        }
    }
}

/// <summary>
/// Loads scenes over several frames. Replacing: the new scene is built with hooks held back, then the old
/// scenes' objects are destroyed (their destruction hooks run), then every creation hook of the new scene,
/// then its starts at the next frame, then the completion.
/// </summary>
public static class SceneLoader
{
    private static readonly List<SceneLoad> Loads = new();

    public static ISceneSource? Source { get; set; }

    public static bool Exists(string name) => Source?.Exists(name) ?? false;

    public static SceneLoad LoadAsync(string name, bool additive = false)
    {
        var scene = new Scene(name) { IsLoaded = false };
        IEnumerator<float> steps;
        if (Source is null || !Source.Exists(name))
        {
            Log.Error($"Scene '{name}' does not exist");
            steps = Enumerable.Empty<float>().GetEnumerator();
            var failed = new SceneLoad(name, additive, scene, steps)
            {
                Failed = true,
                IsDone = true,
            };
            return failed;
        }
        steps = Source.Build(name).GetEnumerator();
        var load = new SceneLoad(name, additive, scene, steps);
        Loads.Add(load);
        return load;
    }

    /// <summary>Destroys an additive scene's objects at once and forgets it.</summary>
    public static void Unload(string name) => World.UnloadScene(name);

    internal static void Pump()
    {
        for (var i = 0; i < Loads.Count; i++)
        {
            var load = Loads[i];
            if (load.IsIn)
            {
                Loads.RemoveAt(i--);
                load.Progress = 1f;
                load.IsDone = true;
                load.RaiseCompleted();
                continue;
            }
            if (!BuildSlice(load))
                continue;
            World.ActivateScene(load.Scene, load.Additive);
            load.IsIn = true;
            load.Progress = 0.95f;
            load.RaiseActivated();
        }
    }

    /// <summary>Runs one slice of the build; true when the build has finished.</summary>
    private static bool BuildSlice(SceneLoad load)
    {
        var previous = World.BuildTarget;
        World.BuildTarget = load.Scene;
        try
        {
            using (World.Suspend())
            {
                if (load.Steps.MoveNext())
                {
                    load.Progress = Math.Clamp(load.Steps.Current, 0f, 0.9f);
                    return false;
                }
            }
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene '{load.Name}'");
            return true;
        }
        finally
        {
            World.BuildTarget = previous;
        }
    }

    internal static void ResetAll() => Loads.Clear();
}

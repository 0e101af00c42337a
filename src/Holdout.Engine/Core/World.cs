namespace Holdout.Engine;

/// <summary>
/// The process-wide scene world and its frame loop. The host calls <see cref="Step"/> once a frame with the
/// real seconds that passed; <see cref="Reset"/> is the single reset point for tests and tools.
/// </summary>
public static partial class World
{
    private static readonly List<IWorldSystem> Systems = new();
    private static readonly List<Scene> LoadedScenes = new();
    private static Scene _persistent = new("KeepAcrossLoads");
    private static double _fixedAccumulator;

    internal static int SuspendDepth;

    /// <summary>The scene new objects go into.</summary>
    public static Scene ActiveScene { get; private set; } = NewInitialScene();

    /// <summary>Where a plain <c>new SceneObject()</c> lands: the scene being built, else the active one.</summary>
    internal static Scene CurrentTargetScene => BuildTarget ?? ActiveScene;

    internal static Scene? BuildTarget;

    public static IReadOnlyList<Scene> Scenes => LoadedScenes;

    public static Scene PersistentScene => _persistent;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Raised after every frame, for hosts that draw.</summary>
    public static event Action? FrameEnded;

    private static Scene NewInitialScene()
    {
        var s = new Scene("Untitled");
        LoadedScenes.Add(s);
        return s;
    }

    public static void AddSystem(IWorldSystem system)
    {
        if (Systems.Contains(system))
            return;
        Systems.Add(system);
        Systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        _systemsSnapshot = null;
    }

    public static void RemoveSystem(IWorldSystem system)
    {
        if (Systems.Remove(system))
            _systemsSnapshot = null;
    }

    public static T? GetSystem<T>()
        where T : class, IWorldSystem
    {
        foreach (var s in Systems)
            if (s is T t)
                return t;
        return null;
    }

    /// <summary>Hooks do not run for objects made inside the scope; they run when it closes (see <see cref="Lifecycle"/>).</summary>
    internal static SuspendScope Suspend()
    {
        SuspendDepth++;
        return new SuspendScope();
    }

    internal readonly struct SuspendScope : IDisposable
    {
        public void Dispose() => SuspendDepth--;
    }

    /// <summary>Destroys every object and forgets every system's state. Systems stay registered.</summary>
    public static void Reset()
    {
        foreach (var scene in LoadedScenes.ToArray())
            DestroySceneObjects(scene);
        DestroySceneObjects(_persistent);
        ClearFrameState();
        foreach (var s in Systems.ToArray())
            s.Reset();
        LoadedScenes.Clear();
        _persistent = new Scene("KeepAcrossLoads");
        ActiveScene = NewInitialScene();
        BuildTarget = null;
        SuspendDepth = 0;
        _fixedAccumulator = 0;
        HasFocus = true;
        GameTime.Reset();
        SceneLoader.ResetAll();
        RenderSettings.Reset();
        RenderTexture.ResetTemporaries();
        AppInfo.Reset();
    }

    /// <summary>Runs one frame: fixed steps, updates, delayed calls, sequences, late updates, end of frame.</summary>
    public static void Step(float realSeconds)
    {
        var real = Math.Clamp(
            float.IsFinite(realSeconds) ? realSeconds : 0f,
            0f,
            GameTime.MaxFrame
        );
        GameTime.FrameCount++;
        GameTime.UnscaledDeltaTime = real;
        GameTime.RealTime += real;
        var scaled = real * GameTime.TimeScale;
        GameTime.DeltaTime = scaled;
        GameTime.Time += scaled;

        RunPendingStarts();
        RunFixedSteps(scaled);
        RunPendingStarts();
        RunUpdates();
        DelayedCalls.Run();
        Routines.RunFrame();
        SceneLoader.Pump();
        foreach (var s in SystemsSnapshot())
            s.AfterUpdate();
        RunLateUpdates();
        foreach (var s in SystemsSnapshot())
            s.AfterLateUpdate();
        Routines.RunEndOfFrame();
        RunDueDestroys();
        FlushDestroyQueue();
        CompactBehaviours();
        foreach (var s in SystemsSnapshot())
            s.EndFrame();
        FrameEnded?.Invoke();
    }

    private static void RunFixedSteps(float scaled)
    {
        if (GameTime.TimeScale <= 0f)
            return; // at time scale 0 there are no fixed steps
        _fixedAccumulator += scaled;
        var step = GameTime.FixedDeltaTime;
        var budget = 8; // a long frame is cut rather than flooding fixed steps
        while (_fixedAccumulator >= step - 1e-7 && budget-- > 0)
        {
            _fixedAccumulator -= step;
            GameTime.FixedTime += step;
            GameTime.InFixedStep = true;
            RunFixedUpdates();
            foreach (var s in SystemsSnapshot())
                s.FixedStep();
            GameTime.InFixedStep = false;
        }
        if (budget < 0)
            _fixedAccumulator = 0;
    }

    /// <summary>The systems as a frame walks them; dropped whenever one joins or leaves.</summary>
    private static IWorldSystem[]? _systemsSnapshot;

    private static IWorldSystem[] SystemsSnapshot() => _systemsSnapshot ??= Systems.ToArray();

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Broadcast(static (b, f) => b.OnFocus(f), focused, "OnFocus");
    }

    public static void Quit() => Broadcast(static (b, _) => b.OnQuit(), true, "OnQuit");
}

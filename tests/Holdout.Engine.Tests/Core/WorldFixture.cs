using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>The world is process-wide: tests that use it run one at a time and start from a reset.</summary>
[CollectionDefinition("world", DisableParallelization = true)]
public sealed class WorldCollection { }

[Collection("world")]
public abstract class WorldTest : IDisposable
{
    protected readonly List<string> Calls = new();

    protected WorldTest()
    {
        World.Reset();
        Log.ResetCounters();
    }

    public void Dispose() => World.Reset();

    protected static void Frames(int n, float dt = 1f / 60f)
    {
        for (var i = 0; i < n; i++)
            World.Step(dt);
    }
}

/// <summary>Records every hook it hears into the shared list.</summary>
public class Probe : Behaviour
{
    public List<string>? Into;
    public string Label = "p";

    private void Say(string what) => Into?.Add($"{Label}.{what}");

    protected internal override void OnCreate() => Say("create");

    protected internal override void OnEnabled() => Say("enable");

    protected internal override void OnStart() => Say("start");

    protected internal override void OnUpdate() => Say("update");

    protected internal override void OnFixedUpdate() => Say("fixed");

    protected internal override void OnLateUpdate() => Say("late");

    protected internal override void OnDisabled() => Say("disable");

    protected internal override void OnDestroyed() => Say("destroy");
}

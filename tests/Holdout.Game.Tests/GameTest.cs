using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests;

/// <summary>The world, the bus and the managers are process-wide: these tests run one at a time from a reset.</summary>
[CollectionDefinition("world", DisableParallelization = true)]
public sealed class WorldCollection { }

[Collection("world")]
public abstract class GameTest : IDisposable, IMsgReceiver
{
    /// <summary>Every log line of the test, as "level: text".</summary>
    protected readonly List<string> Lines = new();

    /// <summary>Every message heard through <see cref="Listen"/>, as "Type" or "Type a b".</summary>
    protected readonly List<string> Heard = new();
    private readonly Action<LogLevel, string> _sink;
    private int _expectedErrors;

    protected GameTest()
    {
        World.Reset();
        MsgDispatcher.Reset();
        Singleton<TimerManager>.DestroyInstance();
        Log.ResetCounters();
        SceneLoader.Source = null;
        _sink = (level, text) => Lines.Add($"{level}: {text}");
        Log.AddSink(_sink);
    }

    /// <summary>Errors the test provokes on purpose; any other logged error fails it.</summary>
    protected void ExpectErrors(int count) => _expectedErrors = count;

    public virtual void Dispose()
    {
        Log.RemoveSink(_sink);
        World.Reset();
        MsgDispatcher.Reset();
        Assert.True(
            Log.ErrorCount == _expectedErrors,
            "unexpected errors:\n" + string.Join("\n", Lines.Where(l => l.StartsWith("Error")))
        );
    }

    protected void Listen(params MsgType[] types)
    {
        foreach (var type in types)
            MsgDispatcher.RegisterLogicMsg(
                this,
                type,
                args => Heard.Add(string.Join(" ", [type.ToString(), .. args]))
            );
    }

    protected static void Frames(int n, float dt = 1f / 60f)
    {
        for (var i = 0; i < n; i++)
            World.Step(dt);
    }
}

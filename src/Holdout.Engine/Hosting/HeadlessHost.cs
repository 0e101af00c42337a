namespace Holdout.Engine;

/// <summary>
/// Runs the world without a window, as fast as it can: every frame is exactly 1 / target frame rate long,
/// so a seed repeats a run. Renderer visibility is still worked out where it is heard or asked for (see
/// <see cref="ViewCulling"/>).
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Runs before each frame steps; a caller may block here, e.g. until a reply on the wire has come.</summary>
    public Action? BeforeFrame { get; set; }

    public long FramesRun { get; private set; }

    public float FrameSeconds => 1f / Math.Max(1, GameTime.TargetFrameRate);

    public HeadlessHost()
    {
        var culling = World.GetSystem<ViewCulling>();
        if (culling is null)
            World.AddSystem(culling = new ViewCulling());
        culling.FeedsDrawing = false; // nothing draws: only the renderers whose answer is wanted are tested
    }

    public void Step()
    {
        BeforeFrame?.Invoke();
        EffectBatch.Clear();
        World.Step(FrameSeconds);
        FramesRun++;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return true;
            Step();
        }
        return done();
    }
}

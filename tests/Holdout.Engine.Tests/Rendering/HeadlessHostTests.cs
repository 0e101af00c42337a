/*
 * Steps a HeadlessHost to check that frame time follows the target rate and that queued effects
 * last for one frame.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

public class HeadlessHostTests : WorldTest
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Every_frame_lasts_one_over_the_target_frame_rate(int rate)
    {
        var host = new HeadlessHost();
        GameTime.TargetFrameRate = rate;
        // As many frames as the rate add up to one second, for instance 30 of 1/30.
        host.Run(rate);
        Assert.Equal(1f / rate, GameTime.DeltaTime, 6);
        Assert.Equal(1.0, GameTime.Time, 4);
    }

    [Fact]
    public void Effects_queued_in_one_frame_are_gone_when_the_next_begins()
    {
        var host = new HeadlessHost();
        EffectBatch.Add(new Billboard { Position = Vector3.One, Size = 1f });
        // Starts at -1 so that a callback that never ran can't pass.
        var seen = -1;
        host.BeforeFrame = () => seen = EffectBatch.BillboardCount;
        host.Step();
        Assert.Equal(1, seen);
        Assert.Equal(0, EffectBatch.BillboardCount);
    }
}

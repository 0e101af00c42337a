/*
 * Checks that a one-second tween, started while the manager runs, is unfinished at 0.8 seconds and
 * complete by 1.1.
 */
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Ui;

public sealed class ClockTests : UiTest
{
    [Fact]
    public void With_the_manager_running_the_UI_advances_once_a_frame()
    {
        var done = false;
        Tween.To(0f, 1f, 1f).OnComplete(() => done = true);
        Seconds(0.8f);
        Assert.False(done);
        Seconds(0.3f);
        Assert.True(done);
    }
}

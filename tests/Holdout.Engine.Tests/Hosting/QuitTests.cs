/*
 * Checks that two calls to AppInfo.Quit run a component's OnQuit and raise QuitRequested only
 * once.
 */
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Hosting;

public class QuitTests : WorldTest
{
    private sealed class Counter : Behaviour
    {
        public int Quits;

        protected internal override void OnQuit() => Quits++;
    }

    [Fact]
    public void Quitting_runs_the_quit_hooks_once_and_asks_the_host_to_close()
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        var asked = 0;
        void Close() => asked++;
        AppInfo.QuitRequested += Close;
        try
        {
            AppInfo.Quit(); // the game's own quit
            AppInfo.Quit(); // the host closing the window afterwards
        }
        finally
        {
            // The event is static and outlives the test, so the handler is removed even when Quit
            // throws.
            AppInfo.QuitRequested -= Close;
        }
        Assert.True(AppInfo.QuitWasRequested);
        Assert.Equal(1, counter.Quits);
        Assert.Equal(1, asked);
    }
}

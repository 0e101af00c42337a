using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class WorldSystemTests : WorldTest
{
    private sealed class Counting(List<string> calls, string name) : IWorldSystem
    {
        public void AfterUpdate() => calls.Add(name);
    }

    /// <summary>
    /// A system that leaves and another that joins in the same breath leave the count unchanged; the frame must
    /// still walk the new one and not the old.
    /// </summary>
    [Fact]
    public void A_system_that_takes_a_leaving_ones_place_runs_from_the_next_frame()
    {
        var old = new Counting(Calls, "old");
        var kept = new Counting(Calls, "kept");
        World.AddSystem(old);
        World.AddSystem(kept);
        Frames(1);

        World.RemoveSystem(old);
        var next = new Counting(Calls, "new");
        World.AddSystem(next);
        Calls.Clear();
        Frames(1);

        Assert.Contains("new", Calls);
        Assert.Contains("kept", Calls);
        Assert.DoesNotContain("old", Calls);
        World.RemoveSystem(kept);
        World.RemoveSystem(next);
    }
}

using System.Numerics;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Flow;

/// <summary>Each objective of a campaign level met in play reveals the exit, and touching the exit wins.</summary>
public sealed class ObjectiveTests : FlowTest
{
    /// <summary>The objective, its parameters, and the steps that meet it ("pick" a pass object, "kill" a zombie).</summary>
    public static TheoryData<GamePassType, uint[], string[]> Objectives =>
        new()
        {
            { GamePassType.Arrive, [], [] },
            { GamePassType.Collect, [7, 2], ["pick", "pick"] },
            // The first pack, wiped out, brings the second.
            { GamePassType.KillAllMonster, [0, 2], ["kill", "kill"] },
            // The first pack is not the key group: it only brings the key group.
            { GamePassType.KillGroupMonster, [], ["kill", "kill"] },
        };

    private static readonly Vector3[] PassObjects = [new(-6f, 0f, 40f), new(6f, 0f, 44f)];

    [Theory]
    [MemberData(nameof(Objectives))]
    public void Meeting_the_objective_shows_the_exit_and_touching_it_wins(
        GamePassType objective,
        uint[] passParams,
        string[] steps
    )
    {
        Play(objective, passParams);
        var picked = 0;
        foreach (var step in steps)
        {
            Assert.False(PortalShown, $"the exit shows before the {step} it waits for");
            if (step == "pick")
                Walk(PassObjects[picked++]);
            else
                KillNext();
        }
        Assert.True(PortalShown);
        Assert.Equal(GameEndType.None, Director.EndType);

        Walk(PortalAt);
        Assert.Equal(GameEndType.Success, Director.EndType);
        AssertSettled("Finish");
        // The server took the win: the next level is open.
        Assert.Equal(102u, ProfileManager.Instance.MyPlayerData.BaseInfo!.CurLevelId);
    }
}

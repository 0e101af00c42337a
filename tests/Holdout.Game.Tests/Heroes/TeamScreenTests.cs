/*
 * Pins down two static rules of the team window by plain calls, without opening any UI: the reward
 * page and the paging index.
 */
namespace Holdout.Game.Tests.Heroes;

public sealed class TeamScreenTests
{
    [Theory]
    [InlineData(2, 3, 1u, 0)] // a member missing: nothing to claim, whatever the server says
    [InlineData(3, 3, 1u, 1)]
    [InlineData(3, 3, 2u, 2)]
    [InlineData(3, 3, 0u, 2)]
    public void The_reward_is_claimable_only_with_every_member_and_the_servers_word(
        int owned,
        int members,
        uint unlockStatus,
        int page
    ) => Assert.Equal(page, UI_Team_Ctrl.RewardStatus(owned, members, unlockStatus));

    /// <summary>
    /// Stepping back from 0 of 5 gives 4, and a lone team leads to itself both ways.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 5, 4)]
    [InlineData(4, 1, 5, 0)]
    [InlineData(2, 1, 5, 3)]
    [InlineData(2, -1, 5, 1)]
    [InlineData(0, -1, 1, 0)]
    [InlineData(0, 1, 1, 0)]
    public void Paging_wraps_at_both_ends(int index, int step, int count, int next) =>
        Assert.Equal(next, UI_Team_Ctrl.NextIndex(index, step, count));
}

/*
 * Checks how a reward pool row, whose fields are delimited strings, turns into a list of drawn
 * rewards. Each test builds a row with Pool and rolls it with a seeded Random, so the results
 * repeat from run to run. The cases cover malformed fields, the spread of the weights and the
 * merging of equal picks.
 */
using Holdout.Contracts.Tables;
using Run.Res;

namespace Holdout.Game.Tests.Config;

public class RewardPoolRollTests
{
    private static RewardPoolConfig Pool(
        string types,
        string ids,
        string nums,
        string props,
        string draws
    ) =>
        new()
        {
            Id = 7,
            RewardType = types,
            RewardID = ids,
            RewardNum = nums,
            RewardProp = props,
            RewardDrawTimes = draws,
        };

    /// <summary>
    /// Writes each reward as type/id/level x count, in draw order, so a whole roll compares as one
    /// string.
    /// </summary>
    private static string Roll(RewardPoolConfig pool, int seed = 1) =>
        string.Join(
            " ",
            RewardPoolRoll
                .Roll(pool, new Random(seed))
                .Select(r => $"{r.Type}/{r.Id}/{r.Level}x{r.Count}")
        );

    /// <summary>
    /// In the fields | separates groups and ; separates the entries of a group, with one draw count
    /// per group. In "4|0;1" the second group has two types but one id, so it is skipped while the
    /// first still yields its reward.
    /// </summary>
    [Theory]
    [InlineData("4", "16", "2", "1", "3", "4/16/1x2 4/16/1x2 4/16/1x2")] // one sure entry drawn three times
    [InlineData("999;4", "0;16", "1;2", "1;0", "5", "")] // the void entry is picked and adds nothing
    [InlineData("4", "16", "2", "0", "4", "")] // every weight 0: the draws add nothing
    [InlineData("4", "16", "2", "1", "0", "")] // no draws
    [InlineData("4", "16", "2", "1", "-2", "")]
    [InlineData("4|0", "16|0", "2", "1|1", "1|1", "")] // groups differ in number between the fields
    [InlineData("4|0;1", "16|0", "2|5", "1|1", "1|1", "4/16/1x2")] // entries differ inside a group: only it is skipped
    [InlineData(" 4 |0", "16| 0", "2|50", "1|1", "1| 1", "4/16/1x2 0/0/1x50")] // blanks around numbers are allowed
    [InlineData("4|x", "16|0", "2|50", "1|1", "1|1", "4/16/1x2")] // a group with a word in it is skipped
    [InlineData("", "", "", "", "", "")]
    public void Rolls(
        string types,
        string ids,
        string nums,
        string props,
        string draws,
        string expected
    ) => Assert.Equal(expected, Roll(Pool(types, ids, nums, props, draws)));

    [Fact]
    public void Draws_follow_the_weights_and_never_pick_a_zero_weight()
    {
        // The four entries differ in count, so the count of a reward tells which entry was drawn.
        // Of 4000 draws, weight 3 of 4 should take about 3000.
        var pool = Pool("0;1;0;1", "0;0;0;0", "1;2;3;4", "0;1;0;3", "4000");
        var counts = RewardPoolRoll
            .Roll(pool, new Random(3))
            .GroupBy(r => r.Count)
            .ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal([2u, 4u], counts.Keys.Order());
        Assert.InRange(counts[4], 2800, 3200); // weight 3 of 4
    }

    [Fact]
    public void The_classified_roll_merges_equal_picks_in_the_order_of_their_first_pick()
    {
        var pool = Pool("4;4;999", "1;2;0", "10;20;1", "1;1;1", "30");
        var plain = RewardPoolRoll.Roll(pool, new Random(5));
        // The same seed makes both rolls draw the same sequence, so the merged list can be checked
        // against the plain one.
        var merged = RewardPoolRoll.RollClassified(pool, new Random(5));

        var firstPicks = plain.Select(r => r.Id).Distinct().ToList();
        Assert.Equal(firstPicks, merged.Select(r => r.Id).ToList());
        foreach (var item in merged)
            Assert.Equal(plain.Where(r => r.Id == item.Id).Sum(r => r.Count), item.Count);
        Assert.DoesNotContain(merged, r => r.Type == RewardPoolRoll.VoidID);
    }

    /// <summary>
    /// The expected number is uint.MaxValue, which cannot be mistaken for an index into the
    /// weights.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 0, 0 })]
    [InlineData(new uint[0])]
    public void A_weighted_pick_with_nothing_to_choose_answers_all_ones(uint[] weights) =>
        Assert.Equal(4294967295u, WeightedPick.Pick(weights, new Random(1)));
}

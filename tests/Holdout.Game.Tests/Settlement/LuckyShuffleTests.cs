/*
 * Checks over many seeds that the lucky-box shuffle works in place, loses nothing and never leaves
 * the last entry where it was.
 */
namespace Holdout.Game.Tests.Settlement;

public class LuckyShuffleTests
{
    /// <summary>Draws from 0 to count - 2 only; the last place is always swapped away.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_shuffle_keeps_every_entry_and_always_moves_the_last(int count)
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var list = Enumerable.Range(0, count).ToList();
            var shuffled = UI_StoneSettlement_Ctrl.ListRandom(list, new Random(seed));
            Assert.Same(list, shuffled);
            Assert.Equal(Enumerable.Range(0, count), shuffled.Order());
            // A single entry has nowhere to go, so count 1 skips this check.
            if (count > 1)
                Assert.NotEqual(count - 1, shuffled[^1]);
        }
    }
}

using System.Numerics;
using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

public sealed class GetawayTests
{
    /// <summary>Room ahead with a wall across the way one unit up the screen, and open ground elsewhere.</summary>
    private static float? WallAhead(Vector2 way) => way.Y > 0.01f ? MathF.Min(8f, 1f / way.Y) : 8f;

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_getaway_at_a_wall_close_ahead_slides_along_it_to_the_side_it_steps_to(float side)
    {
        var way = new Vector2(0f, 2f);

        var chosen = BattlePilot.TowardRoom(way, Vector2.Zero, side, WallAhead);

        Assert.Equal(way.Length(), chosen.Length(), 3);
        Assert.True(MathF.Abs(chosen.Y) < 0.05f, $"{chosen} still leads into the wall or back");
        // the first turn tried is to the side already stepped to: that is the one a tie goes to
        Assert.Equal(-side, MathF.Sign(chosen.X));
    }

    [Fact]
    public void On_open_ground_the_getaway_leads_away_from_the_crowd_and_keeps_its_way_without_one()
    {
        var way = new Vector2(0f, 1f);
        float? open(Vector2 _) => 8f;

        Assert.Equal(way, BattlePilot.TowardRoom(way, Vector2.Zero, 1f, open));
        var fromCrowd = BattlePilot.TowardRoom(way, new Vector2(3f, 0f), 1f, open);
        Assert.True(fromCrowd.X > 0.99f, $"{fromCrowd} does not lead away from the crowd");
        // where the ground is unknown in every way, the way is kept
        Assert.Equal(way, BattlePilot.TowardRoom(way, new Vector2(3f, 0f), 1f, _ => null));
    }
}

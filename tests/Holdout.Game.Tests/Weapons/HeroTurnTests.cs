using System.Numerics;

namespace Holdout.Game.Tests.Weapons;

public sealed class HeroTurnTests
{
    [Theory]
    [InlineData(1.4f, 0f, 0f)] // rounds to 1: ignored
    [InlineData(-1f, 0f, 0f)]
    [InlineData(1.5f, 0f, -0.8f)] // halves go to the even neighbour, 2
    [InlineData(2.5f, 0f, -0.8f)]
    [InlineData(-10f, 3f, 4f)]
    [InlineData(10f, 12f, 0f)] // mostly vertical
    public void A_drag_turns_the_hero_against_its_rounded_move(float x, float y, float degrees) =>
        Assert.Equal(degrees, HeroTurn.DragTurn(new Vector2(x, y)), 4);

    [Theory]
    [InlineData(100f, 0f, -4f)] // sqrt 100 = 10
    [InlineData(-6.25f, 1f, 0.8f)] // -2.5 rounds to -2
    [InlineData(5f, 50f, 0f)]
    public void A_release_flicks_it_by_the_rounded_root_of_its_speed(
        float x,
        float y,
        float degrees
    ) => Assert.Equal(degrees, HeroTurn.ReleaseFlick(new Vector2(x, y)), 4);

    [Theory]
    [InlineData(200f, 200f, 200f)]
    [InlineData(10f, 200f, -160f)] // more than half a turn below the rest: the short way round
    [InlineData(30f, 200f, 200f)]
    public void The_swing_back_takes_the_short_way_to_the_rest(
        float current,
        float rest,
        float target
    ) => Assert.Equal(target, HeroTurn.RestTarget(current, rest));
}

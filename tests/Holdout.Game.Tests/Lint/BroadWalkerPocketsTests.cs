using Holdout.Drive;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game.Tests.Heroes;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Lint;

/// <summary>
/// Levels where the hero could walk onto ground that the broadest walker it must kill could not follow it onto:
/// behind the fence across the road's end (the clinic's titan, the forecourt's caster), behind the tents by the
/// plaza's tanks. There the walker pressed against the prop's face out of the gun's sight and the fight never
/// ended. Each case names the level and the part of it (from a row of z on) that must hold no such pocket.
/// </summary>
public sealed class BroadWalkerPocketsTests : GameTest
{
    [Theory]
    [InlineData("Level_109", 200f)]
    [InlineData("Level_10109", 200f)]
    [InlineData("Level_110", 200f)]
    [InlineData("Level_604", float.NegativeInfinity)]
    public void The_hero_finds_no_ground_there_that_the_broad_walkers_cannot_follow_it_onto(
        string level,
        float fromZ
    )
    {
        var lib = CleanContent.Read(RepoFolder.Content);
        var hero = lib.Templates.Get(LevelReach.HeroTemplate)!.GetComponent<CapsuleCollider>()!;
        var pockets = LevelPockets.Find(lib, level, hero.Radius);
        Assert.Empty(pockets.Where(p => p.Max.Y >= fromZ).Select(p => p.ToString()));
    }
}

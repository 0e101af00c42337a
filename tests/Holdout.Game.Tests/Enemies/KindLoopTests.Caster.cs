using System.Numerics;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// The caster's shot, from its own template: wherever in its reach the hero stands when the skill starts, the
/// shot comes down on that spot and its impact hurts the hero who stayed there.
/// </summary>
public sealed partial class KindLoopTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.95f)]
    public void The_casters_shot_comes_down_where_the_hero_stood(float shareOfReach)
    {
        var (zombie, hero, _) = Start("Prefab/Enemy/ZombieBoss");
        var caster = (ZombieBoss)zombie;
        hero.Transform.Position = new Vector3(0f, 0f, caster.attackRange * shareOfReach);
        caster.skillInterval = caster.skillCd;
        Assert.True(Until(() => caster.skill, 1f), "no skill");
        var from = caster.Transform.Position;
        Assert.True(
            Until(() => hero.Hits.Any(h => h.AttackType == AttackType.InDirect), 3f),
            $"the shot missed a hero {Vector3.Distance(from, hero.Transform.Position):0.0} away"
        );
    }
}

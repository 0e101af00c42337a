namespace Holdout.Game.Tests.Enemies;

public sealed partial class KindLoopTests
{
    // The shield is held by the body: when the body falls dead, the shield comes down with it instead of
    // standing on in the air where the chest was.
    [Theory]
    [InlineData("Prefab/Enemy/Zo_Boss_Butcher")]
    [InlineData("Prefab/Enemy/Zo_Boss_Butcher_Drowned")]
    public void The_butchers_shield_falls_with_its_body(string template)
    {
        var (zombie, hero, copy) = Start(template);
        var butcher = Assert.IsType<Zo_Boss_Butcher>(zombie);
        var shield = butcher.shiled!.Transform;
        Frames(30);
        var standing = shield.Position.Y - copy.Transform.Position.Y;

        for (var shot = 0; shot < 20 && !zombie.IsDeath; shot++)
        {
            zombie.OnHit(From(hero, 1e6f, Holdout.Game.AttackType.Default));
            Frames(10);
        }
        Frames(120);

        Assert.True(zombie.IsDeath);
        var lying = shield.Position.Y - copy.Transform.Position.Y;
        Assert.True(lying < standing - 1.5f, $"the shield stayed at {lying:0.0} of {standing:0.0}");
    }
}

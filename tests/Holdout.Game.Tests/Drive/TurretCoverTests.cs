using System.Numerics;
using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

public sealed class TurretCoverTests
{
    private static readonly Vector2 Up = Vector2.UnitY;

    [Fact]
    public void CoversAheadOfTheFiringTurretsOnly()
    {
        var cover = new TurretCover();
        // a silent turret is no cover: it may be spent
        cover.See(0.1f, [(new Vector2(-10, 156), Up, false), (new Vector2(10, 172), Up, false)]);
        Assert.Null(cover.Spot);
        cover.See(0.1f, [(new Vector2(-10, 156), Up, true), (new Vector2(10, 172), Up, true)]);
        Assert.Equal(new Vector2(0, 164 + TurretCover.Ahead), cover.Spot);
    }

    [Fact]
    public void ATurretLongSilentIsTakenForSpent()
    {
        var cover = new TurretCover();
        cover.See(0.1f, [(new Vector2(-10, 156), Up, true), (new Vector2(10, 172), Up, true)]);
        // the right one goes on firing; the left one, seen again and again, no more
        for (var t = 0f; t < TurretCover.Memory + 1f; t += 1f)
            cover.See(1f, [(new Vector2(-10, 156), Up, false), (new Vector2(10, 172), Up, true)]);
        Assert.Equal(new Vector2(10, 172 + TurretCover.Ahead), cover.Spot);
        for (var t = 0f; t < TurretCover.Memory + 1f; t += 1f)
            cover.See(1f, []);
        Assert.Null(cover.Spot);
    }
}

using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

/// <summary>
/// The flags the HUD's off-screen pointers read, on a level of the content under its own camera: the crate's
/// and the exit's follow their drawings, a zombie's tests its body against the camera's view.
/// </summary>
public class OnScreenTests : LevelTest
{
    private static readonly Vector3 FarBehind = new(0f, 0f, -2000f);

    /// <summary>The end of frame's culling, which feeds the drawings' notices as a headless run's does.</summary>
    private readonly ViewCulling? _culling;

    public OnScreenTests()
    {
        if (World.GetSystem<ViewCulling>() is null)
            World.AddSystem(_culling = new ViewCulling { FeedsDrawing = false });
        AddSurpriseRows();
        LoadLevel("Level_101");
    }

    public override void Dispose()
    {
        if (_culling is not null)
            World.RemoveSystem(_culling);
        base.Dispose();
    }

    /// <summary>The hero's start, which the level's camera looks at.</summary>
    private static Vector3 InView => World.FindAll<PlayerStartPoint>()[0].Transform.Position;

    [Fact]
    public void The_crate_s_flag_follows_its_drawing_and_its_host_hides_when_it_is_emptied()
    {
        var crate = Director.CaissonBoxLs[0];
        crate.Active(true);
        var flag = crate.Owner.GetComponentInChildren<VisibleOrInvisible>(true);
        Assert.IsType<Caisson_BoxVisibleOrInvisible>(flag);
        Assert.Same(crate.ViewObj, flag.Host);

        crate.Transform.Position = InView;
        Run(0.1f);
        Assert.True(flag.Visible);
        crate.Transform.Position = FarBehind;
        Run(0.1f);
        Assert.False(flag.Visible);
        Assert.True(flag.Host!.ActiveInHierarchy);

        crate.Inactive();
        Run(0.1f);
        Assert.False(flag.Host.ActiveInHierarchy);
    }

    [Fact]
    public void The_exit_s_flag_follows_its_drawing_once_it_is_revealed()
    {
        var portal = Assert.Single(World.FindAll<Portal>(includeInactive: true));
        var flag = portal.Owner.GetComponentInChildren<VisibleOrInvisible>(true)!;
        Assert.False(flag.Host!.ActiveInHierarchy);

        portal.Owner.SetActive(true);
        portal.Transform.Position = InView;
        Run(0.1f);
        Assert.True(flag.Host.ActiveInHierarchy);
        Assert.True(flag.Visible);
        portal.Transform.Position = FarBehind;
        Run(0.1f);
        Assert.False(flag.Visible);
    }

    [Fact]
    public void A_zombie_s_flag_tests_its_body_against_the_view_every_half_second()
    {
        var zombie = World.FindAll<Zombie>(includeInactive: true)[0];
        var flag = zombie.enemyVisibleOrInvisible!;
        Assert.Same(zombie.Owner, flag.Host);
        Assert.IsType<CapsuleCollider>(flag.seeCollider);
        zombie.Owner.SetActive(true);

        zombie.Transform.Position = InView;
        Run(0.6f);
        Assert.True(flag.Visible);
        zombie.Transform.Position = FarBehind;
        Run(0.2f);
        Assert.True(flag.Visible); // not tested again yet
        Run(0.5f);
        Assert.False(flag.Visible);
    }
}

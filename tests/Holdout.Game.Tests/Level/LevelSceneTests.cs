using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

/// <summary>Every campaign level of the content comes up as a battle expects it.</summary>
public class LevelSceneTests : LevelTest
{
    private static string Content => ContentRoot;

    public LevelSceneTests() => AddSurpriseRows();

    public static TheoryData<string> Levels() =>
        [
            .. Directory
                .GetFiles(Path.Combine(Content, "levels"), "*.yaml")
                .Select(Path.GetFileNameWithoutExtension)
                .Where(n => !n!.StartsWith('_'))
                .Select(n => n!),
        ];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_comes_up_with_its_start_camera_hidden_exit_crates_and_waves(string level)
    {
        LoadLevel(level);

        Assert.Single(World.FindAll<PlayerStartPoint>());
        var camera = Camera.Main?.GetComponent<CameraFollow>();
        Assert.NotNull(camera);
        Assert.NotEqual(default, camera.lockedPosition);
        var portal = Assert.Single(World.FindAll<Portal>(includeInactive: true));
        Assert.False(portal.Owner.ActiveSelf);
        var crates = Director.CaissonBoxLs.Select(c => c.SubID).Order().ToList();
        // Crates are numbered from 0 (a short run to the exit may carry its clips and need none).
        Assert.Equal(Enumerable.Range(0, crates.Count), crates);
        var groups = World.FindAll<PveEnemyGroup>();
        Assert.NotEmpty(groups);
        Assert.All(groups, g => Assert.NotEmpty(g.enemyTeam));
        // A fence falls when its wave group is cleared: that group must be in the level and be started (by
        // itself, from a trigger line or by the clearing of another group), or the way past never opens.
        var started = groups
            .Where(g => g.autoGenerate)
            .Select(g => g.groupId)
            .Concat(groups.Select(g => g.TriggerNextGroupId))
            .Concat(
                World
                    .FindAll<Item>(includeInactive: true)
                    .Where(i => i.ItemType == ItemType.MonsterTrigger)
                    .Select(i => (uint)i.SubID)
            )
            .Intersect(groups.Select(g => g.groupId))
            .ToHashSet();
        Assert.All(
            World.FindAll<AirWall>(includeInactive: true),
            wall => Assert.Contains(wall.id, started)
        );
    }
}

/// <summary>Scene events that levels wire from their own parts.</summary>
public class LevelEventTests : LevelTest
{
    private static AirWall Fence() => Assert.Single(World.FindAll<AirWall>(includeInactive: true));

    // One process plays level after level: a fence that fell in one must stand in the next.
    [Fact]
    public void A_fallen_fence_goes_from_its_own_level_and_the_next_level_s_fence_stands()
    {
        LoadLevel("Level_102");
        var fallen = Fence();
        MsgDispatcher.SendLogicMsg(null, MsgType.KillMonsterGroupAll, [fallen.id]);
        Run(0.1f);
        Assert.False(fallen.Owner.ActiveSelf);

        LoadLevel("Level_209");
        var standing = Fence();
        Assert.True(standing.Owner.ActiveInHierarchy);
        Assert.True(standing.airCollider is { Enabled: true, IsTrigger: false });
    }

    [Fact]
    public void Bursting_rubble_sparks_when_the_first_pack_is_down_and_queues_its_clearing()
    {
        LoadLevel("Level_107");
        var rubble = Assert.Single(World.FindAll<BreakItem>());
        var events = World
            .FindAll<MsgTriggerEvent>()
            .Where(e =>
                e.Owner == rubble.Owner || e.Owner.Transform.Parent == rubble.Owner.Transform
            )
            .ToList();
        var shakes = 0;
        MsgDispatcher.RegisterLogicMsg(
            new Holdout.Game.Tests.Flow.Ear(),
            MsgType.CameraShake,
            _ => shakes++
        );

        MsgDispatcher.SendLogicMsg(null, MsgType.KillMonsterGroupAll, [1]);
        Run(0.1f);

        // The burst comes at once; the clearing waits on the battle's clock (delayed events are run by the
        // scene-device tests in a running battle).
        Assert.Equal(1, shakes);
        Assert.True(rubble.GetComponent<BreakObj>()!.Effect!.IsPlaying);
        Assert.True(rubble.Owner.Alive());
        var clear = Assert.Single(events, e => e.doDelay > 0);
        Assert.True(clear.trigger);
        Assert.Single(clear.taskIDs);
        Assert.Same(rubble, clear.doEvents!.Calls[0].Target);
    }

    [Fact]
    public void The_checkpoint_chimes_on_the_hero_once_as_it_walks_through_and_is_gone()
    {
        var heard = new List<string>();
        AudioManager.Service = new Holdout.Game.Tests.Ui.RecordingSounds(heard);
        try
        {
            new SceneObject("Audio").AddComponent<AudioManager>();
            LoadLevel("Level_601");
            var checkpoint = Assert.Single(World.FindAll<DirectionGuideItem>());
            var line = checkpoint.Transform.Position;
            var hero = MakeHero(at: line - 10f * System.Numerics.Vector3.UnitZ);
            Run(0.1f);
            Assert.DoesNotContain("sfx_checkpoint", heard);

            Walk(hero, line);
            Walk(hero, line + 10f * System.Numerics.Vector3.UnitZ);
            Walk(hero, line);
            Assert.Single(heard, s => s == "sfx_checkpoint");
            Assert.False(checkpoint.Owner.Alive());
        }
        finally
        {
            AudioManager.Service = null;
        }
    }
}

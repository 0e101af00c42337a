using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

/// <summary>Every campaign level of the content comes up as a battle expects it.</summary>
public class LevelSceneTests : LevelTest
{
    private static string Content => ContentRoot;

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
        Assets.Open(Content);
        var load = SceneLoader.LoadAsync(level);
        for (var i = 0; i < 600 && !load.IsDone; i++)
            World.Step(1f / 60f);
        Run(1f);

        Assert.Single(World.FindAll<PlayerStartPoint>());
        var camera = Camera.Main?.GetComponent<CameraFollow>();
        Assert.NotNull(camera);
        Assert.NotEqual(default, camera.lockedPosition);
        var portal = Assert.Single(World.FindAll<Portal>(includeInactive: true));
        Assert.False(portal.Owner.ActiveSelf);
        var crates = Director.CaissonBoxLs.Select(c => c.SubID).Order().ToList();
        Assert.Equal(Enumerable.Range(0, crates.Count), crates);
        Assert.True(crates.Count >= 2);
        var groups = World.FindAll<PveEnemyGroup>();
        Assert.NotEmpty(groups);
        Assert.All(groups, g => Assert.NotEmpty(g.enemyTeam));
    }
}

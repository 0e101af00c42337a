using System.Numerics;
using Holdout.ContentBuild.Tables;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Level;

/// <summary>A running campaign battle with a hero at hand, and helpers that build level objects as a scene would.</summary>
public abstract class LevelTest : HeroTest
{
    /// <summary>The repository's content folder.</summary>
    protected static readonly string ContentRoot = RepoFolder.Content;

    protected LevelTest()
    {
        EnemyBattle.Current = new NoEnemyBattle();
        HeroCamera.Current = new NoCamera();
    }

    public override void Dispose()
    {
        EnemyBattle.Current = new NoEnemyBattle();
        HeroCamera.Current = new NoCamera();
        base.Dispose();
    }

    /// <summary>The surprise missions that levels place look their rows up as they come up.</summary>
    private static readonly Lazy<byte[]> SurpriseRows = new(() =>
    {
        var (_, tables, errors) = TableBaker.Load(ContentRoot);
        var bytes = RowEncoder.Encode(tables["SurpriseMissionConfig"], errors);
        Assert.Empty(errors);
        return bytes;
    });

    /// <summary>The content's surprise missions, for the levels that place them.</summary>
    protected static void AddSurpriseRows() =>
        ConfigManager.Instance.SurpriseMissionConfigModel.AddConfig(
            ConfigLoader.DeserializeObj<SurpriseMissionConfigARRAY>(SurpriseRows.Value)!
        );

    /// <summary>Loads a level of the content as the battle does, then runs it for a second.</summary>
    protected static void LoadLevel(string level)
    {
        Assets.Open(ContentRoot);
        var load = SceneLoader.LoadAsync(level);
        for (var i = 0; i < 600 && !load.IsDone; i++)
            World.Step(1f / 60f);
        Run(1f);
    }

    /// <summary>
    /// An object whose components are set up by <paramref name="setUp"/> while it is inactive, so their
    /// creation hooks see the values, as they see a scene's.
    /// </summary>
    protected internal static SceneObject Build(string name, Vector3 at, Action<SceneObject> setUp)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = at;
        setUp(obj);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>A touch area on an item's object, as the level templates give one.</summary>
    protected internal static BoxCollider TouchBox(SceneObject obj)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 3f, 3f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        box.IsTrigger = true;
        return box;
    }

    protected static void Walk(Player hero, Vector3 to)
    {
        hero.Transform.Position = to;
        Run(0.1f);
    }

    private sealed class NoEnemyBattle : IEnemyBattle;

    private sealed class NoCamera : IHeroCamera;
}

using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Level;

/// <summary>A running campaign battle with a hero at hand, and helpers that build level objects as a scene would.</summary>
public abstract class LevelTest : HeroTest
{
    /// <summary>The repository's content folder.</summary>
    protected static readonly string ContentRoot = FindContent();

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

    /// <summary>
    /// An object whose components are set up by <paramref name="setUp"/> while it is inactive, so their
    /// creation hooks see the values, as they see a scene's.
    /// </summary>
    protected static SceneObject Build(string name, Vector3 at, Action<SceneObject> setUp)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = at;
        setUp(obj);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>A touch area on an item's object, as the level templates give one.</summary>
    protected static BoxCollider TouchBox(SceneObject obj)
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

    private static string FindContent()
    {
        for (var dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
            if (Directory.Exists(Path.Combine(dir, "content", "levels")))
                return Path.Combine(dir, "content");
        throw new DirectoryNotFoundException("content/levels");
    }

    private sealed class NoEnemyBattle : IEnemyBattle;

    private sealed class NoCamera : IHeroCamera;
}

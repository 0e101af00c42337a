/*
 * Checks how VFXManager lends effects from pools, takes them back after their duration and drops a
 * pool once it is released. The constructor writes a tiny content folder to a temporary directory,
 * loads it and adds two config rows that share one template; each test then registers effects,
 * shows them and watches the pool through Idle. The manager is a singleton, so it is destroyed
 * before and after a test to keep registrations from leaking into the next.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Level;

public class EffectTests : LevelTest
{
    private const string Template = "Particle/TestBlast";
    private readonly string _root = Directory.CreateTempSubdirectory("holdout-fx-").FullName;

    public EffectTests()
    {
        Write("models/kit.yaml", "palette:\n  grey: \"#808080\"\n");
        Write("templates/fx.yaml", $"- name: {Template}\n  components: [GameEffect]\n");
        Assets.Use(CleanContent.Read(_root));
        ConfigManager.Instance.VFXConfigModel.AddConfig(
            new VFXConfigARRAY { Items = { Row(VFX.BulletShell), Row(VFX.BombExplosion) } }
        );
        // Dropped so that the first use in a test builds a manager with no registrations left
        // over.
        VFXManager.DestroyInstance();
    }

    public override void Dispose()
    {
        VFXManager.DestroyInstance();
        Directory.Delete(_root, recursive: true);
        base.Dispose();
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private static VFXConfig Row(VFX id) =>
        new()
        {
            Id = (int)id,
            Path = Template,
            Count = 2,
            Duration = 1f,
        };

    private static SceneObject? Show(VFX id, bool autoReturn = true) =>
        VFXManager.Inst.ShowEffect(id, Vector3.One, Quaternion.Identity, true, autoReturn);

    /// <summary>
    /// The pool goes by the last part of the template's path. A missing pool gives -1, so it can't
    /// be mistaken for one whose copies are all out, which gives 0.
    /// </summary>
    private static int Idle() => Pools.GetBin("TestBlast")?.IdleCount ?? -1;

    [Fact]
    public void A_shown_effect_comes_from_its_pool_and_goes_back_after_its_duration()
    {
        VFXManager.Inst.AddCommonEffect(VFX.BulletShell);
        Assert.Equal(2, Idle());
        var shown = Show(VFX.BulletShell)!;
        var held = Show(VFX.BulletShell, autoReturn: false)!;
        Assert.True(shown.ActiveSelf && held.ActiveSelf);
        Assert.Equal(Vector3.One, shown.Transform.Position);
        Assert.Equal(0, Idle());
        // Outlasts the row's one-second duration: the first copy goes back by itself, while the
        // one shown with autoReturn false stays out, leaving 1 of 2 idle.
        Run(1.2f);
        Assert.Equal((false, true, 1), (shown.ActiveSelf, held.ActiveSelf, Idle()));
        Assert.Null(Show(VFX.Fire)); // not registered
    }

    [Fact]
    public void A_pool_goes_at_the_release_after_its_last_registration()
    {
        VFXManager.Inst.AddCommonEffect(VFX.BulletShell);
        VFXManager.Inst.AddCommonEffect(VFX.BulletShell);
        VFXManager.Inst.RemoveBinByType(VFX.BulletShell);
        VFXManager.Inst.RemoveBinByType(VFX.BulletShell);
        Assert.NotNull(Show(VFX.BulletShell));
        // Two releases have matched the two registrations and the effect still shows; this third
        // one takes it away.
        VFXManager.Inst.RemoveBinByType(VFX.BulletShell);
        Assert.Null(Show(VFX.BulletShell));
    }

    [Fact]
    public void A_weapon_releasing_a_common_effect_leaves_it_usable_until_the_battle_is_left()
    {
        VFXManager.Inst.Initialize();
        VFXManager.Inst.AddCommonEffect(VFX.BombExplosion);
        VFXManager.Inst.RemoveBinByType(VFX.BombExplosion);
        Assert.NotNull(Show(VFX.BombExplosion));
        VFXManager.DestroyInstance();
        Assert.False(VFXManager.Inst.IsRegistered(VFX.BombExplosion));
        Assert.False(Pools.HasBin("TestBlast"));
    }
}

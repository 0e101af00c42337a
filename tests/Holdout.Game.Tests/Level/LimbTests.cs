using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

public class LimbTests : LevelTest
{
    private sealed class Body : Enemy
    {
        public override void Init(uint monsterId, uint level) { }
    }

    /// <summary>A zombie with a head part and a head bone; a loose head model only when asked.</summary>
    private static NewCutBoneTest Zombie(bool withHeadModel, float scale = 1f)
    {
        NewCutBoneTest cutter = null!;
        Build(
            "Walker",
            Vector3.Zero,
            obj =>
            {
                obj.Transform.LocalScale = new Vector3(scale);
                var head = new SceneObject("Head");
                head.Transform.SetParent(obj.Transform, keepWorld: false);
                head.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
                obj.AddComponent<Body>();
                cutter = obj.AddComponent<NewCutBoneTest>();
                cutter.Head = head.AddComponent<MeshRenderer>();
                cutter.headBone = head.Transform;
                if (withHeadModel)
                    cutter.headObj = Templates.NewTemplate("HeadModel");
            }
        );
        return cutter;
    }

    [Fact]
    public void A_cut_head_flies_from_its_pool_and_is_back_about_five_seconds_later()
    {
        var cutter = Zombie(withHeadModel: true, scale: 1.2f);
        Assert.True(Director.HaveEnemyLimbsByName("Walkerhead"));
        cutter.CutHead(Vector3.UnitZ, 5f);
        var limb = Director.limbsRecycleBinLs[0];
        Assert.Equal(1, limb.LentCount);
        Assert.False(cutter.Head!.Owner.ActiveSelf);
        Run(4.6f);
        Assert.Equal(1, limb.LentCount);
        Run(0.8f);
        Assert.Equal(0, limb.LentCount);
    }

    [Fact]
    public void A_head_without_a_loose_model_is_never_cut()
    {
        var cutter = Zombie(withHeadModel: false);
        cutter.CutHead(Vector3.UnitZ, 5f);
        Assert.False(Director.HaveEnemyLimbsByName("Walkerhead"));
        Assert.True(cutter.Head!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_reused_limb_is_thrown_at_the_same_scale_each_time()
    {
        var cutter = Zombie(withHeadModel: true, scale: 1.2f);
        var bin = Director.limbsRecycleBinLs[0];
        // The pool lends its last returned copy first, so this is the copy every cut below takes.
        var limb = Director.GetEnemyLimbs("Walkerhead")!;
        Director.ReturnEnemyLimbs(limb);
        for (var i = 0; i < 3; i++)
        {
            cutter.CutHead(Vector3.UnitZ, 5f);
            Assert.True(bin.Owns(limb));
            Assert.Equal(1.08f, limb.Transform.LocalScale.X, 3);
            Run(5.5f);
            Assert.Equal(0, bin.LentCount);
        }
    }

    [Fact]
    public void Zombies_of_one_template_cut_at_once_share_one_pool_and_each_throws_a_limb()
    {
        var cutters = Enumerable.Range(0, 5).Select(_ => Zombie(withHeadModel: true)).ToList();
        var bin = Assert.Single(Director.limbsRecycleBinLs);
        foreach (var cutter in cutters)
            cutter.CutHead(Vector3.UnitZ, 5f);
        Assert.Equal(5, bin.LentCount); // one more than the pool makes ahead
        Run(5.5f);
        Assert.Equal(0, bin.LentCount);
    }
}

/*
 * Checks what happens when a zombie loses its head or an arm: the part's meshes are hidden, a
 * wound appears on the joint, and a loose copy is thrown from a pool and comes back about five
 * seconds later. The pool tests use a bare enemy put together by Zombie, whose pool exists as soon
 * as it is built. The figure tests use the content's zombie or read the content's templates
 * directly, and compare joints, meshes and boxes. Pools are reached through the Director, under
 * the enemy object's name followed by the part, such as "Walkerhead".
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Engine.Models;
using Holdout.Game.Tests.Heroes;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Level;

public class LimbTests : LevelTest
{
    /// <summary>
    /// An enemy with an empty Init, so that setting it up by monster id and level does nothing and
    /// the cutter can be tested on its own.
    /// </summary>
    private sealed class Body : Enemy
    {
        public override void Init(uint monsterId, uint level) { }
    }

    /// <summary>A zombie with a head part and a head bone; a loose head model only when asked.</summary>
    private static NewCutBoneTest Zombie(bool withHeadModel, float scale = 1f)
    {
        NewCutBoneTest cutter = null!;
        // The parts are assigned inside the set-up, while the object is inactive. The cutter
        // registers its limb pool as the object comes up, so a head model given afterwards would
        // come too late.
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
        Assert.False(cutter.Head!.Enabled);
        // The two runs bracket the return: the limb is still lent after 4.6 seconds and is back by
        // 5.4.
        Run(4.6f);
        Assert.Equal(1, limb.LentCount);
        Run(0.8f);
        Assert.Equal(0, limb.LentCount);
    }

    [Fact]
    public void A_head_without_a_loose_model_is_never_cut()
    {
        // With no loose model there is no pool to throw from, so the cut must leave the head shown
        // rather than make it vanish with nothing flying off.
        var cutter = Zombie(withHeadModel: false);
        cutter.CutHead(Vector3.UnitZ, 5f);
        Assert.False(Director.HaveEnemyLimbsByName("Walkerhead"));
        Assert.True(cutter.Head!.Enabled);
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
            // 1.08 is nine tenths of the zombie's 1.2. The scale has to be set afresh at each
            // throw: multiplying what the copy kept from the last one would give about 1.166 on
            // the second pass.
            Assert.Equal(1.08f, limb.Transform.LocalScale.X, 3);
            Run(5.5f);
            Assert.Equal(0, bin.LentCount);
        }
    }

    [Fact]
    public void Zombies_of_one_template_cut_at_once_share_one_pool_and_each_throws_a_limb()
    {
        var cutters = Enumerable.Range(0, 5).Select(_ => Zombie(withHeadModel: true)).ToList();
        // The single pool is there before any cut, because the five zombies share the name
        // "Walker" and so the key "Walkerhead".
        var bin = Assert.Single(Director.limbsRecycleBinLs);
        foreach (var cutter in cutters)
            cutter.CutHead(Vector3.UnitZ, 5f);
        Assert.Equal(5, bin.LentCount); // one more than the pool makes ahead
        // Only the thrown copies are out in the battle; the template lies switched off under the director.
        Assert.Equal(5, World.FindAll<LimbsReturn>().Count);
        Run(5.5f);
        Assert.Equal(0, bin.LentCount);
    }

    /// <summary>A plain zombie from the content's template, standing on a floor whose top is at height 0.</summary>
    private static Zombie ContentZombie(Vector3 at)
    {
        Assets.Open(ContentRoot);
        var floor = new SceneObject("Ground");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var copy = Templates.Instantiate(
            Assets.Load<SceneObject>("Prefab/Enemy/Zombie")!,
            at,
            null,
            null
        );
        return copy.GetComponent<Zombie>()!;
    }

    /// <summary>
    /// Gives the renderers at and below a joint, hidden ones included, so callers must look at
    /// Enabled themselves.
    /// </summary>
    private static List<MeshRenderer> Shown(Enemy zombie, string joint) =>
        zombie.Transform.FindDeep(joint)!.Owner.GetComponentsInChildren<MeshRenderer>(true);

    [Fact]
    public void A_cut_arm_vanishes_whole_while_its_hand_still_claws_and_the_rest_stays_shown()
    {
        var zombie = ContentZombie(Vector3.Zero);
        zombie.CutLeftArm(Vector3.UnitZ, 5f);

        var arm = Shown(zombie, "UpperArm_L");
        Assert.True(arm.Count >= 3, "the upper arm, forearm and hand each have a mesh");
        // The cut switches off renderers, not objects. Deactivating the arm would also take away
        // the hand's weapon and collider, which are checked next and must go on working.
        Assert.All(arm, r => Assert.False(r.Enabled));
        var hand = zombie.Transform.FindDeep("Hand_L")!.Owner;
        Assert.True(hand.ActiveInHierarchy);
        Assert.True(hand.GetComponent<EnemyWeapon>()!.Enabled);
        Assert.True(hand.GetComponent<BoxCollider>()!.Enabled);
        // A limb's own cut end stays hidden while it is on; only its loose copy shows it.
        bool IsWound(MeshRenderer r) => r.Owner.Name == FigureRig.WoundNode;
        Assert.All(Shown(zombie, "UpperArm_R"), r => Assert.Equal(!IsWound(r), r.Enabled));
        Assert.All(Shown(zombie, "Head"), r => Assert.Equal(!IsWound(r), r.Enabled));
        Assert.True(
            zombie.Transform.FindDeep("Chest")!.Owner.GetComponent<MeshRenderer>()!.Enabled
        );
    }

    /// <summary>
    /// Looks for the wound beside the limb, under the joint it hangs from. The limb has a node of
    /// the same name below itself, its own cut end, which is a different mesh.
    /// </summary>
    private static MeshRenderer Wound(Transform limb) =>
        limb.Parent!.Find(FigureRig.WoundNode)!.Owner.GetComponent<MeshRenderer>()!;

    [Theory]
    [InlineData("Head")]
    [InlineData("UpperArm_L")]
    [InlineData("UpperArm_R")]
    public void A_cut_shows_the_wound_on_the_joint_the_limb_hung_from_and_the_loose_limb_its_cut_end(
        string limb
    )
    {
        var zombie = ContentZombie(Vector3.Zero);
        string[] limbs = ["Head", "UpperArm_L", "UpperArm_R"];
        // The three limbs need three different parents: a shared one would yield the same wound
        // for two limbs, and the check after the cut could not hold for both.
        var wounds = limbs.ToDictionary(l => l, l => Wound(zombie.Transform.FindDeep(l)!));
        Assert.All(wounds.Values, w => Assert.False(w.Enabled));
        var cutter = zombie.Owner.GetComponent<NewCutBoneTest>()!;
        Action<Vector3, float> cut = limb switch
        {
            "Head" => cutter.CutHead,
            "UpperArm_L" => cutter.CutLeftArm,
            _ => cutter.CutRightArm,
        };
        cut(Vector3.UnitZ, 5f);

        // Reads as (l == limb) == wound.Enabled: the wound of the cut limb must be on and the
        // other two off.
        foreach (var (l, wound) in wounds)
            Assert.True(l == limb == wound.Enabled, $"the wound where {l} hangs");
        var loose = World.FindAll<LimbsReturn>().Single(l => l.Owner.ActiveInHierarchy).Owner;
        Assert.Contains(
            loose.GetComponentsInChildren<MeshRenderer>(),
            r => r.Owner.Name == FigureRig.WoundNode && r.Enabled
        );
    }

    // One loop over every kind that loses limbs, whatever its build: the joint each cut part hangs from holds
    // a wound, hidden while the limb is on, round the joint and as wide as the narrower end that meets there.
    [Fact]
    public void Every_kind_that_loses_limbs_hides_a_wound_where_each_limb_hangs()
    {
        var lib = CleanContent.Read(ContentRoot);
        var kinds = 0;
        foreach (var name in lib.Templates.Names)
        {
            var cutter = lib.Templates.Get(name)!.GetComponent<NewCutBoneTest>();
            if (cutter is null)
                continue;
            kinds++;
            foreach (var part in new[] { cutter.Head, cutter.LeftArm, cutter.RightArm })
            {
                // A kind that can be cut must have its head and both arms set; a missing one stops
                // the test here.
                var limb = part!.Transform;
                var wound = Wound(limb);
                var where = $"{name}: the wound where {limb.Owner.Name} hangs";
                Assert.False(wound.Enabled, where);
                // The wound's bounds are in its own space and the limb's position is in the
                // parent's. Comparing them directly relies on the wound node sitting in that
                // parent without an offset, turn or scale.
                var box = wound.Mesh!.LocalBounds;
                var at = limb.LocalPosition;
                // Clamping leaves a point unchanged only if it lies inside the box or on its edge,
                // so equality means that the joint is within the wound.
                Assert.True(
                    Vector3.Clamp(at, box.Min, box.Max) == at,
                    $"{where} is off the joint: {box}"
                );
                // The meshes that meet at the joint are the limb's and, where the parent has one,
                // the parent's; OfType drops the missing ones. With a limb 0.3 wide on a body 0.8
                // wide, the wound must be at least 0.3 wide. The smallest X and the smallest Z are
                // taken separately, and the height is not compared.
                var ends = new[]
                {
                    part.Mesh,
                    limb.Parent!.Owner.GetComponent<MeshRenderer>()?.Mesh,
                }
                    .OfType<Mesh>()
                    .Select(m => m.LocalBounds.Size)
                    .ToList();
                Assert.True(
                    box.Size.X >= ends.Min(e => e.X) && box.Size.Z >= ends.Min(e => e.Z),
                    $"{where} is narrower than the cut: {box.Size}"
                );
            }
        }
        // Without this count the loop would pass even if no template had a cutter at all.
        Assert.True(kinds > 20, $"only {kinds} kinds lose limbs");
    }

    // The loose arm is the figure's pieces alone: no claw trigger, weapon or other part of the enemy
    // comes along, and its one box wraps the meshes it shows.
    [Fact]
    public void A_loose_arm_carries_only_the_arms_meshes_and_a_box_round_them()
    {
        var zombie = ContentZombie(Vector3.Zero);
        // Borrowed straight from the pool without a cut, so its parts are seen as they were built,
        // before any throw moves them.
        var limb = Director.GetEnemyLimbs(zombie.Owner.Name + "rightArm")!;

        Assert.Equal(Physics.DebrisLayer, limb.Layer);
        Assert.Empty(limb.GetComponentsInChildren<EnemyWeapon>(true));
        var box = Assert.Single(limb.GetComponentsInChildren<Collider>(true));
        Assert.Same(limb, box.Owner);
        Assert.Equal(
            ["EnemyDestroySelf", "LimbsReturn"],
            limb.GetComponentsInChildren<Behaviour>(true).Select(b => b.GetType().Name).Order()
        );
        var shown = limb.GetComponentsInChildren<MeshRenderer>(true);
        Assert.Equal(Shown(zombie, "UpperArm_R").Count, shown.Count);
        // Brings each mesh's box into world space and merges them. The collider's world box must
        // match the result to within a thousandth at both corners.
        var bounds = shown
            .Select(r => r.Mesh!.LocalBounds.Transformed(r.Transform.LocalToWorld))
            .Aggregate((a, b) => a.Encapsulate(b));
        var wraps = box.WorldBounds;
        Assert.True(
            Vector3.Distance(bounds.Min, wraps.Min) < 1e-3f
                && Vector3.Distance(bounds.Max, wraps.Max) < 1e-3f,
            $"meshes {bounds}, box {wraps}"
        );
    }

    [Fact]
    public void A_thrown_head_falls_through_its_zombie_to_lie_on_the_ground_and_no_bullet_stops_at_it()
    {
        var hero = MakeHero(at: new Vector3(-8f, 0f, 0f));
        var zombie = ContentZombie(Vector3.Zero);
        Run(0.1f);
        zombie.Owner.GetComponent<NewCutBoneTest>()!.CutHead(Vector3.UnitX, 5f);
        // The content's zombie has pools for its arms too, so the head's is picked by the end of
        // its name.
        var head = Director.limbsRecycleBinLs.Single(b => b.Name.EndsWith("head"));
        Assert.Equal(1, head.LentCount);
        // Long enough to land, yet well short of the five seconds after which the limb would go
        // back to its pool.
        Run(2f);

        // The zombie's own body stands where its head falls, and the head passes it by.
        var limb = World
            .FindAll<LimbsReturn>()
            .Single(l => l.Owner.ActiveInHierarchy && l.Owner.Name.EndsWith("head"))
            .Owner;
        // The lowest point of the meshes, not the object's origin, shows whether the head rests on
        // the floor at height 0 or has sunk or hangs in the air.
        var lowest = limb.GetComponentsInChildren<MeshRenderer>()
            .Min(r => r.Mesh!.LocalBounds.Transformed(r.Transform.LocalToWorld).Min.Y);
        Assert.InRange(lowest, -0.05f, 0.1f);

        // Takes the zombie out of the way, so that the head is what lies between the muzzle and
        // the target.
        zombie.Owner.SetActive(false);
        var behind = TargetEnemy.At(
            limb.Transform.Position with { Y = 0f } + new Vector3(6f, 0f, 0f)
        );
        hero.targetEnemy = behind;
        Run(Step);
        var bullet = new SceneObject("Bullet").AddComponent<Bullet>();
        bullet.Init(hero.CurWeapon!);
        // The shot starts 14 before the target and 0.2 up, which is 8 before the head. Sinking
        // towards the target's feet, its line passes the head's position about 0.09 above the
        // floor, low enough to meet it if limbs could stop bullets.
        var from = behind.Transform.Position - new Vector3(14f, -0.2f, 0f);
        bullet.Move(from, behind.Transform.Position, 0f, 0f);
        Assert.Same(behind.Owner, bullet.TargetGo);
    }
}

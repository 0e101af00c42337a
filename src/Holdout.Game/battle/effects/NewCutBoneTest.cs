using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Models;

namespace Holdout.Game;

/// <summary>
/// Throws an enemy's head and arms off: the mesh part vanishes, the joint it hung from shows its wound (when the
/// figure carries wounds), and a pooled loose copy of the limb flies off, lies a few seconds, sinks and goes
/// back to its pool. Pools are named after the enemy object plus the limb, so copies of one enemy template
/// share them. A limb without a loose model is never cut.
/// </summary>
public sealed class NewCutBoneTest : Behaviour, ILimbCutter
{
    /// <summary>Seconds a thrown limb lies before it sinks; it sinks for one more second.</summary>
    private const float LieSeconds = 4f;

    public MeshRenderer? Head,
        LeftArm,
        RightArm,
        Body;
    public Transform? headBone,
        leftArmBone,
        rightArmBone;
    public SceneObject? headObj,
        leftArmObj,
        rightArmObj;

    [NotAuthored]
    public string headname = "",
        leftArmName = "",
        rightArmName = "";

    [NotAuthored]
    public Enemy? enemy;

    protected override void OnCreate()
    {
        if (GetComponent<Enemy>() is { } own)
            Init(own);
    }

    public void Init(Enemy owner)
    {
        enemy = owner;
        var name = owner.Owner.Name;
        (headname, leftArmName, rightArmName) = (
            name + "head",
            name + "leftArm",
            name + "rightArm"
        );
        Prepare(headObj, headname);
        Prepare(leftArmObj, leftArmName);
        Prepare(rightArmObj, rightArmName);
    }

    private static void Prepare(SceneObject? model, string poolName)
    {
        var director = LevelManager.Instance;
        if (model is null || director is null || director.HaveEnemyLimbsByName(poolName))
            return;
        var limb = Templates.NewTemplate(poolName);
        limb.Layer = Physics.DebrisLayer; // it falls and lies among the crowd without touching anyone
        var bounds = CopyPieces(model, limb.Transform);
        var body = limb.AddComponent<Rigidbody>();
        var box = limb.AddComponent<BoxCollider>();
        if (bounds is { } b)
            (box.Center, box.Size) = ((b.Min + b.Max) * 0.5f, b.Max - b.Min);
        limb.AddComponent<EnemyDestroySelf>();
        var back = limb.AddComponent<LimbsReturn>();
        (back.ccillider, back.body, back.baseScale) = (box, body, limb.Transform.LocalScale);
        director.AddEnemyLimbs(limb);
    }

    /// <summary>
    /// Copies the figure's own pieces of a limb under <paramref name="limb"/>: the top joint's mesh, its glow,
    /// its cut end (shown on the copy, though hidden on the enemy) and the joints below it, hanging as they
    /// hang on the enemy. Colliders, claws, gear and whatever else the enemy carries on its joints stay
    /// behind. Returns the pieces' bounds in the limb's space.
    /// </summary>
    private static Bounds? CopyPieces(SceneObject model, Transform limb)
    {
        Bounds? bounds = null;
        void Copy(SceneObject from, Transform into, bool posed)
        {
            var to = Templates.NewTemplate(from.Name, into).Transform;
            if (posed) // the top joint's pose is the limb's own, taken when it is thrown
                (to.LocalPosition, to.LocalRotation, to.LocalScale) = (
                    from.Transform.LocalPosition,
                    from.Transform.LocalRotation,
                    from.Transform.LocalScale
                );
            if (from.GetComponent<MeshRenderer>() is { Mesh: { } mesh } shown)
            {
                var copy = to.Owner.AddComponent<MeshRenderer>();
                (copy.Mesh, copy.SharedMaterial, copy.CastShadows) = (
                    mesh,
                    shown.SharedMaterial,
                    shown.CastShadows
                );
                var box = mesh.LocalBounds.Transformed(to.LocalToWorld);
                bounds = bounds is { } b ? b.Encapsulate(box) : box;
            }
            foreach (var child in from.Transform.Children)
                if (IsPiece(child.Owner.Name))
                    Copy(child.Owner, to, posed: true);
        }
        Copy(model, limb, posed: false);
        return bounds;
    }

    private static bool IsPiece(string name) =>
        name is FigureRig.GlowNode or FigureRig.WoundNode || FigureRig.JointNames.Contains(name);

    public void CutHead(Vector3 dir, float force) =>
        Cut(headObj, headname, Head, headBone, dir, force);

    public void CutLeftArm(Vector3 dir, float force) =>
        Cut(leftArmObj, leftArmName, LeftArm, leftArmBone, dir, force);

    public void CutRightArm(Vector3 dir, float force) =>
        Cut(rightArmObj, rightArmName, RightArm, rightArmBone, dir, force);

    private void Cut(
        SceneObject? model,
        string poolName,
        MeshRenderer? part,
        Transform? bone,
        Vector3 dir,
        float force
    )
    {
        if (model is null || LevelManager.Instance?.GetEnemyLimbs(poolName) is not { } limb)
            return;
        var from = bone ?? Transform;
        limb.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        var back = limb.GetComponent<LimbsReturn>();
        // From the limb's own scale: a reused copy must not shrink or grow again with every throw.
        var scale = back?.baseScale ?? limb.Transform.LocalScale;
        limb.Transform.LocalScale = scale * Transform.LocalScale.X * 0.9f;
        if (back?.body is { } body)
        {
            body.UseGravity = true;
            body.AddForce(dir * force);
        }
        if (back?.ccillider is { } box)
            box.Enabled = true;
        if (limb.GetComponent<EnemyDestroySelf>() is { } removal && back is not null)
        {
            removal.realDestroy1 = back.realDestroy1;
            removal.realDestroy2 = back.realDestroy2;
            removal.Begin(LieSeconds);
        }
        if (part is not null)
            Hide(part);
    }

    /// <summary>
    /// Our figures carry each mesh part on its own joint, and the rest of the limb (forearm, hand, glow, what
    /// it holds or wears) on the joints and objects below it. So a cut switches off every renderer from the
    /// part's joint down and leaves the objects active: the hands' claw triggers and the ragdoll's bones
    /// stay where they are, and a zombie with one arm left still claws.
    /// </summary>
    private static void Hide(MeshRenderer part)
    {
        foreach (var shown in part.Owner.GetComponentsInChildren<MeshRenderer>())
            shown.Enabled = false;
        ShowWound(part.Transform);
    }

    /// <summary>The joint the part hung from shows the wound it leaves, when its figure carries one.</summary>
    private static void ShowWound(Transform part)
    {
        if (part.Parent?.Find(FigureRig.WoundNode)?.Owner.GetComponent<MeshRenderer>() is { } wound)
            wound.Enabled = true;
    }
}

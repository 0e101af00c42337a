using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Throws an enemy's head and arms off: the mesh part vanishes and a pooled loose copy of the limb flies off,
/// lies a few seconds, sinks and goes back to its pool. Pools are named after the enemy object plus the limb,
/// so copies of one enemy template share them. A limb without a loose model is never cut.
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
        var copy = SceneObject.Instantiate(
            model,
            Vector3.Zero,
            Quaternion.Identity,
            limb.Transform
        );
        copy.SetActive(true);
        var body = limb.AddComponent<Rigidbody>();
        var box = limb.AddComponent<BoxCollider>();
        limb.AddComponent<EnemyDestroySelf>();
        var back = limb.AddComponent<LimbsReturn>();
        (back.ccillider, back.body, back.baseScale) = (box, body, limb.Transform.LocalScale);
        director.AddEnemyLimbs(limb);
    }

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
        if (part is null)
            return;
        part.Enabled = false;
        part.Owner.SetActive(false);
    }
}

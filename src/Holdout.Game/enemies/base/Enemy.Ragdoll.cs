using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

// The ragdoll: bodies of the skeleton that lie still while the enemy lives and fall when it dies. A
// template without them gets bodies and joints on its main bones at death. Cosmetic only.
public partial class Enemy
{
    /// <summary>Radius in units of the shape a bone gets at death.</summary>
    private const float BoneRadius = 0.22f;

    public Rigidbody? selfBody;
    protected readonly List<Rigidbody> ragdollRigidbodys = new();
    protected readonly List<Collider> ragdollColliders = new();

    /// <summary>The bones that become bodies at death when the template has no ragdoll, parents first.</summary>
    public List<string> ragdollBones =
    [
        "Hips",
        "Chest",
        "Head",
        "UpperArm_L",
        "LowerArm_L",
        "UpperArm_R",
        "LowerArm_R",
        "UpperLeg_L",
        "LowerLeg_L",
        "UpperLeg_R",
        "LowerLeg_R",
    ];

    private void InitRagdoll()
    {
        selfBody = GetComponent<Rigidbody>();
        foreach (var body in Owner.GetComponentsInChildren<Rigidbody>(true))
        {
            if (ReferenceEquals(body, selfBody) || body.GetComponent<Collider>() is not { } shape)
                continue;
            body.IsKinematic = true;
            shape.IsTrigger = true;
            ragdollRigidbodys.Add(body);
            ragdollColliders.Add(shape);
        }
    }

    public void EnableRagdoll()
    {
        if (ragdollRigidbodys.Count == 0)
            BuildRagdoll();
        for (var i = 0; i < ragdollRigidbodys.Count; i++)
        {
            ragdollRigidbodys[i].IsKinematic = false;
            ragdollColliders[i].IsTrigger = false;
        }
        if (selfBody.Alive())
        {
            // Every shape of the body goes, the shot-catching box round the shins as well as the solid
            // body: a corpse must not swallow the shots meant for the zombie behind it.
            foreach (var own in selfBody!.Owner.GetComponents<Collider>())
                own.Enabled = false;
            selfBody.IsKinematic = true;
        }
        StartRoutine(CloseAnimator());
    }

    private void BuildRagdoll()
    {
        foreach (var name in ragdollBones)
        {
            if (Transform.FindDeep(name) is not { } bone)
                continue;
            var parent = ParentBody(bone);
            var shape = bone.Owner.AddComponent<SphereCollider>();
            shape.Radius = BoneRadius;
            shape.IsTrigger = true;
            var body = bone.Owner.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            if (parent is not null)
                bone.Owner.AddComponent<Joint>().ConnectedBody = parent;
            ragdollRigidbodys.Add(body);
            ragdollColliders.Add(shape);
        }
    }

    private Rigidbody? ParentBody(Transform bone)
    {
        for (var t = bone.Parent; t is not null && t != Transform; t = t.Parent)
            if (t.Owner.GetComponent<Rigidbody>() is { } body && ragdollRigidbodys.Contains(body))
                return body;
        return null;
    }

    // At the end of the frame, so that this frame's pose is the one the bodies start from.
    private IEnumerator CloseAnimator()
    {
        yield return Wait.EndOfFrame;
        if (animator.Alive())
            animator!.Enabled = false;
        Enabled = false;
    }
}

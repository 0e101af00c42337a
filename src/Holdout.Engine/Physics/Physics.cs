using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Scene queries and the gravity setting. Queries test colliders where their transforms are now (found
/// near where the last fixed step left them, but for a bodiless solid that code has moved before, found where
/// it stands), triggers included; a collider that holds the ray's origin is not hit. Layer masks test
/// <see cref="SceneObject.Layer"/>.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>
    /// Loose pieces that fall and lie, such as severed limbs: a collider on this layer meets only colliders of
    /// no body (the fixed level: ground, walls, props), so it never shoves, carries or stops anyone.
    /// </summary>
    public const int DebrisLayer = 28;

    /// <summary>Units per second squared; (0, -9.81, 0) unless a scene changes it.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Instance.Gravity;
        set => PhysicsWorld.Instance.Gravity = value;
    }

    /// <summary>Every hit along the ray, nearest first. Allocates the returned array; see the buffer overload.</summary>
    public static RaycastHit[] RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        var list = new List<RaycastHit>();
        PhysicsWorld.Instance.RaycastAll(origin, direction, maxDistance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Clears <paramref name="into"/> and fills it with every hit, nearest first; returns the count.</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RaycastHit> into,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => PhysicsWorld.Instance.RaycastAll(origin, direction, maxDistance, layerMask, into);

    /// <summary>The nearest hit along the ray, if any.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => PhysicsWorld.Instance.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>Clears <paramref name="into"/> and adds every live collider overlapping the sphere; returns the count.</summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        List<Collider> into,
        int layerMask = AllLayers
    ) => PhysicsWorld.Instance.OverlapSphere(center, radius, layerMask, into);
}

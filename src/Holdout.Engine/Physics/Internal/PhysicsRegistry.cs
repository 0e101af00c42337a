namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// Every collider, body and joint made since the last reset, in creation order. Components join when
/// constructed (before they have an owner); the physics world admits them once they are live.
/// </summary>
internal static class PhysicsRegistry
{
    private static int _nextId;

    internal static readonly List<Collider> Colliders = new();
    internal static readonly List<Rigidbody> Bodies = new();
    internal static readonly List<Joint> Joints = new();

    /// <summary>Bumped whenever a collider or body joins or leaves; the world rescans then.</summary>
    internal static int Version;

    /// <summary>Bumped whenever a body is doomed or spared, which it may be before it leaves.</summary>
    internal static int BodyDooms;

    /// <summary>
    /// Bumped by whatever could change who hears meetings: a behaviour joining or leaving an object, a
    /// behaviour's heard tag set, a collider's shape built, dropped or changed.
    /// </summary>
    internal static int Hearing;

    /// <summary>What the lists of listeners are found from: they stand while none of these moved.</summary>
    internal static (int Registry, int Dooms, int Hearing) ListenerInputs =>
        (Version, BodyDooms, Hearing);

    internal static int NextId() => Interlocked.Increment(ref _nextId);

    internal static void Add(Collider c)
    {
        Colliders.Add(c);
        Touch();
    }

    internal static void Add(Rigidbody b)
    {
        Bodies.Add(b);
        Touch();
    }

    internal static void Add(Joint j)
    {
        Joints.Add(j);
        Touch();
    }

    // Removal is lazy: the world drops destroyed entries when it next scans.
    internal static void Remove(Collider c) => Touch();

    internal static void Remove(Rigidbody b) => Touch();

    internal static void Remove(Joint j) => Touch();

    private static void Touch()
    {
        Version++;
        PhysicsWorld.Ensure();
    }

    /// <summary>
    /// False for a component made with <c>new</c> and never added to an object; the world drops it at its
    /// first look rather than fail every step. Asked once per component.
    /// </summary>
    internal static bool HasOwner(Component c)
    {
        try
        {
            return c.Owner is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    internal static void Clear()
    {
        Colliders.Clear();
        Bodies.Clear();
        Joints.Clear();
        Version++;
    }
}

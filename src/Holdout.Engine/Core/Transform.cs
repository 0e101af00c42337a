using System.Numerics;
using System.Runtime.InteropServices;

namespace Holdout.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent. Space is x right, y up, z forward;
/// positive yaw turns from +z toward +x and positive pitch looks down.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    private long _stamp;

    // Worked out with the world matrix and good while it is clean: a clean transform's chain to the root has
    // taken no change and no new parent since, as any of those marks the whole subtree below it dirty.
    private Quaternion _worldRotation = Quaternion.Identity;
    private long _version;
    private long _links;

    /// <summary>Stamped when this transform is given a new parent or none.</summary>
    private long _linked;

    /// <summary>
    /// The clock that stamps every change of any transform; it only counts up, on any thread (a loader may
    /// build objects beside the frame), so a stamp is never handed out twice.
    /// </summary>
    private static long s_changes;

    /// <summary>
    /// Changes with every change at this transform or above it; cheap change detection for renderers and
    /// physics, compared only for equality. It is the latest stamp along the chain to the root: a change
    /// anywhere on it takes a stamp newer than every value read before, so a moved ancestor costs nothing
    /// below it until someone asks.
    /// </summary>
    public long Version
    {
        get
        {
            if (!_dirty)
                return _version;
            var latest = _stamp;
            for (var t = Parent; t is not null; t = t.Parent)
                latest = Math.Max(latest, t._stamp);
            return latest;
        }
    }

    /// <summary>
    /// Changes whenever this transform or one above it is given a new parent: look-ups up the tree (the body
    /// above a collider, say) are kept while it stands. Like <see cref="Version"/>, the latest stamp on the chain.
    /// </summary>
    internal long ParentLinks
    {
        get
        {
            if (!_dirty)
                return _links;
            var latest = _linked;
            for (var t = Parent; t is not null; t = t.Parent)
                latest = Math.Max(latest, t._linked);
            return latest;
        }
    }

    public Transform? Parent { get; private set; }

    public TransformChildren Children => new(_children);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
                t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Mathx.SafeNormalize(value);
            MarkDirty();
        }
    }

    /// <summary>
    /// Both local values at once, as an animation writes a joint: one change, not two, and none at all when
    /// both hold already to the bit (a joint that the playing clips leave at rest), so that its subtree keeps
    /// its worked-out poses and its stamp.
    /// </summary>
    internal void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        var normalized = Mathx.SafeNormalize(rotation);
        if (SameBits(_localPosition, position) && SameBits(_localRotation, normalized))
            return;
        _localPosition = position;
        _localRotation = normalized;
        MarkDirty();
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local =
                    Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.LocalToWorld;
                DeriveFromParent(); // the parent is clean now
                _dirty = false;
            }
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set =>
            LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get =>
            !_dirty ? _worldRotation
            : Parent is null ? _localRotation
            : Quaternion.Concatenate(_localRotation, Parent.Rotation);
        // Normalised first: an all-zero rotation means identity in the world, not under the parent.
        set =>
            LocalRotation = Parent is null
                ? value
                : Quaternion.Concatenate(
                    Mathx.SafeNormalize(value),
                    Quaternion.Inverse(Parent.Rotation)
                );
    }

    /// <summary>The world scale along each local axis, ignoring shear.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length()
            );
        }
    }

    /// <summary>Euler angles in degrees, each read back in 0 to 360; applied roll, then pitch, then yaw.</summary>
    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(_localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set
        {
            if (value.LengthSquared() > 1e-12f)
                Rotation = Mathx.LookRotation(value, Vector3.UnitY);
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns about the world vertical by degrees.</summary>
    public void RotateAroundY(float degrees) =>
        Rotation = Quaternion.Concatenate(Rotation, Mathx.Euler(0, degrees, 0));

    public void LookAt(Vector3 worldPoint) => Forward = worldPoint - Position;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Reparents; with <paramref name="keepWorld"/> the world pose stays, else the local values stay.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException(
                    $"{Name} cannot become a child of its own descendant"
                );
        var wasActive = Owner.ActiveInHierarchy;
        Vector3 pos = Position,
            scale = LossyScale;
        Quaternion rot = Rotation;
        if (Parent is null)
            Owner.Scene?.RemoveRoot(Owner);
        else
            Parent._children.Remove(this);
        Parent = parent;
        MarkWorldDirty(); // what was worked out below here belongs to the old parent
        ParentChanged();
        if (parent is null)
        {
            var scene = Owner.Scene ?? World.CurrentTargetScene;
            World.SetSceneRecursive(Owner, scene);
            scene.AddRoot(Owner);
        }
        else
        {
            parent._children.Add(this);
            World.SetSceneRecursive(Owner, parent.Owner.Scene);
        }
        Owner.RefreshActiveInHierarchy();
        if (keepWorld)
        {
            MarkDirty();
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        World.FollowParentFate(Owner);
        var nowActive = Owner.ActiveInHierarchy;
        if (wasActive != nowActive)
            Lifecycle.OnHierarchyActiveChanged(Owner, nowActive);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>Finds a descendant by a slash-separated path of names ("Hips/Spine/Hand_R").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.Owner.Name == part && !c.IsDoomed)
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>Finds a descendant at any depth by its name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Owner.Name == name && !c.IsDoomed)
                return c;
            var found = c.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null)
            Parent._children.Remove(this);
        else
            Owner.Scene?.RemoveRoot(Owner);
        if (Parent is null)
            return;
        Parent = null;
        ParentChanged();
        Owner.RefreshActiveInHierarchy();
        // The world matrix stays where it stood (the doomed tree's hooks still read it); the rotation and
        // version of the clean part below follow the parentless chain, as they would be worked out now.
        if (!_dirty)
            RederiveFromParent();
    }

    internal void AddChildRaw(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
        child.MarkDirty();
        child.ParentChanged();
        child.Owner.RefreshActiveInHierarchy();
    }

    private void ParentChanged() => _linked = Interlocked.Increment(ref s_changes);

    /// <summary>The world rotation and the chain's stamps from the parent's cached ones, as their walks take them.</summary>
    private void DeriveFromParent()
    {
        _worldRotation = Parent is null
            ? _localRotation
            : Quaternion.Concatenate(_localRotation, Parent._worldRotation);
        _version = Parent is null ? _stamp : Math.Max(_stamp, Parent._version);
        _links = Parent is null ? _linked : Math.Max(_linked, Parent._links);
    }

    private void RederiveFromParent()
    {
        DeriveFromParent();
        foreach (var c in _children)
            if (!c._dirty)
                c.RederiveFromParent();
    }

    private void MarkDirty()
    {
        _stamp = Interlocked.Increment(ref s_changes);
        MarkWorldDirty();
    }

    // A dirty transform's whole subtree is dirty already: computing a world matrix cleans the chain above
    // it first, and marking goes all the way down. Over the list's span, and a dirty child is not even
    // called: a crowd's rigs are marked every step, and the walk's overhead is most of its cost.
    private void MarkWorldDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        foreach (var child in CollectionsMarshal.AsSpan(_children))
            if (!child._dirty)
                child.MarkWorldDirty();
    }
}

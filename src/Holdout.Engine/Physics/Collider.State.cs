using Holdout.Engine.PhysicsCore;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

// What the physics world keeps for each collider. Only the world writes these.
public abstract partial class Collider
{
    /// <summary>Bumped by every authored change of size, kind or switch.</summary>
    internal int ShapeVersion;

    /// <summary>Bumped when the collider is switched off, so that switching it on again reports fresh overlaps.</summary>
    internal int Generation;

    /// <summary>Stable number for pair keys; unique within the process.</summary>
    internal readonly int Id = PhysicsRegistry.NextId();

    /// <summary>The Jitter body the shape sits on: its own, or its <see cref="Rigidbody"/>'s.</summary>
    internal JBody? Host;

    internal RigidBodyShape? Shape;

    /// <summary>The body this shape is part of (same object); null for a bodiless or child collider.</summary>
    internal Rigidbody? Body;

    /// <summary>Nearest body on this object or above, found when the shape was built; never collides with this collider.</summary>
    internal Rigidbody? Attached;

    /// <summary>The outermost body above <see cref="Attached"/>, or it; colliders under one never meet.</summary>
    internal Rigidbody? RootBody;

    /// <summary>
    /// The nearest body on this object or above and its outermost body, as last looked up; good while no body
    /// joined, left, was doomed or spared and nothing on the chain to the root got a new parent.
    /// </summary>
    internal Rigidbody? FoundAttached,
        FoundRoot;

    internal (int Registry, int Dooms, long ParentLinks) FoundAt = (-1, -1, -1);

    internal int BuiltShapeVersion = -1;
    internal long CheckedTransformVersion = -1;
    internal int CheckedRegistryVersion = -1;

    /// <summary>Jitter refused the shape as built; retried once the collider changes.</summary>
    internal bool Refused;

    /// <summary>Where the transform stood when Jitter refused the shape; a move tries again.</summary>
    internal long RefusedTransformVersion = -1;
    internal System.Numerics.Vector3 BuiltScale;

    /// <summary>
    /// The shape as last noted blocked paths: a solid turned trigger, then dropped, must still tell the grids
    /// that the way it stood in is open.
    /// </summary>
    internal bool BlockedPaths;
    internal long SyncedTransformVersion = -1;

    /// <summary>Set once the world has found this component on an object.</summary>
    internal bool Seen;

    /// <summary>Where the shape's origin was at the previous fixed step; fast triggers sweep from there.</summary>
    internal System.Numerics.Vector3 PreviousPosition;

    /// <summary>Where a walking capsule's centre stood once pushed out at the end of step <see cref="SettledStep"/>.</summary>
    internal System.Numerics.Vector3 Settled;

    internal long SettledStep = -1;

    /// <summary>
    /// Whether its own object hears every trigger meeting, and whether it hears some tags only, as found
    /// when <see cref="PhysicsCore.PhysicsRegistry.Hearing"/> stood at <see cref="HearingFoundAt"/>.
    /// </summary>
    internal bool HearsAll,
        HearsSomeTags;
    internal int HearingFoundAt = -1;

    /// <summary>Set once code moved a bodiless collider: from then on it is kinematic and not part of the static level.</summary>
    internal bool MovedByCode;

    /// <summary>Has its shape in the world: it was live at the last sync. Cheap, unlike <see cref="IsLive"/>.</summary>
    internal bool InWorld => Shape is not null;

    /// <summary>Live in the physics world: enabled, on an active object of a loaded scene, not doomed.</summary>
    /// <remarks>The scene is asked before the walk to the root: a scene still being built can hold thousands.</remarks>
    internal bool IsLive =>
        Enabled
        && !IsDoomed
        && !IsDestroyed
        && Owner.Scene is { IsLoaded: true }
        && Owner.ActiveInHierarchy;

    /// <summary>Builds the Jitter shape for the current size and world scale, centred on <see cref="Center"/>.</summary>
    internal abstract RigidBodyShape BuildShape(System.Numerics.Vector3 scale);
}

using Holdout.Engine.PhysicsCore;

namespace Holdout.Engine;

// Keeping the Jitter side in step with the components.
public sealed partial class PhysicsWorld
{
    /// <summary>Brings Jitter up to date with the scene before a step.</summary>
    private void Sync()
    {
        SyncBodies(stepping: true);
        SyncColliders(stepping: true);
        SyncJoints();
        // Triggers take no part in the solve; they are placed after it, where their meetings are looked for.
        SyncColliderPoses(triggers: false);
    }

    /// <summary>
    /// Before a query: colliders and bodies join and leave, bodiless colliders move. Where code moved a body
    /// is left for the step to take (queries test its shapes at the transform's pose instead).
    /// </summary>
    internal void SyncForQuery()
    {
        SyncBodies(stepping: false);
        SyncColliders();
        SyncColliderPoses();
    }
}

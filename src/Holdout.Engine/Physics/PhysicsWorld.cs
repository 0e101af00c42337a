using Holdout.Engine.PhysicsCore;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Holdout.Engine;

/// <summary>
/// The physics layer on Jitter. Each fixed step: admit, change and drop colliders and bodies; take the poses
/// that code wrote; simulate; write body poses back; push solid capsules out of what they walked into; then
/// report trigger and solid contacts. It installs itself when the first collider or body is made.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    private static PhysicsWorld? _instance;

    private JWorld _jitter = NewJitter();

    /// <summary>
    /// The hosts of bodiless triggers, and the broad phase their meetings are looked for in. Never stepped:
    /// such triggers never reach the solver, so they stay out of its tree, where a crowd's swinging hands
    /// would churn the boxes every walker's push-out query wades through.
    /// </summary>
    private JWorld _triggers = NewTriggerWorld();

    /// <summary>The installed world, made and registered with the frame loop on first use.</summary>
    public static PhysicsWorld Instance => Ensure();

    /// <summary>Bumped when a collider that may block paths is added, removed, resized or moved.</summary>
    public int StaticVersion { get; private set; }

    public int Order => 0;

    internal JWorld Jitter => _jitter;

    public static PhysicsWorld Ensure()
    {
        if (_instance is not null)
            return _instance;
        _instance = new PhysicsWorld();
        World.AddSystem(_instance);
        return _instance;
    }

    public void FixedStep()
    {
        try
        {
            Sync();
            Simulate(GameTime.FixedDeltaTime);
            WriteBack();
            PushOutCapsules();
            SyncColliderPoses();
            FindContacts();
        }
        catch (Exception e)
        {
            // Like a failing hook: logged with its stack, and the game goes on; contacts wait a step.
            Log.Exception(e, "physics step");
            _events.Clear();
            return;
        }
        Dispatch();
        RememberPositions();
    }

    public void Reset()
    {
        _jitter.Dispose();
        _jitter = NewJitter();
        _triggers.Dispose();
        _triggers = NewTriggerWorld();
        PhysicsRegistry.Clear();
        _placedByCode.Clear();
        _pairs.Clear();
        _events.Clear();
        _triggerHearers.Forget();
        _contactHearers.Forget();
        StaticVersion++;
        Navigation.PathFinder.Reset();
    }

    /// <summary>
    /// The solver takes its contacts in a fixed order: the order they are made in varies from one process to
    /// the next, and with it the last bits of every pose, so that a seed would not repeat a run. It costs the
    /// crowd's step a few per cent.
    /// </summary>
    private static JWorld NewJitter()
    {
        var w = new JWorld
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            AllowDeactivation = true,
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        w.BroadPhaseFilter = new PairFilter(w);
        w.DynamicTree.Filter = KeepsPair;
        return w;
    }

    /// <summary>Only poses and a tree: its pairs are all with triggers, which no tree keeps.</summary>
    private static JWorld NewTriggerWorld()
    {
        var w = new JWorld { AllowDeactivation = false };
        w.DynamicTree.Filter = KeepsPair;
        return w;
    }

    /// <summary>
    /// Which pairs of shapes the tree keeps as candidates for the solver: never one with a trigger, which the
    /// solver would turn away each step (trigger meetings are looked for in the tree by the trigger's own box).
    /// A hand that swings into a new box then costs the tree no pairs with the crowd round it.
    /// </summary>
    private static bool KeepsPair(
        Jitter2.Collision.IDynamicTreeProxy a,
        Jitter2.Collision.IDynamicTreeProxy b
    ) =>
        a is not ColliderShape { Trigger: true }
        && b is not ColliderShape { Trigger: true }
        && JWorld.DefaultDynamicTreeFilter(a, b);

    private void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        _jitter.Step(dt, multiThread: false);
    }
}

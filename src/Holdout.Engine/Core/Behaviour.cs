using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// A component with hooks. Order of a life: <see cref="OnCreate"/> inside the adding call (or at first
/// activation), <see cref="OnEnabled"/>, <see cref="OnStart"/> before the first update, then each frame
/// fixed steps, <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/>; <see cref="OnDestroyed"/> at the end.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnabledHookState;
    private sbyte _hearsTriggers = -1;
    private sbyte _hearsContacts = -1;

    /// <summary>Whether the class overrides a trigger hook; found once per instance.</summary>
    internal bool HearsTriggers => Overrides(ref _hearsTriggers, World.HearsTriggers);

    /// <summary>
    /// When set, the trigger hooks of this behaviour hear only colliders on objects with this tag (a hand that
    /// can hurt only the hero). A trigger pair that no other listener hears is then not tested at all, so set it
    /// once, when the behaviour is made; a collider whose tag changes to it while overlapping is met as new.
    /// </summary>
    public string? HearsTriggersOfTag
    {
        get => _hearsTriggersOfTag;
        protected set => SetHeard(ref _hearsTriggersOfTag, value);
    }

    private string? _hearsTriggersOfTag;

    /// <summary>Whether the trigger hooks hear a meeting with <paramref name="other"/>.</summary>
    internal bool HearsTriggerOf(Collider other) =>
        HearsTriggers && Heard(HearsTriggersOfTag, other);

    /// <summary>Whether the class overrides a solid contact hook; found once per instance.</summary>
    internal bool HearsContacts => Overrides(ref _hearsContacts, World.HearsContacts);

    /// <summary>
    /// When set, the solid contact hooks of this behaviour hear only colliders on objects with this tag (a
    /// zombie's body that hurts only the hero); a solid pair that no other listener hears is then not
    /// measured at all. Set it once, when the behaviour is made.
    /// </summary>
    public string? HearsContactsOfTag
    {
        get => _hearsContactsOfTag;
        protected set => SetHeard(ref _hearsContactsOfTag, value);
    }

    private string? _hearsContactsOfTag;

    /// <summary>A heard tag changes who hears what: the physics world's listener lists are made again.</summary>
    private static void SetHeard(ref string? field, string? value)
    {
        field = value;
        PhysicsCore.PhysicsRegistry.Hearing++;
    }

    /// <summary>Whether the contact hooks hear a meeting with <paramref name="other"/>.</summary>
    internal bool HearsContactOf(Collider other) =>
        HearsContacts && Heard(HearsContactsOfTag, other);

    /// <summary>Asks once whether this class overrides a kind of hook and keeps the answer in <paramref name="known"/>.</summary>
    private bool Overrides(ref sbyte known, Func<Type, bool> overrides)
    {
        if (known < 0)
            known = overrides(GetType()) ? (sbyte)1 : (sbyte)0;
        return known == 1;
    }

    private static bool Heard(string? onlyTag, Collider other) =>
        onlyTag is null || other.Owner.Tag == onlyTag;

    /// <summary>A disabled behaviour gets no updates and no contacts.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, created and on an active object: receives updates and contacts.</summary>
    public bool IsActiveAndEnabled => _enabled && EnabledHookState && !IsDoomed && !IsDestroyed;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnContactBegin(Contact contact) { }

    protected internal virtual void OnContactEnd(Contact contact) { }

    /// <summary>A renderer on this object came into a camera's view.</summary>
    protected internal virtual void OnBecameVisible() { }

    protected internal virtual void OnBecameInvisible() { }

    // ---- sequences ----

    /// <summary>Starts a sequence that runs to its first wait inside this call; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    // ---- delayed calls ----

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> of scaled time. Calls stack; they die with this behaviour.</summary>
    public void Delay(float seconds, Action call) => DelayedCalls.Add(this, seconds, call, 0f);

    /// <summary>Calls after <paramref name="seconds"/>, then every <paramref name="repeat"/> seconds.</summary>
    public void Repeat(float seconds, float repeat, Action call) =>
        DelayedCalls.Add(this, seconds, call, repeat);

    public void CancelDelay(Action call) => DelayedCalls.Cancel(this, call);

    public bool IsDelayed(Action call) => DelayedCalls.IsPending(this, call);
}

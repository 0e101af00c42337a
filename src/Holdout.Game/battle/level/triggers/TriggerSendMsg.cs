using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Runs its scene event each time an object tagged <see cref="TriggerTag"/> enters, <see cref="triggerNum"/>
/// times; a count that starts at 0 or below never runs out.
/// </summary>
public sealed class TriggerSendMsg : Behaviour, IMsgSender
{
    public SceneEvent? doEvent;
    public string TriggerTag = Constant.PlayerTag;
    public int triggerNum = 1;

    [NotAuthored]
    public bool canSend = true;

    [NotAuthored]
    public Collider? triggerCollider;

    [NotAuthored]
    public readonly List<object> msgParams = new();

    protected override void OnCreate() => Init();

    public void Init()
    {
        triggerCollider = Owner.GetComponent<Collider>();
        if (triggerCollider is not null)
            triggerCollider.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canSend || !other.CompareTag(TriggerTag))
            return;
        doEvent?.Invoke();
        triggerNum--;
        if (triggerNum != 0)
            return;
        if (triggerCollider is not null)
            triggerCollider.Enabled = false;
        canSend = false;
    }
}

using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A container that opens (clip "Active") when revealed or when the wave group of its number starts.</summary>
public sealed class ContainerItem : Item
{
    public ClipPlayer? anim;

    protected override void OnStart()
    {
        anim ??= GetComponentInChildren<ClipPlayer>(true);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.TriggerEnemyGroup, TriggerEnemyGroup);
        // Registered after the base reveal; the newest handler runs first, so a reveal opens it before showing it.
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GenerateItem, Active);
    }

    protected override void OnTriggerEnter(Collider other) { }

    public void Active(List<object> objList)
    {
        if (Names(objList, ItemType.Container, SubID))
            anim?.Play("Active");
    }

    public void TriggerEnemyGroup(List<object> objList)
    {
        if (SubID < 0 || objList.Count == 0 || objList[0] is not uint id || id != SubID)
            return;
        catcher = objList.Count > 1 && objList[1] is FightUnit unit ? unit.Owner : null;
        if (boxCollider is not null)
            boxCollider.Enabled = false;
        doEvent?.Invoke();
        anim?.Play("Active");
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.TriggerEnemyGroup);
    }
}

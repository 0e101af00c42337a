using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Caught, it reveals the items named pairwise by <see cref="ItemTypes"/> and <see cref="ItemIDs"/>, then goes.</summary>
public sealed class TriggerItem : Item
{
    public List<ItemType> ItemTypes = new();

    /// <summary>At least as long as <see cref="ItemTypes"/>.</summary>
    public List<int> ItemIDs = new();
    public SceneEvent? triggerEvent;

    public override void OnCatch()
    {
        triggerEvent?.Invoke();
        for (var i = 0; i < ItemTypes.Count; i++)
            Send(MsgType.GenerateItem, ItemTypes[i], ItemIDs[i]);
        Owner.SetActive(false);
        Destroy(Owner);
    }
}

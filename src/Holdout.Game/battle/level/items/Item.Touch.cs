using Holdout.Engine;

namespace Holdout.Game;

// Touching and leaving: only the hero's body (tag "Player") counts, and a fallen hero's catches nothing.
public partial class Item
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.PlayerTag))
            return;
        var hero = other.GetComponent<Player>();
        if (hero is { IsDeath: true })
            return;
        if (
            ItemType is ItemType.Medkit or ItemType.RogueMedkit
            && (hero is null || hero.IsHealth())
        )
            return;
        Touched(other.Owner, hero);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.PlayerTag) && pickupTime > 0f)
            Send(MsgType.PickupItem, false, this);
    }

    /// <summary>Hides the idle effect and catches now, or starts the HUD's pickup bar for a timed item.</summary>
    protected void Touched(SceneObject by, Player? hero)
    {
        if (Effect.Alive())
            Effect!.SetActive(false);
        catcher = by;
        player = hero;
        if (pickupTime <= 0f)
            OnCatch();
        else
            Send(MsgType.PickupItem, true, this, pickupTime);
    }
}

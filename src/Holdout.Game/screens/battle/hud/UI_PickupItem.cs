using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace HUD;

/// <summary>
/// The bar over an item that takes time to pick up: it fills while the hero stands at the item, catches the
/// item when full and empties when the hero walks away.
/// </summary>
public partial class UI_PickupItem
{
    public Item? host;

    /// <summary>UI units from the item's place; y grows downward, so the bar sits above the item.</summary>
    public Vector2 offset = new(-20f, -200f);
    public Transform? objTrans;
    public Tweener? tweener;

    /// <summary>Seconds to fill: the item's pickup time.</summary>
    public float time;

    public void Init(Item host, float time, int type)
    {
        var bar = m_PickupItemBar;
        bar.m_Type.SelectedIndex = type;
        bar.Max = time;
        bar.Value = 0;
        this.time = time;
        this.host = host;
        objTrans = host.Transform;
    }

    /// <summary>
    /// The hero stepped on the item: the bar fills from where it stands (a running fill is replaced where it
    /// stands); full, the item is caught. The fill runs on game time, so a pause holds it where it is.
    /// </summary>
    public void StartPickup()
    {
        tweener = m_PickupItemBar
            .TweenValue(time, time)
            .SetIgnoreEngineTimeScale(false)
            .OnComplete(() =>
            {
                tweener = null;
                host?.OnCatch();
                Hide();
            });
    }

    /// <summary>The hero walked off before the bar was full: the fill stops, the item is told, the bar empties.</summary>
    public void Reset()
    {
        tweener?.Kill();
        tweener = null;
        host?.RestPickup();
        m_PickupItemBar.Value = 0;
    }

    public void Hide()
    {
        Visible = false;
        host = null;
        objTrans = null;
    }

    public void OnUpdate()
    {
        if (objTrans.Alive() && HudPlace.TryGet(objTrans!.Position, out var at))
            Position = at + offset;
    }
}

/*
 * Shows one pickup gain over a world anchor: Init dresses the icon and starts Follow as a task,
 * which re-places it through Pos each frame until the transition ends, then hides it. IsAni tells
 * the pool when the icon can be reused.
 */
using System.Collections;
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace HUD;

/// <summary>The gain icon that rises over the hero with "+count"; it follows its anchor while it animates.</summary>
public partial class UI_GetItem
{
    /// <summary>UI units above the anchor.</summary>
    public Vector2 offset = new(0f, -200f);

    public void Init(ItemType type, uint num, Transform p)
    {
        SetScale(0.6f, 0.6f);
        var icon = type switch
        {
            ItemType.Caisson => "icon_bullet",
            ItemType.Money => "icon_money",
            _ => null,
        };
        // Other item types keep the icon of the last use.
        if (icon is not null)
            m_iconLoader.Url = UIPackage.GetItemURL("HUD", icon);
        m_num.Visible = true;
        m_num.Text = $"+{num}";
        TaskManager.Instance?.CreateTask(Follow(p), null, true);
    }

    public IEnumerator Follow(Transform p)
    {
        // Placed before it is shown, so a reused icon does not appear where its last run ended.
        Pos(p);
        Visible = true;
        m_get.Play();
        yield return null;
        while (m_get.IsPlaying)
        {
            Pos(p);
            yield return null;
        }
        Visible = false;
    }

    public void Pos(Transform p)
    {
        // With the anchor gone or no main camera, the icon stays at its last position.
        if (p.Alive() && HudPlace.TryGet(p.Position, out var at))
            Position = at + offset;
    }

    public bool IsAni() => m_get.IsPlaying;
}

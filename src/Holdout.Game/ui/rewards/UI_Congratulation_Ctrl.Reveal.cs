/*
 * Reveals the reward list entry by entry once the opening transition has called OnOpened.
 * ItemAnimPlay shows one cell and, from that cell's transition callback, calls itself for the next
 * index until the list is exhausted and ShowButtons runs. A hero or weapon takes a detour: the
 * chain stops, the big window opens, and its callback ContinueRender restarts the chain at the
 * index kept in renderIndex.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Game;

public sealed partial class UI_Congratulation_Ctrl
{
    /// <summary>Seconds between a hero's or weapon's turn and its big window.</summary>
    private const float BigWindowDelay = 0.4f;

    private void OnOpened()
    {
        pCom.m_ItemList.ItemCount = rewards.Count;
        if (hasAnim)
        {
            ItemAnimPlay(0, false);
            return;
        }
        // Without the animation ItemAnimPlay does not run, so the owned-again weapons are
        // collected here in one pass.
        foreach (var r in rewards)
            NoteDuplicate(r);
        ShowButtons();
    }

    /// <summary>Reveals entry <paramref name="index"/>; <paramref name="isForce"/> skips its big window (it was just shown).</summary>
    public void ItemAnimPlay(int index, bool isForce)
    {
        if (index >= pCom.m_ItemList.ItemCount)
        {
            ShowButtons();
            return;
        }
        if (index == 0)
            SetButtonsTouchable(false);
        renderIndex = index;
        var r = rewards[index];
        // With gold and then a weapon, index 1 stops here; confirming the big window comes back
        // with index 1 and isForce true, which gets past this test, and index 2 then ends the
        // chain.
        if (shouldShowBig && IsHeroOrWeapon(r) && !isForce)
        {
            Delay(BigWindowDelay, () => OpenBigWindow(r));
            return;
        }
        NoteDuplicate(r);
        var cell = (OutGameCommon.UI_MaterialItem)pCom.m_ItemList.GetChildAt(index);
        cell.Visible = true;
        PlaySound("sfx_get_common");
        cell.m_t0.Play(() => ItemAnimPlay(index + 1, false));
    }

    private void OpenBigWindow(CommodityInfo r)
    {
        if (
            UIManager.Instance?.PushUI(UIPackageType.OutGameCommon, "BigCongratulation")
            is not UI_BigCongratulation_Ctrl big
        )
            return;
        // Keeps the big window from opening the duplicate popup itself; this list notes the weapon
        // when its cell is revealed.
        big.isSecond = true;
        big.SetReward(r, null);
        big.Callback = ContinueRender;
    }

    /// <summary>After the big window: the same reward is revealed in the list, without a second big window.</summary>
    private void ContinueRender()
    {
        if (renderIndex >= 0 && renderIndex < rewards.Count)
            ItemAnimPlay(renderIndex, true);
    }

    private void ShowButtons()
    {
        pCom.m_button_group.Visible = true;
        pCom.m_button_start.Play(() => SetButtonsTouchable(true));
    }

    private void NoteDuplicate(CommodityInfo r)
    {
        if (r.Type == (uint)CommodityType.Weapon && Owned.WeaponBefore(r.Id))
            duplicateWeaponList.Add(r.Id);
    }

    private static bool IsHeroOrWeapon(CommodityInfo r) =>
        r.Type is (uint)CommodityType.Role or (uint)CommodityType.Weapon;
}

/*
 * Shows a set of rewards as a list and settles what follows when the player confirms. SetReward
 * sorts the entries, sizes the panel and starts the opening transition; OnOpened then fills the
 * list and either reveals it step by step or shows it whole. Weapons noted on the way gather in
 * duplicateWeaponList, which OnConfirmClick passes to the duplicate popup. An opener may set
 * shouldShowBig and hasAnim after SetReward, since they are read only once that transition has
 * called back.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The reward list: currencies first, then the rest, revealed one after another; a hero or weapon first gets
/// the big window when its turn comes. Confirming closes it and hands owned-again weapons to the resolve popup.
/// </summary>
public sealed partial class UI_Congratulation_Ctrl : UI_Base_Ctrl, IMsgSender, IMsgReceiver
{
    public delegate void Confirm();

    /// <summary>
    /// The comparison with this rank is strict, so weapons of rank 3 and up count as high.
    /// </summary>
    private const uint HighRank = 2;

    public OutGameCommon.UI_Congratulation pCom = null!;

    public readonly List<CommodityInfo> rewards = new();
    public readonly List<CommodityInfo> currencyList = new();
    public readonly List<CommodityInfo> otherList = new();
    public readonly List<uint> duplicateWeaponList = new();
    public int renderIndex;
    public bool shouldShowBig = true;
    public bool hasAnim = true;
    public Confirm? OnConfirm;
    public bool firstGetRankWeapon;

    protected override void OnCreate()
    {
        pCom = Create(OutGameCommon.UI_Congratulation.CreateInstance)!;
        pCom.m_ItemList.ItemRenderer = RenderEntry;
        SetButtonsTouchable(false);
    }

    protected override void OnStart() => pCom.m_ConfirmButton.OnClick.Add(OnConfirmClick);

    public void SetReward(List<CommodityInfo> _rewards, Confirm? confirm)
    {
        rewards.Clear();
        currencyList.Clear();
        otherList.Clear();
        foreach (var r in _rewards)
            (IsCurrency(r) ? currencyList : otherList).Add(r);
        if (LocalSaveManager.Load(SaveType.HighOpinion) != 1)
            CheckFirstRankWeapons();
        // Currencies lead, so weapon, gold, hero becomes gold, weapon, hero; the reveal's indexes
        // refer to this order.
        rewards.AddRange(currencyList);
        rewards.AddRange(otherList);
        FitRows(rewards.Count);
        pCom.m_start.Play(OnOpened);
        if (confirm is not null)
            OnConfirm += confirm;
    }

    /// <summary>Drops the first occurrence of the weapon from the resolve list (for a caller that handles it itself).</summary>
    public void RemoveDuplicateWeapon(uint weaponID) => duplicateWeaponList.Remove(weaponID);

    private void CheckFirstRankWeapons()
    {
        var weapons = ConfigManager.Instance.WeaponConfigModel;
        var count = otherList.Count(r =>
            r.Type == (uint)CommodityType.Weapon && weapons.GetConfig(r.Id)?.Rank > HighRank
        );
        // The profile already holds the new rewards, so equal counts are taken to mean that no
        // high-rank weapon was owned before: one drawn and one owned sets the flag, one drawn and
        // three owned does not.
        if (count != 0 && count == Owned.WeaponsOfRankAtLeast(HighRank + 1))
            firstGetRankWeapon = true;
    }

    private void RenderEntry(int index, Toolkit.GObject obj)
    {
        var cell = (OutGameCommon.UI_MaterialItem)obj;
        cell.RenderItem(rewards[index], true, false, 0);
        // With the animation on, cells start hidden and ItemAnimPlay turns them on one by one.
        cell.Visible = !hasAnim;
    }

    private void OnConfirmClick()
    {
        PlaySound("ui_btn_click");
        OnConfirm?.Invoke();
        UIManager.Instance?.PopUI();
        // Opened after PopUI, so that the pop removes this list and not the popup just pushed.
        WeaponResolve.Open(duplicateWeaponList);
        if (!firstGetRankWeapon)
            return;
        UIManager.Instance?.ShowHighOpinion();
        firstGetRankWeapon = false;
    }

    private void SetButtonsTouchable(bool touchable)
    {
        pCom.m_ConfirmButton.Touchable = touchable;
        pCom.m_ExtraRewardBtn.Touchable = touchable;
    }

    private static bool IsCurrency(CommodityInfo r) =>
        r.Type is (uint)CommodityType.Gold or (uint)CommodityType.Diamond;
}

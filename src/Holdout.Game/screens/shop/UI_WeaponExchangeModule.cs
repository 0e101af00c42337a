/*
 * Draws the single gun offered for weapon tickets and opens the confirmation for it. InitView
 * stops the countdown and calls UpdateWeaponTicket, which combines the shop row of the current
 * good with the player's own ticket state and then starts the countdown with itself as callback,
 * so the card is drawn again from fresh data. BindEvent adds the click handlers and is meant to
 * run once, whereas InitView may be repeated. Ondestroy ends the countdown with the screen.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Shop;

/// <summary>The gun of the moment for weapon tickets: its price, the tickets held, whether it is still to be had, and the time to the next.</summary>
public partial class UI_WeaponExchangeModule
{
    public const uint WeaponExchange = (uint)ShopLocation.WeaponExchange;
    private const uint WeaponTicketId = 13;

    private const uint TextTitle = 160004,
        TextInfo = 71008;

    /// <summary>Text id of a gun's description on the card: this plus the gun's id.</summary>
    public const uint WeaponDescriptions = 300000;

    public readonly WaitSeconds waitTime = new(1f);

    private ShopCountdown? _countdown;

    private ShopCountdown Countdown => _countdown ??= new ShopCountdown(waitTime);

    /// <summary>
    /// 0 until the first InitView has created the countdown.
    /// </summary>
    public int weaponTicketCountdownID => _countdown?.TaskId ?? 0;

    public void Init() { }

    public void InitView()
    {
        m_title.m_des.Text = TextUtils.GetTextByID(TextTitle);
        // Needed before the redraw: when no good is current, UpdateWeaponTicket returns without
        // reaching Start, and an earlier countdown would keep running.
        Countdown.Stop();
        UpdateWeaponTicket();
    }

    public void UpdateWeaponTicket()
    {
        var card = m_weaponTicketExchange;
        var good = ConfigManager.Instance.ShopConfigModel.GetCurrentLocationConfig(WeaponExchange);
        card.Visible = good is not null;
        if (good is null)
            return;
        var data = ProfileManager.Instance.MyPlayerData;
        // Without a ticket state for this good the card stays visible with its previous contents,
        // and only the countdown below is started.
        if (data.GetWeaponTicketInfo(good.Id) is { } state)
        {
            card.m_type.SelectedPage = "WeaponTicket";
            card.m_Item.m_type.SelectedPage = "WeaponTicket";
            // The click handler looks this id up in the shop table, so it has to be a shop row's
            // id, not the gun's.
            card.m_ConfirmButton.Data = state.Id;
            card.m_ConfirmButton.m_CapNum.Text = (
                good.Prices.Count > 0 ? good.Prices[0] : 0
            ).ToString();
            card.m_CapView.m_Number.Text = data.GetPropNum(WeaponTicketId).ToString();
            var ticket = UIPackage.GetItemURL("OutGameCommon", "icon_key4");
            card.m_CapView.m_icon.Url = ticket;
            card.m_ConfirmButton.m_iconLoader.Url = ticket;
            if (ConfigManager.Instance.WeaponConfigModel.GetConfig(good.GoodID) is { } weapon)
            {
                // Gun 12, for example, reads text 300012.
                card.m_weaponDes.Text = TextUtils.GetTextByID(weapon.Id + WeaponDescriptions);
                // Falls back in two steps: for gun 12 the names tried are img_UIWeapon12 in the
                // Shop package, UIWeapon12 in OutGameCommon, and finally icon_gun.
                card.m_Item.m_Icon.Url = WeaponPicture(weapon.Id);
                card.m_Item.m_Name.Text = TextUtils.GetTextByID(weapon.NameID);
                card.m_Item.m_WeaponRank.m_WeaponRank.SelectedIndex = (int)weapon.Rank - 1;
            }
            // PurchaseTimes counts down to 0. At 0 the item shows status 0, and both it and the
            // grayed button stop taking touches.
            var available = state.PurchaseTimes != 0;
            card.m_Item.m_status.SelectedIndex = available ? 1 : 0;
            card.m_Item.Touchable = available;
            card.m_ConfirmButton.Touchable = available;
            card.m_ConfirmButton.Grayed = !available;
            card.m_Item.Data = good.GoodID;
        }
        // Outside the ticket-state branch on purpose of flow: the time to the next gun runs even
        // when the player has no state for this one.
        Countdown.Start(good.EndTime, card.m_Time, UpdateWeaponTicket);
    }

    public void BindEvent()
    {
        m_weaponTicketExchange.m_ConfirmButton.OnClick.Add(OnPurchaseBtnClick);
        m_infoBtn.OnClick.Add(() => UI_Explain_Ctrl.Explain(TextUtils.GetTextByID(TextInfo)));
    }

    /// <summary>The exchange is confirmed first; the server checks the tickets and the stock.</summary>
    public void OnPurchaseBtnClick(EventContext context)
    {
        UISound.Play("ui_btn_click");
        if (context.Sender is not GObject { Data: uint id })
            return;
        // One pattern rejects both an unknown id and a good without costs, so reading entry 0
        // below cannot fail.
        if (
            ConfigManager.Instance.ShopConfigModel.GetConfig(id)
            is not { CostTypes.Count: > 0 } good
        )
            return;
        // A cost type for which IsCooling is true ends the click without a request;
        // UI_WeaponCoinModule buys at once in that case.
        if (!ShopCost.IsCooling(good.CostTypes[0]))
            ShopCost.Confirm(id, 0, 1);
    }

    /// <summary>
    /// Reads the field, not the property, so that closing a shop never drawn creates no countdown.
    /// </summary>
    public void Ondestroy() => _countdown?.Stop();

    /// <summary>The card's large picture of a gun; a gun the shop has none for shows its common picture.</summary>
    public static string WeaponPicture(uint weaponId) =>
        UIPackage.GetItemURL("Shop", $"img_UIWeapon{weaponId}") is { Length: > 0 } url
            ? url
            : UI_WeaponCoinModule.WeaponPicture(weaponId);
}

/*
 * Checks where the settlement screen sends the player when it is left, and that the battle is over
 * by then. Win, Lose or ReviveOffer from the base class brings up the screen, a tap or a refused
 * settlement leaves it, and Links.Calls records the request for the lobby with its redirect.
 */
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Settlement;

public sealed class LeavingTests : SettlementTest
{
    public static TheoryData<string, RedirectType> Buttons =>
        new()
        {
            { "next0", RedirectType.LevelSelect },
            { "next1", RedirectType.LevelSelect },
            { "home", RedirectType.None },
            { "back", RedirectType.None },
            { "weapon", RedirectType.Weapon },
            { "shop", RedirectType.Shop },
            { "role", RedirectType.Character },
        };

    /// <summary>
    /// Names without an arm of their own fall through to the role button, so a new row in Buttons
    /// needs an arm here.
    /// </summary>
    private static GObject Button(UI_Settlement_Ctrl screen, string name) =>
        name switch
        {
            "next0" => screen.pCom.m_Win.m_NextBtn0,
            "next1" => screen.pCom.m_Win.m_NextBtn1,
            "home" => screen.pCom.m_HomeBtn,
            "back" => screen.pCom.m_Lose.m_BackBtn,
            "weapon" => screen.pCom.m_Lose.m_Direct.m_WeaponItem.m_GoButton,
            "shop" => screen.pCom.m_Lose.m_Direct.m_ShopItem.m_GoButton,
            _ => screen.pCom.m_Lose.m_Direct.m_RoleItem.m_GoButton,
        };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_ends_the_battle_and_sends_the_lobby_on(
        string name,
        RedirectType redirect
    )
    {
        UI_Settlement_Ctrl screen;
        // The next and home buttons are tested on the win page, the others on the death page.
        if (name.StartsWith("next") || name == "home")
        {
            screen = Win();
            screen.pCom.m_Win.m_ButtonNum.SelectedPage = name == "next0" ? "0" : "1";
        }
        else
        {
            // With one revive already counted, Lose goes straight to the plain death page instead
            // of the offer.
            Director.ReviveTimes = 1;
            Lose();
            // The back button and the redirect cells only come in after a moment.
            Seconds(1);
            screen = Screen!;
        }
        Tap(Button(screen, name));
        // A second tap before any time passes must not ask for the lobby again; the single call
        // below proves it.
        Tap(Button(screen, name));
        Seconds(1);
        Assert.Equal([$"lobby {redirect}"], Links.Calls);
        Assert.Empty(Ui.UICtrlStack);
        Assert.False(Director.InGame);
    }

    [Fact]
    public void A_finished_chapter_with_its_reward_pending_goes_to_the_chapter_reward()
    {
        Director.CurLevelID = 110;
        Front.PurchasedGoods.Add(7001);
        var screen = Win();
        // The same button leads to LevelSelect in the table above; the pending reward changes its
        // target.
        Tap(screen.pCom.m_Win.m_NextBtn1);
        Seconds(1);
        Assert.Equal(["lobby ChapterReward"], Links.Calls);
    }

    [Fact]
    public void A_refused_settlement_after_the_offer_leaves_for_the_lobby()
    {
        ReviveOffer();
        // Long enough for the offer to run out, so the refusal answers the loss that the expiry
        // asked to settle.
        Seconds(7);
        RefusedSettlement(false);
        Seconds(1);
        Assert.Equal(["lobby None"], Links.Calls);
        Assert.Null(Screen);
    }

    [Fact]
    public void A_refused_win_with_no_screen_open_leaves_for_the_lobby()
    {
        // No screen is there to react, so the listener has to be registered before the refusal
        // arrives.
        SettlementFront.ListenForRefusals();
        RefusedSettlement(true);
        Seconds(1);
        Assert.Equal(["lobby None"], Links.Calls);
        Assert.False(Director.InGame);
    }

    [Fact]
    public void A_settled_screen_stays_when_the_end_is_announced()
    {
        // The listener is active here as well, to show that a win that was not refused does not
        // trigger it.
        SettlementFront.ListenForRefusals();
        Win();
        Seconds(1);
        Assert.Empty(Links.Calls);
        Assert.NotNull(Screen);
    }
}

/*
 * Walks the explore ticket window by touches and judges each stage by what the game then holds or
 * shows. ExploreSteps hands over ExploreTickets as its one step, which goes from the lobby through
 * level select to the boss level's detail, opens the ticket window, buys until today's purchases
 * run out and then calls NoPurchaseLeft. It counts on the account having been moved in the store
 * beforehand, with the boss level passed and its tickets removed. A screen that fails to open
 * throws WalkStuck, while a wrong result is reported as a failed line and the walk goes on.
 */
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive.Walk;

// The explore tickets: level select, its advanced levels, a passed boss level's explore button, and the
// window that gives a ticket for each video while today's purchases last.
public sealed partial class WalkRun
{
    /// <summary>The advanced boss level the account was moved past before this part of the walk.</summary>
    public const int PassedBoss = 10110;

    /// <summary>
    /// The same item id that WalkCommand.Advance removes from the account, which is why the walk
    /// expects to arrive with none held.
    /// </summary>
    private const uint TicketItem = 15;

    private static IEnumerable<Action> ExploreSteps(WalkRun walk) => [walk.ExploreTickets];

    /// <summary>
    /// Looked up afresh on each read and null while the screen is hidden, so a null check also
    /// tells whether it is showing.
    /// </summary>
    private static UI_LevelSelect_Ctrl? LevelSelect =>
        UIManager.Instance?.GetUIControl<UI_LevelSelect_Ctrl>() is { IsShown: true } select
            ? select
            : null;

    private static UI_ExploreTicket_Ctrl? TicketWindow =>
        UIManager.Instance?.GetUIControl<UI_ExploreTicket_Ctrl>() is { IsShown: true } window
            ? window
            : null;

    /// <summary>
    /// Must run while purchases are left today if the buying loop is to be exercised; with none
    /// left the loop is skipped and only the refusal is checked.
    /// </summary>
    private void ExploreTickets()
    {
        const string Step = "explore";
        BackToLobby();
        Tap(Lobby?.pCom.m_startBtn, Step, "lobby startBtn");
        // Being shown is not enough: the wait also needs the screen to accept touches, or the next
        // tap could be lost.
        if (!Until(() => LevelSelect is { pCom.Touchable: true }, Patience))
            throw new WalkStuck(Step, "lobby startBtn", "level select did not open");
        Frames(90);
        Shot("level_select");
        // The mode tile sits in the same list as the level tiles and is told apart by Id 0; hidden
        // ones are passed over and the last visible one is taken.
        var mode = LevelSelect!
            .pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>()
            .LastOrDefault(t => t.Id == 0 && t.Visible);
        // the screen opens in the mode it was left in
        var wasAdvanced = LevelSelect!.IsAdvanced;
        if (!wasAdvanced)
        {
            Tap(mode, Step, "advanced mode tile");
            Frames(90);
        }
        var select = LevelSelect!;
        Line(
            "advanced mode",
            wasAdvanced ? "nothing: it opened in the advanced mode" : "mode tile",
            wasAdvanced ? "advanced levels" : "normal levels",
            $"{(select.IsAdvanced ? "advanced" : "normal")} levels of chapter {select.curChapterId}",
            select.IsAdvanced
        );
        // The level id carries its chapter in the hundreds: 10110 / 100 is 101, and 101 % 100 is
        // chapter 1. From chapter 3 this presses back twice. The limit of six keeps a dead button
        // from looping forever.
        for (var i = 0; i < 6 && select.curChapterId > PassedBoss / 100 % 100; i++)
        {
            Tap(select.pCom.m_PrevBtn, Step, "PrevBtn");
            Frames(60);
        }
        Shot("advanced");
        var boss = select
            .pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>()
            .FirstOrDefault(t => t.Id == PassedBoss);
        Tap(boss, Step, $"level tile {PassedBoss}");
        Frames(60);
        var detail = select.pCom.m_LevelDetail;
        var page = detail.m_Ctrl.SelectedPage;
        Line(
            "advanced boss",
            $"level tile {PassedBoss}",
            "",
            $"selected {select.curSelectLevelId}, detail page {page}, explore shows {detail.m_ExploreButton.m_Count.Text}",
            select.curSelectLevelId == PassedBoss && page == "SuperLevel"
        );
        Shot("boss_detail");
        // Read before the touch, because the window is expected only when no ticket is held; a
        // ticket left over fails the line even if the window opens.
        var held = Data.GetPropNum(TicketItem);
        Tap(detail.m_ExploreButton, Step, "ExploreButton");
        var opened = Until(() => TicketWindow is not null, Patience);
        Frames(40);
        Shot("explore_tickets");
        Line(
            "explore window",
            $"ExploreButton ({held} tickets held)",
            "",
            opened ? TicketView() : $"no ticket window, {TopName()} on top",
            opened && held == 0
        );
        if (!opened)
            return;
        // Counted once before buying, since the number left falls with each purchase and would cut
        // the loop short if read again as its bound.
        var purchases = ShopCost.PurchasesLeft(UI_ExploreTicket_Ctrl.ShopID);
        for (var n = 1; n <= purchases; n++)
        {
            Buy(
                $"explore ticket ad {n}",
                "ExploreTicket ADButton (video)",
                () => TicketWindow?.pCom.m_Panel.m_ADButton,
                (0, 0)
            );
            // The window's own text is compared with the held tickets and purchases left, both
            // read again after the purchase, so a window that did not refresh fails here even
            // though the purchase went through.
            var shown = TicketView();
            var tickets = Data.GetPropNum(TicketItem);
            Line(
                $"explore window {n}",
                "look at the window",
                "",
                shown,
                TicketWindow is not null
                    && shown.Contains($"You hold {tickets}", StringComparison.Ordinal)
                    && shown.Contains(
                        $"{ShopCost.PurchasesLeft(UI_ExploreTicket_Ctrl.ShopID)} left today",
                        StringComparison.Ordinal
                    )
            );
        }
        NoPurchaseLeft();
        Tap(TicketWindow?.pCom.m_Panel.m_CloseBtn, Step, "CloseBtn");
        Frames(30);
        Line(
            "explore window closed",
            "CloseBtn",
            "",
            TicketWindow is null ? "closed, level select shows" : "still open",
            TicketWindow is null && LevelSelect is not null
        );
    }

    /// <summary>Today's purchases used up: the video button is greyed and a touch on it plays nothing and buys nothing.</summary>
    private void NoPurchaseLeft()
    {
        const string Step = "explore ticket none left";
        var button = TicketWindow?.pCom.m_Panel.m_ADButton;
        if (button is null)
            throw new WalkStuck(Step, "ADButton", "the ticket window closed");
        // The wallet is read and the grant list cleared before the touch, so anything gained
        // afterwards can only come from it.
        var before = Held();
        _granted.Clear();
        _lastToast = "";
        // a finger on the greyed button: it does not take the touch
        _finger.TapAt(button.LocalToRoot(button.Size / 2f), "ADButton (none left)");
        Frames(3);
        _finger.Lift();
        // This wait is meant to run out: a video appearing within it is the failure.
        var video = Until(() => Ui.IsUIShow(UI_RewardVideo_Ctrl.WindowName), 120);
        Settle(Step);
        Frames(30);
        Shot("explore_none_left");
        var after = Held();
        var stored = Stored();
        // Passes only if no video played, the button is on its page 0 and untouchable, nothing was
        // granted, and both the game's wallet and the stored one equal the wallet from before.
        Line(
            Step,
            $"ADButton (page {button.m_enable.SelectedIndex}, touchable {button.Touchable})",
            TicketView(),
            $"{after.Show(before)}{(video ? ", a video played" : ", no video")}{Agreement(stored.SameMoney(after))}",
            !video
                && !button.Touchable
                && button.m_enable.SelectedIndex == 0
                && _granted.Count == 0
                && after.SameMoney(before)
                && stored.SameMoney(before)
        );
    }

    /// <summary>
    /// Quotes the window's two texts as displayed. Callers search this string for the expected
    /// counts, so the fallback text fails their checks instead of throwing.
    /// </summary>
    private static string TicketView() =>
        TicketWindow?.pCom.m_Panel is { } panel
            ? $"\"{panel.m_EnergyText.DisplayText}\", \"{panel.m_Count.DisplayText}\""
            : "no ticket window";
}

/*
 * Opens the super box through real purchase requests and reads the shop's countdown text at chosen
 * totals. BootWithKeys launches once to create the account, edits it in the server's store while
 * the game is down, and launches again so the login brings the keys. Settle follows every request,
 * so the reply and two more frames have passed before the text is read.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Desktop;
using Holdout.Game.Net;
using Holdout.Server.Storage;

namespace Holdout.Game.Tests.Startup;

/// <summary>The super box's counters toward its guaranteed prizes, over a real game and its built-in server.</summary>
public sealed class SuperBoxCountTests : StartupTest
{
    private static NetworkManager Net => NetworkManager.Instance;

    /// <summary>A new player's level select, with keys of the super box put in the account.</summary>
    private void BootWithKeys(uint keys)
    {
        Boot();
        Assert.True(
            Game.RunUntil(() => UIManager.Instance?.Top is UI_LevelSelect_Ctrl),
            "no level select"
        );
        // The server must be down before its store is opened and changed here. Reboot disposes the
        // same game again, so disposing twice has to stay harmless.
        Game.Dispose();
        using (var store = AccountStore.Open(Path.Combine(Data, StartupCheck.ServerFolder)))
        using (var transaction = store.Begin())
        {
            var account = transaction.Load(AccountStore.FirstAvatarId)!;
            account.Profile.MoneyInfo!.Props.Add(new PropInfo { Id = 21, Count = keys });
            transaction.Save(account);
            transaction.Commit();
        }
        Reboot();
        Assert.True(
            Game.RunUntil(() => UIManager.Instance?.Top is UI_LevelSelect_Ctrl),
            "no level select after the restart"
        );
    }

    private void Settle()
    {
        Assert.True(Game.RunUntil(() => Net.PendingCount == 0), "no reply");
        Game.Run(2);
    }

    [Fact]
    public void The_shop_counts_down_to_the_prizes_of_every_round()
    {
        BootWithKeys(60);
        Net.QueryShopInfo([0], "Shop", null);
        Settle();
        var shop = Ui.GetUIControl<UI_ShopUI_Ctrl>()!;
        var tips = shop.pCom.m_Shop.m_boxModule.m_boxs.m_Box3.m_tips;
        var shown = new List<(int, string)> { (0, tips.Text) };
        var opened = 0;
        // Openings with keys (the box's second price), one or ten at a time, up to each count looked at.
        foreach (var count in new[] { 9, 10, 49, 50, 51, 60 })
        {
            while (opened < count)
            {
                // Ten go at once only when at least ten are missing, so a total is never overshot:
                // from 10 to 49 that is three tens and nine singles, from 51 to 60 nine singles.
                var times = count - opened >= 10 ? 10u : 1u;
                Net.PurchaseGood(202, 1, times);
                Settle();
                opened += (int)times;
            }
            shown.Add((count, tips.Text));
        }

        // A round is fifty openings with sure prizes at 10 and 50. After the tenth, the next sure
        // prize is therefore 40 away, together with the best one, and 60 reads like 10.
        Assert.Equal(
            [
                (0, "Sure prize in 10, best prize in 50"),
                (9, "Sure prize in 1, best prize in 41"),
                (10, "Sure prize in 40, best prize in 40"),
                (49, "Sure prize in 1, best prize in 1"),
                (50, "Sure prize in 10, best prize in 50"),
                (51, "Sure prize in 9, best prize in 49"),
                (60, "Sure prize in 40, best prize in 40"),
            ],
            shown
        );
    }
}

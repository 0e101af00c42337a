using Holdout.ContentBuild;
using Holdout.Contracts.ProtocolCs;
using Holdout.Toolkit;
using SkiaSharp;

namespace Holdout.Game.Tests.Settlement;

/// <summary>
/// Draws the win, death and revive pages into PNG files (a folder under the temporary directory) for a person
/// to look at, and checks that every shown text of a page says something and none is a raw id.
/// </summary>
public sealed class PictureTests : SettlementTest
{
    // A folder of this run's own, deleted when it ends, so two runs at once do not write over each other.
    private static readonly string Folder = ScratchFolder.Make("holdout-settlement-pictures-");

    public PictureTests()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        Money(diamonds: 360, tickets: 1);
    }

    [Fact]
    public void The_win_page()
    {
        Win();
        Seconds(0.7f); // the weapon window opens over it at 0.8 s
        Draw("win", Screen!.pCom);
    }

    [Fact]
    public void The_win_page_with_the_lucky_box()
    {
        Win(
            lucky: Rewards()[..3],
            rewards: [Of(CommodityType.Gold, 0, 1200), Of(CommodityType.Energy, 0, 5)]
        );
        Seconds(0.5f);
        Draw("win-lucky", Screen!.pCom);
    }

    [Fact]
    public void The_revive_page()
    {
        ReviveOffer();
        Seconds(2);
        Draw("revive", Screen!.pCom);
    }

    [Fact]
    public void The_death_page()
    {
        Director.ReviveTimes = 1;
        Lose();
        Seconds(1);
        Draw("death", Screen!.pCom);
    }

    private static void Draw(string name, GComponent page)
    {
        var texts = Pictures.ShownTexts(page).ToList();
        Pictures.NoBlankText(name, texts);
        Assert.All(texts, text => Assert.DoesNotContain("ui://", text.DisplayText));
        Pictures.Save(Folder, name, new SKColor(34, 40, 62));
    }
}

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
    private static readonly string Folder = Path.Combine(
        Path.GetTempPath(),
        "holdout-settlement-pictures"
    );

    public PictureTests()
    {
        Directory.CreateDirectory(Folder);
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
        foreach (var text in ShownTexts(page))
        {
            Assert.False(
                string.IsNullOrWhiteSpace(text.DisplayText),
                $"{name}: '{text.Name}' is empty"
            );
            Assert.DoesNotContain("ui://", text.DisplayText);
        }
        var frame = FrameBuilder.Build(GRoot.Instance);
        using var bitmap = FrameRasteriser.Rasterise(frame, new SKColor(34, 40, 62));
        var path = Path.Combine(Folder, name + ".png");
        using (var file = File.Create(path))
            bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
        Assert.True(new FileInfo(path).Length > 5000, name);
    }

    private static IEnumerable<GTextField> ShownTexts(GComponent com)
    {
        foreach (var child in com.Children)
        {
            if (!child.IsShown)
                continue;
            if (child is GTextField { Text.Length: > 0 } text)
                yield return text;
            else if (child is GComponent inner)
                foreach (var t in ShownTexts(inner))
                    yield return t;
        }
    }
}

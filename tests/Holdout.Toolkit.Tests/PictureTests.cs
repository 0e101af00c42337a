using Holdout.Toolkit;
using SkiaSharp;

namespace Holdout.Toolkit.Tests;

public sealed class PictureTests : ToolkitFixture
{
    [Fact]
    public void A_reward_window_draws_into_a_picture()
    {
        GRoot.Inst.SetWindowSize(540, 960);
        var bar = Common.UI_Currency.CreateInstance()!;
        GRoot.Inst.AddChild(bar);
        bar.SetXY(36, 36);
        bar.m_Count.Text = "12,480";
        bar.m_Type.SelectedPage = "gold";
        var window = OutGameCommon.UI_Congratulation.CreateInstance()!;
        window.AddRelation(GRoot.Inst, RelationType.Size);
        GRoot.Inst.AddChild(window);
        var icons = new[] { "icon_m_01", "icon_m_05", "icon_m_03", "icon_cards", "icon_gun" };
        window.m_ItemList.ItemRenderer = (i, o) =>
        {
            var cell = (OutGameCommon.UI_MaterialItem)o;
            cell.m_Icon.Url = UIPackage.GetItemURL("OutGameCommon", icons[i]);
            cell.m_IconBG.Url = UIPackage.GetItemURL("OutGameCommon", $"icon_bg_{i + 1}");
            cell.m_Count.SetVar("num", (i * 300 + 5).ToString()).FlushVars();
            cell.m_IsWeapon.SelectedPage = i == 4 ? "Yes" : "No";
            cell.m_star.Visible = i == 2;
        };
        ((GTextField)window.GetChildAt(3)).Text = "Chapter 1  •  Level 4";
        window.m_ItemList.NumItems = 5;
        window.m_ItemList.ResizeToFit(5);
        window.m_ItemList.X = (GRoot.Inst.Width - window.m_ItemList.Width) / 2;
        var frame = FrameBuilder.Build(GRoot.Inst);
        Assert.NotEmpty(frame.Quads);
        using var bitmap = FrameRasteriser.Rasterise(frame, new SKColor(40, 46, 70));
        var path = Path.Combine(Path.GetTempPath(), "holdout-reward.png");
        using (var file = File.Create(path))
            bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
        Assert.True(new FileInfo(path).Length > 10000);
    }
}

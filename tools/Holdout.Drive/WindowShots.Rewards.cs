using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;

namespace Holdout.Drive;

// Every item and hero a reward can show, five to a reward window (as many as its row shows whole):
// "window/rewards-items-1" … and "window/rewards-heroes-1" …. A page past the end shows an empty row.
public static partial class WindowShots
{
    private const int PerPage = 5;
    private const int ItemPages = 6;
    private const int HeroPages = 4;
    private const uint FragmentType = 3;
    private const uint FirstFragment = 1101;

    /// <summary>Profile pictures and frames have ids from here on and are shown on the profile page.</summary>
    private const uint FirstProfileItem = 30000;

    private static IEnumerable<(string, Action<UIManager>)> CataloguePages =>
        Enumerable
            .Range(0, ItemPages)
            .Select(p =>
                ($"rewards-items-{p + 1}", (Action<UIManager>)(ui => Page(ui, Items(), p)))
            )
            .Concat(
                Enumerable
                    .Range(0, HeroPages)
                    .Select(p =>
                        (
                            $"rewards-heroes-{p + 1}",
                            (Action<UIManager>)(ui => Page(ui, Heroes(), p))
                        )
                    )
            );

    /// <summary>The item table's rows in id order, but the fragments and profile items.</summary>
    private static IEnumerable<CommodityInfo> Items() =>
        Enumerable
            .Range(1, (int)FirstProfileItem - 1)
            .Select(id => ConfigManager.Instance.PropConfigModel.GetConfig((uint)id))
            .OfType<Run.Res.PropConfig>()
            .Where(r => r.Type != FragmentType)
            .Select(r => Of(CommodityType.Prop, r.Id, 1));

    /// <summary>Every hero as a reward, then the first hero's fragments.</summary>
    private static IEnumerable<CommodityInfo> Heroes() =>
        ConfigManager
            .Instance.PlayerBasicAttributeModel.GetAllHeros()
            .Select(h => Of(CommodityType.Role, h.Id, 1))
            .Append(Of(CommodityType.Prop, FirstFragment, 30));

    private static void Page(UIManager ui, IEnumerable<CommodityInfo> all, int page) =>
        ShowList(ui, [.. all.Skip(page * PerPage).Take(PerPage)]);
}

/*
 * Opens a screen or window by name for the server client and hands it the reply's arguments.
 * OpenWindow finds the package through TryPackage, has UIManager create or reuse the controller,
 * and gives it to Configure, which picks the setter by the controller's class. Names listed in
 * Windows go to ShowUI; other names go to PushUI and join the screen stack.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;

namespace Holdout.Game;

public sealed partial class UIManagerNetworkUi
{
    /// <summary>Named windows (outside the stack) among what replies open; everything else is pushed.</summary>
    private static readonly HashSet<string> Windows =
    [
        "GetCurrency",
        "UpdateWindow",
        "BattlePassChange",
        "Energy",
        "ExploreTicket",
        "NeonShop",
    ];

    /// <summary>Packages of the screens replies open whose name is not their package's.</summary>
    private static readonly Dictionary<string, UIPackageType> PackageOf = new()
    {
        ["Congratulation"] = UIPackageType.OutGameCommon,
        ["SmallCongratulation"] = UIPackageType.OutGameCommon,
        ["BigCongratulation"] = UIPackageType.OutGameCommon,
        ["OpenBox"] = UIPackageType.OutGameCommon,
        ["GetCurrency"] = UIPackageType.OutGameCommon,
        ["BattlePassChange"] = UIPackageType.BattlePass,
        ["SeasonQuest"] = UIPackageType.Ranking,
        ["ShopUI"] = UIPackageType.Shop,
        ["NeonShop"] = UIPackageType.DiscountShop,
    };

    public void OpenWindow(string name, params object?[] args)
    {
        if (UIManager.Instance is not { } ui)
            return;
        // Both checks come before anything opens, so an unknown name leaves a warning and the
        // screens as they were.
        if (!TryPackage(name, out var package) || !UIManager.HasController(name))
        {
            Log.Warning($"No screen \"{name}\" to open");
            return;
        }
        // ShowUI returns a window that is already open, so a repeated reply configures the
        // existing controller again.
        var ctrl = Windows.Contains(name) ? ui.ShowUI(package, name) : ui.PushUI(package, name);
        Configure(ctrl, args);
    }

    private static void Configure(UI_Base_Ctrl ctrl, object?[] args)
    {
        switch (ctrl)
        {
            case UI_Congratulation_Ctrl list:
                list.SetReward(Arg<List<CommodityInfo>>(args, 0) ?? [], null);
                break;
            case UI_SmallCongratulation_Ctrl single:
                single.SetReward(Arg<CommodityInfo>(args, 0) ?? new CommodityInfo(), null);
                if (Arg<string>(args, 1) is { } title)
                    single.SetTitle(title);
                break;
            case UI_BigCongratulation_Ctrl big:
                big.SetReward(Arg<CommodityInfo>(args, 0) ?? new CommodityInfo(), null);
                break;
            // The first two arguments must be present. Convert takes a boxed int such as 3, which
            // unboxing straight to uint would reject.
            case UI_OpenBox_Ctrl box:
                box.SetReward(
                    Convert.ToUInt32(args[0]),
                    Convert.ToUInt32(args[1]),
                    Arg<List<CommodityInfo>>(args, 2) ?? []
                );
                break;
            case UI_GetCurrency_Ctrl currency:
                currency.SetType(Arg<string>(args, 0) ?? "money", Convert.ToUInt32(args[1]));
                break;
            // Reached only when no class above matches. A controller that fits no case stays open
            // and its arguments are ignored.
            case IWindowArgs other:
                other.SetArgs(args);
                break;
        }
    }

    /// <summary>
    /// The table is asked first: "ShopUI" gives Shop from it, while "Energy" is not listed and
    /// parses as the enum member, case-sensitively.
    /// </summary>
    private static bool TryPackage(string name, out UIPackageType package) =>
        PackageOf.TryGetValue(name, out package) || Enum.TryParse(name, out package);

    /// <summary>
    /// A missing index, a null and an argument of another type all give null, which lets Configure
    /// fall back to its defaults.
    /// </summary>
    private static T? Arg<T>(object?[] args, int index)
        where T : class => index < args.Length ? args[index] as T : null;
}

/*
 * Gives each package type its name and resource path, and registers the generated classes of those
 * that have a binder. PathOf and Bind both take the name from NameOf, so one spelling decides the
 * path and the binder class. Bind checks HasBinder first, then finds the binder by reflection in
 * this class's own assembly.
 */
using System.Reflection;

namespace Holdout.Game;

/// <summary>Package names, resource paths and which packages have a generated binder.</summary>
public static class UIPackages
{
    /// <summary>The folder prefix of every package's resource path.</summary>
    public const string Folder = "UI/";

    /// <summary>
    /// Bind returns before its lookup for a type that is not in this set, so a new package with a
    /// binder must be added here.
    /// </summary>
    private static readonly HashSet<UIPackageType> WithBinder =
    [
        UIPackageType.Common,
        UIPackageType.OutGameCommon,
        UIPackageType.Loading,
        UIPackageType.HUD,
        UIPackageType.Settlement,
        UIPackageType.VirtualController,
        UIPackageType.StoneSettlement,
        UIPackageType.LevelGuide,
        UIPackageType.GuideUI,
        UIPackageType.Splash,
        UIPackageType.MainUI,
        UIPackageType.LevelSelect,
        UIPackageType.Setting,
        UIPackageType.Comic,
        UIPackageType.ChapterInfo,
        UIPackageType.HighOpinion,
        UIPackageType.UpdateWindow,
        UIPackageType.WeaponUI,
        UIPackageType.CharacterUI,
        UIPackageType.Team,
        UIPackageType.RogueInGameCommon,
        UIPackageType.RogueCardUI,
        UIPackageType.RogueHUD,
        UIPackageType.RoguePause,
        UIPackageType.RogueSettlement,
        UIPackageType.RogueHall,
        UIPackageType.Ranking,
        UIPackageType.RogueTips,
        UIPackageType.Haven,
        UIPackageType.Handbook,
        UIPackageType.Shop,
        UIPackageType.BlackMarket,
        UIPackageType.Energy,
        UIPackageType.DiscountShop,
        UIPackageType.ExploreTicket,
        UIPackageType.MonthlySignIn,
        UIPackageType.Quest,
        UIPackageType.ChapterExplore,
        UIPackageType.Mail,
        UIPackageType.BattlePass,
        UIPackageType.News,
        UIPackageType.SystemMessage,
        UIPackageType.Activity,
        UIPackageType.RollGame,
        UIPackageType.SausageGameMainUI,
        UIPackageType.SausageGameSettlement,
        UIPackageType.NeonHell,
        UIPackageType.RewardVideo,
    ];

    /// <summary>
    /// Two types differ from their package's spelling: RoguePause gives "ROguePause", hence the
    /// path "UI/ROguePause". Case matters, because the type lookup in Bind is case-sensitive.
    /// </summary>
    public static string NameOf(UIPackageType type) =>
        type switch
        {
            UIPackageType.RoguePause => "ROguePause",
            UIPackageType.SausageGameMainUI => "SausageGame",
            _ => type.ToString(),
        };

    public static string PathOf(UIPackageType type) => Folder + NameOf(type);

    public static bool HasBinder(UIPackageType type) => WithBinder.Contains(type);

    /// <summary>Registers the package's generated classes ("Package.PackageBinder.BindAll"); false when it has none.</summary>
    public static bool Bind(UIPackageType type)
    {
        if (!HasBinder(type))
            return false;
        var name = NameOf(type);
        // Shop looks for "Shop.ShopBinder". The name is only a string, so renaming a binder still
        // compiles, but GetType then returns null.
        var binder = typeof(UIPackages).Assembly.GetType($"{name}.{name}Binder");
        var bindAll = binder?.GetMethod("BindAll", BindingFlags.Public | BindingFlags.Static);
        // A missing class and a missing method both end here, with the same false as a package
        // outside the set.
        if (bindAll is null)
            return false;
        // BindAll is static and must take no parameters, hence the two nulls. An exception inside
        // it arrives wrapped in a TargetInvocationException.
        bindAll.Invoke(null, null);
        return true;
    }
}

using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Holdout.Drive;

// The shop and the windows that sell: the shop at its top (also with a Bronze and a Silver Key held), at its
// guns and at its gold, the discount shop, the black market, the energy and explore-ticket windows and a
// gift's details, over a player who holds a little of everything and opened the first supply box an hour ago.
public static partial class WindowShots
{
    private static readonly (string Name, Action<UIManager> Open)[] Shops =
    [
        ("Shop", ui => Shop(ui, null)),
        ("Shop-guns", ui => Shop(ui, "guns")),
        ("Shop-gold", ui => Shop(ui, "Gold")),
        ("Shop-keys", ui => Shop(ui, null, keys: true)),
        (
            "DiscountShop",
            ui => Seller(ui, () => ui.PushUI(UIPackageType.DiscountShop, "DiscountShop"))
        ),
        (
            "BlackMarket",
            ui => Seller(ui, () => ui.ShowUI(UIPackageType.BlackMarket, "BlackMarket"))
        ),
        ("Energy", ui => Seller(ui, () => ui.ShowUI(UIPackageType.Energy, "Energy"))),
        (
            "ExploreTicket",
            ui => Seller(ui, () => ui.ShowUI(UIPackageType.ExploreTicket, "ExploreTicket"))
        ),
        ("PurchaseDetails", GiftDetails),
        ("PurchaseDetails-hero", HeroGiftDetails),
    ];

    /// <summary>The goods the pictures sell.</summary>
    private static readonly uint[] SoldIds =
    [
        5,
        8,
        9,
        200,
        201,
        202,
        222,
        3101,
        3150,
        3151,
        3201,
        3202,
        3203,
        3204,
        3205,
        3206,
        3207,
        3208,
        3209,
        3210,
        3301,
        4001,
        4002,
        4003,
        4004,
        4005,
        4006,
        4007,
        4008,
        408001,
        408002,
        408003,
        420001,
        420002,
        420003,
        600001,
        401003,
    ];

    /// <summary>The shop at <paramref name="page"/>; with <paramref name="keys"/> the player also holds a
    /// Bronze and a Silver Key, so the supply and armory boxes open for a key.</summary>
    private static void Shop(UIManager ui, string? page, bool keys = false)
    {
        Seller(ui, () => { }, keys);
        var shop = (UI_ShopUI_Ctrl)ui.PushUI(UIPackageType.Shop, "ShopUI");
        shop.SetArgs([page]);
        if (page == "guns")
            shop.GoToWeaponCoinGift();
    }

    private static void GiftDetails(UIManager ui)
    {
        Seller(ui, () => { });
        ui.ShowUI<UI_PurchaseDetails_Ctrl>(UIPackageType.Shop, "PurchaseDetails")
            .Init(600001, TimeUtils.GetCurDateTime().AddDays(3).ToString(TimeUtils.DateFormat));
    }

    /// <summary>The hero pack that is offered until bought: no countdown.</summary>
    private static void HeroGiftDetails(UIManager ui)
    {
        Seller(ui, () => { });
        ui.ShowUI<UI_PurchaseDetails_Ctrl>(UIPackageType.Shop, "PurchaseDetails")
            .Init(401003, UI_PurchaseDetails_Ctrl.EndTimeOf(new() { Id = 401003 }));
    }

    /// <summary>The player of the pictures, then the seller opened by <paramref name="open"/>.</summary>
    private static void Seller(UIManager ui, Action open, bool keys = false)
    {
        PersistentSingleton<SystemManager>.CreateInstance();
        SystemManager.Instance!.CurServerTime = Now * 1000;
        PersistentSingleton<TaskManager>.CreateInstance();
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
        var data = ProfileManager.Instance.MyPlayerData;
        data.ParseData(new AvatarBaseInfo { CurLevelId = 205 });
        data.ParseData(
            new MoneyInfo
            {
                Gold = 12480,
                Diamond = 360,
                Energy = 28,
                Props =
                [
                    new PropInfo { Id = 5, Count = 240 },
                    new PropInfo { Id = 13, Count = 35 },
                    new PropInfo { Id = 15, Count = 1 },
                    new PropInfo { Id = 16, Count = 2 },
                    new PropInfo { Id = 21, Count = 3 },
                    .. (
                        keys
                            ? new[]
                            {
                                new PropInfo { Id = 19, Count = 1 },
                                new PropInfo { Id = 20, Count = 2 },
                            }
                            : []
                    ),
                ],
            }
        );
        var goods = SoldIds
            .Select(ConfigManager.Instance.ShopConfigModel.GetConfig)
            .OfType<Run.Res.ShopConfig>();
        data.ParseData(
            true,
            goods
                .Select(g => new ShopInfo
                {
                    Id = g.Id,
                    PurchaseTimes = Math.Max(g.LimitTimes, 1),
                    LastPurchaseTime = g.Id == 200 ? (Now - 3600) * 1000 : 0,
                    TotalPurchaseTimes = g.Id == 200 ? 3 : 0,
                })
                .ToList()
        );
        data.ParseData(
            new SecretMarketInfo
            {
                Id = 1,
                GoodIds = [4001, 4003, 4005, 4006, 4004, 4007],
                EndTimestamp = Now + 5 * 3600,
            }
        );
        open();
    }
}

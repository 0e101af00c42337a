namespace Holdout.Game;

/// <summary>Where a good is offered: the values of a goods row's <c>ItemLocation</c> (0 = nowhere).</summary>
public enum ShopLocation : uint
{
    SuperSupplyBox = 4,
    WeaponExchange = 6,
    WeaponCoinOne = 7,
    WeaponCoinTwo = 8,
    WeaponCoinBox = 9,
    WeaponGift = 11,
    NewPlayerGift = 12,
    WeeklyGift = 13,
    DiscountShopDaily = 100,
    DiscountShopWeekly = 101,
    DiscountShopMonthly = 102,
    ActivityLemon = 103,
    ActivityLemonTickt = 104,
}

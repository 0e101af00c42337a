namespace Holdout.Contracts.ProtocolCs;

/// <summary>Kind of a <c>CommodityInfo</c>.</summary>
public enum CommodityType
{
    Gold = 0,
    Diamond = 1,
    Role = 2,
    Weapon = 3,
    Prop = 4,
    Box = 5,
    Energy = 6,
}

/// <summary>Cost kind of a good. For ads and free entries the price is a cool-down in seconds.</summary>
public enum PriceType
{
    PriceGold = 0,
    PriceDiamond = 1,
    PriceAdvertisement = 2,
    PriceWeaponCoin = 3,
    PriceFree = 4,
    PriceCap = 5,
    PriceKey1 = 6,
    PriceKey2 = 7,
    PriceKey3 = 8,
    PriceEcap = 9,
    PriceWeaponTicket = 10,
}

public enum ChapterStatus
{
    ChapterStatusLock = 0,
    ChapterStatusUnlock = 1,
    ChapterStatusExploring = 2,
    ChapterStatusExplored = 3,
    ChapterStatusReduced = 4,
}

public enum KickReason
{
    KickReasonError = 0,
    KickReasonMultilogin = 1,
    KickReasonDb = 2,
    KickReasonHeartbeat = 3,
    KickReasonAntiIndulgence = 4,
    KickReasonCurfew = 5,
}

public enum ServerId
{
    ServerIdNone = 0,
    ServerIdTest = 1,
    ServerIdCount = 2,
}

namespace Holdout.Server.Rules;

/// <summary>Item ids the rules name: currencies and materials that are items.</summary>
internal static class Items
{
    public const uint WeaponCoins = 5;
    public const uint Caps = 11;
    public const uint ECaps = 12;
    public const uint WeaponTickets = 13;
    public const uint Dice = 14;
    public const uint ExploreTickets = 15;
    public const uint SkipTickets = 16;
    public const uint HeroMaterial = 18;
    public const uint ExchangeTokens = 39;

    /// <summary>Keys of price types 6, 7 and 8 are items 19, 20 and 21.</summary>
    public const uint FirstKey = 19;
}

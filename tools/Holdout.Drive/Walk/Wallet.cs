using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Drive.Walk;

/// <summary>
/// Money and items of an account by key: 0 gold, 1 diamonds, 2 energy, the item id for an item, and
/// 1 000 000 + the gun id for a gun owned (its count is 1).
/// </summary>
public sealed class Wallet
{
    public const uint Gold = 0,
        Diamond = 1,
        Energy = 2,
        Gun = 1_000_000;

    private readonly SortedDictionary<uint, long> _held = [];

    public long this[uint key] => _held.GetValueOrDefault(key);

    public static Wallet Of(MoneyInfo? money, IEnumerable<WeaponInfo>? guns)
    {
        var wallet = new Wallet();
        wallet._held[Gold] = money?.Gold ?? 0;
        wallet._held[Diamond] = money?.Diamond ?? 0;
        wallet._held[Energy] = money?.Energy ?? 0;
        foreach (var prop in money?.Props ?? [])
            wallet._held[prop.Id] = wallet[prop.Id] + prop.Count;
        foreach (var gun in guns ?? [])
            wallet._held[Gun + gun.Id] = 1;
        return wallet;
    }

    /// <summary>The one account of the server's store, read without writing beside the running server.</summary>
    public static Wallet Stored(string serverFolder) =>
        StoredProfile.Read(serverFolder) is { } profile
            ? Of(profile.MoneyInfo, profile.WeaponInfoes)
            : throw new InvalidOperationException($"no account stored under {serverFolder}");

    public Wallet With(uint key, long change)
    {
        var copy = Copy();
        if (change != 0)
            copy._held[key] = copy[key] + change;
        return copy;
    }

    /// <summary>Guns a purchase gave that were owned already: the server turns such a copy into items.</summary>
    public List<uint> Copies(IEnumerable<CommodityInfo> rewards) =>
        rewards
            .Where(r => r.Type == (uint)CommodityType.Weapon && this[Gun + r.Id] > 0)
            .Select(r => r.Id)
            .ToList();

    /// <summary>The same but for items: for a purchase whose second copy of a gun was turned into items.</summary>
    public bool SameButItems(Wallet other) =>
        _held
            .Keys.Union(other._held.Keys)
            .Where(k => k is Gold or Diamond or >= Gun)
            .All(k => this[k] == other[k]);

    /// <summary>With what a purchase reported: money and items added; a gun owned once (a second copy is turned into items elsewhere).</summary>
    public Wallet Plus(IEnumerable<CommodityInfo> rewards)
    {
        var copy = Copy();
        foreach (var r in rewards)
            switch ((CommodityType)r.Type)
            {
                case CommodityType.Gold:
                    copy._held[Gold] = copy[Gold] + r.Count;
                    break;
                case CommodityType.Diamond:
                    copy._held[Diamond] = copy[Diamond] + r.Count;
                    break;
                case CommodityType.Energy:
                    copy._held[Energy] = copy[Energy] + r.Count;
                    break;
                case CommodityType.Prop:
                    copy._held[r.Id] = copy[r.Id] + r.Count;
                    break;
                case CommodityType.Weapon:
                    copy._held[Gun + r.Id] = 1;
                    break;
            }
        return copy;
    }

    /// <summary>Gold, diamonds and every item and gun equal; energy is left out, it refills with time.</summary>
    public bool SameMoney(Wallet other) =>
        _held.Keys.Union(other._held.Keys).Where(k => k != Energy).All(k => this[k] == other[k]);

    /// <summary>What differs from <paramref name="before"/>, as "gold 100 → 80, item 18 0 → 20"; "unchanged" when nothing does.</summary>
    public string Show(Wallet before)
    {
        var changes = _held
            .Keys.Union(before._held.Keys)
            .Where(k => this[k] != before[k])
            .Select(k => $"{Name(k)} {before[k]}→{this[k]}")
            .ToList();
        return changes.Count == 0 ? "unchanged" : string.Join(", ", changes);
    }

    public static string Name(uint key) =>
        key switch
        {
            Gold => "gold",
            Diamond => "diamonds",
            Energy => "energy",
            >= Gun => $"gun {key - Gun}",
            _ => $"item {key}",
        };

    private Wallet Copy()
    {
        var copy = new Wallet();
        foreach (var (k, v) in _held)
            copy._held[k] = v;
        return copy;
    }
}

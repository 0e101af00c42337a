using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Contracts.Tables;
using Holdout.Server.Tables;
using Run.Res;

namespace Holdout.Drive;

/// <summary>
/// The gear of a player who has won every campaign level before a given one and spent what they paid as the
/// road's <see cref="Spender"/> does: after each win the hero is levelled while the gold and training kits
/// reach, then the cheapest next level of a gun is bought while the gold and caps reach. The payouts are the
/// server's own: the level's gold, one roll of its win pool and, the first time, of its first-clear pool
/// (lucky boxes are left out: they are a pick the player may skip). The campaign gives no gun and no
/// enhancement core on the way, so the new player's two guns are all the gear, and the hero stops at the
/// end of the first stage.
/// </summary>
public sealed class SpentAccount
{
    private const uint HeroKit = 18;

    private readonly GameTables _tables;
    private readonly Dictionary<uint, ulong> _held = [];
    private ulong _gold;

    public uint HeroId { get; }
    public uint HeroLevel { get; private set; } = 1;
    public SortedDictionary<uint, uint> Guns { get; } = [];

    private SpentAccount(GameTables tables, AvatarInfoNtf profile)
    {
        _tables = tables;
        HeroId = profile.BaseInfo!.CurRoleId;
        HeroLevel = profile.RoleInfoes.FirstOrDefault(r => r.Id == HeroId)?.Level ?? 1;
        foreach (var gun in profile.WeaponInfoes)
            Guns[gun.Id] = gun.Level;
        _gold = profile.MoneyInfo?.Gold ?? 0;
        foreach (var prop in profile.MoneyInfo?.Props ?? [])
            _held[prop.Id] = prop.Count;
    }

    /// <summary>The new player's own hero and guns, as a player who never spends anything keeps them.</summary>
    public static SpentAccount AsNew(GameTables tables, AvatarInfoNtf profile) =>
        new(tables, profile);

    /// <summary>What <paramref name="profile"/> would hold on reaching <paramref name="level"/>, rolled with a fixed seed.</summary>
    public static SpentAccount Reaching(GameTables tables, AvatarInfoNtf profile, int level)
    {
        var account = new SpentAccount(tables, profile);
        var random = new Random(level);
        foreach (
            var won in tables
                .Levels.Values.Where(l => l.IsAdvanced == 0 && l.Id < level)
                .OrderBy(l => l.Id)
        )
        {
            account._gold += won.GoldPay;
            account.Take(Roll(tables, won.RewardID, random));
            account.Take(Roll(tables, won.FirstRewardID, random));
            account.Spend();
        }
        return account;
    }

    /// <summary>Writes the hero's and the guns' levels into the stored profile.</summary>
    public void Apply(AvatarInfoNtf profile)
    {
        if (profile.RoleInfoes.FirstOrDefault(r => r.Id == HeroId) is { } hero)
            hero.Level = HeroLevel;
        foreach (var gun in profile.WeaponInfoes)
            if (Guns.TryGetValue(gun.Id, out var level))
                gun.Level = level;
    }

    /// <summary>Maximum HP of the hero as the battle computes it: the level's HP raised by its owned-hero share.</summary>
    public float MaxHp =>
        _tables.HeroLevels.TryGetValue((HeroId, HeroLevel), out var row)
            ? row.MaxHP * (1f + row.StaticMaxHP)
            : 0f;

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"hero {HeroId} level {HeroLevel}, HP {MaxHp:F0}, guns {string.Join(", ", Guns.Select(g => $"{g.Key} level {g.Value}"))}"
        );

    private static List<CommodityInfo> Roll(GameTables tables, uint pool, Random random) =>
        pool != 0 && tables.Pools.TryGetValue(pool, out var row)
            ? RewardPoolRoll.Roll(row, random)
            : [];

    private void Take(List<CommodityInfo> items)
    {
        foreach (var item in items)
            if (item.Type == (uint)CommodityType.Gold)
                _gold += item.Count;
            else if (item.Type == (uint)CommodityType.Prop)
                _held[item.Id] = Held(item.Id) + item.Count;
    }

    private ulong Held(uint id) => _held.GetValueOrDefault(id);

    private void Spend()
    {
        while (LevelHero()) { }
        while (UpgradeCheapestGun()) { }
    }

    /// <summary>One hero level inside the current stage; a stage's end needs cores the campaign never pays.</summary>
    private bool LevelHero()
    {
        if (
            !_tables.HeroLevels.TryGetValue((HeroId, HeroLevel), out var row)
            || HeroLevel >= row.MaxLevel
            || !_tables.HeroLevels.ContainsKey((HeroId, HeroLevel + 1))
            || _gold < row.GoldCost
            || Held(HeroKit) < row.ItemCost
        )
            return false;
        _gold -= row.GoldCost;
        _held[HeroKit] = Held(HeroKit) - row.ItemCost;
        HeroLevel++;
        return true;
    }

    private bool UpgradeCheapestGun()
    {
        var next = Guns.Where(g => g.Value < _tables.WeaponMaxLevel(g.Key))
            .Select(g =>
                _tables.WeaponLevels.TryGetValue((g.Key, g.Value + 1), out var row) ? row : null
            )
            .OfType<WeaponLevelConfig>()
            .Select(row => (row, costs: Costs(row)))
            .Where(c => c.costs.All(cost => (cost.Id == 0 ? _gold : Held(cost.Id)) >= cost.Count))
            .OrderBy(c => c.costs.Where(cost => cost.Id == 0).Sum(cost => (long)cost.Count))
            .FirstOrDefault();
        if (next.row is null)
            return false;
        foreach (var (id, count) in next.costs)
            if (id == 0)
                _gold -= count;
            else
                _held[id] = Held(id) - count;
        Guns[next.row.Id]++;
        return true;
    }

    private static List<(uint Id, uint Count)> Costs(WeaponLevelConfig row) =>
        row.MaterialIDs.Zip(row.MaterialNums, (id, count) => (id, count)).ToList();
}

using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Every hero of the hero screen and every gun of the weapon screen can be had: a new player owns it, or a
/// reward pool reachable from a good, a box, a level's rewards, a chapter's expedition or a team's unlock
/// gives it (a hero, or its unlock items). The guns no weapon tab lists (<c>IsMain</c> neither 100 nor 200:
/// the super guns picked up in battle) and the heroes the screen leaves out (<c>CanUse</c> not 1, ids from
/// 1000) are set aside and need none. Pools named only by screens that are not open yet count for nothing.
/// </summary>
public static class LintSources
{
    public const string NoHeroSource =
        "a hero that no reward, good or box gives, nor its unlock items";
    public const string NoGunSource =
        "a gun of the weapon screen that no reward, good or box gives";

    private const string Hero = "2";
    private const string Weapon = "3";
    private const string Prop = "4";
    private const string Box = "5";

    public static void Check(
        IReadOnlyDictionary<string, TableData> tables,
        IReadOnlySet<uint> startHeroes,
        IReadOnlySet<uint> startGuns,
        ContentReport report
    )
    {
        var given = Given(tables);
        foreach (var hero in Rows(tables, "PlayerBasicAttribute"))
        {
            var id = Number(hero, "Id");
            if (id >= 1000 || hero.Get("CanUse").Trim() != "1" || startHeroes.Contains(id))
                continue;
            if (
                !given.Contains((Hero, id)) && !given.Contains((Prop, Number(hero, "UnlockItemID")))
            )
                report.Add(
                    new Where(hero.File, hero.Line),
                    $"PlayerBasicAttribute {id}",
                    NoHeroSource
                );
        }
        foreach (var gun in Rows(tables, "WeaponConfig"))
        {
            var id = Number(gun, "Id");
            if (
                gun.Get("IsMain").Trim() is not ("100" or "200")
                || gun.Get("WeaponType").Trim() == "9"
                || startGuns.Contains(id)
                || given.Contains((Weapon, id))
            )
                continue;
            report.Add(new Where(gun.File, gun.Line), $"WeaponConfig {id}", NoGunSource);
        }
    }

    /// <summary>Every (commodity type, id) that a good, a level, a chapter or a team hands out, boxes opened.</summary>
    private static HashSet<(string, uint)> Given(IReadOnlyDictionary<string, TableData> tables)
    {
        var pools = Rows(tables, "RewardPoolConfig")
            .GroupBy(r => Number(r, "Id"))
            .ToDictionary(g => g.Key, g => g.First());
        var boxes = Rows(tables, "BoxConfig")
            .GroupBy(r => Number(r, "Id"))
            .ToDictionary(g => g.Key, g => g.First());
        var given = new HashSet<(string, uint)>();
        var seenPools = new HashSet<uint>();
        var seenBoxes = new HashSet<uint>();
        var queue = new Queue<uint>();
        void Pool(uint id)
        {
            if (id != 0 && seenPools.Add(id))
                queue.Enqueue(id);
        }
        void OpenBox(uint id)
        {
            if (!seenBoxes.Add(id) || !boxes.TryGetValue(id, out var box))
                return;
            Pool(Number(box, "RewardID"));
            Pool(Number(box, "FirstRewardID"));
            foreach (var pool in Numbers(box, "GuaranteeRewardIDs"))
                Pool(pool);
        }
        foreach (var good in Rows(tables, "ShopConfig"))
        {
            var type = good.Get("GoodType").Trim();
            if (type == Box)
                OpenBox(Number(good, "GoodID"));
            else
                given.Add((type, Number(good, "GoodID")));
        }
        foreach (var level in Rows(tables, "LevelConfig"))
        foreach (var column in new[] { "RewardID", "FirstRewardID", "LuckyRewardID" })
            Pool(Number(level, column));
        foreach (var chapter in Rows(tables, "ChapterConfig"))
            Pool(Number(chapter, "RewardID"));
        foreach (var team in Rows(tables, "TeamConfig"))
            Pool(Number(team, "UnlockReward"));
        while (queue.TryDequeue(out var id))
        {
            if (!pools.TryGetValue(id, out var pool))
                continue;
            var types = pool.Get("RewardType").Split('|', ';');
            var ids = pool.Get("RewardID").Split('|', ';');
            for (var i = 0; i < Math.Min(types.Length, ids.Length); i++)
            {
                var type = types[i].Trim();
                var item = uint.TryParse(ids[i].Trim(), out var n) ? n : 0;
                if (type == Box)
                    OpenBox(item);
                else
                    given.Add((type, item));
            }
        }
        return given;
    }

    private static IEnumerable<TableRow> Rows(
        IReadOnlyDictionary<string, TableData> tables,
        string name
    ) => tables.TryGetValue(name, out var table) ? table.Rows : [];

    private static uint Number(TableRow row, string column) =>
        uint.TryParse(row.Get(column).Trim(), out var n) ? n : 0;

    private static IEnumerable<uint> Numbers(TableRow row, string column) =>
        row.Cells.TryGetValue(column, out var cell)
            ? cell
                .Values.SelectMany(v => v.Split(';'))
                .Select(v => uint.TryParse(v.Trim(), out var n) ? n : 0)
            : [];
}

namespace Holdout.ContentBuild.Tables;

public static partial class TableRules
{
    /// <summary>
    /// Guns: a placement of three "x,y,z" triples, and a level row for every level up to the top of
    /// their rank (super guns, never levelled, need level 1). Monsters: a level-1 row per kind and
    /// health-bar numbers. Heroes: a level row for every level to their last.
    /// </summary>
    private static void Gear(Checker check)
    {
        var top = check
            .Rows("WeaponDummyConfig")
            .ToDictionary(r => Number(r, "Id"), r => Number(r, "Value"));
        var gunLevels = check
            .Rows("WeaponLevelConfig")
            .Select(r => (Number(r, "Id"), Number(r, "Level")))
            .ToHashSet();
        foreach (var gun in check.Rows("WeaponConfig"))
        {
            var id = Number(gun, "Id");
            var placement = gun.Get("GunPosition").Split(';');
            if (placement.Length != 3 || !placement.All(p => AreNumbers(p, 3)))
                check.Fail(
                    gun,
                    "GunPosition",
                    $"WeaponConfig {id}",
                    "needs three \"x,y,z\" triples"
                );
            DisplayAndResolve(check, gun, id);
            var rank = Number(gun, "Rank");
            var last =
                Number(gun, "PutIn") == 0
                    ? 1
                    : top.GetValueOrDefault(
                        rank <= 1 ? 1
                        : rank == 2 ? 2
                        : 3
                    );
            for (var level = 1; level <= last; level++)
                if (!gunLevels.Contains((id, level)))
                {
                    check.Fail(
                        gun,
                        "Id",
                        $"WeaponConfig {id}",
                        $"has no WeaponLevelConfig row for level {level}"
                    );
                    break;
                }
        }
        var monsters = check.Rows("MonsterConfig");
        foreach (var kind in monsters.GroupBy(r => Number(r, "Id")))
            if (!kind.Any(r => Number(r, "Level") == 1))
                check.Fail(kind.First(), "Id", $"MonsterConfig {kind.Key}", "needs a level-1 row");
        foreach (
            var row in monsters.Where(r =>
                !AreNumbers(r.Get("HpbarOffset"), 3) || !AreNumbers(r.Get("HpbarScale"), 2)
            )
        )
            check.Fail(
                row,
                "HpbarOffset",
                $"MonsterConfig {Number(row, "Id")}",
                "needs three offset and two scale numbers"
            );
        HeroLevels(check);
    }

    /// <summary>
    /// The display model's scale is numbers joined by ';', the first three its x, y and z. A duplicate turns
    /// into one item per resolve type, which takes its id and count from the same place of the other two lists.
    /// </summary>
    private static void DisplayAndResolve(Checker check, TableRow gun, long id)
    {
        var scale = gun.Get("WeaponUIGunScale").Split(';');
        if (!scale.All(p => AreNumbers(p, 1)))
            check.Fail(
                gun,
                "WeaponUIGunScale",
                $"WeaponConfig {id}.WeaponUIGunScale",
                "needs numbers joined by ';'"
            );
        var types = Count(gun, "ResolveItemTypes");
        if (Count(gun, "ResolveItemIDs") < types || Count(gun, "ResolveItemNums") < types)
            check.Fail(
                gun,
                "ResolveItemTypes",
                $"WeaponConfig {id}.ResolveItemTypes",
                "needs a ResolveItemIDs and a ResolveItemNums entry for each resolve item type"
            );
    }

    private static int Count(TableRow row, string column) =>
        row.Cells.TryGetValue(column, out var cell) ? cell.Values.Count : 0;

    private static void HeroLevels(Checker check)
    {
        var rows = check.Rows("PlayerLevelConfig");
        var levels = rows.Select(r => (Number(r, "Id"), Number(r, "Level"))).ToHashSet();
        // A hero at its row's cap is offered the next enhancement: the last level must lie above the cap.
        foreach (var row in rows)
            if (
                Number(row, "Level") is var level
                && level == Number(row, "IntensifiedMaxLevel")
                && Number(row, "MaxLevel") >= level
            )
                check.Fail(
                    row,
                    "MaxLevel",
                    $"PlayerLevelConfig {Number(row, "Id")} level {level}",
                    "the last level needs a MaxLevel below it, or the hero screen offers an enhancement past it"
                );
        // A level below its cap steps to the next for gold: that level may reach the cap, but not lie above
        // it, or the hero is enhanced past the cap without its breakthrough.
        var caps = rows.GroupBy(r => (Number(r, "Id"), Number(r, "Level")))
            .ToDictionary(g => g.Key, g => Number(g.First(), "MaxLevel"));
        foreach (var row in rows)
            if (
                (Number(row, "Id"), Number(row, "Level")) is var (hero, level)
                && level < Number(row, "MaxLevel")
                && caps.TryGetValue((hero, level + 1), out var nextCap)
                && level + 1 > nextCap
            )
                check.Fail(
                    row,
                    "MaxLevel",
                    $"PlayerLevelConfig {hero} level {level}",
                    "the next level lies above its cap, so it is reached without the breakthrough"
                );
        foreach (var hero in check.Rows("PlayerBasicAttribute"))
        {
            var id = Number(hero, "Id");
            if (!hero.Cells.TryGetValue("Skills", out var skills) || skills.Values.Count == 0)
                check.Fail(hero, "Skills", $"PlayerBasicAttribute {id}", "needs its skill");
            var last = rows.Where(r => Number(r, "Id") == id)
                .Select(r => Number(r, "IntensifiedMaxLevel"))
                .DefaultIfEmpty(1)
                .Max();
            for (var level = 1; level <= last; level++)
                if (!levels.Contains((id, level)))
                {
                    check.Fail(
                        hero,
                        "Id",
                        $"PlayerBasicAttribute {id}",
                        $"has no PlayerLevelConfig row for level {level}"
                    );
                    break;
                }
        }
    }
}

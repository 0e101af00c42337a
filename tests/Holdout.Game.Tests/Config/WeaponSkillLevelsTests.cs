using System.Globalization;
using Holdout.ContentBuild.Tables;
using Holdout.Game.Tests.Lint;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game.Tests.Config;

/// <summary>
/// The authored gun skills: a kind that reads a condition first and a bonus second must grow the bonus with
/// the level, never the condition (a swapped pair makes every upgrade harder to use), and a sniper round's
/// fall-off list must name every enemy it may strike.
/// </summary>
public sealed class WeaponSkillLevelsTests
{
    // +1: a larger condition is easier to meet; -1: a smaller one is; 0: it must not change with the level.
    private static readonly Dictionary<WeaponSkillType, int> Conditioned = new()
    {
        [WeaponSkillType.CriticalChanceForAloneEnemy] = -1,
        [WeaponSkillType.DamageEnhanceInCrowd] = -1,
        [WeaponSkillType.MovingDamageEnhance] = -1,
        [WeaponSkillType.StandingCriticalEnhance] = -1,
        [WeaponSkillType.NearDamageEnhance] = 1,
        [WeaponSkillType.FarDamageEnhance] = -1,
        [WeaponSkillType.AWPStrikeNumExtra] = 0,
        [WeaponSkillType.CriticalChanceEnhanceInCrowd] = -1,
    };

    [Fact]
    public void Levelling_a_conditioned_skill_raises_its_bonus_and_never_makes_its_condition_harder()
    {
        var rows = Tables()["WeaponSkillLevelConfig"].Rows;
        var checkedSlots = 0;
        foreach (var slot in rows.GroupBy(r => r.Get("Id")))
        {
            var kind = Kind(slot.First());
            if (!Conditioned.TryGetValue(kind, out var easier))
                continue;
            var levels = slot.OrderBy(r => int.Parse(r.Get("Level"))).Select(Values).ToList();
            for (var i = 1; i < levels.Count; i++)
            {
                var (was, now) = (levels[i - 1], levels[i]);
                var where = $"slot {slot.Key} ({kind}) level {i + 1}";
                Assert.True(now[1] >= was[1], $"{where}: the bonus shrinks");
                Assert.True(
                    easier == 0 ? now[0] == was[0] : (now[0] - was[0]) * easier >= 0,
                    $"{where}: the condition gets harder ({was[0]} to {now[0]})"
                );
            }
            checkedSlots++;
        }
        Assert.True(checkedSlots > 0, "no conditioned skill in the content");
    }

    [Fact]
    public void Every_sniper_fall_off_list_covers_each_enemy_its_round_may_strike()
    {
        var tables = Tables();
        var snipers = GunsOfType(tables, 4).Select(r => r.Get("Id")).ToHashSet();
        var slots = Slots(tables);
        var checkedRows = 0;
        foreach (
            var gun in tables["WeaponLevelConfig"].Rows.Where(r => snipers.Contains(r.Get("Id")))
        )
        {
            var skills = Cell(gun, "WeaponSkills")
                .Where(id => id != "0" && slots.ContainsKey(id))
                .SelectMany(id => slots[id])
                .ToList();
            var strikes =
                int.Parse(gun.Get("ParamA"))
                + skills
                    .Where(r => Kind(r) == WeaponSkillType.AWPStrikeNumExtra)
                    .Select(r => (int)Values(r)[0])
                    .DefaultIfEmpty(0)
                    .Max();
            var where = $"WeaponLevelConfig {gun.Get("Id")} level {gun.Get("Level")}";
            // Until its fall-off skill opens the gun's own list is used, so both must be long enough.
            var own = Cell(gun, "ParamArrays").Count;
            Assert.True(
                own == 0 || own >= strikes,
                $"{where}: {own} entries for {strikes} strikes"
            );
            foreach (var falloff in skills.Where(r => Kind(r) == WeaponSkillType.AWPPersistDamage))
                Assert.True(
                    Values(falloff).Count >= strikes,
                    $"{where}: slot {falloff.Get("Id")} has {Values(falloff).Count} for {strikes} strikes"
                );
            checkedRows++;
        }
        Assert.True(checkedRows > 0, "no sniper in the content");
    }

    /// <summary>
    /// A crossbow bomb sends both area messages; only the area skill its gun carries answers, so a poison
    /// crossbow with the fire skill would burn instead of poisoning. Each area buff must also show its own kind.
    /// </summary>
    [Fact]
    public void Each_crossbow_carries_the_area_skill_of_its_bomb_and_each_area_buff_shows_its_kind()
    {
        var tables = Tables();
        var bombs = GunsOfType(tables, 5).ToDictionary(r => r.Get("Id"), r => r.Get("ParamA"));
        var kinds = Slots(tables).ToDictionary(s => s.Key, s => Kind(s.Value[0]));
        var areaSkills = new[] { WeaponSkillType.AOEFireBuff, WeaponSkillType.AOEPoisonBuff };
        var seen = new HashSet<string>();
        foreach (
            var gun in tables["WeaponLevelConfig"].Rows.Where(r => bombs.ContainsKey(r.Get("Id")))
        )
        {
            var bomb = bombs[gun.Get("Id")];
            var area = Cell(gun, "WeaponSkills")
                .Where(id => kinds.TryGetValue(id, out var k) && areaSkills.Contains(k))
                .Select(id => kinds[id])
                .ToList();
            var expected =
                bomb == "2" ? WeaponSkillType.AOEPoisonBuff : WeaponSkillType.AOEFireBuff;
            Assert.True(
                area.Count == 1 && area[0] == expected,
                $"crossbow {gun.Get("Id")} level {gun.Get("Level")} (bomb {bomb}): [{string.Join(", ", area)}]"
            );
            seen.Add(bomb);
        }
        Assert.Equal(["1", "2"], seen.Order());

        var effects = tables["BuffAttributeConfig"]
            .Rows.Where(r => r.Get("Level") == "1")
            .ToDictionary(r => r.Get("Id"), r => r.Get("Effect"));
        Assert.Equal(
            ((int)VFX.Fire).ToString(),
            effects[((int)BuffType.WeaponSkill_FireBuff_AOE).ToString()]
        );
        Assert.Equal(
            ((int)VFX.Poison).ToString(),
            effects[((int)BuffType.WeaponSkill_PoisonBuff_AOE).ToString()]
        );
    }

    private static IReadOnlyDictionary<string, TableData> Tables() =>
        TableBaker.Load(Path.Combine(LintFixture.RepoRoot, "content")).Tables;

    private static IEnumerable<TableRow> GunsOfType(
        IReadOnlyDictionary<string, TableData> tables,
        int type
    ) => tables["WeaponConfig"].Rows.Where(r => r.Get("WeaponType") == type.ToString());

    /// <summary>Each skill slot's level rows, by slot id.</summary>
    private static Dictionary<string, List<TableRow>> Slots(
        IReadOnlyDictionary<string, TableData> tables
    ) =>
        tables["WeaponSkillLevelConfig"]
            .Rows.GroupBy(r => r.Get("Id"))
            .ToDictionary(g => g.Key, g => g.ToList());

    private static WeaponSkillType Kind(TableRow row) =>
        (WeaponSkillType)int.Parse(row.Get("SkillID"));

    private static List<string> Cell(TableRow row, string name) =>
        row.Cells.TryGetValue(name, out var c)
            ? c.Values.SelectMany(v => v.Split(';')).Where(v => v.Length > 0).ToList()
            : [];

    private static List<float> Values(TableRow row) =>
        row.Cells["Value"]
            .Values.SelectMany(v => v.Split(';'))
            .Select(v => float.Parse(v, CultureInfo.InvariantCulture))
            .ToList();
}

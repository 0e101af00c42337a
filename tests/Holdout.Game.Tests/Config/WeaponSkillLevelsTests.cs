using System.Globalization;
using Holdout.ContentBuild.Tables;
using Holdout.Game.Tests.Lint;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game.Tests.Config;

/// <summary>
/// The authored weapon skill levels: a kind that reads a condition first and a bonus second must grow the
/// bonus with the level, never the condition. A swapped pair makes every upgrade harder to use, and a
/// sniper's extra strikes outrun the fall-off list its gun holds.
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
        var rows = TableBaker
            .Load(Path.Combine(LintFixture.RepoRoot, "content"))
            .Tables["WeaponSkillLevelConfig"]
            .Rows;
        var checkedSlots = 0;
        foreach (var slot in rows.GroupBy(r => r.Get("Id")))
        {
            var kind = (WeaponSkillType)int.Parse(slot.First().Get("SkillID"));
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

    private static List<float> Values(TableRow row) =>
        row.Cells["Value"]
            .Values.SelectMany(v => v.Split(';'))
            .Select(v => float.Parse(v, CultureInfo.InvariantCulture))
            .ToList();
}

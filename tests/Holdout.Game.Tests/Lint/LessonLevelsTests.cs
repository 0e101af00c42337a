using Holdout.ContentBuild.Tables;

namespace Holdout.Game.Tests.Lint;

/// <summary>
/// The touch controller draws the eye to the button a lesson level teaches by its row's guide kind: the grenade
/// button on the first level of kind grenade, the barrel button on the first of kind barrel, the super-item
/// button on every level of kind super item while it is the newest. A row that held a lesson step's id there
/// instead named no kind, and no button ever drew the eye.
/// </summary>
public sealed class LessonLevelsTests
{
    private static readonly List<TableRow> Levels = TableBaker
        .Load(Path.Combine(LintFixture.RepoRoot, "content"))
        .Tables["LevelConfig"]
        .Rows;

    [Fact]
    public void The_grenade_barrel_and_super_item_lessons_name_their_kind_and_no_other_level_names_one()
    {
        var kinds = Levels
            .Where(r => r.Get("Guide") is not ("" or "0"))
            .Select(r => (Level: int.Parse(r.Get("Id")), Kind: r.Get("Guide")))
            .ToList();

        Assert.Equal(
            [
                (106, ((int)Guide.Grenade).ToString()),
                (107, ((int)Guide.OilDrum).ToString()),
                (205, ((int)Guide.SuperItem).ToString()),
            ],
            kinds
        );
    }
}

using Holdout.Game;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Drive;

/// <summary>
/// Stages the screens that show a level's name or story with the level that takes the most room in the
/// language on show, measured in the very field that shows it, so the fit check sees the worst case.
/// </summary>
public static class LongestLevel
{
    private const int Advanced = 10000;

    private static LevelConfigModel Levels => ConfigManager.Instance.LevelConfigModel;

    /// <summary>Every campaign level and then every advanced one, chapter by chapter.</summary>
    private static IEnumerable<LevelConfig> All()
    {
        for (var chapter = 1; chapter <= Levels.ChapterNum; chapter++)
            foreach (
                var (first, last) in new[]
                {
                    (chapter * 100, Levels.GetLastLevel(chapter)),
                    (Advanced + chapter * 100, Levels.GetLastSuperLevel(chapter)),
                }
            )
                for (var id = first + 1; id <= last; id++)
                    if (Levels.GetConfig(id) is { } row)
                        yield return row;
    }

    /// <summary>The level select on the level whose title is widest.</summary>
    public static void Name() =>
        Select(screen => Widest(screen.pCom.m_LevelDetail.m_levelName, Title, All()));

    /// <summary>The level select on the level whose story takes the most lines.</summary>
    public static void Story() =>
        Select(screen => Widest(screen.pCom.m_LevelDetail.m_LevelDesc, Story, All()));

    /// <summary>
    /// The battle's opening banner with the widest title, held at full strength past the lesson card that a
    /// new player's first battle opens with.
    /// </summary>
    public static void Banner()
    {
        var ui = UIManager.Instance;
        if (ui?.GetUIControl<UI_LevelGuide_Ctrl>() is not null)
            ui.PopUI();
        var hud = ui?.GetUIControl<UI_HUD_Ctrl>();
        if (hud is null)
            return;
        hud.pCom.m_start.Stop();
        var banner = hud.pCom.m_LevelName;
        var widest = Widest(banner.m_levelName, Title, All());
        Title(banner.m_levelName, widest);
        banner.Alpha = 1;
    }

    private static void Select(Func<UI_LevelSelect_Ctrl, LevelConfig> pick)
    {
        var screen = UIManager.Instance?.GetUIControl<UI_LevelSelect_Ctrl>();
        if (screen is null)
            return;
        var row = pick(screen);
        screen.IsAdvanced = row.Id > Advanced;
        screen.curChapterId = row.Id % Advanced / 100;
        screen.curSelectLevelId = (uint)row.Id;
        screen.UpdateChapter(false);
    }

    /// <summary>
    /// The row that lays out largest in <paramref name="field"/>: the most lines, then the widest of those
    /// (a wrapped line is never wider than its box). The field is left as it was.
    /// </summary>
    private static LevelConfig Widest(
        GTextField field,
        Action<GTextField, LevelConfig> fill,
        IEnumerable<LevelConfig> rows
    )
    {
        var text = field.Text;
        var widest = rows.MaxBy(row =>
        {
            fill(field, row);
            return (field.TextHeight, field.TextWidth);
        })!;
        field.Text = text;
        return widest;
    }

    private static void Title(GTextField field, LevelConfig row) =>
        field
            .SetVar("chapter", (row.Id % Advanced / 100).ToString())
            .SetVar("level", (row.Id % 100).ToString())
            .SetVar("name", TextUtils.GetTextByID(row.NameID))
            .FlushVars();

    private static void Story(GTextField field, LevelConfig row) =>
        field.Text = TextUtils.GetTextByID(row.DescID);
}

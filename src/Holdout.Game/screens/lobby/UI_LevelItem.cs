using Holdout.Toolkit;
using Run.Res;

namespace LevelSelect;

/// <summary>A level tile: the level it shows and its status page.</summary>
public partial class UI_LevelItem
{
    public int Id;

    public void RenderItem(
        LevelConfig config,
        uint curLevelId,
        uint curSelectLevelId,
        bool isAdvanced
    )
    {
        Id = config.Id;
        Visible = false;
        m_Status.SelectedPage =
            curSelectLevelId == Id ? "Current"
            : curLevelId < Id ? "Unreached"
            : Resting(isAdvanced);
        m_LevelName.SetVar("chapter", ((isAdvanced ? Id - 10000 : Id) / 100).ToString());
        m_LevelName.SetVar("level", (Id % 100).ToString());
        m_LevelName.FlushVars();
        m_weatherIcon.Url = UIPackage.GetItemURL("LevelSelect", $"img_weather{config.Weather:D2}");
    }

    public void Select(uint curSelectLevelId, bool isAdvanced)
    {
        if (Id == curSelectLevelId)
            m_Status.SelectedPage = "Current";
        else if (m_Status.SelectedPage == "Current")
            m_Status.SelectedPage = Resting(isAdvanced);
    }

    /// <summary>An advanced chapter shorter than its normal one: the tile stays hidden (the reveal passes it) and takes no clicks.</summary>
    public void Absent()
    {
        Id = 0;
        Visible = false;
        m_Status.SelectedPage = "Unreached";
        OnClick.Clear();
    }

    private static string Resting(bool isAdvanced) => isAdvanced ? "SuperLevel" : "CanPlay";
}

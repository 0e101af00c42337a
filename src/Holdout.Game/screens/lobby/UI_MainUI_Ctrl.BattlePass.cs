using Run.Res;

namespace Holdout.Game;

// The battle-pass button: the season's level and progress toward the next one, or a call to claim.
public sealed partial class UI_MainUI_Ctrl
{
    private const uint PassTitleText = 121110;
    private const uint PassClaimText = 121111;

    public void InitBattlePassBtn()
    {
        var button = pCom.m_battlePassBtn;
        var pass = Data.BattlePassInfo;
        var season = Tables.BattlePassSeasonConfigModel.GetConfig(pass.Id);
        if (season is null)
            return; // no season to show: the button stays as it was
        if (HaveBattlePassLevelRewrad())
        {
            button.m_CanGet.SelectedPage = "true";
            button.m_titleTwo.Text = TextUtils.GetTextByID(PassClaimText);
        }
        else
        {
            button.m_CanGet.SelectedPage = "false";
            button.m_titleOne.Text = TextUtils.GetTextByID(PassTitleText);
            var (max, value) = PassProgress(season, pass.Level, pass.Exp);
            button.m_progress.Max = max;
            button.m_progress.Value = value;
            if (Tables.BattlePassSeasonConfigModel.GetBgIcon(pass.Id, 3) is { } bg)
                button.m_bgLoader.Url = Item(Package, bg);
            button.m_level.m_level.Text = pass.Level.ToString();
        }
        button.m_double.Visible = DoubleExp(season);
    }

    /// <summary>
    /// The bar's maximum and value: experience toward level 1, a full bar at the last level, else the
    /// experience gained within the current level. Also sets the maximum-level page from level 1 on.
    /// </summary>
    private (double max, double value) PassProgress(
        BattlePassSeasonConfig season,
        uint level,
        uint exp
    )
    {
        if (level == 0)
            return (NeedExp(season, 1), exp);
        pCom.m_battlePassBtn.m_MaxLevel.SelectedPage = level >= season.MaxLevel ? "true" : "false";
        if (level == season.MaxLevel + season.ExtraMaxLevel)
            return (NeedExp(season, level), NeedExp(season, level));
        var reached = NeedExp(season, level);
        return (NeedExp(season, level + 1) - reached, (double)exp - reached);
    }

    private static double NeedExp(BattlePassSeasonConfig season, uint level) =>
        Tables.BattlePassLevelRewardConfigModel.GetConfig(season.GroupID, level)?.NeedEXP ?? 0;

    /// <summary>A reached level's free reward is unclaimed, or, with the token, the token reward of a regular level.</summary>
    public bool HaveBattlePassLevelRewrad()
    {
        var pass = Data.BattlePassInfo;
        if (Tables.BattlePassSeasonConfigModel.GetConfig(pass.Id) is not { } season)
            return false;
        var last = season.MaxLevel + season.ExtraMaxLevel;
        if (last < 1 || pass.Level < 1)
            return false;
        var items = Data.BattlePassItemInfoes;
        for (var i = 0; i < last && i < pass.Level && i < items.Count; i++)
        {
            var item = items[i];
            if (item.NormalRewardTimes == 0)
                return true;
            if (i < season.MaxLevel && pass.CurBattlepass != 0 && item.LokenRewardTimes == 0)
                return true;
        }
        return false;
    }

    public bool DoubleExp(BattlePassSeasonConfig? season) => Data.IsDouble;
}

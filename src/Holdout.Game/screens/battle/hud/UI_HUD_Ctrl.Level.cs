/*
 * Sets up the level's name, goal and collect counter, then keeps them current from battle
 * messages. InitLevelInfo loads config and sets the goal that later pickups are counted against,
 * so it has to run before them. PlayerGetItem sends each pickup on to the counter, the end flag or
 * a pooled gain icon. The remaining handlers show short popups or a score, reading their message
 * by position and checking its length first.
 */
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

// The level's name, objective and collect counter, and the popups of the level's events.
public sealed partial class UI_HUD_Ctrl
{
    private const uint ArriveLevel = 1;
    private const uint CollectLevel = 2;
    private const uint AdvancedLevelBase = 10000;

    /// <summary>Campaign battles only; the sausage mode leaves <see cref="config"/> empty.</summary>
    private void InitLevelInfo()
    {
        if (LevelManager.Instance is not { CurGameMode: GameMode.PVE } director)
            return;
        var levelId = director.CurLevelID;
        config = ConfigManager.Instance.LevelConfigModel.GetConfig(levelId);
        if (config is null)
            return;
        // An arrive level has nothing to count, so the progress and goal fields are left as they
        // were.
        if (config.Type != ArriveLevel)
        {
            curTaskProgress = 0;
            // The goal is the second pass parameter, or 0 when the row has fewer than two.
            taskGoal = config.PassParams.Count > 1 ? config.PassParams[1] : 0;
            if (config.Type == CollectLevel)
            {
                pCom.m_levelTask.m_Type.SelectedPage = "collect";
                ShowTaskProgress();
                showTask = true;
            }
        }
        // The controller's pages are named by the type's number, so a new level type needs a page
        // of that name.
        pCom.m_LevelGoal.m_goal.SelectedPage = config.Type.ToString();
        var advanced = LocalSaveManager.Load(SaveType.IsSuperlevel) == 1;
        // Ids are chapter * 100 + level, with 10000 added for advanced levels: 203 and 10203 both
        // read as chapter 2, level 3. The base is a multiple of 100, so the level part needs no
        // subtraction.
        var chapter = (advanced ? levelId - (int)AdvancedLevelBase : levelId) / 100;
        pCom.m_LevelName.m_levelName.SetVar("name", TextUtils.GetTextByID(config.NameID))
            .SetVar("chapter", chapter.ToString())
            .SetVar("level", (levelId % 100).ToString())
            .FlushVars();
        pCom.m_LevelName.m_isBossTitle.Visible = config.IsBossLevel == 1;
    }

    private void ShowTaskProgress() =>
        pCom.m_levelTask.m_taskPro.Text = $"({curTaskProgress}/{taskGoal})";

    /// <summary>[0] <see cref="ItemType"/>, [1] count (uint), [3] the hero's transform.</summary>
    private void PlayerGetItem(List<object> p)
    {
        if (p.Count < 2 || p[0] is not ItemType type)
            return;
        // A missing or differently typed count becomes 0, and the pickup is still handled.
        var count = p[1] is uint n ? n : 0;
        switch (type)
        {
            case ItemType.PassObj:
                CollectedPassObject(count);
                break;
            case ItemType.Portal:
                isEnd = true;
                break;
            // Without a transform in the fourth place there is nothing to follow, so no icon is
            // shown.
            case ItemType.Caisson when p.Count > 3 && p[3] is Holdout.Engine.Transform at:
                GetAniLoader().Init(type, count, at);
                break;
        }
    }

    private void CollectedPassObject(uint count)
    {
        curTaskProgress += count;
        ShowTaskProgress();
        var task = pCom.m_levelTask;
        task.m_addPro.Text = "+1";
        task.m_Add.Play();
        // Plays only when the count lands exactly on the goal: at 5 of 5, not at 6 of 5.
        if (curTaskProgress == taskGoal)
            task.m_t0.Play();
    }

    private void ShowHeadshot(List<object> p)
    {
        var hint = pCom.m_Hint;
        hint.Visible = true;
        hint.m_t0.Play(() => hint.Visible = false);
    }

    /// <summary>[0] an icon item of package Common.</summary>
    private void ShowHandBookSurpriseMission(List<object> p)
    {
        if (p.Count == 0)
            return;
        var popup = pCom.m_SurpriceMission;
        popup.m_Icon.Url = UIPackage.GetItemURL("Common", p[0]?.ToString() ?? "");
        popup.Visible = true;
        pCom.m_SurpriceMissionStart.Play();
        if (Hero is { } hero)
            AudioManager.Instance?.PlayAmbienceSound(
                "sfx_egg_eye",
                hero.Owner,
                true,
                1f,
                0f,
                0f,
                1f
            );
        // The popup is hidden by this delay, not by the end of its transition.
        Delay(1.5f, HideHandBookSurpriseMission);
    }

    private void HideHandBookSurpriseMission() => pCom.m_SurpriceMission.Visible = false;

    /// <summary>[0] the score (uint).</summary>
    private void Goal(List<object> p)
    {
        if (p.Count == 0)
            return;
        var goal = pCom.m_Goal;
        goal.m_Score.Text = $"{p[0]}：0";
        goal.Visible = true;
        pCom.m_GoalAni.Play(() => goal.Visible = false);
    }

    private void AddSausageScore(List<object> p)
    {
        // An empty message leaves the shown score alone, while a null entry shows 0.
        if (p.Count > 0)
            pCom.m_Coin.m_num.Text = p[0]?.ToString() ?? "0";
    }
}

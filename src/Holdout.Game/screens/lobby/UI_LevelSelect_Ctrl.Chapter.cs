/*
 * Draws the chapter in curChapterId and handles taps on its tiles. UpdateChapter is the entry: it
 * refreshes the arrows, texts and reward marks, sets the list's item count and starts the reveal.
 * LevelListRenderer fills level tiles hidden, and ItemAnimPlay then shows them in turn. A tap on a
 * level goes through SelectLevel, which moves the highlight and redraws the detail; the extra last
 * tile flips the mode and runs UpdateChapter again.
 */
using Holdout.Toolkit;

namespace Holdout.Game;

// The chapter on show: arrows, the chapter's texts and reward tips, the level tiles and their reveal.
public sealed partial class UI_LevelSelect_Ctrl
{
    /// <summary>
    /// Both are bases to which the chapter is added: chapter 3 has good 7003 for the reward tips
    /// and 7503 for the info button's red point.
    /// </summary>
    private const uint ChapterRewardGoods = 7000,
        ChapterInfoGoods = 7500;

    /// <summary>Text ids of the chapter names: + chapter in the normal mode, + chapter in the advanced one.</summary>
    public const uint NormalNames = 39999,
        AdvancedNames = 40499;

    /// <summary>
    /// Counted with the bare chapter number in both modes, so an advanced chapter may lack rows for
    /// some indexes; the renderer marks those tiles absent.
    /// </summary>
    private int LevelNum => Levels.GetLevelNum(curChapterId);

    public void UpdateChapter(bool changeMode)
    {
        // Level ids are chapter * 100 + number, plus Advanced in the advanced mode, so integer
        // division recovers the chapter: 305 gives 3.
        var reached = isAdvanced
            ? (int)(curSuperLevelId - Advanced) / 100
            : (int)(Base.CurLevelId / 100);
        if (changeMode)
            curChapterId = reached;
        pCom.m_PrevBtn.Visible = curChapterId >= 2;
        pCom.m_NextBtn.Visible = curChapterId < chapterNum;
        var info = pCom.m_ChapterInfoBtn;
        info.Visible = !isAdvanced && curChapterId <= reached;
        if (!isAdvanced)
            info.m_HasRedPoint.SelectedPage = Claimable(ChapterInfoGoods) ? "Yes" : "No";
        // The one tile beyond the levels is the mode switch. The count is set before the reveal,
        // which reads the list's children and their ids.
        pCom.m_LevelList.ItemCount = LevelNum + 1;
        ItemAnimPlay(0);
        pCom.m_ChapterInfo.SetVar("chapter", curChapterId.ToString());
        pCom.m_ChapterInfo.FlushVars();
        var names = isAdvanced ? AdvancedNames : NormalNames;
        pCom.m_ChapterName.Text = TextUtils.GetTextByID(names + (uint)curChapterId);
        UpdateRewardTips();
        var selectedChapter = isAdvanced
            ? (int)(curSelectLevelId - Advanced) / 100
            : (int)curSelectLevelId / 100;
        if (selectedChapter == curChapterId)
            UpdateDetail();
        else
            pCom.m_LevelDetail.Visible = false;
    }

    /// <summary>
    /// Goes from shop good to prop for the reward's name and icon; if either row is missing, both
    /// are emptied. The mode plays no part here.
    /// </summary>
    private void UpdateRewardTips()
    {
        var good = ConfigManager.Instance.ShopConfigModel.GetConfig(
            ChapterRewardGoods + (uint)curChapterId
        );
        var prop = good is null
            ? null
            : ConfigManager.Instance.PropConfigModel.GetConfig(good.GoodID);
        var tips = pCom.m_tips;
        tips.SetVar("chapter", curChapterId.ToString());
        tips.SetVar("level", (Levels.GetLastLevel(curChapterId) % 100).ToString());
        tips.SetVar("name", prop is null ? "" : TextUtils.GetTextByID(prop.Name));
        tips.FlushVars();
        pCom.m_HasChapterRewardTips.SelectedPage = Claimable(ChapterRewardGoods) ? "yes" : "no";
        pCom.m_icon.Url = prop is null ? "" : UIPackage.GetItemURL("OutGameCommon", prop.Icon);
    }

    /// <summary>The good of this chapter has a purchase record with purchases left.</summary>
    private bool Claimable(uint goods) =>
        Data.GetShopInfo(goods + (uint)curChapterId) is { PurchaseTimes: not 0 };

    public void LevelListRenderer(int index, GObject item)
    {
        if (item is not LevelSelect.UI_LevelItem tile)
            return;
        if (index < LevelNum)
        {
            tile.m_Lock.SelectedPage = "false";
            var id = (isAdvanced ? Advanced : 0) + curChapterId * 100 + index + 1;
            // The click handler captures this value, so progress made later counts only once the
            // tile is rendered again.
            var frontier = isAdvanced ? curSuperLevelId : Base.CurLevelId;
            if (Levels.GetConfig(id) is not { } row)
            {
                tile.Absent();
                return;
            }
            tile.RenderItem(row, frontier, curSelectLevelId, isAdvanced);
            tile.OnClick.Set(() =>
            {
                if (frontier < row.Id)
                    return;
                SelectLevel((uint)row.Id);
                PlaySound("sfx_click_level");
            });
            return;
        }
        // With id 0 and the "Button" page, selecting a level leaves this tile alone. It shows
        // itself because the reveal stops before index LevelNum.
        tile.Id = 0;
        tile.Visible = true;
        tile.m_Status.SelectedPage = "Button";
        tile.m_LevelType.SelectedPage = isAdvanced ? "Advanced" : "Normal";
        var open = curNormalLevelId > AdvancedOpensAfter;
        tile.m_Lock.SelectedPage = open ? "false" : "true";
        tile.OnClick.Set(() =>
        {
            if (!open)
            {
                Ui?.ShowReminderWindow(TextUtils.GetTextByID(71911), 1.5f);
                return;
            }
            IsAdvanced = !IsAdvanced;
            UpdateChapter(true);
        });
    }

    public void SelectLevel(uint levelId)
    {
        if (levelId == curSelectLevelId)
            return;
        curSelectLevelId = levelId;
        foreach (var child in pCom.m_LevelList.Children)
            if (child is LevelSelect.UI_LevelItem tile)
                tile.Select(levelId, isAdvanced);
        UpdateDetail();
    }

    /// <summary>Reveals the tiles one after another from <paramref name="index"/>, each at the previous one's "next" mark.</summary>
    public void ItemAnimPlay(int index)
    {
        if (index >= LevelNum || index >= pCom.m_LevelList.Children.Count)
            return;
        if (pCom.m_LevelList.Children[index] is not LevelSelect.UI_LevelItem tile)
            return;
        // An absent tile plays no animation and so reaches no "next" mark; without this step the
        // tiles after it would stay hidden.
        if (tile.Id == 0)
        {
            ItemAnimPlay(index + 1);
            return;
        }
        tile.Visible = true;
        tile.m_t0.SetHook("next", () => ItemAnimPlay(index + 1));
        tile.m_t0.Play();
    }
}

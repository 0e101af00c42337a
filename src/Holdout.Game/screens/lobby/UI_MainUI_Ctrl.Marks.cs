using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

// The marks on the lobby's buttons: locks by the newest level, new badges, red points and exclamation marks.
// Each check recomputes its marks from the profile, the tables, the preferences and the lobby clock.
public sealed partial class UI_MainUI_Ctrl
{
    private const uint RogueOpensAfter = 110;
    private const string RogueHall = "RogueHall";
    private const uint SausageOpensAt = 206;
    private const string SausageScreen = "SausageGameMainUI";
    private const uint ExploreOpensAfter = 210;
    private const string ExploreScreen = "ChapterExplore";
    private const string HavenScreen = "Haven";
    private const string NewsScreen = "News";
    private const string HandbookScreen = "Handbook";

    private static ConfigManager Tables => ConfigManager.Instance;

    /// <summary>Every frame while the lobby shows: the marks of the tabs, the side buttons and the menu.</summary>
    public void CheckRedPoint()
    {
        var canUnlock = Data.IsNewForCharacter(false);
        pCom.m_heroBtn.m_NewMark.Visible = canUnlock;
        if (!canUnlock)
            pCom.m_heroBtn.m_IsNew.SelectedIndex =
                Data.IsNewForCharacter(true) || Data.IsNewForTeam() ? 1 : 0;
        var newWeapons = LocalSaveManager.Load(SaveType.NewWeapon);
        pCom.m_weaponBtn.m_NewMark.Visible = newWeapons > 0;
        pCom.m_weaponBtn.m_IsNew.SelectedIndex = Data.IsNewForAllWeapon() && newWeapons < 1 ? 1 : 0;
        pCom.m_shopBtn.m_IsNew.SelectedIndex = CheckShopStatus(200) || CheckShopStatus(202) ? 1 : 0;
        var quest = Data.IsNewForQuest();
        pCom.m_QuestBtn.m_IsNew.SelectedIndex = quest ? 1 : 0;
        // A button whose screen is not built answers "coming soon", so no mark may call the player to it.
        if (pCom.m_HavenBtn.m_IsLock.SelectedPage == "false")
            pCom.m_HavenBtn.m_IsNew.SelectedIndex =
                UIManager.HasController(HavenScreen) && CheckHavenStatus() ? 1 : 0;
        CheckChapterExplore();
        var mail = Data.MailInfoes is { Count: > 0 };
        pCom.m_MailButton.m_IsNew.SelectedIndex = mail ? 1 : 0;
        var news = Data.HasNewInfo && UIManager.HasController(NewsScreen);
        pCom.m_NewsBtn.m_IsNew.SelectedIndex = news ? 1 : 0;
        pCom.m_AllBtn.m_RedPoint.Visible = quest || mail || news;
    }

    /// <summary>A good can be taken now: free or for an ad once its cool-down is over, or with a key held; the last matching way decides.</summary>
    public bool CheckShopStatus(uint shopId)
    {
        var row = Tables.ShopConfigModel.GetConfig(shopId);
        if (row is null)
            return false;
        var info = Data.GetShopInfo(shopId);
        var ready = false;
        for (var i = 0; i < row.CostTypes.Count; i++)
            switch ((PriceType)row.CostTypes[i])
            {
                case PriceType.PriceAdvertisement or PriceType.PriceFree:
                    var cooled =
                        curTime
                        >= (info?.LastPurchaseTime ?? 0)
                            + (i < row.Prices.Count ? row.Prices[i] : 0) * 1000L;
                    ready =
                        row.LimitType == 0 ? cooled : cooled && info is { PurchaseTimes: not 0 };
                    break;
                case PriceType.PriceKey1 or PriceType.PriceKey2 or PriceType.PriceKey3:
                    ready =
                        Tables.PropConfigModel.GetKeyConfig(shopId) is { } key
                        && Data.GetPropNum(key.Id) != 0;
                    break;
            }
        return ready;
    }

    /// <summary>Something in the haven can be collected: a free good, a character's idle reward, a finished floor.</summary>
    public bool CheckHavenStatus()
    {
        if (CheckShopStatus(1) || CheckShopStatus(3))
            return true;
        foreach (var entry in Data.HavenInfoList)
        {
            if (Tables.HavenFloorConfigModel.GetConfig(entry.Id) is not { } row)
                continue;
            var done = entry.ItemStatus?.Count(s => s == 1) ?? 0;
            var npcs = entry.NpcStatus ?? [];
            for (var j = 0; j < npcs.Length; j++)
            {
                if (npcs[j] != 0)
                    continue;
                var stamp =
                    j < (entry.NpcHangupRewardTimestamps?.Length ?? 0)
                        ? entry.NpcHangupRewardTimestamps![j]
                        : 0;
                var price = j < row.NpcRewardPrices.Count ? row.NpcRewardPrices[j] : 0;
                if (price < curTime - 1000L * stamp)
                    return true;
                done++;
            }
            if (done == row.ItemPrices.Count + row.NpcCardIDs.Count && entry.Status == 1)
                return true;
        }
        return false;
    }

    /// <summary>The expedition button: locked, nothing new, a new chapter, none under way, or one to claim.</summary>
    public void CheckChapterExplore()
    {
        var state = pCom.m_ExploreBtn.m_state;
        if (Base.CurLevelId <= ExploreOpensAfter)
        {
            state.SelectedPage = "Lock";
            return;
        }
        var newest = Data.GetNewestUnlockChapter();
        state.SelectedPage = "Empty";
        // Without the expeditions' screen the button answers "coming soon", so no mark may call the player to it.
        if (!UIManager.HasController(ExploreScreen))
            return;
        if (LocalSaveManager.Load(SaveType.ChapterExplore) < newest)
        {
            state.SelectedPage = "New";
            return;
        }
        switch (Data.GetChapterExploreStatus(curTime))
        {
            case ChapterStatus.ChapterStatusUnlock:
                state.SelectedPage = "Warning";
                break;
            case ChapterStatus.ChapterStatusExplored:
                state.SelectedPage = "RedPoint";
                break;
        }
    }

    /// <summary>The roguelike tab: locked until the level after chapter 1, then new, resumable, claimable or playable.</summary>
    public void CheckRogueInfo()
    {
        var button = pCom.m_RogueBtn;
        if (Base.CurLevelId <= RogueOpensAfter)
        {
            button.m_IsLock.SelectedPage = "Lock";
            return;
        }
        button.m_IsLock.SelectedPage = "Unlock";
        // Without a hall the button answers "coming soon", so no mark may call the player to it.
        if (!UIManager.HasController(RogueHall))
        {
            button.m_NewMark.Visible = button.m_ExclamationMark.Visible = false;
            button.m_IsNew.SelectedPage = "No";
            return;
        }
        var matchEnd = seasonConfig is null ? 0 : TimeUtils.GetTimeStamp(seasonConfig.MatchEndTime);
        if ((SystemManager.Instance?.CurServerTime ?? 0) < matchEnd)
        {
            if (LocalSaveManager.Load(SaveType.RogueOpen) == 0)
                button.m_NewMark.Visible = true;
            else
            {
                button.m_NewMark.Visible = false;
                if (SaveGameDataManager.inst.CheckSaveData())
                {
                    button.m_IsNew.SelectedPage = "No";
                    button.m_ExclamationMark.Visible = true;
                }
                else if (Data.SeasonQuestList.Exists(q => q.QuestStatus == 3))
                {
                    button.m_IsNew.SelectedPage = "Yes";
                    button.m_ExclamationMark.Visible = false;
                }
                else
                {
                    button.m_IsNew.SelectedPage = "No";
                    button.m_ExclamationMark.Visible = Data.RogueInfo.DailyLeftPlayTimes >= 2;
                }
            }
        }
    }

    /// <summary>The handbook's red point: a surprise mission, a monster or a weapon entry whose reward waits.</summary>
    public void CheckHandbookRedPoint()
    {
        var mark = pCom.m_HandbookButton.m_IsNew;
        mark.SelectedPage = "No";
        // Without its screen the button answers "coming soon", so no mark may call the player to it.
        if (UIManager.HasController(HandbookScreen) && HandbookRewardWaits())
            mark.SelectedPage = "Yes";
    }

    private bool HandbookRewardWaits()
    {
        bool Claimable(uint id) => Data.GetShopInfo(id) is { PurchaseTimes: not 0 };
        foreach (var s in Tables.SurpriseConfigModel.GetAllConfig())
        {
            var unlocked = false;
            foreach (var sub in s.SubMissions)
                unlocked = Data.CheckSurpriseIds(sub);
            if (Claimable(s.Id + 300000) && unlocked)
                return true;
        }
        if (Data.AchievementInfo?.MonsterIds is not { } seen)
            return false;
        // A seen monster whose reward is taken does not end the search: a later entry may still wait.
        foreach (var m in Tables.MonsterConfigModel.GetHandBookMonster())
            if (seen.Contains(m.HandbookID) && Claimable(m.Id + 100000))
                return true;
        foreach (var w in Tables.WeaponConfigModel.GetAllPutInWeapon())
            if (Claimable(w.Id + 100000) && Data.WeaponInfoList.Exists(o => o.Id == w.Id))
                return true;
        return false;
    }

    /// <summary>The sausage button: open from level 206 on a day one of its events runs, with a notice the first time.</summary>
    public void CheckSausageGame()
    {
        var button = pCom.m_SausageBtn;
        button.m_IsLock.SelectedPage = "true";
        if (Base.CurLevelId < SausageOpensAt)
            return;
        var sausages = Tables.SausageGameConfigModel;
        foreach (var row in sausages.GetConfigs())
        {
            if (!sausages.CheckEnable(row.Id))
                continue;
            button.m_IsLock.SelectedPage = "false";
            // Without its screen the button answers "coming soon", so no notice may announce the mode.
            if (
                LocalSaveManager.Load(SaveType.SausageNewOpen) != 0
                || !UIManager.HasController(SausageScreen)
            )
                pCom.m_openNewSausage.Visible = false;
            else
            {
                pCom.m_SausageBtnAni.Play(ShowSausageNotice);
                AudioManager.Instance?.PlayAmbienceSound("sfx_ui_businessman", 1, 0, 0, 1);
            }
            return;
        }
    }

    private void ShowSausageNotice()
    {
        var notice = pCom.m_openNewSausage;
        notice.Visible = true;
        notice.m_Icon.Url = UIPackage.GetItemURL("OutGameCommon", "img_open");
        notice.m_Start.Play(() => notice.m_Idle.Play(null, -1));
    }

    /// <summary>The chapter-unlocked popup: shown on a chapter's first level until level select is entered for it.</summary>
    public void CheckChpaterUnlock()
    {
        var level = Base.CurLevelId;
        var popup = pCom.m_ChpaterUnlock;
        if (level % 100 != 1 || LocalSaveManager.Load(SaveType.ChapterUnlock) >= level / 100)
        {
            popup.Visible = false;
            return;
        }
        popup.Visible = true;
        popup.m_t0.Play(() => popup.m_t1.Play(null, -1));
    }
}

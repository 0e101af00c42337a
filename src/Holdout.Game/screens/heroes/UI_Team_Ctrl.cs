/*
 * Drives the team screen from two server messages. Init wires the buttons once and asks for the
 * team list; UpdateTeams takes each list that arrives, lets CheckTutorial pick a team, and has
 * UpdateView fill the page. Paging only moves currentIndex and calls UpdateView again, with no
 * request. UpdateView sets currentInfo, currentConfig and currentComInfo, which the tile, click
 * and reward handlers then read. A claim leaves through OnReward, and its reward window opens only
 * when UnlockTeam receives the reply.
 */
using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The teams, one at a time, in the scene "renwuxuanze1": the members as tiles and as models (grey while not
/// owned), the one-time reward for owning every member, the growth skill for levelling them all, and the
/// roguelike skill. Every team state comes from the server's team list.
/// </summary>
public sealed class UI_Team_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public const string Window = "Team";
    private const string HeroScene = "Role";

    public global::Team.UI_Team pCom = null!;
    public List<TeamInfo> teams = [];
    public int currentIndex;
    public TeamConfig? currentConfig;
    public TeamInfo? currentInfo;
    public CommodityInfo? currentComInfo;
    public int ownedTeamMemberCount;
    public int grownTeamMemberCount;
    /// <summary>
    /// 0 means no member is selected. The id holds the selection and currentHeroItem only follows
    /// it, so a redrawn tile can be matched again.
    /// </summary>
    public uint currentHeroId;
    public OutGameCommon.UI_HeroItem? currentHeroItem;

    private bool _bound;

    // The team whose claim was sent. The server pushes the new team list ahead of its reply, and that list
    // may turn the screen to another claimable team before the reply names this one.
    private uint claimingTeamId;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static ConfigManager Tables => ConfigManager.Instance;

    /// <summary>What the hero screen runs once the team scene is in.</summary>
    public static void SceneLoaded()
    {
        // The scene object is created and initialised before the screen asks for the list, because
        // UpdateView hands it the team to show and silently skips that step when there is no
        // instance.
        PersistentSingleton<TeamScene>.CreateInstance();
        TeamScene.Instance?.Init();
        UIManager.Instance?.GetUIControl<UI_Team_Ctrl>()?.Init();
    }

    protected override void OnCreate()
    {
        pCom = Create(global::Team.UI_Team.CreateInstance)!;
        // the title and the list begin their way in when it starts
        HideUntilStarted();
        // Both handlers are registered at creation, while the list is requested only in Init, so
        // the reply finds its listener in place.
        Listen(MsgType.GetTeams, UpdateTeams);
        Listen(MsgType.UnlockTeam, UnlockTeam);
    }

    protected override void OnStart()
    {
        ShowOnStart();
        pCom.m_Start.Play();
        Delay(0.5f, () => AudioManager.Instance?.PlayMusic("bgm_ui_character", null, 1f, 0f, 0f));
    }

    public void Init()
    {
        BindEvent();
        NetworkManager.Instance.GetTeams();
    }

    private void BindEvent()
    {
        // Init runs each time SceneLoaded does. Without this guard a second run on the same screen
        // would add every handler again, and one click on an arrow would page two teams.
        if (_bound)
            return;
        _bound = true;
        pCom.m_BackButton.OnClick.Add(Back);
        pCom.m_LeftButton.OnClick.Add(() => Page(-1));
        pCom.m_RightButton.OnClick.Add(() => Page(+1));
        pCom.m_RewardView.m_RewardButton.OnClick.Add(OnReward);
        pCom.m_HeroList.OnClickItem.Add(OnClickHeroItem);
    }

    private void UpdateTeams(List<object> paramList)
    {
        // Runs before UpdateView because it may move currentIndex. The message's parameters are
        // not used; the list is read from the player data.
        CheckTutorial();
        teams = Data.TeamList;
        UpdateView();
    }

    private void CheckTutorial()
    {
        // A negative index means there is no such team and the page stays where it is. Otherwise
        // the screen turns to that team on each new list, even when the saved flag keeps the guide
        // from showing.
        var i = Data.GetNewTeamIndex();
        if (i < 0)
            return;
        currentIndex = i;
        if (LocalSaveManager.Load(SaveType.TutorialTeam) == 0)
            GuideOverlay.Show((uint)Tutorial.TeamUI_Team, pCom.m_RewardView);
    }

    /// <summary>The reward page: 0 members missing, 1 claimable, 2 claimed.</summary>
    public static int RewardStatus(int owned, int members, uint unlockStatus) =>
        owned < members ? 0
        : unlockStatus == 1 ? 1
        : 2;

    private void UpdateView()
    {
        // The selection is dropped on every refresh, since the tiles are about to stand for
        // another team's members or a newer list.
        currentHeroId = 0;
        currentHeroItem = null;
        if (teams.Count == 0)
            return;
        // A new list may be shorter than the last: index 5 in a list of 3 becomes 2. The empty
        // check above has to come first, as Math.Clamp throws when the upper bound is -1.
        currentIndex = Math.Clamp(currentIndex, 0, teams.Count - 1);
        currentInfo = teams[currentIndex];
        if (Tables.TeamConfigModel.GetConfig(currentInfo.Id) is not { } config)
            return;
        currentConfig = config;
        ownedTeamMemberCount = Data.GetTeamMemberCount(config.Id);
        grownTeamMemberCount = Data.GetGrownTeamMemberCount(config.Id);
        var n = config.MemberIDs.Count;
        var reward = pCom.m_RewardView;
        // Stopped before the status is known, so the effect of a claimable team does not run on
        // over the next team's reward.
        reward.m_max.Stop();
        // With 4 members, owning 3 gives 0 whatever the server reports; owning 4 gives 1 while
        // UnlockStatus is 1, and 2 for any other value.
        var status = RewardStatus(ownedTeamMemberCount, n, currentInfo.UnlockStatus);
        reward.m_Status.SelectedIndex = status;
        if (status == 1)
            reward.m_max.Play(null, -1);
        pCom.m_TitleView.m_Name.Text = TextUtils.GetTextByID(config.Name);
        pCom.m_Currency.m_Count.Text = (Data.MoneyInfo?.Gold ?? 0).ToString(
            CultureInfo.InvariantCulture
        );
        SetVars(reward.m_RewardTarget, ownedTeamMemberCount, n);
        Tables.RewardPoolConfigModel.GetReward(config.UnlockReward, out var rolled);
        // Only the first entry of the pool is shown. An empty pool leaves null, which gives an
        // empty picture and makes OnReward open no details.
        currentComInfo = rolled.Count > 0 ? rolled[0] : null;
        reward.m_RewardIcon.Url = RewardIcon(currentComInfo);
        var info = pCom.m_InfoView;
        info.m_Skill.Text = SkillText(config.GrowthReward);
        SetVars(info.m_Progress, grownTeamMemberCount, n);
        info.m_Desc.SetVar("target", config.GrowthTarget.ToString(CultureInfo.InvariantCulture));
        info.m_Desc.FlushVars();
        info.m_Statue.SelectedIndex = currentInfo.GrowthStatus == 1 ? 1 : 0;
        info.m_JDesc.Text = SkillText(config.RogueSkillID);
        // HeroItemRender takes each hero from currentConfig by tile index, so the config and the
        // renderer are set before the count.
        pCom.m_HeroList.ItemRenderer = HeroItemRender;
        pCom.m_HeroList.ItemCount = n;
        TeamScene.Instance?.ShowTeam(config.Id);
    }

    private static void SetVars(Toolkit.GTextField text, int current, int target)
    {
        text.SetVar("current", current.ToString(CultureInfo.InvariantCulture));
        text.SetVar("target", target.ToString(CultureInfo.InvariantCulture));
        text.FlushVars();
    }

    /// <summary>The reward's picture: a weapon's own, else its kind's, so the frame is never blank.</summary>
    private static string RewardIcon(CommodityInfo? info)
    {
        if (info is not null && Utils.GetCommodityIcon(info) is { Length: > 0 } weapon)
            return weapon;
        // A null info matches only the last arm, so the arms that use info! are reached only with
        // a reward. Null and unlisted kinds end in an empty URL.
        var item = (CommodityType?)info?.Type switch
        {
            CommodityType.Weapon => "icon_gun",
            CommodityType.Gold => "icon_m_01",
            CommodityType.Diamond => "icon_m_03",
            CommodityType.Energy => "icon_m_05",
            CommodityType.Role => Picture("icon_Hero_" + info!.Id, "icon_hero"),
            CommodityType.Prop => Tables.PropConfigModel.GetConfig(info!.Id)?.Icon ?? "icon_cards",
            _ => "",
        };
        return item.Length == 0 ? "" : Toolkit.UIPackage.GetItemURL("OutGameCommon", item);
    }

    /// <summary>
    /// An empty URL is taken to mean the package lacks the item: hero 101 tries "icon_Hero_101",
    /// then falls back to "icon_hero".
    /// </summary>
    private static string Picture(string item, string fallback) =>
        Toolkit.UIPackage.GetItemURL("OutGameCommon", item).Length > 0 ? item : fallback;

    private static string SkillText(uint skillId) =>
        Tables.PlayerSkillConfigModel.GetConfig(skillId) is { } row
            ? TextUtils.GetTextByID(row.Desc)
            : "";

    /// <summary>
    /// A reward window closed over the screen lets go of every model preview, the members' portraits too:
    /// a tile whose portrait went is drawn again.
    /// </summary>
    protected override void OnUpdate()
    {
        var list = pCom.m_HeroList;
        // The child index doubles as the member index, as it does in OnClickHeroItem. Redrawing
        // through HeroItemRender also keeps the selected tile selected.
        for (var i = 0; i < list.NumChildren; i++)
            if (
                list.GetChildAt(i) is OutGameCommon.UI_HeroItem
                {
                    m_heroIcon.RenderTexture.Released: true
                } tile
            )
                HeroItemRender(i, tile);
    }

    private void HeroItemRender(int index, Toolkit.GObject obj)
    {
        if (currentConfig is null || obj is not OutGameCommon.UI_HeroItem tile)
            return;
        // The index is not checked here; it relies on the list's count being the MemberIDs count
        // that UpdateView sets.
        var hero = currentConfig.MemberIDs[index];
        if (hero == currentHeroId)
            currentHeroItem = tile;
        tile.ShowRed = false;
        tile.RenderItem(hero, hero == currentHeroId);
    }

    private void OnClickHeroItem(Toolkit.EventContext context)
    {
        if (currentConfig is null || context.Data is not OutGameCommon.UI_HeroItem tile)
            return;
        var index = pCom.m_HeroList.GetChildIndex(tile);
        if (index < 0 || index >= currentConfig.MemberIDs.Count)
            return;
        var hero = currentConfig.MemberIDs[index];
        if (hero == currentHeroId)
            return;
        // Only the old and new tiles are switched, so choosing a member does not redraw the list.
        if (currentHeroItem is not null)
            currentHeroItem.m_Select.SelectedPage = "false";
        tile.m_Select.SelectedPage = "true";
        currentHeroItem = tile;
        currentHeroId = hero;
        PlaySound("sfx_ui_select_role");
    }

    /// <summary>Pages through every team, wrapping at both ends.</summary>
    public static int NextIndex(int index, int step, int count) =>
        count == 0 ? 0
        : step < 0 ? (index <= 0 ? count - 1 : index - 1)
        : (index >= count - 1 ? 0 : index + 1);

    private void Page(int step)
    {
        PlaySound("sfx_ui_team_turn_page");
        // Only the sign of the step counts. With 3 teams, -1 from index 0 goes to 2, and +1 from 2
        // goes to 0; with none the result is 0 and UpdateView returns early.
        currentIndex = NextIndex(currentIndex, step, teams.Count);
        UpdateView();
    }

    private void OnReward()
    {
        var reward = pCom.m_RewardView;
        // The page set by UpdateView decides what the button does: page 1 sends the claim, while
        // the other pages show the reward's details.
        if (reward.m_Status.SelectedIndex == 1 && currentInfo is not null)
        {
            reward.m_max.Stop();
            reward.m_get.Play();
            claimingTeamId = currentInfo.Id;
            NetworkManager.Instance.UnlockTeam(currentInfo.Id);
            return;
        }
        if (currentComInfo is not null)
            UIManager.Instance?.ShowGoodInfo(currentComInfo.Id, (int)currentComInfo.Type);
        PlaySound("ui_btn_click");
    }

    private void UnlockTeam(List<object> paramList)
    {
        // Say team 2 was claimed and the pushed list turned the page to team 5: a reply naming 2
        // still passes through claimingTeamId, and its config is then looked up by id. An empty or
        // differently typed message is ignored.
        if (paramList is not [uint id, ..] || (id != currentInfo?.Id && id != claimingTeamId))
            return;
        var config = id == currentInfo?.Id ? currentConfig : Tables.TeamConfigModel.GetConfig(id);
        if (config is null)
            return;
        // Once cleared, a further reply is accepted only if it names the team on the page.
        claimingTeamId = 0;
        Tables.RewardPoolConfigModel.GetReward(config.UnlockReward, out var rolled);
        if (rolled.Count > 0)
            (
                UIManager.Instance?.PushUI(UIPackageType.OutGameCommon, "BigCongratulation", false)
                as UI_BigCongratulation_Ctrl
            )?.SetReward(rolled[0], null);
        // Ends the lesson that CheckTutorial opens while this value is 0. It is saved even when
        // the pool gave nothing to show.
        LocalSaveManager.Save(SaveType.TutorialTeam, 1);
        UIManager.Instance?.HideUI("GuideUI");
        PlaySound("sfx_ui_get_weapon");
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ModelPreviews.ReturnRT();
    }

    private void Back()
    {
        var ui = UIManager.Instance;
        ui?.HideUI(Window);
        PlaySound("ui_btn_back");
        ui?.ShowUI(UIPackageType.CharacterUI, UI_CharacterUI_Ctrl.Window);
        // The object made in SceneLoaded is removed by hand before the hero scene is loaded;
        // SceneLoaded asks for an instance again on the next visit.
        TeamScene.Instance?.DestroySelf();
        UI_CharacterUI_Ctrl.Director.Load(HeroScene, false, UI_CharacterUI_Ctrl.SceneLoaded, null);
    }
}

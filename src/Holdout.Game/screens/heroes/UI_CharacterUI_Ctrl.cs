/*
 * Runs the hero screen from scene load to exit. SceneLoaded builds the model first and then calls
 * Init, which sorts the heroes into roles, draws a tile for each and hooks up the controls. A tap
 * on another tile changes CurrentHeroId, redraws the details and the model and, depending on the
 * tile's status, sends a change or unlock request; the answers arrive through the listeners set in
 * OnCreate. Rendering, taps and the battle mark all rely on a tile's index being its index in
 * roles.
 */
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The hero screen in its scene "Role": every usable hero as a tile (the hero in battle first, then the owned
/// ones, then those that can be unlocked, then the rest), the details and 3D model of the tapped hero, the
/// level-up panel, the story with its one-time reward and the way to the teams. It writes nothing to the
/// profile: it sends requests and redraws on their messages.
/// </summary>
public sealed partial class UI_CharacterUI_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    public const string Window = "CharacterUI";
    private const string LobbyScene = "EntryScene";
    private const string TeamScene = "renwuxuanze1";
    private const string Music = "bgm_ui_character";
    private const string SelectSound = "sfx_ui_select_role";

    public CharacterUI.UI_CharacterUI pCom = null!;
    /// <summary>
    /// The model's resting Y angle in degrees, read once per Init; the swing back after a swipe
    /// aims for it.
    /// </summary>
    public float rotateAngle;
    /// <summary>
    /// The tile with the selection frame, that is, the hero being looked at. It differs from
    /// selectHeroItem while a locked hero is shown.
    /// </summary>
    public OutGameCommon.UI_HeroItem? currentHeroItem;
    /// <summary>
    /// The tile that carries the battle mark, kept so that the mark can be taken off when it moves.
    /// </summary>
    public OutGameCommon.UI_HeroItem? selectHeroItem;
    public List<PlayerBasicAttribute> roles = [];
    /// <summary>
    /// Working list for OrderRoleList, which leaves it empty; it has to be refilled before each
    /// sort.
    /// </summary>
    public List<PlayerBasicAttribute> tempRoles = [];
    public ParticleSystem? levelUpEffect;

    private uint _currentHeroId;
    private bool _bound;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static ConfigManager Tables => ConfigManager.Instance;

    private static NetworkManager Net => NetworkManager.Instance;

    private static CharacterSelectScene? Scene => CharacterSelectScene.Instance;

    /// <summary>The hero whose details are shown; a new value redraws the story panel.</summary>
    public uint CurrentHeroId
    {
        get => _currentHeroId;
        set
        {
            if (value == _currentHeroId)
                return;
            // Stored before the redraw, because UpdateHeroBGText reads the id back through this
            // property.
            _currentHeroId = value;
            UpdateHeroBGText();
        }
    }

    /// <summary>
    /// What runs once the scene "Role" is in, from the lobby or back from the teams: the scene object with the
    /// model of the hero in battle, then the screen filled.
    /// </summary>
    public static void SceneLoaded()
    {
        PersistentSingleton<CharacterSelectScene>.CreateInstance();
        var scene = CharacterSelectScene.Instance!;
        scene.Init();
        var info = Data.BaseInfo;
        // The model has to exist before Init below, which takes the resting angle from it. Without
        // profile info both ids are 0.
        scene.CreateHero(info?.CurRoleId ?? 0, info?.CurSecondaryWeaponId ?? 0);
        UIManager.Instance?.GetUIControl<UI_CharacterUI_Ctrl>()?.Init();
    }

    protected override void OnCreate()
    {
        pCom = Create(CharacterUI.UI_CharacterUI.CreateInstance)!;
        Listen(MsgType.UpgradeRole, UpgradeRole);
        Listen(MsgType.UnlockRole, UnlockRole);
        // Runs after any successful purchase; the redraw reads the reward's remaining count from
        // the profile again.
        Listen(MsgType.PurchaseGoodSuccess, _ => UpdateHeroBGText());
        Listen(MsgType.ChangeRole, OnChangeRole);
        Listen(MsgType.GiftInfoUpdate, GiftInfoUpdate);
    }

    protected override void OnStart() =>
        Delay(0.5f, () => AudioManager.Instance?.PlayMusic(Music, null, 1f, 0f, 0f));

    public void Init()
    {
        InitData();
        InitView();
        BindEvent();
        UpdateStaticMaxHP();
    }

    private void InitData()
    {
        // Set before the sort, which puts this hero first.
        CurrentHeroId = Data.BaseInfo?.CurRoleId ?? 0;
        rotateAngle = Scene?.uiHero?.Owner.Transform.LocalEulerAngles.Y ?? 0f;
        tempRoles = Tables.PlayerBasicAttributeModel.GetAllHeros();
        OrderRoleList();
        UpdateCurrecy();
    }

    /// <summary>The hero in battle, the other owned heroes in profile order, those unlockable now, the rest.</summary>
    public void OrderRoleList()
    {
        roles.Clear();
        // Each Move takes its matches out of tempRoles, so no entry is listed twice. With heroes
        // 1, 2, 3, 4, hero 3 in battle, 4 and 3 owned and enough fragments for 2, the order
        // becomes 3, 4, 2, 1.
        Move(r => r.Id == CurrentHeroId, firstOnly: true);
        foreach (var owned in Data.RoleInfoList)
            Move(r => r.Id == owned.Id, firstOnly: false);
        Move(r => Data.GetPropNum(r.UnlockItemID) >= r.UnlockItemCount, firstOnly: false);
        roles.AddRange(tempRoles);
        tempRoles.Clear();
    }

    private void Move(Predicate<PlayerBasicAttribute> match, bool firstOnly)
    {
        for (var i = 0; i < tempRoles.Count; i++)
        {
            if (!match(tempRoles[i]))
                continue;
            roles.Add(tempRoles[i]);
            // Stepping back after the removal keeps the entry that slid into this place from being
            // skipped.
            tempRoles.RemoveAt(i--);
            if (firstOnly)
                return;
        }
    }

    private void InitView()
    {
        levelUpEffect = MakeLevelUpEffect();
        pCom.m_start.Play(OnOpened);
        var list = pCom.m_heroList;
        list.ItemRenderer = HeroItemRender;
        // The count comes from roles, so InitData must have run by now.
        list.ItemCount = roles.Count;
        UpdateHeroDes();
    }

    private void OnOpened()
    {
        // The opening animation may end after the screen is gone.
        if (pCom.IsDisposed)
            return;
        pCom.m_TeamRedPoint.Visible = Data.IsNewForTeam();
        CheckTutorial();
    }

    private void HeroItemRender(int index, Toolkit.GObject obj)
    {
        if (obj is not OutGameCommon.UI_HeroItem tile || index >= roles.Count)
            return;
        var id = roles[index].Id;
        if (id == CurrentHeroId)
        {
            // On opening, the shown hero is also the one in battle, so both marks start on one
            // tile.
            currentHeroItem = selectHeroItem = tile;
            pCom.m_heroList.ScrollToView(index);
        }
        tile.RenderItem(id, id == CurrentHeroId);
    }

    private void BindEvent()
    {
        // Init can run again on the same screen, and adding the handlers twice would make each
        // click act twice.
        if (_bound)
            return;
        _bound = true;
        pCom.m_closeBtn.OnClick.Add(Leave);
        pCom.m_TeamButton.OnClick.Add(GoToTeams);
        pCom.m_BGButton.OnClick.Add(() =>
        {
            pCom.m_BGPanel.Visible = true;
            pCom.m_BGPanelStart.Play();
            PlaySound("ui_btn_click");
        });
        pCom.m_BGPanel.m_CloseBtn.OnClick.Add(() =>
        {
            pCom.m_BGPanel.Visible = false;
            UpdateHeroBGText();
            PlaySound("ui_btn_back");
        });
        pCom.m_heroList.OnClickItem.Add(OnClickHeroItem);
        BindSwipe();
        BindLevelPanel();
    }

    private void OnClickHeroItem(Toolkit.EventContext context)
    {
        if (context.Data is not OutGameCommon.UI_HeroItem tile)
            return;
        var index = pCom.m_heroList.GetChildIndex(tile);
        if (index < 0 || index >= roles.Count)
            return;
        var id = roles[index].Id;
        if (id == CurrentHeroId)
            return;
        // The old tiles are cleared while the fields still point to them; the new tile takes over
        // below.
        if (currentHeroItem is not null)
            currentHeroItem.m_Select.SelectedPage = "false";
        if (selectHeroItem is not null)
            selectHeroItem.m_Battle.Visible = false;
        tile.m_Select.SelectedPage = "true";
        tile.m_IsNew.SelectedIndex = 0;
        currentHeroItem = tile;
        CurrentHeroId = id;
        UpdateHeroDes();
        Scene?.CreateHero(id, Data.BaseInfo?.CurSecondaryWeaponId ?? 0);
        switch (tile.GetStatus())
        {
            case OutGameCommon.UI_HeroItem.HeroItemStatus.Unlock:
                // Unlock here means already owned. The mark moves at once, without waiting for the
                // server; OnChangeRole then sets it by the profile.
                Net.ChangeRole(id);
                selectHeroItem = tile;
                tile.m_Battle.Visible = true;
                PlaySound(SelectSound);
                break;
            case OutGameCommon.UI_HeroItem.HeroItemStatus.CanUnlock:
                // Only the request goes out; the UnlockRole listener handles the answer.
                Net.UnlockRole(id);
                break;
            default:
                // A locked hero is only looked at, so the fighting hero gets back the mark hidden
                // above.
                if (selectHeroItem is not null)
                    selectHeroItem.m_Battle.Visible = true;
                PlaySound(SelectSound);
                break;
        }
    }

    private void GoToTeams()
    {
        var ui = UIManager.Instance;
        ui?.HideUI(Window);
        // The lesson's overlay is a window of its own and would otherwise stay up over the team
        // screen.
        ui?.HideUI("GuideUI");
        ui?.ShowUI(UIPackageType.Team, UI_Team_Ctrl.Window);
        Director.Load(
            TeamScene,
            true,
            () =>
            {
                UIManager.Instance?.HideUI("Loading");
                UI_Team_Ctrl.SceneLoaded();
            },
            null
        );
        PlaySound("ui_btn_click");
    }

    private void Leave()
    {
        _turn?.Stop();
        Scene?.DestroySelf();
        UIManager.Instance?.HideUI(Window);
        Director.Load(
            LobbyScene,
            false,
            () => UIManager.Instance?.PushUI(UIPackageType.MainUI, "MainUI", false),
            null
        );
        PlaySound("ui_btn_back");
    }

    internal static LevelManager Director
    {
        get
        {
            // Asked for on each access, so both exits can load a scene even if nothing has created
            // the manager yet.
            PersistentSingleton<LevelManager>.CreateInstance();
            return LevelManager.Instance!;
        }
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.SendLogicMsg(this, MsgType.DisplayUI, []);
        DisposeLevelUpEffect();
        base.OnDestroyed();
        // The tiles' portraits go with the tiles.
        ModelPreviews.ReturnRT();
    }

    private static string Text(uint id) => TextUtils.GetTextByID(id);
}

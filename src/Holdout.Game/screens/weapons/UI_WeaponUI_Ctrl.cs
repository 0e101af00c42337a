using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The weapon screen in its scene "Arsenal": the owned guns one type at a time, the equipped gun of the
/// slot drawn live on its tile and in the hero's hands, the account-wide crit bonus, and the detail panel
/// through which guns are equipped and upgraded. It changes nothing itself: the server's replies do, and the
/// screen redraws on their messages.
/// </summary>
public sealed partial class UI_WeaponUI_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    public const string Window = "WeaponUI";
    private const string LobbyScene = "EntryScene";

    public WeaponUI.UI_WeaponUI pCom = null!;
    public uint[] weaponTypeOrder = [];
    public List<WeaponConfig> configs = [];
    public WeaponType curType;
    public List<WeaponConfig> curTypeConfig = [];
    public List<uint> weaponIds = [];
    public uint curWeaponID;
    public uint curMainWeaponID,
        curSecondaryWeaponID;
    public WeaponType curMainWeaponType,
        curSecondaryWeaponType;
    public WeaponUI.UI_WeaponItem? preWeaponItem;
    public float rotateAngle;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static ConfigManager Tables => ConfigManager.Instance;

    private static ArsenalScene? Scene => ArsenalScene.Instance;

    private WeaponUI.UI_WeaponDetail Detail => pCom.m_detail;

    /// <summary>
    /// What the lobby runs once the scene "Arsenal" is in: the scene object made and filled with the hero
    /// holding the main gun, then the screen filled.
    /// </summary>
    public static void SceneLoaded()
    {
        PersistentSingleton<ArsenalScene>.CreateInstance();
        var scene = ArsenalScene.Instance!;
        scene.Init();
        var info = Data.BaseInfo;
        scene.CreateHero(info?.CurRoleId ?? 0, info?.CurMainWeaponId ?? 0);
        UIManager.Instance?.GetUIControl<UI_WeaponUI_Ctrl>()?.Init();
    }

    protected override void OnCreate() => pCom = Create(WeaponUI.UI_WeaponUI.CreateInstance)!;

    protected override void OnStart()
    {
        Listen(MsgType.UpdateWeapon, OnUpdateWeapon);
        Listen(MsgType.ChangeWeapon, OnChangeWeapon);
        Listen(MsgType.UpdateWeaponSkill, OnUpdateWeaponSkill);
    }

    public void Init()
    {
        InitData();
        InitView();
        BindEvent();
    }

    private void InitData()
    {
        weaponTypeOrder = Tables.WeaponConfigModel.GetWeaponTypeOrder();
        configs = Data
            .WeaponInfoList.Select(w => Tables.WeaponConfigModel.GetConfig(w.Id))
            .OfType<WeaponConfig>()
            .ToList();
        curMainWeaponID = Data.BaseInfo?.CurMainWeaponId ?? 0;
        curSecondaryWeaponID = Data.BaseInfo?.CurSecondaryWeaponId ?? 0;
        curMainWeaponType = TypeOf(curMainWeaponID);
        curSecondaryWeaponType = TypeOf(curSecondaryWeaponID);
        curType = LessonOpen ? WeaponType.Pistol : curMainWeaponType;
        SelectType(curType);
        rotateAngle = Scene?.uiHero?.Owner.Transform.LocalEulerAngles.Y ?? 0f;
    }

    private static WeaponType TypeOf(uint weaponId) =>
        (WeaponType)(Tables.WeaponConfigModel.GetConfig(weaponId)?.WeaponType ?? 0);

    /// <summary>Whether <paramref name="type"/> fills the secondary slot.</summary>
    private static bool IsSecondary(WeaponType type) =>
        Tables.WeaponConfigModel.IsSecondaryWeapon((uint)type);

    /// <summary>The equipped gun of the current type's slot.</summary>
    private uint SlotWeapon => IsSecondary(curType) ? curSecondaryWeaponID : curMainWeaponID;

    private void SelectType(WeaponType type)
    {
        curType = type;
        curTypeConfig = configs.Where(c => c.WeaponType == (uint)type).ToList();
        curTypeConfig.Sort(WeaponSort);
        weaponIds = curTypeConfig.Select(c => c.Id).ToList();
        for (var i = 0; i < weaponTypeOrder.Length && i < pCom.m_typeList.NumChildren; i++)
        {
            var tab = Tab(i);
            var selected = weaponTypeOrder[i] == (uint)type;
            tab.m_Select.SelectedPage = selected ? "true" : "false";
            if (selected)
                tab.m_IsNew.SelectedIndex = Data.IsNewForWeaponType((uint)type) ? 1 : 0;
        }
    }

    /// <summary>Equipped first, then the higher rank, then the higher level.</summary>
    public int WeaponSort(WeaponConfig a, WeaponConfig b)
    {
        var equipped = IsEquipped(b.Id).CompareTo(IsEquipped(a.Id));
        if (equipped != 0)
            return equipped;
        var rank = b.Rank.CompareTo(a.Rank);
        if (rank != 0)
            return rank;
        return LevelOf(b.Id).CompareTo(LevelOf(a.Id));
    }

    private bool IsEquipped(uint id) => id == curMainWeaponID || id == curSecondaryWeaponID;

    private static uint LevelOf(uint id) => Data.GetWeaponInfo(id)?.Level ?? 0;

    private int GetWeaponIndex(uint weaponId) => weaponIds.IndexOf(weaponId);

    /// <summary>
    /// The account-wide crit bonus in thousandths. The float sum is rounded, not cut: 0.251 is held as
    /// 0.25099998 and would otherwise read 250.
    /// </summary>
    public static int BonusThousandths(float staticCriticalDamage) =>
        (int)Math.Round(staticCriticalDamage * 1000.0, MidpointRounding.AwayFromZero);

    private void InitAllUpReward()
    {
        var text = pCom.m_allReward.m_rewardDes;
        text.SetVar(
            "upvalue",
            BonusThousandths(Data.StaticCriticalDamage).ToString(CultureInfo.InvariantCulture)
        );
        text.FlushVars();
    }

    private void Leave()
    {
        var ui = UIManager.Instance;
        ui?.HideUI(Window);
        _turn?.Stop();
        Scene?.DestroySelf();
        PersistentSingleton<LevelManager>.CreateInstance();
        LevelManager.Instance!.Load(
            LobbyScene,
            false,
            () => UIManager.Instance?.PushUI(UIPackageType.MainUI, "MainUI", false),
            null
        );
        PlaySound("ui_btn_back");
        ui?.HideUI("GuideUI");
        LocalSaveManager.Save(SaveType.TutorialWeapon, 1);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.SendLogicMsg(this, MsgType.DisplayUI, []);
        base.OnDestroyed();
    }

    private static string Text(uint id) => TextUtils.GetTextByID(id);
}

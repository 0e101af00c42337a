using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The pre-battle roll: the server rolls a buff of the roll table for the next campaign battle, this window
/// asks for it and shows it. One roll is free every 1800 s, any other costs an ad (or an ad-skip ticket).
/// While no buff is held the die keeps turning through the table's rows; once one is held it shows that one.
/// </summary>
public sealed partial class UI_Gacha_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    private const string PackageName = "LevelSelect";
    private const string EffectPath = "Particle/Unlock/Unlock2";

    /// <summary>Faces the die shows in one burst; a pause of <see cref="BurstPause"/> follows.</summary>
    public const uint DEF_ANIM_NUM_MAX = 3;

    private const float BurstPause = 1f;

    public LevelSelect.UI_Gacha pCom = null!;

    /// <summary>The window's own copy of the server clock, in milliseconds since 1970.</summary>
    public long curTime;

    /// <summary>The row the turning die shows next.</summary>
    public uint gachaId = 1;

    public int gachaConfigNum;

    /// <summary>The burst shown when a roll lands; null when the content has none.</summary>
    public SceneObject? effect;

    public uint CurLevelId { get; set; } = 101;

    private static AvatarBaseInfo Base =>
        ProfileManager.Instance.MyPlayerData.BaseInfo ?? new AvatarBaseInfo();

    private static GachaConfigModel Rolls => ConfigManager.Instance.GachaConfigModel;

    public UI_Gacha_Ctrl() => gachaConfigNum = Rolls.GetGachaCount();

    protected override void OnCreate()
    {
        pCom = Create(LevelSelect.UI_Gacha.CreateInstance)!;
        pCom.m_GachaBtn.Touchable = false;
        pCom.m_Attribute.Visible = false;
        pCom.m_AttributeTitle.Visible = false;
        MakeEffect();
        pCom.m_t0.Play(() => pCom.m_GachaBtn.Touchable = true);
        InitUpdateGacha();
        Listen(MsgType.ReceiveAdReward, OnReceiveAdReward);
        Listen(MsgType.UpdateGachaInfo, UpdateGacha);
        RenderSettings.FogEnabled = false;
    }

    protected override void OnStart()
    {
        pCom.m_BackBtn.OnClick.Add(() =>
        {
            PlaySound("ui_btn_back");
            UIManager.Instance?.PopUI();
        });
        pCom.m_GachaBtn.OnClick.Add(OnRollClick);
    }

    protected override void OnUpdate()
    {
        curTime = ScreenClock.Tick(curTime);
        UpdateTime();
    }

    private void OnRollClick()
    {
        PlaySound("ui_btn_click");
        if (pCom.m_GachaBtn.m_Type.SelectedPage == "Free")
            NetworkManager.Instance.GetPreBattleGacha(CurLevelId);
        else
            ADManager.Instance.ShowRewardAd(ADType.Gacha, []);
    }

    /// <summary>A finished ad of the roll asks the server for it; other ads are someone else's.</summary>
    public void OnReceiveAdReward(List<object> objList)
    {
        if (objList is [ADType.Gacha, ..])
            NetworkManager.Instance.GetPreBattleGacha(CurLevelId);
    }

    /// <summary>The roll button's page and the countdown to the next free roll.</summary>
    public void UpdateTime()
    {
        var now = curTime / 1000;
        var due = Base.LastFreePreBattleGachaTimestamp + Constant.DEF_FREE_PRE_BATTLE_GACHA_CD_TIME;
        var button = pCom.m_GachaBtn;
        if (now >= due)
        {
            button.m_Type.SelectedPage = "Free";
            pCom.m_TimeGroup.Visible = false;
            return;
        }
        var tickets = ProfileManager.Instance.MyPlayerData.GetPropNum(Constant.ADFreeId);
        button.m_Type.SelectedPage = tickets > 0 ? "ADFree" : "AD";
        if (tickets > 0)
            button.m_adFree.SetNum(tickets);
        pCom.m_TimeGroup.Visible = true;
        pCom.m_Time.SetVar("time", TimeUtils.GetTimeStrHSM(due - now)).FlushVars();
    }

    protected override void OnDestroyed()
    {
        RenderSettings.FogEnabled = true;
        base.OnDestroyed();
    }
}

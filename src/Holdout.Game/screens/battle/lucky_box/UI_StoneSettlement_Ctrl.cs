using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The lucky boxes after a won battle, pushed over the result screen: a small 3D scene of three boxes, added
/// to the battle's, drawn into the screen's picture, and the three rewards the boxes may hold. The first box
/// opens for free, each other after an ad; the server picks what a box holds.
/// </summary>
public sealed partial class UI_StoneSettlement_Ctrl : UI_Base_Ctrl, IMsgSender, IMsgReceiver
{
    public const string SceneName = "StoneSettlementRTScene";
    private const string LightEffect = "Particle/UI/Light/FX_Light_Settle";
    private const string Music = "bgm_Special_supply";

    public StoneSettlement.UI_StoneSettlement pCom = null!;

    /// <summary>The reward of the box opened last.</summary>
    public CommodityInfo? reward;

    /// <summary>The candidates in the order shown.</summary>
    public List<CommodityInfo> luckyRewardLs = new();

    /// <summary>The open buttons take taps: false from a box opening until its reward window is closed.</summary>
    public bool canTouch = true;

    private SceneLoad? sceneLoad;

    /// <summary>The screen went before its scene had finished loading: the scene goes as soon as it is in.</summary>
    private bool gone;

    private UIWrappedObject? lightEffect;
    private Vector3 ambientBefore;

    protected override void OnCreate()
    {
        ambientBefore = RenderSettings.Ambient;
        RenderSettings.Ambient = Vector3.One;
        pCom = Create(StoneSettlement.UI_StoneSettlement.CreateInstance)!;
        pCom.m_start.Play(MakeLightEffect);
        sceneLoad = SceneLoader.LoadAsync(SceneName, additive: true);
        sceneLoad.Completed += OnSceneLoaded;
        AudioManager.Instance?.PlayMusic(Music, null, 1f, 0f, 0f);
        Listen(MsgType.OpenStoneSettlementBox, OpenStoneSettlementBox);
        Listen(MsgType.ReceiveAdReward, RequestAdReward);
    }

    protected override void OnStart()
    {
        pCom.m_BackBtn.OnClick.Add(OnBack);
        Bind(pCom.m_OpenButton1, 0);
        Bind(pCom.m_OpenButton2, 1);
        Bind(pCom.m_OpenButton3, 2);
    }

    private void Bind(StoneSettlement.UI_OpenButton button, int box) =>
        button.OnClick.Add(() => OnOpen(button, box));

    private void OnSceneLoaded(SceneLoad load)
    {
        if (gone)
        {
            SceneLoader.Unload(load.Name);
            return;
        }
        InitView();
    }

    /// <summary>The box scene's picture, drawn by its camera.</summary>
    private void InitView()
    {
        if (StoneSettlementCamera.Instance?.SetRenderTexture() is not { } texture)
            return;
        var icon = pCom.m_BoxOneIcon;
        icon.SetRenderTexture(texture);
        icon.Color = UiColor.White;
        icon.PremultipliedAlpha = true;
    }

    private void MakeLightEffect()
    {
        if (Assets.Library?.Templates.Get(LightEffect) is not { } template)
            return;
        lightEffect = new UIWrappedObject(SceneObject.Instantiate(template));
        pCom.m_EffectHolder.SetNativeObject(lightEffect);
    }

    /// <summary>Back to the result screen, whose win page offers the doubled rewards again.</summary>
    private void OnBack()
    {
        if (UIManager.Instance is not { } ui)
            return;
        ui.PopUI();
        ui.GetUIControl<UI_Settlement_Ctrl>()?.SetLuckyRewardBtn(false);
        PlaySound("ui_btn_back");
    }

    protected override void OnDestroyed()
    {
        AudioManager.Instance?.StopMusic();
        RenderSettings.Ambient = ambientBefore;
        base.OnDestroyed();
        lightEffect = null;
        // A scene still loading cannot be unloaded yet; it goes when its load completes.
        if (sceneLoad is { IsDone: false, Failed: false })
            gone = true;
        else
            SceneLoader.Unload(SceneName);
    }
}

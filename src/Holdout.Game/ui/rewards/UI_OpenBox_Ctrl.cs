using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The box opening: a 3D box that reveals its rewards one per tap, each weapon first in the big window.
/// After the last reward a tap, or skip at any time, replaces it by the reward list with every reward.
/// </summary>
public sealed partial class UI_OpenBox_Ctrl : UI_Base_Ctrl, IMsgSender, IMsgReceiver
{
    public OutGameCommon.UI_OpenBox pCom = null!;

    public readonly List<CommodityInfo> rewards = new();
    public int curItemIndex;
    public int curWeaponIndex = -1;
    public uint shopId;
    public uint boxId;
    public bool canClick;
    public OpenBoxAnimation? anim;
    public bool hasWeapon;

    protected override void OnCreate()
    {
        pCom = Create(OutGameCommon.UI_OpenBox.CreateInstance)!;
        Listen(MsgType.ShowNextBoxRewardItem, OnShowNextReward);
        RenderSettings.FogEnabled = false;
        pCom.m_SkipBtn.Visible = false;
        // Played as it is made, not on start: the frame it opens in is drawn first, and the screen it covers is
        // hidden already, so that frame shows the box panel reset and at the start of its fade.
        var ui = pCom.m_OpenBoxUI;
        ui.m_Open.RebatchEveryFrame = true;
        ui.m_Reset.Play();
        pCom.m_t0.Play(() =>
        {
            ShowBox();
            PlaySound("sfx_ui_appear_treasure");
            pCom.m_t1.Play();
        });
    }

    public void SetReward(uint shopId, uint boxId, List<CommodityInfo> rewards)
    {
        this.shopId = shopId;
        this.boxId = boxId;
        this.rewards.Clear();
        this.rewards.AddRange(rewards);
        pCom.m_SkipBtn.Visible = rewards.Count > 1;
    }

    protected override void OnStart()
    {
        pCom.OnClick.Set(OnBoxClick);
        pCom.m_SkipBtn.OnClick.Set(context =>
        {
            context.StopPropagation();
            Close(true);
        });
    }

    protected override void OnDestroyed()
    {
        RenderSettings.FogEnabled = true;
        pCom?.m_OpenBoxUI.m_boxHolder.SetNativeObject(null);
        anim = null;
        base.OnDestroyed();
    }

    private void ShowBox()
    {
        var row = ConfigManager.Instance.BoxConfigModel.GetConfig(boxId);
        var template = row is null ? null : ModelPreviews.LoadTemplate(row.Anim);
        var model = template is null
            ? new SceneObject("Box" + boxId)
            : SceneObject.Instantiate(template);
        anim =
            model.GetComponentInChildren<OpenBoxAnimation>()
            ?? model.AddComponent<OpenBoxAnimation>();
        pCom.m_OpenBoxUI.m_boxHolder.SetNativeObject(new UIWrappedObject(model));
    }
}

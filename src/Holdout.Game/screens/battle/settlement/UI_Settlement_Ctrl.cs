using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The screen that closes every campaign battle: the win page ("Finish") with its rewards, the death page
/// ("Death") with its redirects and, when opened for it, the revive offer with its countdown. The battle
/// director opens it and makes all its set-up calls before its first frame; leaving it ends the battle.
/// </summary>
public sealed partial class UI_Settlement_Ctrl : UI_Base_Ctrl, IMsgSender, IMsgReceiver
{
    public Settlement.UI_Settlement pCom = null!;

    /// <summary>The running revive countdown; null until it starts.</summary>
    public Tweener? ReviveTimeBarTween;

    /// <summary>The settle reply's list, kept by the first <see cref="SetRewards"/> for the double-reward ad.</summary>
    public List<CommodityInfo>? originRewards;

    /// <summary>What the win page's reward list shows (gold never: it has its own line).</summary>
    public readonly List<CommodityInfo> rewards = new();

    /// <summary>The lucky-box candidates of a win; null when there are none.</summary>
    public List<CommodityInfo>? luckyRewards;

    /// <summary>The last weapon entry of the settle reply.</summary>
    public CommodityInfo? weaponReward;

    public ParticleSystem? winParticleEffect;
    public UIWrappedObject? winParticleEffectWrapper;
    public UIWrappedObject? winLightParticleEffectWrapper;

    /// <summary>The shown rewards are the doubled ones.</summary>
    public bool doubleReward;

    /// <summary>The level played is the advanced variant (level id + 10000).</summary>
    public bool isSuperLevel;

    protected override void OnCreate()
    {
        pCom = Create(Settlement.UI_Settlement.CreateInstance)!;
        // the level name and the win picture are filled when it starts
        HideUntilStarted();
        Listen(MsgType.AddCommoditySuccess, GetExtraReward);
        Listen(MsgType.Revive, OnRevive);
        Listen(MsgType.ReceiveAdReward, RequestAdReward);
        Listen(MsgType.OpenADFail, OpenADFail);
        Listen(MsgType.GameEnd, OnGameEnd);
    }

    /// <summary>After the opener's calls: the view, then the buttons.</summary>
    protected override void OnStart()
    {
        ShowOnStart();
        InitView();
        BindEvent();
    }

    public void SetLevelType(bool isSuperLevel) => this.isSuperLevel = isSuperLevel;

    protected override void OnDestroyed()
    {
        ReviveTimeBarTween?.Kill();
        winParticleEffectWrapper?.Dispose();
        winLightParticleEffectWrapper?.Dispose();
        winParticleEffectWrapper = winLightParticleEffectWrapper = null;
        base.OnDestroyed();
    }

    private void Send(MsgType type) => MsgDispatcher.SendLogicMsg(this, type, new List<object>());
}

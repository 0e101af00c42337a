using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game.Ads;

/// <summary>Serves an ad by spending one ad-skip ticket through the server instead of playing a video.</summary>
public sealed class ADFree : ADBase, IMsgReceiver
{
    /// <summary>The ad-skip ticket's item id.</summary>
    public const uint ADFreeId = Constant.ADFreeId;

    private readonly uint adFreeId = ADFreeId;

    public override void Init(ADManager adManager)
    {
        base.Init(adManager);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.UseProp, UseProp);
    }

    public override bool AdReady() =>
        ProfileManager.Exists && ProfileManager.Instance.MyPlayerData.GetPropNum(adFreeId) != 0;

    public override void ShowRewardAd() => NetworkManager.Instance.UseProp(adFreeId, 1);

    public override void OnDestroy() => MsgDispatcher.UnregisterLogicMsg(this, MsgType.UseProp);

    /// <summary>The server took a ticket: the ad counts as watched, for the current placement.</summary>
    private void UseProp(List<object> args)
    {
        if (args is not [uint id, ..] || id != adFreeId)
            return;
        adManager?.OnRewardedAdShow();
        adManager?.OnRewardedAdShowSuccess();
    }
}

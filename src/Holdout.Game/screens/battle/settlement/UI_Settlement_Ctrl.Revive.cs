using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Toolkit;

namespace Holdout.Game;

// The revive offer: a 6-second countdown, a revive for diamonds and one for an ad.
public sealed partial class UI_Settlement_Ctrl
{
    private const float ReviveSeconds = 6f;
    private const int ReviveDiamonds = 20;
    private const string CampaignBattle = "闯关";

    /// <summary>A revive button was pressed and its outcome is awaited: the countdown stands still.</summary>
    private bool reviveHeld;

    /// <summary>
    /// A revive's server request is on the wire (the diamond revive, or an ad-skip ticket spent for the ad
    /// revive); it ends when the server client's overlay closes. A refusal sends nothing else. Meanwhile the
    /// battle's time limit stands still, so that it cannot end the battle the server is being paid to go on with.
    /// </summary>
    private bool reviveRequestPending;

    private void AwaitReviveReply()
    {
        reviveRequestPending = true;
        Battle?.HoldTimeLimit(true);
    }

    private void EndReviveWait()
    {
        if (!reviveRequestPending)
            return;
        reviveRequestPending = false;
        Battle?.HoldTimeLimit(false);
    }

    /// <summary>Started when the offer's transition ends; a revive pressed before that holds it from its start.</summary>
    private void StartReviveCountdown()
    {
        if (!OffersRevive)
            return;
        var bar = Lose.m_RevivePB.m_reviveCDBar;
        bar.FillAmount = 1f;
        ReviveTimeBarTween = Tween
            .To(bar.FillAmount, 0f, ReviveSeconds)
            .SetEase(Easing.Linear)
            .SetTarget(bar)
            .OnUpdate(t => bar.FillAmount = t.X)
            .OnComplete(ReviveTimeOut)
            .SetPaused(reviveHeld);
    }

    /// <summary>The offer is used up and the battle ends as a death; its settlement comes back to this screen.</summary>
    private void ReviveTimeOut()
    {
        OffersRevive = false;
        // A revive pressed now would revive a hero whose battle is already decided.
        Lose.m_ReviveButton.Touchable = false;
        Lose.m_ReviveADButton.Touchable = false;
        if (Battle is not { } battle)
            return;
        battle.ReviveTimes += 1;
        battle.End(GameEndType.Death, 0f);
    }

    private void StopReviveCountdown()
    {
        ReviveTimeBarTween?.Kill();
        ReviveTimeBarTween = null;
    }

    private void HoldCountdown()
    {
        reviveHeld = true;
        ReviveTimeBarTween?.SetPaused(true);
    }

    private void ReleaseCountdown()
    {
        reviveHeld = false;
        EndReviveWait();
        ReviveTimeBarTween?.SetPaused(false);
    }

    /// <summary>
    /// The time limit can end the battle under the open offer, a frame before its settlement goes out: a revive
    /// asked for then would be paid for a hero whose battle is already lost.
    /// </summary>
    private static bool BattleDecided => Battle is { EndType: not GameEndType.None };

    private void OnReviveClick()
    {
        PlaySound("ui_btn_click");
        if (BattleDecided)
            return;
        HoldCountdown();
        AwaitReviveReply();
        NetworkManager.Instance.Revive(true);
    }

    private void OnReviveAdClick()
    {
        PlaySound("ui_btn_click");
        if (BattleDecided)
            return;
        HoldCountdown();
        // A held ticket is spent through the server instead of a video; a refused use reports no outcome of the
        // ad, so the countdown waits only for that request's reply.
        var byTicket = Player.GetPropNum(Constant.ADFreeId) != 0;
        ADManager.Instance.ShowRewardAd(ADType.Revive, null);
        if (byTicket && reviveHeld)
            AwaitReviveReply();
    }

    /// <summary>A refused revive or ticket sends nothing: once its reply has closed the overlay, the countdown goes on.</summary>
    protected override void OnUpdate()
    {
        if (reviveRequestPending && UIManager.Instance?.IsUIShow("NetworkLoading") != true)
            ReleaseCountdown();
    }

    private void RequestAdReward(List<object> p)
    {
        switch (AdTypeOf(p))
        {
            case ADType.Settle:
                GrantExtraRewards();
                break;
            case ADType.Revive when OffersRevive:
                Send(MsgType.Revive);
                break;
        }
    }

    /// <summary>A revive ad that failed or was skipped lets the countdown go on where it stood.</summary>
    private void OpenADFail(List<object> p)
    {
        if (AdTypeOf(p) == ADType.Revive)
            ReleaseCountdown();
    }

    /// <summary>Revived (by the server or by the ad): the screen closes and the battle goes on.</summary>
    private void OnRevive(List<object> _)
    {
        // Only the offer closes on a revive; a late one must not close a settled page.
        if (!OffersRevive)
            return;
        OffersRevive = false;
        StopReviveCountdown();
        reviveHeld = false;
        EndReviveWait();
        if (UIManager.Instance is { } ui)
        {
            if (ui.Top == this)
                ui.PopUI();
            else
                ui.DestroyUICtrl(this);
        }
        DotManager.Instance.BattleMap(CurLevelID, 5, 0, 0, CampaignBattle);
        UpdateLoseButtonInfo();
    }

    private static ADType AdTypeOf(List<object>? p) =>
        p switch
        {
            [ADType type, ..] => type,
            [int type, ..] => (ADType)type,
            _ => ADType.None,
        };
}

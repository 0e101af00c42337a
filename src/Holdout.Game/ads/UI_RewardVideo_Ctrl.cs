using Holdout.Game.Ads;

namespace Holdout.Game;

/// <summary>
/// The stand-in video's card: a countdown in whole seconds, a bar that fills as it runs and a skip that closes the
/// video without its reward. The video decides when the card goes; the card only shows it and passes the skip on.
/// </summary>
public sealed class UI_RewardVideo_Ctrl : UI_Base_Ctrl
{
    public const string WindowName = "RewardVideo";

    public RewardVideo.UI_RewardVideo pCom = null!;

    private PlaceholderVideoSdk? video;

    /// <summary>Opens the card over everything for <paramref name="showing"/>.</summary>
    public static void Open(PlaceholderVideoSdk showing) =>
        UIManager
            .Instance?.ShowUI<UI_RewardVideo_Ctrl>(UIPackageType.RewardVideo, WindowName)
            .Follow(showing);

    /// <summary>Closes the card; nothing when it is not open.</summary>
    public static void Close(PlaceholderVideoSdk _) => UIManager.Instance?.HideUI(WindowName);

    protected override void OnCreate()
    {
        pCom = Create(RewardVideo.UI_RewardVideo.CreateInstance)!;
        pCom.m_card.m_SkipBtn.OnClick.Add(() =>
        {
            PlaySound("ui_btn_back");
            video?.Skip();
        });
        pCom.m_t0.Play();
    }

    protected override void OnUpdate() => Refresh();

    private void Follow(PlaceholderVideoSdk showing)
    {
        video = showing;
        Refresh();
    }

    private void Refresh()
    {
        if (video is null)
            return;
        var card = pCom.m_card;
        card.m_count.Text = ((int)Math.Ceiling(video.SecondsLeft)).ToString();
        card.m_bar.Max = 100;
        card.m_bar.Value = 100 * (1 - video.SecondsLeft / PlaceholderVideoSdk.CardSeconds);
    }
}

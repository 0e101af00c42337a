namespace Holdout.Game.Ads;

/// <summary>An adapter whose every ad counts at once; the front never makes it, tests and tools may.</summary>
public sealed class ADTest : ADBase
{
    public override void ShowRewardAd()
    {
        adManager?.OnRewardedAdShow();
        adManager?.OnRewardedAdShowSuccess();
    }
}

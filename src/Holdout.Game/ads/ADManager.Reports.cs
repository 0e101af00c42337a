/*
 * Reports the current ad request's click, show and end to the analytics sinks, looking the labels
 * up from CurType on each call, so it must still hold that request's placement.
 */
namespace Holdout.Game.Ads;

public sealed partial class ADManager
{
    private void TrackADButtonClick()
    {
        if (ADLabels.Of(CurType) is { } labels)
            DotManager.Instance.ADButtonClick(
                "",
                labels.Position,
                labels.PositionType,
                RewardedVideo
            );
    }

    private void TrackADShow()
    {
        // A null from either Of or ForShow drops the report; DotManager replaces the id passed
        // here with its own.
        if (ADLabels.Of(CurType)?.ForShow(CurType) is { } labels)
            DotManager.Instance.ADShow(
                "",
                labels.Position,
                labels.PositionType,
                "0",
                "1",
                RewardedVideo
            );
    }

    private void TrackADShowEnd(string result)
    {
        if (ADLabels.Of(CurType)?.ForEnd(CurType) is { } labels)
            DotManager.Instance.ADShowEnd(
                "",
                labels.Position,
                labels.PositionType,
                result,
                RewardedVideo
            );
    }
}

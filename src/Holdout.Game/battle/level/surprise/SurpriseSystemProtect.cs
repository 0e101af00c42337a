/*
 * Unlocks its surprise mission when a GameEnd message arrives with true as its first value; other
 * payloads change nothing.
 */
namespace Holdout.Game;

/// <summary>Found by winning the level.</summary>
public sealed class SurpriseSystemProtect : SurpriseBehaviour
{
    protected override MsgType[] Registered => [MsgType.GameEnd];

    protected override void OnCreate() => Listen(MsgType.GameEnd, GameEnd);

    private void GameEnd(List<object> p)
    {
        if (p.Count > 0 && p[0] is true)
            SurpriseSystem?.UnlockSurprise();
    }
}

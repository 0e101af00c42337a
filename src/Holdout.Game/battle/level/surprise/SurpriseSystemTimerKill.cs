namespace Holdout.Game;

/// <summary>
/// A timed-kill mission's watcher. Such missions have no rule for being won: it only keeps the id of the
/// latest wave group that started, and a cleared group changes nothing.
/// </summary>
public sealed class SurpriseSystemTimerKill : SurpriseBehaviour
{
    [Holdout.Engine.NotAuthored]
    public uint EnemyGroupID;

    protected override MsgType[] Registered =>
        [MsgType.GeneratePveEnemyGroup, MsgType.KillMonsterGroupAll];

    protected override void OnCreate()
    {
        Listen(
            MsgType.GeneratePveEnemyGroup,
            p => EnemyGroupID = p is [uint id, ..] ? id : EnemyGroupID
        );
        Listen(MsgType.KillMonsterGroupAll, static _ => { });
    }
}

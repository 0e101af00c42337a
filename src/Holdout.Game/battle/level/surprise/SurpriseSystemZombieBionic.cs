using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Found by winning the level with every bomb zombie killed before it could explode. Any explosion reported
/// spoils it, also one of a zombie this behaviour never listed.
/// </summary>
public sealed class SurpriseSystemZombieBionic : SurpriseBehaviour
{
    [NotAuthored]
    public readonly List<Enemy> zombieBionicLs = new();

    [NotAuthored]
    public bool canUnlockSurprise = true;

    protected override MsgType[] Registered =>
        [MsgType.InitZombieBionic, MsgType.ZombieBionicBoom, MsgType.GameEnd];

    protected override void OnCreate()
    {
        Listen(MsgType.InitZombieBionic, Init);
        Listen(MsgType.ZombieBionicBoom, Boom);
        Listen(MsgType.GameEnd, GameEnd);
    }

    private void Init(List<object> p)
    {
        if (p.Count > 0 && p[0] is Enemy zombie && !zombieBionicLs.Contains(zombie))
            zombieBionicLs.Add(zombie);
    }

    private void Boom(List<object> p)
    {
        if (p.Count > 1 && p[1] is Enemy zombie)
            zombieBionicLs.Remove(zombie);
        if (p.Count > 0 && p[0] is true)
            canUnlockSurprise = false;
    }

    private void GameEnd(List<object> p)
    {
        if (p.Count > 0 && p[0] is true && zombieBionicLs.Count == 0 && canUnlockSurprise)
            SurpriseSystem?.UnlockSurprise();
    }
}

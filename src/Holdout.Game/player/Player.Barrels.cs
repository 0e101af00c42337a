/*
 * Keeps the barrels in reach in a list, locks one as the target and passes the shared button's
 * trigger on to a barrel or a trap. While the list holds anything, AimAndFire runs PickTNT, which
 * moves the lock to the nearest barrel. DetonateTNT sets the locked one off and takes it out
 * through RemoveTNT. A trap sits apart in catchTrap but uses the same show and hide messages.
 */
using System.Numerics;

namespace Holdout.Game;

// Barrels and traps in reach share one button: it shows the barrel or the trap named in MsgType.ShowTNTBtn.
public partial class Player
{
    public readonly List<IBarrel> tntLs = new();
    public IBarrel? targetTNT;
    public ITrap? catchTrap;

    public void AddTNT(IBarrel tnt)
    {
        if (!tntLs.Contains(tnt))
            tntLs.Add(tnt);
    }

    public void RemoveTNT(IBarrel tnt)
    {
        if (!tntLs.Remove(tnt) || tntLs.Count > 0)
            return;
        targetTNT?.Locked(false);
        targetTNT = null;
        MsgDispatcher.SendLogicMsg(this, MsgType.HideTNTBtn, MsgDispatcher.EmptyParams);
    }

    /// <summary>The nearest barrel that has not gone off; later entries win ties. A switch sends no new button message.</summary>
    public void PickTNT()
    {
        for (var i = 0; i < tntLs.Count; i++)
        {
            var tnt = tntLs[i];
            // Without a target, the entry at hand is locked whatever its distance, and the rest of
            // the pass measures against it.
            if (targetTNT is null)
            {
                Lock(tnt);
                MsgDispatcher.SendLogicMsg(this, MsgType.ShowTNTBtn, [tnt]);
                continue;
            }
            // Squared distances give the same order without a root: a barrel at 2 beats a target
            // at 3, since 4 > 9 is false.
            if (tnt == targetTNT || tnt.Explored || DistanceSq(tnt) > DistanceSq(targetTNT))
                continue;
            targetTNT.Locked(false);
            Lock(tnt);
        }
    }

    private void Lock(IBarrel tnt)
    {
        targetTNT = tnt;
        tnt.Locked(true);
    }

    private float DistanceSq(IBarrel tnt) =>
        Vector3.DistanceSquared(tnt.Transform.Position, Transform.Position);

    private void DetonateTNT(List<object> paramList)
    {
        if (targetTNT is not { } tnt)
            return;
        tnt.Bomb(this);
        RemoveTNT(tnt);
        // RemoveTNT clears the target only when the list runs empty; with barrels left, this null
        // makes the next PickTNT lock afresh and send the button message again.
        targetTNT = null;
        CurWeapon?.ResetWeapon();
    }

    public void OnCatchTrap(ITrap trap)
    {
        catchTrap = trap;
        MsgDispatcher.SendLogicMsg(this, MsgType.ShowTNTBtn, [trap]);
    }

    public void OnCatchTrapExit(ITrap trap)
    {
        MsgDispatcher.SendLogicMsg(this, MsgType.HideTNTBtn, MsgDispatcher.EmptyParams);
        catchTrap = null;
    }

    public void TriggerTrap()
    {
        catchTrap?.Trigger();
        catchTrap = null;
        MsgDispatcher.SendLogicMsg(this, MsgType.HideTNTBtn, MsgDispatcher.EmptyParams);
    }
}

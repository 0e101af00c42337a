using Holdout.Engine;

namespace Holdout.Game;

// The hero's aim marks: the HP bar and the two rings under the enemy.
public partial class Enemy
{
    public virtual void BeTarget(bool isTarget)
    {
        this.isTarget = isTarget;
        if (isTarget)
        {
            MsgDispatcher.SendLogicMsg(this, MsgType.EnemyOnHitHpBar, HpBarParams(true));
            return;
        }
        MsgDispatcher.SendLogicMsg(this, MsgType.EnemyCloseHpBar, selfParams);
        ShowTargetedHalo(false);
        ShowCriticalHalo(false);
    }

    public void ShowTargetedHalo(bool show) => ShowHalo(targetedHalo, show);

    public void ShowCriticalHalo(bool show) => ShowHalo(criticalHalo, show);

    // Only a change does anything: a shown ring is not restarted.
    private static void ShowHalo(SceneObject? halo, bool show)
    {
        if (!halo.Alive() || halo!.ActiveSelf == show)
            return;
        halo.SetActive(show);
        halo.GetComponentsInChildren(true, HaloSystems);
        foreach (var ps in HaloSystems)
            if (show)
                ps.Play();
            else
                ps.Stop();
        HaloSystems.Clear();
    }

    // Rings turn on and off at every change of the hero's target: one list serves them all.
    private static readonly List<ParticleSystem> HaloSystems = new();
}

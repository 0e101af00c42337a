using Holdout.Engine;

namespace Holdout.Game;

// Stepping: age, end, and at most one tick per step.
public sealed partial class Buff
{
    public void Update(float deltaTime)
    {
        Log.Info(IsFree.ToString());
        if (IsFree)
            return;
        Log.Info("FreeAfter");
        mDuration += deltaTime;
        if (HasRunOut() || !mTarget.Alive() || mTarget!.IsDeath)
        {
            IsFree = true;
            return;
        }
        mSecond += deltaTime;
        var gap = Config?.Gap ?? 0f;
        if (mSecond <= gap)
            return;
        // One gap off, not all: a long step still ticks once, so the first tick comes after more than a gap.
        mSecond -= gap;
        Tick();
    }

    // A life time of 0 or less never runs out.
    private bool HasRunOut() => lifeTime > 0f && mDuration > RealLifeTime;

    private void Tick()
    {
        Log.Info("Trigger" + Damage);
        mTarget!.OnHit(new AttackInfo(Source, Damage, AttackType.Buff));
    }
}

namespace Holdout.Game;

/// <summary>One target of an interval event and the seconds since the last action on it.</summary>
public sealed class IntervalInfo<T>(T target)
{
    public T Target = target;
    public float CountDown;
}

/// <summary>
/// A source that acts on each of its targets once when it arrives (when asked) and again whenever that
/// target's own countdown passes the interval, until the target leaves. The owner steps it.
/// </summary>
public class IntervalEvent<T1, T2>(T1 source, float interval)
    where T2 : class
{
    public readonly T1 source = source;

    /// <summary>Seconds between two actions on one target.</summary>
    public readonly float interval = interval;
    public readonly List<IntervalInfo<T2>> lsAttackTarget = new();
    public Func<T1, T2, bool>? doEvent;
    public Action<T1, T2>? doSuccess;
    public Action<T1, T2>? doFailed;

    /// <summary>False, and nothing done, when the target is listed already.</summary>
    public bool AddTarget(T2 target, bool first)
    {
        if (lsAttackTarget.Exists(i => ReferenceEquals(i.Target, target)))
            return false;
        if (first)
            Act(target);
        lsAttackTarget.Add(new IntervalInfo<T2>(target));
        return true;
    }

    public bool RemoveTarget(T2 target) =>
        lsAttackTarget.RemoveAll(i => ReferenceEquals(i.Target, target)) > 0;

    public void ClearTarget() => lsAttackTarget.Clear();

    // Strictly past the interval: a countdown that equals it waits one more step.
    public void FixedUpdate(float deltaTime)
    {
        for (var i = 0; i < lsAttackTarget.Count; i++)
        {
            var info = lsAttackTarget[i];
            info.CountDown += deltaTime;
            if (info.CountDown <= interval)
                continue;
            info.CountDown = 0f;
            Act(info.Target);
        }
    }

    public void Destroy()
    {
        lsAttackTarget.Clear();
        doEvent = null;
        doSuccess = null;
        doFailed = null;
    }

    private void Act(T2 target)
    {
        if (doEvent is null)
            return;
        if (doEvent(source, target))
            doSuccess?.Invoke(source, target);
        else
            doFailed?.Invoke(source, target);
    }
}

/// <summary>An interval event whose action is the source's own attack on the target.</summary>
public sealed class IntervalAttack : IntervalEvent<FightUnit, FightUnit>
{
    public IntervalAttack(FightUnit source, float interval)
        : base(source, interval) => doEvent = static (s, t) => s.Attack(t);
}

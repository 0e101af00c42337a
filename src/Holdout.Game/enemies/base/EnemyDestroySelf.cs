using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Removes a dead enemy (or a severed limb): one frame, then <see cref="time"/> game seconds later the first
/// callback, and a second after that the second. Destroying this component drops both callbacks.
/// </summary>
public sealed class EnemyDestroySelf : Behaviour
{
    /// <summary>Game seconds between the first frame and the first callback.</summary>
    public float time;

    /// <summary>Id of the running task, 0 before <see cref="Begin"/>.</summary>
    public int id;

    public Action? realDestroy1;
    public Action? realDestroy2;

    public void Begin(float seconds)
    {
        time = seconds;
        TaskManager.CreateInstance();
        id = TaskManager.Instance!.CreateTask(Removal(), null, true);
    }

    private IEnumerator Removal()
    {
        yield return null;
        yield return new WaitSeconds(time);
        realDestroy1?.Invoke();
        yield return new WaitSeconds(1f);
        realDestroy2?.Invoke();
    }

    protected override void OnDestroyed()
    {
        realDestroy1 = null;
        realDestroy2 = null;
    }
}

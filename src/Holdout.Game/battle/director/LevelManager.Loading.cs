using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

// Every scene change goes through here: the director survives them all.
public sealed partial class LevelManager
{
    /// <summary>
    /// Completion actions run only when the load's task ends without being stopped; the caller closes the window.
    /// <paramref name="sceneIn"/> runs in the frame the scene goes in, before its objects start.
    /// </summary>
    public int Load(
        string sceneName,
        bool showLoading,
        Action? action,
        Action? immediatelyAction,
        Action? sceneIn = null
    )
    {
        if (showLoading)
            BattleFront.Current.ShowUI("Loading", "Loading");
        if (TaskManager.Instance is null)
        {
            TaskManager.CreateInstance();
            TaskManager.Instance!.Init();
        }
        return TaskManager.Instance!.CreateTask(
            LoadScene(sceneName, sceneIn),
            (stopped, _) =>
            {
                if (stopped)
                    return;
                immediatelyAction?.Invoke();
                action?.Invoke();
            },
            true
        );
    }

    /// <summary>
    /// The running campaign row names the scene; <paramref name="levelId"/> is not read. The level is
    /// prepared for its fight as soon as it is in.
    /// </summary>
    public int Load(int levelId, bool showLoading, Action? action) =>
        Load(CurLevelConfig?.SceneName ?? "", showLoading, action, null, PrepareLevel);

    /// <summary>Reports progress each frame; ends two frames after the frame in which the load was first seen done.</summary>
    public IEnumerator LoadScene(string sceneName, Action? sceneIn = null)
    {
        GC.Collect();
        var load = SceneLoader.LoadAsync(sceneName);
        if (sceneIn is not null)
            load.Activated += _ => sceneIn();
        var done = load.IsDone;
        Send(MsgType.UpdateSceneLoadProgress, load.Progress);
        yield return null;
        while (!done)
        {
            done = load.IsDone;
            Send(MsgType.UpdateSceneLoadProgress, load.Progress);
            yield return null;
        }
        // The scene is already showing by now: the full collection runs beside the frames rather than
        // stopping one of them for as long as it takes to mark the whole heap.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        yield return null;
    }
}

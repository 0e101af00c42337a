namespace Holdout.Engine;

/// <summary>
/// An engine service stepped by the world: physics at fixed steps, animation after the updates,
/// particles and visibility after the late updates. Implement only what the service needs.
/// </summary>
public interface IWorldSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    int Order => 0;

    /// <summary>After the fixed-step hooks, once per fixed step; <see cref="GameTime.FixedDeltaTime"/> long.</summary>
    void FixedStep() { }

    /// <summary>After the update hooks, delayed calls and sequences; before late updates.</summary>
    void AfterUpdate() { }

    /// <summary>After the late-update hooks.</summary>
    void AfterLateUpdate() { }

    /// <summary>After destruction at the end of the frame.</summary>
    void EndFrame() { }

    /// <summary>Forget everything: the world is being reset.</summary>
    void Reset() { }
}

using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Passes the scaled frame time each frame to the subscribed update states, in subscription order.</summary>
public sealed class UpdateManager : SceneSingleton<UpdateManager>
{
    public delegate void UpdateFunction(float deltaTime);

    public event UpdateFunction? onUpdate;

    protected override void OnUpdate() => onUpdate?.Invoke(GameTime.DeltaTime);
}

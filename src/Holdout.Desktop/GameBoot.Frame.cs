using Holdout.Engine;
using Holdout.Engine.Audio;
using Holdout.Engine.Remote;

namespace Holdout.Desktop;

public sealed partial class GameBoot
{
    /// <summary>
    /// The game's share of each frame outside the scene: asset-group completions delivered on the main thread
    /// and the mixer stepped with the ears where the game puts them. (The UI toolkit takes the touches and hands its frame to the renderer itself.)
    /// </summary>
    private sealed class BootFrame(AssetGroups groups) : IWorldSystem
    {
        public SoundSystem? Sound { get; set; }

        /// <summary>Places the listener before each mix.</summary>
        public Action? PlaceEars { get; set; }

        public void Install() => World.AddSystem(this);

        public void Uninstall() => World.RemoveSystem(this);

        public void AfterUpdate()
        {
            groups.Pump();
            PlaceEars?.Invoke();
            Sound?.Update(GameTime.UnscaledDeltaTime);
        }
    }
}

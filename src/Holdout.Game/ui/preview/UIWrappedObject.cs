using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>A 3D object shown inside the UI by a graph holder; it goes with its holder.</summary>
public sealed class UIWrappedObject(SceneObject target) : IUiNativeObject
{
    public SceneObject Target { get; } = target;

    /// <summary>Local UI units to window pixels, for the renderer.</summary>
    public Matrix3x2 ToWindow { get; private set; }

    public float Alpha { get; private set; } = 1f;

    public void Place(Matrix3x2 toWindow, float alpha, bool shown)
    {
        ToWindow = toWindow;
        Alpha = alpha;
        if (Target.Alive() && Target.ActiveSelf != shown)
            Target.SetActive(shown);
    }

    public void Dispose() => EngineObject.Destroy(Target.Alive() ? Target : null);
}

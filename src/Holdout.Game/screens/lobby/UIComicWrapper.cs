using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// Shows a comic object inside a graph holder: its strip lies at the holder's place, in the holder's turn of the
/// drawing order, and is shown and hidden with it. It owns the object and destroys it with the holder.
/// </summary>
public sealed class UIComicWrapper : IUiNativeObject
{
    private readonly GGraph _holder;

    public SceneObject Target { get; }

    public ComicAnimation? Animation { get; }

    public UIComicWrapper(SceneObject target, GGraph holder)
    {
        Target = target;
        _holder = holder;
        Animation = target.GetComponent<ComicAnimation>();
        Animation?.ShowIn(holder);
    }

    public void Place(Matrix3x2 toWindow, float alpha, bool shown)
    {
        if (Animation?.View is not { IsDisposed: false } view)
            return;
        view.Visible = shown;
        view.SetXY(_holder.X, _holder.Y);
    }

    public void Dispose()
    {
        Animation?.View?.Dispose();
        EngineObject.Destroy(Target.Alive() ? Target : null);
    }
}

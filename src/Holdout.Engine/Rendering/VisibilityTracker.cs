namespace Holdout.Engine;

/// <summary>
/// Turns each frame's culling results into <see cref="MeshRenderer.IsVisible"/> and the became-visible and
/// became-invisible notices, raised once per change on the behaviours of the renderer's object.
/// </summary>
public sealed class VisibilityTracker
{
    private HashSet<MeshRenderer> _seen = new();
    private HashSet<MeshRenderer> _seenBefore = new();
    private readonly List<Behaviour> _hookTargets = new();

    /// <summary>Reports that a camera drew <paramref name="renderer"/> this frame; repeats are harmless.</summary>
    public void Seen(MeshRenderer renderer) => _seen.Add(renderer);

    /// <summary>Compares this frame's sightings with the last frame's, raises the notices and starts a new frame.</summary>
    public void EndFrame()
    {
        foreach (var r in _seenBefore)
            if (!_seen.Contains(r))
                Change(r, visible: false);
        foreach (var r in _seen)
            if (!_seenBefore.Contains(r))
                Change(r, visible: true);
        (_seenBefore, _seen) = (_seen, _seenBefore);
        _seen.Clear();
    }

    /// <summary>
    /// Takes <paramref name="visible"/> as what the last frame saw of a renderer that was not tested then, so
    /// that the next frame tells only of a change from it.
    /// </summary>
    internal void Assume(MeshRenderer renderer, bool visible)
    {
        renderer.Visible = visible;
        if (visible)
            _seenBefore.Add(renderer);
        else
            _seenBefore.Remove(renderer);
    }

    /// <summary>Drops the sightings gathered since the last frame's end, as if that culling never happened.</summary>
    internal void ForgetSightings() => _seen.Clear();

    public void Reset()
    {
        _seen.Clear();
        _seenBefore.Clear();
    }

    private void Change(MeshRenderer r, bool visible)
    {
        if (r.IsDestroyed)
            return;
        r.Visible = visible;
        _hookTargets.Clear();
        r.Owner.GetComponents(_hookTargets);
        foreach (var b in _hookTargets)
        {
            if (!b.Created)
                continue;
            if (visible)
                Lifecycle.Guard(b, static x => x.OnBecameVisible(), "OnBecameVisible");
            else
                Lifecycle.Guard(b, static x => x.OnBecameInvisible(), "OnBecameInvisible");
        }
    }
}

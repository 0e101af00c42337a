/*
 * Connects a ParticleSystem to its named effect and to the systems below it, both cached: Bind
 * runs before playing or reading the definition, and Children serves Play, Stop and Clear.
 */
namespace Holdout.Engine;

public sealed partial class ParticleSystem
{
    private bool Bind()
    {
        // A failed lookup leaves _def null, so the next call searches the library again.
        if (_def is not null && _boundName == Effect)
            return true;
        _boundName = Effect;
        _def = EffectLibrary.Find(Effect);
        _emitters = _def is null
            ? Array.Empty<EmitterState>()
            : Array.ConvertAll(_def.Emitters, d => new EmitterState(d));
        if (_def is null && Effect.Length > 0)
            Log.Warning($"ParticleSystem on '{Owner.Name}': no effect '{Effect}'");
        return _def is not null;
    }

    /// <summary>The systems below this one, found again only when the tree below changes shape.</summary>
    private List<ParticleSystem> Children()
    {
        var stamp = CountBelow(Transform);
        if (_children is not null && stamp == _childStamp)
            return _children;
        _childStamp = stamp;
        _children = Owner.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        // Left in, this system would be handled twice by Play, Stop and Clear.
        _children.Remove(this);
        return _children;
    }

    private static int CountBelow(Transform t)
    {
        // Two children, one with three of its own, give 2 + 3 = 5.
        var n = t.ChildCount;
        for (var i = 0; i < t.ChildCount; i++)
            n += CountBelow(t.GetChild(i));
        return n;
    }
}

namespace Holdout.Toolkit;

/// <summary>How an object follows another one's size: edges keep their distance, sizes grow along.</summary>
[Flags]
public enum RelationType
{
    None = 0,
    Width = 1,
    Height = 2,
    Size = Width | Height,

    /// <summary>Keeps the distance to the target's right edge.</summary>
    KeepRight = 4,

    /// <summary>Keeps the offset from the target's horizontal centre.</summary>
    KeepCenterX = 8,

    /// <summary>Keeps the distance to the target's bottom edge.</summary>
    KeepBottom = 16,

    /// <summary>Keeps the offset from the target's vertical centre.</summary>
    KeepCenterY = 32,
}

public partial class GObject
{
    private List<(GObject follower, RelationType type)>? _dependents;
    private List<GObject>? _targets;

    /// <summary>Makes this object follow <paramref name="target"/>'s size changes from now on (the parent or any object).</summary>
    public void AddRelation(GObject target, RelationType type)
    {
        target._dependents ??= new();
        var i = target._dependents.FindIndex(d => d.follower == this);
        if (i >= 0)
            target._dependents[i] = (this, target._dependents[i].type | type);
        else
            target._dependents.Add((this, type));
        (_targets ??= new()).Add(target);
    }

    public void RemoveRelation(GObject target)
    {
        target._dependents?.RemoveAll(d => d.follower == this);
        _targets?.Remove(target);
    }

    private void NotifyDependents(float dw, float dh)
    {
        if (_dependents == null)
            return;
        foreach (var (follower, type) in _dependents.ToArray())
            follower.Follow(type, dw, dh);
    }

    private void Follow(RelationType type, float dw, float dh)
    {
        var dx =
            type.HasFlag(RelationType.KeepRight) ? dw
            : type.HasFlag(RelationType.KeepCenterX) ? dw / 2
            : 0;
        var dy =
            type.HasFlag(RelationType.KeepBottom) ? dh
            : type.HasFlag(RelationType.KeepCenterY) ? dh / 2
            : 0;
        if (dx != 0 || dy != 0)
            SetXY(X + dx, Y + dy);
        var w = type.HasFlag(RelationType.Width) ? Width + dw : Width;
        var h = type.HasFlag(RelationType.Height) ? Height + dh : Height;
        SetSize(w, h);
    }

    private void ClearRelations()
    {
        if (_targets != null)
            foreach (var t in _targets.ToArray())
                RemoveRelation(t);
        _dependents?.Clear();
    }
}

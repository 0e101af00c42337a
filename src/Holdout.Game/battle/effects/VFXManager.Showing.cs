using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Showing a copy and releasing pools.
public sealed partial class VFXManager
{
    /// <summary>A playing copy, returned to its pool after the row's duration when <paramref name="autoDestroy"/>; null for an unregistered id.</summary>
    public SceneObject? ShowEffect(
        VFX type,
        Vector3 pos,
        Quaternion rotation,
        bool autoPlay,
        bool autoDestroy
    )
    {
        var row = _config.GetConfig((int)type);
        if (row is null || !_typeToTemplateName.TryGetValue(type, out var name))
            return null;
        if (Pools.Spawn(name, pos, rotation) is not { } copy)
            return null;
        if (copy.GetComponent<GameEffect>() is not { } effect)
            return null;
        effect.Play(row.Loop == 1, autoPlay);
        if (autoDestroy)
            Pools.Despawn(copy, row.Duration);
        return copy;
    }

    /// <summary>
    /// Releases one registration. A pool registered once survives its first release with a count of 0 and
    /// goes at the second release, or when the battle is left.
    /// </summary>
    public void RemoveBinByType(VFX type)
    {
        if (!IsRegistered(type) || !_typeReferenceCount.TryGetValue(type, out var count))
            return;
        if (count >= 1)
        {
            _typeReferenceCount[type] = count - 1;
            return;
        }
        Pools.RemoveBin(_typeToTemplateName[type]);
        Forget(type);
    }

    public void RemoveAllBin()
    {
        foreach (var name in _typeToTemplateName.Values)
            Pools.RemoveBin(name);
        _typeToTemplateName.Clear();
        _typeToBin.Clear();
        _typeReferenceCount.Clear();
    }

    private void Forget(VFX type)
    {
        _typeToTemplateName.Remove(type);
        _typeToBin.Remove(type);
        _typeReferenceCount.Remove(type);
    }
}

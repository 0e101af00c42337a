using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Holdout.Engine;

/// <summary>
/// Copies object trees. A copy gets fresh components whose authored fields are taken from the original;
/// references into the copied tree are remapped to the copy, references outside it are kept.
/// Creation hooks of the copy run inside the call when it lands in an active hierarchy.
/// </summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AuthoredFields = new();
    private static readonly ConcurrentDictionary<Type, FieldCopier> Copiers = new();

    // A figure's tree holds a few dozen entries; a whole level's would keep a large map alive for nothing.
    private const int SpareMapEntries = 1024;

    [ThreadStatic]
    private static Dictionary<EngineObject, EngineObject>? s_spareMap;

    /// <summary>Makes a template root: an object outside every scene, never updated, only copied.</summary>
    public static SceneObject NewTemplate(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, null);
        if (parent is not null)
            parent.AddChildRaw(o.Transform);
        return o;
    }

    public static SceneObject Instantiate(
        SceneObject original,
        Vector3? position,
        Quaternion? rotation,
        Transform? parent
    )
    {
        var map = TakeMap(EntriesOf(original));
        SceneObject copy;
        using (World.Suspend())
        {
            copy = CopyTree(original, map);
            foreach (var (from, to) in map)
                if (from is Component src && src is not Transform)
                    CopyFields(src, (Component)to, map);
            GiveBack(map);
            var scene = parent?.Owner.Scene ?? World.CurrentTargetScene;
            World.SetSceneRecursive(copy, scene);
            if (parent is not null)
                parent.AddChildRaw(copy.Transform);
            else
                scene.AddRoot(copy);
            if (position is { } p)
                copy.Transform.Position = p;
            if (rotation is { } r)
                copy.Transform.Rotation = r;
        }
        Lifecycle.ActivateTree(copy);
        return copy;
    }

    /// <summary>
    /// The map of a copy, sized for the whole tree at once (grown step by step, a large figure's map was
    /// copied many times). The map is kept for the next copy on the same thread; a copy made while another
    /// is being made gets one of its own.
    /// </summary>
    private static Dictionary<EngineObject, EngineObject> TakeMap(int entries)
    {
        var map = s_spareMap;
        if (map is null)
            return new Dictionary<EngineObject, EngineObject>(
                entries,
                ReferenceEqualityComparer.Instance
            );
        s_spareMap = null;
        map.EnsureCapacity(entries);
        return map;
    }

    private static void GiveBack(Dictionary<EngineObject, EngineObject> map)
    {
        if (map.Count > SpareMapEntries)
            return;
        map.Clear();
        s_spareMap = map;
    }

    /// <summary>Objects and components in the tree: the entries its copy's map will hold.</summary>
    private static int EntriesOf(SceneObject src)
    {
        var n = 1 + src.ComponentList.Count;
        foreach (var child in src.Transform.Children)
            n += EntriesOf(child.Owner);
        return n;
    }

    private static SceneObject CopyTree(SceneObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new SceneObject(src.Name, null) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf)
            dst.SetActive(false);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = copy;
            copy.Attach(dst);
            dst.ComponentList.Add(copy);
        }
        foreach (var child in src.Transform.Children)
        {
            if (child.IsDestroyed)
                continue;
            var childCopy = CopyTree(child.Owner, map);
            dst.Transform.AddChildRaw(childCopy.Transform);
        }
        return dst;
    }

    private static void CopyFields(
        Component src,
        Component dst,
        Dictionary<EngineObject, EngineObject> map
    )
    {
        Copiers.GetOrAdd(src.GetType(), FieldCopiers.Build)(src, dst, map);
        if (src is Behaviour sb && dst is Behaviour db && !sb.Enabled)
            db.Enabled = false;
        dst.AfterCopy(src, map);
    }

    /// <summary>Maps references into the copied tree; containers are copied so copies never share one.</summary>
    internal static object? CopyValue(
        object? value,
        IReadOnlyDictionary<EngineObject, EngineObject> map
    )
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case SceneEvent e:
                return e.CopyFor(map);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(CopyValue(item, map));
                return copy;
            }
            case IDictionary dict when value.GetType().IsGenericType:
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict)
                    copy[e.Key] = CopyValue(e.Value, map);
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>Public fields and fields marked <see cref="AuthoredAttribute"/>, down to the engine's base classes.</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        AuthoredFields.GetOrAdd(
            type,
            static t =>
            {
                var list = new List<FieldInfo>();
                for (
                    var x = t;
                    x is not null && x != typeof(Component) && x != typeof(Behaviour);
                    x = x.BaseType
                )
                    foreach (
                        var f in x.GetFields(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                    )
                    {
                        if (f.IsInitOnly || f.IsDefined(typeof(NotAuthoredAttribute)))
                            continue;
                        if (f.IsPublic || f.IsDefined(typeof(AuthoredAttribute)))
                            list.Add(f);
                    }
                return list.ToArray();
            }
        );
}

using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Pooled loot that bursts out of a source and flies to a target, then reports what arrived with
/// <see cref="MsgType.GetItem"/> [target, kind, count, sub id 0]. Only money has a template.
/// </summary>
public sealed partial class LootManager : PersistentSingleton<LootManager>, IMsgReceiver, IMsgSender
{
    private const uint StartCopies = 20;

    public readonly Dictionary<ItemType, string> paths = new()
    {
        [ItemType.Money] = "Prefab/Loot/Money",
    };
    private readonly Dictionary<ItemType, SceneObject> _templates = new();
    public readonly Dictionary<ItemType, Queue<SceneObject>> freeObjs = new();
    public readonly Dictionary<ItemType, List<SceneObject>> busyObjs = new();

    public override void Init()
    {
        AddItem(ItemType.Money, StartCopies);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.Loot, LootItem);
    }

    public override void Dispose() => MsgDispatcher.UnregisterLogicMsg(this, MsgType.Loot);

    /// <summary>Grows the kind's copies (idle and busy together) to <paramref name="total"/>.</summary>
    public void AddItem(ItemType type, uint total)
    {
        if (!_templates.ContainsKey(type))
        {
            if (
                !paths.TryGetValue(type, out var path)
                || Assets.Load<SceneObject>(path) is not { } asset
            )
                return;
            _templates[type] = MakeCopy(asset);
            freeObjs[type] = new Queue<SceneObject>();
            busyObjs[type] = new List<SceneObject>();
        }
        var free = freeObjs[type];
        while (free.Count + busyObjs[type].Count < total)
            free.Enqueue(MakeCopy(_templates[type]));
    }

    private SceneObject MakeCopy(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, Transform);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>An idle copy, growing the kind by half (or doubling it up to 10 copies) when none is idle.</summary>
    public SceneObject? GetItem(ItemType type)
    {
        if (!freeObjs.TryGetValue(type, out var free))
            return null;
        if (free.Count == 0)
        {
            var count = (uint)busyObjs[type].Count;
            AddItem(type, count > 10 ? count + count / 2 : Math.Max(1, 2 * count));
        }
        var copy = free.Dequeue();
        busyObjs[type].Add(copy);
        return copy;
    }

    public List<SceneObject> GetItems(ItemType type, uint num)
    {
        var list = new List<SceneObject>((int)num);
        for (var i = 0; i < num && GetItem(type) is { } copy; i++)
            list.Add(copy);
        return list;
    }

    public void ReturnItem(ItemType type, SceneObject obj)
    {
        if (!freeObjs.TryGetValue(type, out var free))
            return;
        free.Enqueue(obj);
        busyObjs[type].Remove(obj);
    }
}

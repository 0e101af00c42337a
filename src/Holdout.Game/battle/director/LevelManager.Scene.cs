using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// What the level scene registers: crates, pickups with a hint, roguelike traps and barrels, severed-limb pools.
public sealed partial class LevelManager
{
    private const int LimbPoolSize = 4;

    /// <summary>Crate rule of the running level: 0 random, 1 nearest to the hero, other values none.</summary>
    public uint refreshCaissonType;
    public readonly List<CaissonBox> CaissonBoxLs = new();
    public readonly List<Item> MedkitLs = new();
    public readonly List<uint> TrapList = new();
    public readonly List<int> TNTList = new();
    public readonly List<PoolBin> limbsRecycleBinLs = new();
    public readonly List<SceneObject> LimbLs = new();

    /// <summary>Shows one crate when none shows: the nearest to the hero, or a random one, by the level's rule.</summary>
    public void GenerateCaissonBox()
    {
        if (CaissonBoxLs.Exists(static c => c.IsActive))
            return;
        int subId;
        switch (refreshCaissonType)
        {
            case 1:
                subId = NearestCrateSubId();
                break;
            case 0:
                subId = Utils.SharedRandom.Next(0, CaissonBoxLs.Count);
                break;
            default:
                return;
        }
        Send(MsgType.GenerateItem, ItemType.Caisson, subId);
    }

    // Strictly nearer replaces, so among equal distances the first registered wins.
    private int NearestCrateSubId()
    {
        var hero = BattleFront.Current.CurPlayer;
        var at = hero.Alive() ? hero!.Transform.Position : Vector3.Zero;
        var best = 2147483648f;
        var subId = 0;
        foreach (var crate in CaissonBoxLs)
        {
            var d = Vector3.Distance(crate.Transform.Position, at);
            if (d < best)
            {
                best = d;
                subId = crate.SubID;
            }
        }
        return subId;
    }

    /// <summary>The shown crate moves to <paramref name="item"/>, keeping its clip kind.</summary>
    public void ChangeCaissonBox(Item item)
    {
        bool? mainClip = null;
        foreach (var crate in CaissonBoxLs)
            if (crate.IsActive)
            {
                mainClip = crate.IsMainWeaponClip;
                crate.Inactive();
            }
        if (mainClip is { } main && item is CaissonBox box)
            box.Active(main);
    }

    public CaissonBox? GetCurrentCaissonBox() => CaissonBoxLs.Find(static c => c.IsActive);

    public void AddTrap(uint id) => AddRogue(TrapList, id);

    public void RemoveTrap(uint id) => RemoveRogue(TrapList, id);

    public void AddTNT(int id) => AddRogue(TNTList, id);

    public void RemoveTNT(int id) => RemoveRogue(TNTList, id);

    private void AddRogue<T>(List<T> list, T id)
    {
        if (IsMode(GameMode.Rogue) && !list.Contains(id))
            list.Add(id);
    }

    private void RemoveRogue<T>(List<T> list, T id)
    {
        if (IsMode(GameMode.Rogue))
            list.Remove(id);
    }

    public bool HaveEnemyLimbsByName(string name) => Pools.HasBin(name);

    /// <summary>One pool per limb template: 4 made ahead, 4 kept, the rest culled; the template moves under the director.</summary>
    public void AddEnemyLimbs(SceneObject template)
    {
        if (Pools.HasBin(template.Name))
            return;
        var bin = Pools.CreateBin(template, LimbPoolSize, LimbPoolSize, cull: true);
        template.Transform.SetParent(Transform);
        if (!LimbLs.Contains(template))
            LimbLs.Add(template);
        if (!limbsRecycleBinLs.Contains(bin))
            limbsRecycleBinLs.Add(bin);
    }

    public SceneObject? GetEnemyLimbs(string name) =>
        Pools.Spawn(name, Vector3.Zero, Quaternion.Identity);

    public void ReturnEnemyLimbs(SceneObject limb) => Pools.Despawn(limb);

    public void ClearAllLimbs()
    {
        foreach (var bin in limbsRecycleBinLs)
            Pools.RemoveBin(bin.Name);
        limbsRecycleBinLs.Clear();
        foreach (var template in LimbLs)
            EngineObject.Destroy(template);
        LimbLs.Clear();
    }
}

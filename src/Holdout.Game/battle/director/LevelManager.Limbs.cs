using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Pools of severed enemy limbs, keyed by the limb template's name; they survive scene loads.
public sealed partial class LevelManager
{
    private const int LimbPoolSize = 4;

    public readonly List<PoolBin> limbsRecycleBinLs = new();
    public readonly List<SceneObject> LimbLs = new();

    public bool HaveEnemyLimbsByName(string name) => Pools.HasBin(name);

    /// <summary>One pool per limb template: 4 made ahead, 4 kept, the rest culled; the template moves under the director.</summary>
    public void AddEnemyLimbs(SceneObject template)
    {
        if (Pools.HasBin(template.Name))
            return;
        var bin = Pools.CreateBin(template, LimbPoolSize, LimbPoolSize, cull: true);
        // Under the director the template joins the battle's scene: switched off first, or it would lie there
        // in view and fall with its own body like a thrown limb.
        template.SetActive(false);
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

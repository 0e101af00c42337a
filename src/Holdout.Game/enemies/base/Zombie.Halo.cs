using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// The two rings under a zombie that the hero's aiming shows: targeted, and within the critical range.
public partial class Zombie
{
    public const string TargetedHaloPath = "Particle/Halo/FX_m_Halo_02";
    public const string CriticalHaloPath = "Particle/Halo/FX_m_Halo_01";

    /// <summary>The rings under the zombie, made hidden; a boss's are spread wider.</summary>
    private void InitHalo()
    {
        targetedHalo = MakeHalo(TargetedHaloPath);
        criticalHalo = MakeHalo(CriticalHaloPath);
    }

    private SceneObject? MakeHalo(string path)
    {
        if (HeroAssets.Current.LoadTemplate(path) is not { } template)
            return null;
        var halo = SceneObject.Instantiate(template, null, null, Transform);
        halo.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        halo.SetActive(false);
        if (MonsterType == (uint)EnemyType.Boss)
            foreach (var ps in halo.GetComponentsInChildren<ParticleSystem>(true))
                ps.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        return halo;
    }
}

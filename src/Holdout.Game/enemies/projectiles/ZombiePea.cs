using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The spit pea: lobbed at the hero, it bursts on the first hero or ground it meets.</summary>
public sealed class ZombiePea : EnemyMissile
{
    public override void Move(Vector3 targetPos, float time) => Lob.Launch(this, targetPos, time);

    protected override void Boom()
    {
        AudioManager.Instance?.PlayAmbienceSound(
            "sfx_Zo_PeaShooter_venom",
            Transform.Position,
            true,
            1f,
            0f,
            0f,
            1f
        );
        BattleFront.Current.ShowEffect(
            (int)VFX.ZombiePeaExplore,
            Transform.Position,
            Quaternion.Identity,
            true,
            true
        );
        Owner.SetActive(false);
    }
}

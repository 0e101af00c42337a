using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The car a charging zombie throws: it bursts into flame where it lands and is gone.</summary>
public class BruterCar : EnemyMissile
{
    protected virtual string BoomSound => "sfx_tank_throw_break";
    protected virtual VFX BoomEffect => VFX.Car_explore;

    public override void Move(Vector3 targetPos, float time) =>
        Lob.Launch(this, Test(targetPos, time));

    /// <summary>The launch velocity that reaches <paramref name="targetPos"/> after <paramref name="time"/> seconds.</summary>
    public Vector3 Test(Vector3 targetPos, float time) =>
        Lob.Velocity(Transform.Position, targetPos, time);

    protected override void Boom()
    {
        AudioManager.Instance?.PlayAmbienceSound(BoomSound, Owner, true, 1f, 0f, 0f, 1f);
        BattleFront.Current.ShowEffect(
            (int)BoomEffect,
            Transform.Position,
            Quaternion.Identity,
            true,
            true
        );
        Destroy(Owner);
    }
}

/// <summary>The motorbike: the car's flight and end, with its own sound and blast.</summary>
public sealed class Motorbike : BruterCar
{
    public string boomAudioStr = "sfx_newrugger_throw_break";
    protected override string BoomSound => boomAudioStr;
    protected override VFX BoomEffect => VFX.Motorbike_explore;
}

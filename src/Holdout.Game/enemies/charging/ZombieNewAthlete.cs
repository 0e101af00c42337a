using System.Numerics;

namespace Holdout.Game;

/// <summary>The charging zombie that throws a motorbike; it keeps the common zombie voice.</summary>
public sealed class ZombieNewAthlete : BruterZombie
{
    public ZombieNewAthlete()
    {
        rushAudioStr = "sfx_newrugger_rush";
        throwAudioStr = "sfx_newrugger_throw";
    }

    protected override (Vector3, Vector3, Vector3) InHand =>
        (new Vector3(0f, -0.05f, 0.5f), Vector3.Zero, new Vector3(1.33f));

    protected override void SetSounds() { }

    protected override void AttackOver()
    {
        CancelTimer(ref attackRealId);
        CancelTimer(ref attackEndId);
        base.AttackOver();
    }
}

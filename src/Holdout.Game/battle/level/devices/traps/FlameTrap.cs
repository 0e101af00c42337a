using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The flame organ: set off, its rotating part turns for <see cref="Duration"/> seconds and its fire zone
/// burns each enemy that enters it once a visit.
/// </summary>
public sealed class FlameTrap : Trap
{
    private const string Whirr = "sfx_organ_rotation";

    public FlameTrapFire? FlameTrapFire;

    /// <summary>The rotating part.</summary>
    public SceneObject? Go;
    public int Damage = 20;
    public float Duration = 10f;

    /// <summary>Degrees turned each working frame.</summary>
    public float Rotate = 10f;

    /// <summary>The hint shown while it waits.</summary>
    public SceneObject? Effect;

    [NotAuthored]
    public readonly List<Enemy> targetEnemy = new();

    [NotAuthored]
    public float durationTimer;

    protected override void OnCreate()
    {
        base.OnCreate();
        VFXManager.Inst.AddCommonEffect(VFX.FX_FlameTrap_Bloody);
    }

    public override bool Trigger()
    {
        if (!base.Trigger())
            return false;
        targetEnemy.Clear();
        FlameTrapFire?.SetOn(true);
        Effect?.SetActive(false);
        ItemEffects.Play(Whirr, Owner);
        return true;
    }

    public override bool TrapUpdate(float deltaTime)
    {
        base.TrapUpdate(deltaTime);
        if (!working)
            return true;
        durationTimer += deltaTime;
        if (durationTimer >= Duration)
        {
            durationTimer = 0f;
            End();
        }
        // A step per frame, as the organ was tuned.
        if (Go is not null)
            Go.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                Rotate * MathF.PI / 180f
            );
        return true;
    }

    public void EnemyEnter(Enemy enemy)
    {
        if (targetEnemy.Contains(enemy))
            return;
        targetEnemy.Add(enemy);
        CurHero?.TrapAttack(Damage, enemy);
        var anchor = enemy.BuffPos?.Position ?? enemy.Transform.Position;
        ItemEffects.Show(
            VFX.FX_FlameTrap_Bloody,
            anchor + Vector3.UnitY - Transform.Forward * 0.5f
        );
    }

    public void EnemyExit(Enemy enemy) => targetEnemy.Remove(enemy);

    public override void End()
    {
        base.End();
        AudioManager.Instance?.Stop(Whirr);
        FlameTrapFire?.SetOn(false);
    }

    public override void CdEnd()
    {
        base.CdEnd();
        Effect?.SetActive(true);
    }
}

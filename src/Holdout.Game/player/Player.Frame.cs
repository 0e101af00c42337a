using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// The hero's step after every object has updated, and the ultimate gauge at each fixed step.
public partial class Player
{
    public float Power;
    public float MaxPower = 1000f;

    /// <summary>Gauge gained per second at fixed steps, roguelike mode only.</summary>
    public float increasePowerSpeed = 8f;

    public float MoveDuration { get; set; }

    public float StopDuration { get; set; }

    protected override void OnLateUpdate()
    {
        if (!IsSetUp)
            return;
        var dt = GameTime.DeltaTime;
        if (IsInvicible())
        {
            InvicibleUpdate(dt);
            if (!IsInvicible())
                SetInviciblePs(false);
        }
        CheckWeaponBullet();
        if (Skill?.SkillType == PlayerSkillType.KillingMaster)
            Skill.AddKillGap(dt);
        else if (SupportSkill?.SkillType == PlayerSkillType.KillingMaster)
            SupportSkill.AddKillGap(dt);
        if (InActiveState)
            AimAndFire(dt);
        if (IsMoving())
            MoveStep(dt);
        else
        {
            MoveDuration = 0f;
            StopDuration += dt;
        }
        if (RangeGO is null)
            return;
        RangeGO.Transform.LocalPosition = Vector3.Zero;
        // Range bonuses rewrite the gun's reach directly; the sphere follows the gun in hand.
        if (CurWeapon is { } held)
            SetPickRange(held.FireRange);
    }

    private void AimAndFire(float dt)
    {
        if (tntLs.Count > 0)
            PickTNT();
        if (enemiesLS.Count == 0)
        {
            SendUpdateGrenade(false, false);
            SendUpdateUISuperItemMsg(false);
        }
        else
        {
            PickEnemy();
            if (targetEnemy.Alive())
            {
                var to = targetEnemy!.Transform.Position - Transform.Position;
                to.Y = 0f;
                var flat = Normalized(to);
                curerntDir = Vector3.Lerp(curerntDir, flat, 0.5f);
                Shoot();
            }
        }
        if (onHiting > 0f)
            onHiting -= dt;
    }

    protected override void OnFixedUpdate()
    {
        if (IsSetUp && Mode == GameMode.Rogue)
            AddPower(increasePowerSpeed * GameTime.FixedDeltaTime);
    }

    /// <summary>Roguelike only: fills the gauge up to its maximum and tells the ultimate button.</summary>
    public void AddPower(float power)
    {
        if (Mode != GameMode.Rogue)
            return;
        Power = Math.Min(Power + power, MaxPower);
        HeroHud.Current.UpdateUltimateBtn(Power / MaxPower);
    }

    /// <summary>Unit length, or zero for a zero vector.</summary>
    private static Vector3 Normalized(Vector3 v) =>
        v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}

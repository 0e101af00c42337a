using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

// What the zombie kinds share: their skill rows, their own battle timers and the effects they show.
public partial class Zombie
{
    /// <summary>The skill row named by a table parameter (truncated) at this zombie's level, or null.</summary>
    protected MonsterSkillConfig? SkillRow(float id) =>
        ConfigManager.Instance.MonsterSkillConfigModel.GetConfig((uint)id, MonsterLevel);

    /// <summary>True when a timer message names this zombie and it is still alive.</summary>
    protected bool Mine(List<object> paramList) =>
        !IsDeath && paramList.Count > 0 && ReferenceEquals(paramList[0], this);

    /// <summary>The target a timer message carries after the zombie, or null.</summary>
    protected static FightUnit? TargetOf(List<object> paramList) =>
        paramList.Count > 1 ? paramList[1] as FightUnit : null;

    /// <summary>A battle timer whose end message is [this zombie, <paramref name="target"/>]; answers its id.</summary>
    protected int AttackTimer(float delay, MsgType type, FightUnit? target) =>
        Singleton<TimerManager>.instance?.RegisterTimer(
            delay,
            type,
            new List<object> { this, target! }
        ) ?? 0;

    protected static void CancelTimer(ref int id)
    {
        if (id != 0)
            Singleton<TimerManager>.instance?.UnregisterTimer(id);
        id = 0;
    }

    /// <summary>
    /// A new projectile for a pool: a copy of <paramref name="template"/> at the zombie, not parented, that lives
    /// <paramref name="lifeTime"/> seconds and hits for <paramref name="damage"/> from this zombie; it waits
    /// inactive at the end of <paramref name="pool"/> until thrown.
    /// </summary>
    protected EnemyMissile? AddToPool(
        EnemyMissile? template,
        List<EnemyMissile> pool,
        float lifeTime,
        float damage
    )
    {
        if (template is null)
            return null;
        var o = SceneObject.Instantiate(template.Owner, Transform.Position, Quaternion.Identity);
        var missile = o.GetComponent<EnemyMissile>()!;
        missile.maxLifeTime = lifeTime;
        missile.Init(this, damage);
        o.SetActive(false);
        pool.Add(missile);
        return missile;
    }

    /// <summary>Turns the facing toward the target by a plain blend of the two directions.</summary>
    protected void TurnToTarget(float weight)
    {
        if (!targetFight.Alive())
            return;
        var to = (targetFight!.Transform.Position - Transform.Position).Normalized();
        var forward = Vector3.Lerp(Transform.Forward, to, weight);
        if (forward.LengthSquared() > 1e-6f)
            Transform.Forward = forward;
    }

    /// <summary>Unit direction to the target on the ground plane, and whether it lies in front.</summary>
    protected bool TargetInFront()
    {
        if (!targetFight.Alive())
            return false;
        var to = (targetFight!.Transform.Position - Transform.Position).Normalized();
        return Vector3.Dot(Transform.Forward, to) > 0f;
    }

    protected float TargetDistanceSquared() =>
        targetFight.Alive()
            ? Vector3.DistanceSquared(Transform.Position, targetFight!.Transform.Position)
            : float.MaxValue;

    protected static SceneObject? Effect(VFX id, Vector3 at, float scale = 0f)
    {
        var shown = BattleFront.Current.ShowEffect((int)id, at, Quaternion.Identity, true, true);
        if (shown is not null && scale > 0f)
            shown.Transform.LocalScale = new Vector3(scale);
        return shown;
    }

    protected static void Hide(SceneObject? o)
    {
        if (o.Alive())
            o!.SetActive(false);
    }

    /// <summary>Shows and plays the claw trails that are set, or hides them.</summary>
    protected static void ShowTrails(bool on, params ParticleSystem?[] trails)
    {
        foreach (var trail in trails)
        {
            if (trail is null)
                continue;
            trail.Owner.SetActive(on);
            if (on)
                trail.Play();
        }
    }

    protected void StopSound(string id) => AudioManager.Instance?.Stop(id);

    /// <summary>A hit of <paramref name="damage"/> from this zombie.</summary>
    protected bool HitTarget(FightUnit? target, float damage, AttackType type) =>
        target.Alive() && !target!.IsDeath && target.OnHit(new AttackInfo(this, damage, type));

    /// <summary>Animator triggers of the right-hand and left-hand swings.</summary>
    protected const string weaponRightStr = "WeaponRight";
    protected const string weaponLeftStr = "WeaponLeft";

    /// <summary>The swing of kinds that strike with either hand, at even odds, with its sound.</summary>
    protected void WeaponClaw(string sound)
    {
        StartClawTimer();
        PlaySound(sound);
        animator?.SetTrigger(
            Utils.SharedRandom.NextSingle() > 0.5f ? weaponRightStr : weaponLeftStr
        );
    }
}

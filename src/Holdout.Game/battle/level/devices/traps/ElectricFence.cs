using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The electric fence: while it works, every enemy in its current zones is shocked and paralysed for the rest
/// of its working time. Those standing there when it is set off get the shock at the level the run's fence
/// cards give; those that walk in later get level 1.
/// </summary>
public sealed class ElectricFence : Trap
{
    private const string Hum = "sfx_ElectricFence";

    /// <summary>The roguelike card that strengthens the fence's first shock.</summary>
    public const uint FenceCard = 315;

    /// <summary>Copies of a roguelike card the running run holds; none outside a run.</summary>
    public static Func<uint, int> CardCount { get; set; } = static _ => 0;

    [NotAuthored]
    public readonly List<Enemy> nearbyEnemies = new();

    [NotAuthored]
    public readonly List<Enemy> hurtableEnemies = new();
    public ParticleSystem? activeEff;
    public float ActiveTime = 30f;

    [NotAuthored]
    public float durationTime;

    /// <summary>
    /// This fence's own hum: stopped alone, as another fence may still be at work and humming by the same id.
    /// </summary>
    private ISoundHandle? hum;

    protected override void OnStart()
    {
        base.OnStart();
        VFXManager.Inst.AddCommonEffect(VFX.ElectricArcs);
        // The fence paralyses what it shocks, and a paralysed zombie shows the stun's sparks: without this
        // they would show only when the hero's gun happened to carry the shock skill.
        VFXManager.Inst.AddCommonEffect(VFX.Mabi);
    }

    public void EnemyEnter(Enemy enemy)
    {
        if (!nearbyEnemies.Contains(enemy))
            nearbyEnemies.Add(enemy);
        if (working)
            Shock(enemy, 1);
    }

    public void EnemyExit(Enemy enemy) => nearbyEnemies.Remove(enemy);

    private void Shock(Enemy enemy, int level)
    {
        if (hurtableEnemies.Contains(enemy))
            return;
        hurtableEnemies.Add(enemy);
        Singleton<BuffManager>.instance?.CreateBuff(BuffType.ElectricBuff, level, this, enemy);
        (enemy as Zombie)?.Mabi(Host, ActiveTime - durationTime);
    }

    public override bool Trigger()
    {
        if (!base.Trigger())
            return false;
        durationTime = 0f;
        if (activeEff is not null)
        {
            activeEff.Owner.SetActive(true);
            activeEff.Play(true);
        }
        var level = CardCount(FenceCard) + 1;
        foreach (var enemy in nearbyEnemies.ToArray())
            Shock(enemy, level);
        hum = ItemEffects.Play(Hum, Owner);
        return true;
    }

    public override bool TrapUpdate(float deltaTime)
    {
        base.TrapUpdate(deltaTime);
        if (!working)
            return true;
        durationTime += deltaTime;
        if (durationTime > ActiveTime)
            End();
        return true;
    }

    public override void End()
    {
        base.End();
        StopHum();
        activeEff?.Owner.SetActive(false);
        foreach (var enemy in hurtableEnemies)
            if (enemy.Alive())
                Singleton<BuffManager>.instance?.RemoveBuffFromTarget(BuffType.ElectricBuff, enemy);
        hurtableEnemies.Clear();
    }

    protected override void OnDestroyed() => StopHum();

    private void StopHum()
    {
        hum?.Stop();
        hum = null;
    }

    public override string GetIcon() => "button_electricfence";
}

/*
 * Runs a pooled bomb from sticking to blast. CrossbowBullet calls Init and then Trigger, which
 * starts a timer whose message comes back through the dispatcher to OnBomb. Bomb then hits the
 * enemies around it, tells the fire and poison AOE receivers the blast point, hides the body and,
 * after a delay, hands the object back through DestroySelf. Since the object is reused, Init must
 * set target, weapon and damage before each Trigger.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The bomb a crossbow bolt leaves on its enemy: it rides on the enemy's anchor and explodes after the
/// crossbow's explosion duration, hitting every enemy within the explosion range for a share of the bolt's damage.
/// </summary>
public sealed class CrossbowBomb : Behaviour, IMsgReceiver, IMsgSender
{
    /// <summary>Seconds from the blast to the bomb's return to its bin.</summary>
    private const float AfterBlast = 0.9f;

    public string BombAudio = "";

    /// <summary>The visible bomb body.</summary>
    public SceneObject? Go;
    public ParticleSystem? BombEffect;

    [NotAuthored]
    public Crossbow? weapon;

    [NotAuthored]
    public float damage;

    [NotAuthored]
    public int OnBombTimerID = -1;

    [NotAuthored]
    public Enemy? targetEnemy;

    private List<object> selfParams = null!;

    protected override void OnCreate()
    {
        selfParams = [this];
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CrossbowBomb, OnBomb);
    }

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CrossbowBomb);

    public void Init(Enemy targetEnemy, Crossbow weapon, float damage)
    {
        // The last blast hid the body, so a reused bomb must show it again.
        Go?.SetActive(true);
        this.targetEnemy = targetEnemy;
        this.weapon = weapon;
        this.damage = damage;
    }

    public void Trigger(float gap)
    {
        // An id of -1 means no timer is pending. A pending one is dropped, so a bomb triggered
        // twice explodes once, after the newer gap.
        if (OnBombTimerID != -1)
            Singleton<TimerManager>.instance?.UnregisterTimer(OnBombTimerID);
        OnBombTimerID =
            Singleton<TimerManager>.instance?.RegisterTimer(gap, MsgType.CrossbowBomb, selfParams)
            ?? -1;
    }

    public void OnBomb(List<object> paramList)
    {
        // Every registered bomb hears this message; only the one named first in the list may
        // explode.
        if (paramList.Count == 0 || !ReferenceEquals(paramList[0], this))
            return;
        OnBombTimerID = -1;
        Bomb();
    }

    public void Bomb()
    {
        if (BombAudio.Length > 0)
        {
            var on = Transform.Parent?.Owner ?? Owner;
            AudioManager.Instance?.PlayAmbienceSound(BombAudio, on, true, 1f, 0f, 0f, 1f);
        }
        // Read once, so the damage and both messages share one centre.
        var at = Transform.Position;
        LevelManager.Instance?.EnemyLessDistanceToDo(at, weapon?.ExplosionRange ?? 0f, HitEnemy);
        MsgDispatcher.SendLogicMsg(this, MsgType.TriggerAOEFireBullet, [weapon!, at]);
        MsgDispatcher.SendLogicMsg(this, MsgType.TriggerAOEPoisonBullet, [weapon!, at]);
        Go?.SetActive(false);
        BombEffect?.Play(true);
        Delay(AfterBlast, DestroySelf);
    }

    public void HitEnemy(Enemy enemy)
    {
        if (weapon is null)
            return;
        // With a bolt damage of 40 and a ParamC of 0.5, the attack carries 20.
        enemy.OnHit(
            new AttackInfo(weapon.Host, damage * weapon.WeaponLevelConfig.ParamC, AttackType.Boom)
            {
                BeatBack = true,
                CriticalChance = 0,
            }
        );
    }

    public void DestroySelf()
    {
        targetEnemy = null;
        if (weapon is not null)
            weapon.RecycleBomb(Owner);
        else
            Pools.Despawn(Owner);
    }
}

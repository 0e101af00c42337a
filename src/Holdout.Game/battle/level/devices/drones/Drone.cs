using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// What the gun drone and the missile drone share: the take-off, landing and leaving clips, the enemies of
/// the trigger sphere kept nearest first, the farthest enemy with a clear line of fire as the target, and
/// pooled projectiles from a bin shared by name with the other drones of the kind.
/// </summary>
public abstract class Drone : Behaviour, IMsgReceiver
{
    private const string BulletFolder = "Prefab/Bullet/";
    private const int BinSize = 12;

    public ClipPlayer? Animation;

    /// <summary>The body the clips move; projectiles start from it.</summary>
    public Transform? Model;
    public SceneObject? Halo;
    public uint Damage;
    public float BulletSpeed;
    public float Duration;
    public bool IsSuperItem = true;

    [NotAuthored]
    public readonly List<float> wallDisLs = new();

    [NotAuthored]
    public readonly List<Enemy> enemiesLS = new();

    [NotAuthored]
    public Enemy? targetEnemy;
    public string bullet = "";

    [NotAuthored]
    public float shootTimer;

    [NotAuthored]
    public PoolBin? bulletRecycleBin;

    [NotAuthored]
    public bool active;

    [NotAuthored]
    public bool isTrap = true;

    private Player? host;
    private readonly List<RaycastHit> hits = new();

    /// <summary>The stored hero, or the current one, which is then stored.</summary>
    public Player? Host
    {
        get => host ??= PlayerManager.Instance?.GetCurPlayer();
        set => host = value;
    }

    // ---- what the kinds differ in ----
    protected abstract float ShotInterval { get; }
    protected abstract float TakeoffSeconds { get; }
    protected abstract float LandSeconds { get; }
    protected abstract float LeaveSeconds { get; }
    protected abstract string ShotSound { get; }
    protected abstract string TakeoffSound { get; }
    protected abstract string FlyingSound { get; }

    protected virtual void OnShot() { }

    /// <summary>The sight check found the target hidden.</summary>
    protected virtual void LoseTarget() => targetEnemy = null;

    public abstract void SuperItemDestroy();

    /// <summary>Seconds on the shot timer when a flight begins.</summary>
    protected virtual float FirstShootTimer => 0f;

    // The drone goes back to its pool rather than being destroyed, so its flying sound, heard through
    // the leaving clip, stops here. A pooled drone hears no one leave its sphere while it is put away, so
    // it forgets this flight's enemies and target and comes out next time as new.
    protected void Despawn()
    {
        AudioManager.Instance?.Stop(FlyingSound);
        enemiesLS.Clear();
        targetEnemy = null;
        shootTimer = FirstShootTimer;
        Pools.Despawn(Owner);
    }

    protected override void OnCreate()
    {
        bulletRecycleBin = SharedBins.Take(
            bullet,
            () =>
                HeroAssets.Current.LoadTemplate(BulletFolder + bullet) is { } template
                    ? Pools.CreateBin(template, BinSize, BinSize, cull: true, name: bullet)
                    : null
        );
        active = false;
        Halo?.SetActive(false);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.EnemyDeath, EnemyDeath);
    }

    protected override void OnStart()
    {
        if (IsSuperItem)
            return;
        Animation?.Play("Takeoff");
        Delay(0.5f, InitAni);
    }

    protected override void OnDestroyed()
    {
        if (bulletRecycleBin is not null)
            SharedBins.GiveBack(bullet);
        AudioManager.Instance?.Stop(FlyingSound);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.EnemyDeath);
    }

    public void InitAni() => Animation?.Play("LandIdle");

    public void Trigger()
    {
        Animation?.Play("Takeoff");
        Delay(TakeoffSeconds, AcitveSelf);
        Halo?.SetActive(true);
        ItemEffects.Play(TakeoffSound, Owner);
    }

    public void AcitveSelf()
    {
        Animation?.Play("FlyIdle");
        active = true;
        ItemEffects.Play(FlyingSound, Owner);
    }

    public virtual void Break()
    {
        Animation?.Play("Landing");
        Delay(LandSeconds, BreakSelf);
        active = false;
        AudioManager.Instance?.Stop(FlyingSound);
    }

    public virtual void BreakSelf()
    {
        Animation?.Play("LandIdle");
        Halo?.SetActive(false);
    }

    public void Leave()
    {
        Halo?.SetActive(false);
        Animation?.Play("Leave");
        Delay(LeaveSeconds, SuperItemDestroy);
        active = false;
    }

    protected override void OnUpdate()
    {
        if (!active)
            return;
        if (targetEnemy.Alive())
        {
            var d = targetEnemy!.Transform.Position - Transform.Position;
            if (d != Vector3.Zero)
            {
                d = Vector3.Normalize(d);
                var forward = Transform.Forward;
                var want = new Vector3(d.X, forward.Y, d.Z);
                var turned = Vector3.Lerp(forward, want, 0.1f);
                if (turned.LengthSquared() > 1e-6f)
                    Transform.Forward = turned;
            }
        }
        shootTimer += GameTime.DeltaTime;
        if (shootTimer < ShotInterval)
            return;
        PickEnemy();
        Shoot();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Enemy.Of(other) is not { } e)
            return;
        if (e.IsDeath)
            RemoveEnemy(e);
        else
            AddEnemy(e);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Enemy.Of(other) is { } e)
            RemoveEnemy(e);
    }

    public void AddEnemy(Enemy enemy)
    {
        if (enemy.IsDeath || enemiesLS.Contains(enemy))
            return;
        enemiesLS.Add(enemy);
        NearestFirst.Sort(enemiesLS, SortEnemyByDistamce);
    }

    public void RemoveEnemy(Enemy enemy)
    {
        if (!enemiesLS.Remove(enemy))
            return;
        if (targetEnemy == enemy)
            targetEnemy = null;
        NearestFirst.Sort(enemiesLS, SortEnemyByDistamce);
        if (enemiesLS.Count == 0)
            targetEnemy = null;
    }

    public void EnemyDeath(List<object> paramList)
    {
        if (paramList.Count > 0 && paramList[0] is Enemy enemy)
            RemoveEnemy(enemy);
    }

    public int SortEnemyByDistamce(Enemy a, Enemy b) =>
        NearestFirst.Compare(a, b, Transform.Position);

    // Each clear enemy in turn becomes the target, so the farthest clear one wins.
    public void PickEnemy()
    {
        NearestFirst.Sort(enemiesLS, SortEnemyByDistamce);
        for (var i = 0; i < enemiesLS.Count; i++)
        {
            var enemy = enemiesLS[i];
            if (!enemy.Alive() || enemy.IsDeath || RayCastWall(i))
                continue;
            if (enemy != targetEnemy)
                targetEnemy = enemy;
        }
    }

    /// <summary>True when a wall-like surface lies between the drone and enemy <paramref name="index"/>, both taken at height 1.</summary>
    public bool RayCastWall(int index)
    {
        var enemy = enemiesLS[index];
        var from = new Vector3(Transform.Position.X, 1f, Transform.Position.Z);
        var to = new Vector3(enemy.Transform.Position.X, 1f, enemy.Transform.Position.Z);
        var reach = Vector3.Distance(from, to);
        if (reach <= 0f)
            return false;
        Physics.RaycastAll(from, (to - from) / reach, hits, reach);
        wallDisLs.Clear();
        foreach (var hit in hits)
        {
            var go = hit.Collider.Owner;
            if (go.CompareTag(Constant.EnemyTag) && hit.Distance < reach)
                reach = hit.Distance;
            else if (Bullet.IsWallLike(go))
                wallDisLs.Add(hit.Distance);
        }
        foreach (var wall in wallDisLs)
            if (wall < reach)
            {
                if (enemy == targetEnemy)
                    LoseTarget();
                return true;
            }
        return false;
    }

    public void Shoot()
    {
        if (!targetEnemy.Alive() || bulletRecycleBin is null)
            return;
        var from = (Model ?? Transform).Position;
        var go = bulletRecycleBin.Spawn(Transform.Position, Quaternion.Identity);
        go.Transform.Position = from;
        if (go.GetComponent<DroneBullet>() is { } shot)
        {
            shot.speed = BulletSpeed;
            shot.host = this;
            shot.Move(from, targetEnemy!.Transform.Position + new Vector3(0f, 3f, 0f), 0f, 0f);
        }
        OnShot();
        shootTimer = 0f;
        ItemEffects.Play(ShotSound, Owner);
    }

    public void RecycleBullet(SceneObject shot)
    {
        if (bulletRecycleBin is { } bin && bin.Owns(shot))
            bin.Despawn(shot);
        else
            Pools.Despawn(shot);
    }

    /// <summary>A hit on the hero's behalf: a trap attack for a level drone, an item attack for a super item's.</summary>
    protected void Strike(Enemy enemy, AttackType itemKind)
    {
        if (Host is not { } hero)
            return;
        if (isTrap)
            hero.TrapAttack(Damage, enemy);
        else
            hero.ItemAttack(Damage, enemy, itemKind);
    }

    /// <summary>Starts a super item's drone: it takes off at once and leaves after <see cref="Duration"/> seconds.</summary>
    protected void Launch(Player host, uint damage, float bulletSpeed, float duration)
    {
        isTrap = false;
        Host = host;
        Damage = damage;
        BulletSpeed = bulletSpeed;
        Duration = duration;
        Owner.SetActive(true);
        Trigger();
        Delay(duration, Leave);
    }
}

/*
 * Drives an automatic gun that alternates between searching and aiming. The trigger callbacks
 * maintain allEnemies, and OnFixedUpdate does the rest: while serach is set it calls Search, which
 * picks a target and switches to aim, and while aim is set it turns rotateRoot and fires through
 * LaunchBullet. Losing the target switches back to searching. SetLifeTime starts the clock, and
 * the loop stops once it runs out.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The automatic turret: for <see cref="activeTime"/> seconds it aims at the farthest living enemy of its
/// sphere that is in front of it, and fires from each muzzle every <see cref="launchInterval"/> seconds.
/// </summary>
public sealed class SentryGun : Unit
{
    private const float BulletSpeed = 250f;

    [NotAuthored]
    public FightUnit? Host;
    public Transform? rotateRoot;

    [NotAuthored]
    public SphereCollider? sphereCollider;

    /// <summary>
    /// The facing at start, kept fixed while rotateRoot turns, so the covered half-space does not
    /// swing with the gun.
    /// </summary>
    [NotAuthored]
    public Vector3 InitForward;

    [NotAuthored]
    public readonly List<Enemy> allEnemies = new();

    [NotAuthored]
    public float activeTime;

    [NotAuthored]
    public bool active;

    [NotAuthored]
    public bool serach;

    [NotAuthored]
    public bool aim;

    [NotAuthored]
    public Enemy? targetEnemy;
    public float sortInterval = 1f;
    /// <summary>
    /// Starts equal to sortInterval so that the first search sorts at once; it advances only while
    /// searching.
    /// </summary>
    public float sortTime = 1f;
    public float launchInterval = 0.2f;

    [NotAuthored]
    public float launchTime;

    /// <summary>The muzzles.</summary>
    public List<Transform> bulletPos = new();
    public SceneObject? bulletTemplate;

    protected override void OnStart()
    {
        rotateRoot ??= Transform;
        InitForward = rotateRoot.Forward;
        sphereCollider = GetComponent<SphereCollider>();
        if (sphereCollider is not null)
            sphereCollider.IsTrigger = true;
        Host = PlayerManager.Instance?.GetCurPlayer();
        SetLifeTime(100f);
    }

    public void SetLifeTime(float time)
    {
        activeTime = time;
        active = true;
        serach = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Enemy.Of(other) is { } e)
            allEnemies.Add(e);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Enemy.Of(other) is not { } e)
            return;
        allEnemies.Remove(e);
        if (targetEnemy == e)
            targetEnemy = null;
    }

    protected override void OnFixedUpdate()
    {
        if (!active)
            return;
        var step = GameTime.FixedDeltaTime;
        activeTime -= step;
        // Counts during searching too, so a fresh target can be fired on in the very step it is
        // found.
        launchTime += step;
        if (activeTime <= 0f)
            active = false;
        if (serach)
        {
            sortTime += step;
            Search();
        }
        if (!aim)
            return;
        if (!targetEnemy.Alive() || targetEnemy!.IsDeath || !EnemyAtForward(targetEnemy))
        {
            serach = true;
            aim = false;
            return;
        }
        var to = Vector3.Normalize(targetEnemy.Transform.Position - rotateRoot!.Position);
        // Each step covers a tenth of the remaining difference, so the gun eases towards the
        // target and shots can leave before it points there.
        rotateRoot.Forward = Vector3.Lerp(rotateRoot.Forward, to, 0.1f);
        if (launchTime >= launchInterval)
        {
            launchTime = 0f;
            LaunchBullet();
        }
    }

    // The last living enemy in front wins: the farthest, not the nearest.
    public void Search()
    {
        // Between sorts, enemies that just entered sit at the end of the list, so a near newcomer
        // can win over a farther one.
        if (sortTime >= sortInterval)
        {
            sortTime = 0f;
            NearestFirst.Sort(allEnemies, SortEnemyByDistamce);
        }
        Enemy? candidate = null;
        foreach (var enemy in allEnemies)
            if (enemy.Alive() && !enemy.IsDeath && EnemyAtForward(enemy))
                candidate = enemy;
        if (candidate is null)
            return;
        targetEnemy = candidate;
        serach = false;
        aim = true;
    }

    public bool EnemyAtForward(Enemy enemy)
    {
        var to = enemy.Transform.Position - Transform.Position;
        // The zero check keeps Normalize from producing NaN. A positive dot means less than 90
        // degrees off: 3 ahead and 4 aside gives 0.6 and passes.
        return to != Vector3.Zero && Vector3.Dot(Vector3.Normalize(to), InitForward) > 0f;
    }

    public int SortEnemyByDistamce(Enemy a, Enemy b) =>
        NearestFirst.Compare(a, b, Transform.Position);

    /// <summary>Heard once a volley, at the turret: both muzzles fire together.</summary>
    public const string ShotSound = "sfx_sentry_gun";

    public void LaunchBullet()
    {
        if (bulletTemplate is null)
            return;
        ItemEffects.Play(ShotSound, Owner);
        for (var i = 0; i < bulletPos.Count; i++)
        {
            var muzzle = bulletPos[i];
            var copy = SceneObject.Instantiate(bulletTemplate, muzzle.Position);
            copy.SetActive(true);
            if (copy.GetComponent<SentryGunBullet>() is not { } bullet)
                continue;
            // On a hit the bullet reads the hero through this turret's Host, and it flies along
            // its own Forward, so both are set before Move.
            bullet.Host = this;
            copy.Transform.Forward = muzzle.Forward;
            bullet.Move(BulletSpeed);
            Log.Info("SentryGun launch bullet" + i);
        }
    }
}

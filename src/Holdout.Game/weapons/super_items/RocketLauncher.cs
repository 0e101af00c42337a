using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The hero's rocket strike: a warning on the ground, one rocket at once above the centre, then six more
/// between 0.5 s and 3 s over the corners and edge midpoints of a square of side <c>range</c>.
/// </summary>
public sealed class RocketLauncher : IRocketLauncher, IMsgReceiver, IMsgSender
{
    public const string RocketPath = "Prefab/SuperItem/StrikeRocket";
    public const string AlertPath = "Particle/Trap/FX_Trap_warning2";
    private const float Height = 100f;

    private static readonly (float Delay, float X, float Z, bool Last)[] Volley =
    [
        (0.5f, 1f, 1f, false),
        (1.0f, 1f, -1f, false),
        (1.5f, -1f, 1f, false),
        (2.0f, -1f, -1f, false),
        (2.5f, 0f, 1f, false),
        (3.0f, 0f, -1f, true),
    ];

    public readonly SceneObject? rocketObj;
    public readonly SceneObject? alertObj;
    public SceneObject? alert;
    public readonly Player host;
    public IMsgReceiver? reciever;
    public float damage;
    public float range;

    public Vector3 TargetPos { get; set; }

    public RocketLauncher(Player player)
    {
        TargetPos = Vector3.Zero;
        host = player;
        rocketObj = HeroAssets.Current.LoadTemplate(RocketPath);
        if (rocketObj is not null)
            Pools.CreateBin(rocketObj, 7);
        alertObj = HeroAssets.Current.LoadTemplate(AlertPath);
        if (alertObj is not null)
        {
            alertObj.Transform.LocalScale = new Vector3(15f);
            Pools.CreateBin(alertObj, 1);
        }
        MsgDispatcher.RegisterLogicMsg(this, MsgType.LaunchRocket, LaunchRocket);
    }

    public void Launch(IMsgReceiver? reciever, float damage, float range)
    {
        // A strike over a running one takes its place, but a pending signal stays: the ultimate fired during a
        // signal's strike must not leave the item button locked and the signal on the ground for good.
        if (reciever is not null || this.reciever is null)
            this.reciever = reciever;
        this.damage = damage;
        this.range = range;
        // The earlier strike's warning goes; only one warning shows at a time.
        StopAlert();
        if (alertObj is not null)
        {
            alert = Pools.Spawn(alertObj, TargetPos + Vector3.UnitY, Quaternion.Identity);
            alert.GetComponent<ParticleSystem>()?.Play(true);
        }
        AudioManager.Instance?.PlayAmbienceSound("sfx_Support_missile_warning", 1f, 0f, 0f, 1f);
        Fire(TargetPos + new Vector3(0f, Height, 0f), false);
        var h = range * 0.5f;
        foreach (var (delay, x, z, last) in Volley)
            Singleton<TimerManager>.instance?.RegisterTimer(
                delay,
                MsgType.LaunchRocket,
                [this, TargetPos + new Vector3(x * h, Height, z * h), last]
            );
    }

    public void LaunchRocket(List<object> objList)
    {
        if (objList.Count < 3 || !ReferenceEquals(objList[0], this))
            return;
        Fire((Vector3)objList[1], (bool)objList[2]);
    }

    private void Fire(Vector3 at, bool last)
    {
        if (rocketObj is null)
            return;
        var copy = Pools.Spawn(
            rocketObj,
            at,
            Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f)
        );
        copy.GetComponent<Rocket>()?.Launch(this, range, last);
    }

    public void LaunchEnd()
    {
        if (reciever is SuperItemObject signal)
        {
            TargetPos = Vector3.Zero;
            Pools.Despawn(signal.Owner);
            reciever = null;
            if (UI_VirtualController_Ctrl.instance is { } pad)
                pad.SuperItemCanUse = true;
        }
        StopAlert();
    }

    private void StopAlert()
    {
        if (alert.Alive())
        {
            alert!.GetComponent<ParticleSystem>()?.Stop(true);
            Pools.Despawn(alert);
        }
        alert = null;
    }

    public void ItemAttack(Enemy enemy) => host.ItemAttack(damage, enemy, AttackType.Boom);
}

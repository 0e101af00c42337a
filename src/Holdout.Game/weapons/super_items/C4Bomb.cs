/*
 * Runs a charge through three calls: Init stores its owner and row and shows it, Use arms it, and
 * UseAgain detonates it and returns it to the pool. While initEnd is set, OnUpdate toggles the
 * light and plays the beep. The end of the game silences an armed charge.
 */
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>The placed charge: it blinks and beeps until the second press sets it off.</summary>
public sealed class C4Bomb : SuperItemObject, IMsgReceiver
{
    private const string Beep = "sfx_c4_countdown";

    public float ExplosionRange = 10f;

    /// <summary>The blinking light.</summary>
    public SceneObject? Light;

    /// <summary>Seconds of one half of a blink.</summary>
    public float FlashTime = 0.2f;

    [NotAuthored]
    public float durationTime;

    [NotAuthored]
    public bool initEnd;

    protected override void OnCreate() =>
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GameEnd, OnGameEnd);

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GameEnd);

    public void OnGameEnd(List<object> paramList)
    {
        if (initEnd)
            AudioManager.Instance?.Stop(Beep);
    }

    public override void Init(Player host, SuperItemConfig superItemConfig)
    {
        base.Init(host, superItemConfig);
        Owner.SetActive(true);
        Light?.SetActive(true);
    }

    public override void Use()
    {
        initEnd = true;
        // A full interval passes before the first toggle. The light is lit by Init, so at 0.2 s it
        // goes dark without a sound and at about 0.4 s it lights with a beep; beeps are thus two
        // intervals apart.
        durationTime = FlashTime;
    }

    protected override void OnUpdate()
    {
        if (!initEnd)
            return;
        if (durationTime <= 0f)
        {
            durationTime = FlashTime;
            if (Light is not null)
            {
                Light.SetActive(!Light.ActiveSelf);
                if (Light.ActiveSelf)
                    ItemEffects.Play(Beep, Owner);
            }
        }
        durationTime -= GameTime.DeltaTime;
    }

    public override void UseAgain()
    {
        var at = Transform.Position;
        ItemEffects.Blast(this, at, 2f);
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.C4Explosion,
            [Transform, host!, ExplosionRange, superItemConfig?.Damage ?? 0u]
        );
        LevelManager.Instance?.EnemyLessDistanceToDo(at, ExplosionRange, HitEnemy);
        Light?.SetActive(false);
        initEnd = false;
        // Cleared only after the message and the enemy query, because both read host: HitEnemy
        // deals its damage through it.
        host = null;
        Pools.Despawn(Owner);
    }

    public void HitEnemy(Enemy enemy) =>
        host?.ItemAttack(superItemConfig?.Damage ?? 0u, enemy, AttackType.Boom);
}

using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The car bomb: set off, its alarm lures every enemy within <see cref="tauntDistance"/>, its lights flash,
/// and after <see cref="tauntTime"/> seconds it explodes and is gone for the rest of the battle.
/// </summary>
public sealed class CarBomb : Trap
{
    /// <summary>Shown while the bomb is ready.</summary>
    public SceneObject? activePs;

    /// <summary>Fire shown while it counts down.</summary>
    public SceneObject? firePs;
    public SceneObject? lights;
    public ClipPlayer? carAni;
    public float tauntDistance = 20f;
    public float tauntTime = 10f;
    public float boomDamage = 50f;
    public float boomDistance = 20f;
    public string triggerAudioStr = "sfx_CarBomb_countdown";

    /// <summary>
    /// The blast is the one every bomb shows, grown to swallow the car that goes with it: at a grenade's size
    /// the car vanished behind a puff no wider than a door.
    /// </summary>
    private const float BlastScale = 2.5f;

    [NotAuthored]
    public float tempTime;

    [NotAuthored]
    public int lightId;

    [NotAuthored]
    public readonly List<Enemy> tauntEnemies = new();

    /// <summary>
    /// This bomb's countdown: stopped alone at its blast, as another bomb may still be counting down by the same id.
    /// </summary>
    private ISoundHandle? countdown;

    public override bool Trigger()
    {
        if (!base.Trigger())
            return false;
        countdown = ItemEffects.Play(triggerAudioStr, Owner);
        lights?.SetActive(true);
        activePs?.SetActive(false);
        firePs?.SetActive(true);
        TaskManager.CreateInstance();
        lightId = TaskManager.Instance!.CreateTask(LightFlash(0.3f), null, true);
        LevelManager.Instance?.EnemyLessDistanceToDo(Transform.Position, tauntDistance, TauntEnemy);
        working = true;
        carAni?.Play("up");
        Delay(2f, PlayLoop);
        return true;
    }

    public IEnumerator LightFlash(float time)
    {
        var wait = new WaitSeconds(time);
        while (true)
        {
            yield return wait;
            // The task outlives nothing: the bomb's end stops it, and a gone bomb ends it here.
            if (!Owner.Alive() || lights is null)
                yield break;
            lights.SetActive(!lights.ActiveSelf);
        }
    }

    public void PlayLoop()
    {
        if (working)
            carAni?.Play("loop");
    }

    public void TauntEnemy(Enemy enemy)
    {
        enemy.Post(EnemySetting.TauntStr, this);
        tauntEnemies.Add(enemy);
    }

    public override bool TrapUpdate(float deltaTime)
    {
        base.TrapUpdate(deltaTime);
        if (!working)
            return true;
        tempTime += deltaTime;
        if (tempTime >= tauntTime)
            End();
        return true;
    }

    public override void End()
    {
        base.End();
        StopFlash();
        firePs?.SetActive(false);
        lights?.SetActive(false);
        tempTime = 0f;
        carAni?.Stop();
        Boom();
    }

    private void StopFlash()
    {
        if (lightId != 0)
            TaskManager.Instance?.StopTask(lightId);
        lightId = 0;
    }

    public void Boom()
    {
        foreach (var enemy in tauntEnemies)
            if (enemy.Alive())
                enemy.Post(EnemySetting.TauntEndStr, Host);
        tauntEnemies.Clear();
        countdown?.Stop();
        countdown = null;
        AudioManager.Instance?.PlayAmbienceSound(
            "wp_explosion",
            Transform.Position,
            true,
            1f,
            0f,
            0f,
            1f
        );
        LevelManager.Instance?.EnemyLessDistanceToDo(Transform.Position, boomDistance, HitEnemy);
        if (ItemEffects.Show(VFX.BombExplosion, Transform.Position) is { } blast)
            blast.Transform.LocalScale = new Vector3(BlastScale);
        Owner.SetActive(false);
    }

    public void HitEnemy(Enemy enemy) => Host?.TrapAttack(boomDamage, enemy);

    // The flashing and the countdown end with the bomb's scene, whatever ended it: a battle left before the
    // blast would leave the countdown beeping on where the car stood.
    protected override void OnDestroyed()
    {
        StopFlash();
        countdown?.Stop();
        countdown = null;
    }

    public override string GetIcon() => "button_carbomb";
}

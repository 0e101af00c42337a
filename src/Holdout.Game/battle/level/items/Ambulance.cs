/*
 * Plays scenery that reacts to a wave start. OnStart begins the shaking clip and the knocking and
 * listens for TriggerEnemyGroup; a matching message swaps these for the open-door clip and the
 * alarm and sets isAlert, after which OnUpdate toggles the lights.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>An ambulance that knocks and shakes until the wave group of its number starts, then bursts open flashing.</summary>
public sealed class Ambulance : Item
{
    private const string KnockSound = "sfx_knock_door_cat";
    private const string AlarmSound = "sfx_car_bee";

    public List<Light> Lights = new();

    [NotAuthored]
    public ClipPlayer? anim;

    /// <summary>Seconds between light toggles.</summary>
    [NotAuthored]
    public float flashTime = 0.1f;

    [NotAuthored]
    public float durationTime;

    [NotAuthored]
    public bool isAlert;

    protected override void OnStart()
    {
        anim = GetComponentInChildren<ClipPlayer>(true);
        anim?.Play("shake");
        Play(KnockSound);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.TriggerEnemyGroup, TriggerEnemyGroup);
    }

    public void TriggerEnemyGroup(List<object> objList)
    {
        // A negative SubID opts out; otherwise the first value must be a uint equal to it, so
        // SubID 3 answers only group 3.
        if (SubID < 0 || objList.Count == 0 || objList[0] is not uint id || id != SubID)
            return;
        catcher = objList.Count > 1 && objList[1] is FightUnit unit ? unit.Owner : null;
        anim?.Play("opendoor");
        AudioManager.Instance?.Stop(KnockSound);
        Play("sfx_car_door_break");
        Play(AlarmSound);
        isAlert = true;
    }

    protected override void OnUpdate()
    {
        if (!isAlert)
            return;
        if (durationTime <= 0f)
        {
            durationTime = flashTime;
            // Each light flips from its own state, so lights that start opposite keep alternating.
            foreach (var light in Lights)
                light.Enabled = !light.Enabled;
        }
        durationTime -= GameTime.DeltaTime;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.TriggerEnemyGroup);
        // Knocking may still be playing if no matching group started, and the alarm is stopped
        // nowhere else.
        AudioManager.Instance?.Stop(KnockSound);
        AudioManager.Instance?.Stop(AlarmSound);
    }

    private void Play(string id) =>
        AudioManager.Instance?.PlayAmbienceSound(id, Owner, true, 1f, 0f, 0f, 1f);
}

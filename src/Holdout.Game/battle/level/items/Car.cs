using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A police car: caught through its pickup bar, its alarm flashes and starts a wave group. It stays.</summary>
public sealed class Car : Item
{
    public SceneObject? Light;

    /// <summary>Seconds between light toggles.</summary>
    public float FlashTime = 0.2f;
    public uint EnemyGroupID = 1;

    [NotAuthored]
    public bool isActive;

    /// <summary>Seconds to the next toggle.</summary>
    [NotAuthored]
    public float durationTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        durationTime = FlashTime;
    }

    // Always caught through the HUD's bar, so a car needs HasPickupTip.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.PlayerTag))
            Send(MsgType.PickupItem, true, this, pickupTime);
    }

    public override void OnCatch()
    {
        isActive = true;
        Light?.SetActive(true);
        AudioManager.Instance?.PlayAmbienceSound("Police_car", Owner, true, 1f, 0f, 0f, 1f);
        var hero = PlayerManager.Instance?.GetCurPlayer();
        Send(MsgType.TriggerEnemyGroup, EnemyGroupID, hero!, false);
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        if (durationTime <= 0f)
        {
            durationTime = FlashTime;
            Light?.SetActive(!Light.ActiveSelf);
        }
        durationTime -= GameTime.DeltaTime;
    }
}

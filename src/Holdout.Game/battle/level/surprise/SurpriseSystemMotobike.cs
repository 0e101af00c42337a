using Holdout.Engine;

namespace Holdout.Game;

/// <summary>When the scene's car sequence starts, shows the mission's motorbike <see cref="Duration"/> seconds later.</summary>
public sealed class SurpriseSystemMotobike : SurpriseListener
{
    public uint MissionID;

    /// <summary>Seconds of battle time.</summary>
    public float Duration;

    protected override MsgType[] Registered => [MsgType.Level003TriggerCarAni];

    protected override void OnCreate() => Listen(MsgType.Level003TriggerCarAni, Start);

    private void Start(List<object> _) =>
        Singleton<TimerManager>.instance?.RegisterTimer(
            Duration,
            MsgType.SurpriseSystemMotobike,
            [MissionID]
        );
}

/// <summary>The motorbike itself: shown when its mission's timer ends; <see cref="Hide"/> is for scene events.</summary>
public sealed class SurpriseSystemMotobikeEvent : SurpriseBehaviour
{
    public SceneObject? Model;
    public BoxCollider? BoxCollider;

    protected override MsgType[] Registered => [MsgType.SurpriseSystemMotobike];

    protected override void OnCreate() => Listen(MsgType.SurpriseSystemMotobike, Show);

    private void Show(List<object> p)
    {
        if (SurpriseSystem is not { } mission || p is not [uint id, ..] || id != mission.MissionID)
            return;
        Model?.SetActive(true);
        if (BoxCollider is not null)
            BoxCollider.Enabled = true;
    }

    public void Hide()
    {
        Model?.SetActive(false);
        if (BoxCollider is not null)
            BoxCollider.Enabled = false;
    }
}

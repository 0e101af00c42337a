using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// A hidden mission in a level scene. When created it removes itself if the profile holds the mission
/// already or lacks one of its preconditions; otherwise it arms the behaviour of its row's type on its own
/// object. Explode, special-event and timed-kill missions are armed by behaviours placed beside it, and
/// kill-enemy missions by their wave group.
/// </summary>
public sealed class SurpriseSystem : Behaviour, IMsgSender
{
    public uint MissionID;

    /// <summary>Ties a main object to its precondition objects.</summary>
    public uint GroupID;
    public bool IsPrecondition;

    /// <summary>Run at creation while the mission is not yet found.</summary>
    public SceneEvent? PreconditionEvent;

    [NotAuthored]
    public SurpriseMissionConfig? missionConfig;

    [NotAuthored]
    public SurpriseSystemType type;

    /// <summary>Explosion objects still standing (explode missions).</summary>
    [NotAuthored]
    public int explodeCount;

    protected override void OnCreate()
    {
        missionConfig = ConfigManager.Instance.SurpriseMissionConfigModel.GetConfig(MissionID);
        if (missionConfig is null)
        {
            Log.Error("SurpriseMissionConfig is null");
            return;
        }
        type = (SurpriseSystemType)missionConfig.Type;
        if (CheckMission())
        {
            Destroy(Owner);
            return;
        }
        PreconditionEvent?.Invoke();
        if (!CheckPreconditions())
        {
            Destroy(Owner);
            return;
        }
        switch (type)
        {
            case SurpriseSystemType.PickUp:
                Arm<SurpriseSystemPickUp>();
                break;
            case SurpriseSystemType.PreconditionPickUp when IsPrecondition:
                Arm<SurpriseSystemPreconditionPickUpOtherObj>();
                break;
            case SurpriseSystemType.PreconditionPickUp:
                Arm<SurpriseSystemPreconditionPickUpMainObj>();
                break;
            case SurpriseSystemType.Trigger:
                Arm<SurpriseSystemTriggerType>();
                break;
            case SurpriseSystemType.Protect:
                Arm<SurpriseSystemProtect>();
                break;
            case SurpriseSystemType.ZombieBionic:
                Arm<SurpriseSystemZombieBionic>();
                break;
        }
    }

    private void Arm<T>()
        where T : SurpriseBehaviour, new() => Owner.AddComponent<T>().SurpriseSystem = this;

    /// <summary>Records the mission as found in this battle and shows its icon; every call shows it.</summary>
    public void UnlockSurprise()
    {
        LevelManager.Instance?.UnlockSurpriseIds(MissionID);
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.ShowHandBookSurpriseMission,
            [missionConfig?.Icon ?? ""]
        );
    }

    /// <summary>True when the row names no preconditions or the profile has found them all.</summary>
    public bool CheckPreconditions() =>
        missionConfig?.Preconditions is not { Count: > 0 } list
        || (Profile is { } profile && list.TrueForAll(profile.CheckSurpriseIds));

    /// <summary>The profile has found this mission (in an earlier battle).</summary>
    public bool CheckMission() => Profile?.CheckSurpriseIds(MissionID) ?? false;

    public void AddExplodeCount() => explodeCount++;

    public void RemoveExplodeCount()
    {
        explodeCount--;
        if (explodeCount <= 0)
            UnlockSurprise();
    }

    internal static PlayerData? Profile =>
        ProfileManager.Exists ? ProfileManager.Instance.MyPlayerData : null;
}

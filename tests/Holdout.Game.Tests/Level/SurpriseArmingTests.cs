/*
 * Checks which behaviour component a mission object adds to itself, given the type in its config
 * row and its precondition flag. Each case registers a row, builds an object whose mission names
 * that row, runs it briefly and compares the behaviours found on it with the expected name.
 */
using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Level;

/// <summary>What a mission object arms on itself by its row's type; the other types leave it to the scene.</summary>
public class SurpriseArmingTests : LevelTest
{
    /// <summary>
    /// Columns are the row's type, the precondition flag and the expected component, null for none.
    /// The flag decides between two components for type 2; 0 and 10 lie just outside the run of 1
    /// to 9.
    /// </summary>
    public static TheoryData<uint, bool, string?> Types =>
        new()
        {
            { 1, false, nameof(SurpriseSystemPickUp) },
            { 2, false, nameof(SurpriseSystemPreconditionPickUpMainObj) },
            { 2, true, nameof(SurpriseSystemPreconditionPickUpOtherObj) },
            { 3, false, nameof(SurpriseSystemTriggerType) },
            { 4, false, null },
            { 5, false, nameof(SurpriseSystemProtect) },
            { 6, false, null },
            { 7, false, nameof(SurpriseSystemZombieBionic) },
            { 8, false, null },
            { 9, false, null },
            { 0, false, null },
            { 10, false, null },
        };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_mission_arms_the_behaviour_of_its_type_and_points_it_at_itself(
        uint type,
        bool precondition,
        string? armed
    )
    {
        ConfigManager.Instance.SurpriseMissionConfigModel.AddConfig(
            new SurpriseMissionConfigARRAY
            {
                Items =
                {
                    new SurpriseMissionConfig
                    {
                        // Must equal the MissionID set below, which is how the mission finds its
                        // row.
                        Id = 900,
                        Type = type,
                        Icon = "icon_surprice_1",
                    },
                },
            }
        );
        SurpriseSystem mission = null!;
        var obj = Build(
            "Mission",
            Vector3.Zero,
            o =>
            {
                mission = o.AddComponent<SurpriseSystem>();
                (mission.MissionID, mission.GroupID, mission.IsPrecondition) = (
                    900,
                    1,
                    precondition
                );
            }
        );
        Run(0.1f);

        Assert.True(mission.Alive());
        var behaviours = obj.GetComponents<SurpriseBehaviour>();
        // The whole list is compared, so a second, unexpected behaviour fails the case as well as
        // a missing one.
        Assert.Equal(armed is null ? [] : [armed], behaviours.Select(b => b.GetType().Name));
        Assert.All(behaviours, b => Assert.Same(mission, b.SurpriseSystem));
    }
}

/*
 * Plays the kinds of surprise mission through in a live battle, from arming to being found or
 * refused. A test starts the level with Play, creates missions through Mission, sets them off by
 * the hero, a ball, a message or a kill, runs some frames and then asks Found, which reads the
 * Director's list of ids. Profile data has to be loaded before a mission is created, because
 * creation decides whether it may stay. Blast and FirstArguments send and overhear messages in
 * place of real explosions and windows. Mission and Event are internal because the scene device
 * tests use them too.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Level.LevelTest;

namespace Holdout.Game.Tests.Flow;

/// <summary>
/// Each kind of surprise mission in a running street: armed as a scene arms it, found the way a player finds
/// it, and reported with the battle.
/// </summary>
public class SurpriseTests : FlowTest
{
    private static readonly Vector3 Spot = new(0f, 0f, 34f);

    private static UI_VirtualController_Ctrl Pad =>
        UIManager.Instance!.GetUIControl<UI_VirtualController_Ctrl>()!;

    /// <summary>
    /// A missing id list counts as nothing found, so this can be asked before any mission has been
    /// reported.
    /// </summary>
    private static bool Found(uint id) => Director.GetSurpriseIds()?.Contains(id) ?? false;

    private static PlayerData Profile => ProfileManager.Instance.MyPlayerData;

    /// <summary>A mission object with a trigger box, built inactive so its creation sees its values.</summary>
    internal static SurpriseSystem Mission(
        uint id,
        Vector3 at,
        uint group = 0,
        bool precondition = false
    )
    {
        // The order matters: the values are set while the object is inactive, and activating it
        // lets the mission check its id against the profile. The returned mission may therefore be
        // dead already, as it is for an id the profile has found.
        var obj = new SceneObject($"Mission{id}");
        obj.SetActive(false);
        obj.Tag = Constant.SurpriseSystemTag;
        obj.Transform.Position = at;
        TouchBox(obj);
        var mission = obj.AddComponent<SurpriseSystem>();
        (mission.MissionID, mission.GroupID, mission.IsPrecondition) = (id, group, precondition);
        obj.SetActive(true);
        return mission;
    }

    /// <summary>The first argument of every message of <paramref name="type"/> sent from now on.</summary>
    private static List<object> FirstArguments(MsgType type)
    {
        // The list is live: it is returned empty and grows as messages arrive, so register before
        // the action under test. A message sent without arguments would fail at p[0].
        var heard = new List<object>();
        MsgDispatcher.RegisterLogicMsg(new Ear(), type, p => heard.Add(p[0]));
        return heard;
    }

    /// <summary>
    /// Sends only the message of an explosion, with a bare object marking its centre. Receivers
    /// judge the distance themselves, so a test can set range and position exactly. Call it after
    /// Play, when Hero exists.
    /// </summary>
    private static void Blast(MsgType type, Vector3 at, float range)
    {
        var blast = new SceneObject("Blast");
        blast.Transform.Position = at;
        MsgDispatcher.SendLogicMsg(null, type, [blast.Transform, Hero!, range, 100u]);
    }

    [Fact]
    public void An_object_found_with_the_eye_is_reported_with_the_win()
    {
        Play(GamePassType.Arrive, []);
        var icons = FirstArguments(MsgType.ShowHandBookSurpriseMission);
        var mission = Mission(101, Spot);
        Walk(Spot);
        Assert.True(Pad.pCom.m_EyeButton.Visible);
        // Going away must hide the button again. The hero then returns, because the tap needs it
        // showing.
        Walk(Spot + new Vector3(0f, 0f, 10f));
        Assert.False(Pad.pCom.m_EyeButton.Visible);
        Walk(Spot);
        Tap(Pad.pCom.m_EyeButton);
        Game.Run(2);
        Assert.True(Found(101));
        // One find must announce its icon exactly once.
        Assert.Equal(["icon_surprice_1"], icons);
        Assert.False(mission.Alive());
        Walk(PortalAt);
        AssertSettled("Finish");
    }

    /// <summary>
    /// Covers both refusals. A mission already found is dead as soon as it is created, with no
    /// frame run. A locked one first runs its PreconditionEvent, once, and is then gone.
    /// </summary>
    [Fact]
    public void A_found_or_locked_mission_is_removed_at_creation()
    {
        Play(GamePassType.Arrive, []);
        Profile.ParseSurpriseData([101]);
        var ran = 0;
        var found = Mission(101, Spot);
        Assert.False(found.Alive());
        // 104 waits for 103, which the profile lacks.
        var locked = new SceneObject("Locked");
        // Built by hand because Mission activates the object before returning, and
        // PreconditionEvent must be set before that.
        locked.SetActive(false);
        var m = locked.AddComponent<SurpriseSystem>();
        m.MissionID = 104;
        m.PreconditionEvent = Event(() => ran++);
        locked.SetActive(true);
        Game.Run(1);
        Assert.Equal((1, false), (ran, m.Alive()));
    }

    [Fact]
    public void The_main_object_opens_once_every_precondition_object_is_blown_up()
    {
        Play(GamePassType.Arrive, []);
        // The three objects share id 102 and group 3. Only the flag tells the main object from the
        // two that lock it.
        var main = Mission(102, Spot, group: 3);
        var first = Mission(102, new Vector3(8f, 0f, 34f), group: 3, precondition: true);
        var second = Mission(102, new Vector3(-8f, 0f, 34f), group: 3, precondition: true);
        Game.Run(2);
        Walk(Spot);
        Assert.False(Pad.pCom.m_EyeButton.Visible);
        // The first lock stands at x 8 and the blast at x 12, a distance of 4. Range 3 must miss
        // it, and range 4 below must reach it, so the limit itself counts as a hit.
        Blast(MsgType.C4Explosion, new Vector3(12f, 0f, 34f), 3f);
        Game.Run(2);
        Assert.True(first.Alive());
        Blast(MsgType.C4Explosion, new Vector3(12f, 0f, 34f), 4f);
        // The barrel message works like the C4 one. The distance is 2 with range 2, again exactly
        // on the limit.
        Blast(MsgType.TNTExplored, new Vector3(-8f, 0f, 36f), 2f);
        Game.Run(2);
        Assert.False(first.Alive() || second.Alive());
        // The hero was already inside the trigger while it was locked, so he leaves and comes back
        // to enter it with the locks gone.
        Walk(Spot + new Vector3(0f, 0f, 10f));
        Walk(Spot);
        Assert.True(Pad.pCom.m_EyeButton.Visible);
        Tap(Pad.pCom.m_EyeButton);
        Game.Run(2);
        Assert.True(Found(102));
        Assert.False(main.Alive());
    }

    [Fact]
    public void A_tagged_ball_rolling_in_finds_a_trigger_mission()
    {
        Play(GamePassType.Arrive, []);
        Mission(103, Spot);
        // The tag lets the ball set off the mission in place of the hero. Without gravity it stays
        // at height 1 wherever it is put.
        var ball = new SceneObject("Ball") { Tag = Constant.SurpriseSystemTriggerTag };
        ball.Transform.Position = Spot + new Vector3(0f, 1f, 8f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>().UseGravity = false;
        Game.Run(2);
        Assert.False(Found(103));
        ball.Transform.Position = Spot + new Vector3(0f, 1f, 0f);
        Game.Run(4);
        Assert.True(Found(103));
    }

    [Fact]
    public void An_explode_mission_is_found_when_its_last_object_is_blown_up()
    {
        Play(GamePassType.Arrive, []);
        // Mission 104 depends on 103. Without this entry it would be removed at creation and there
        // would be nothing for the targets to report to.
        Profile.ParseSurpriseData([103]);
        var mission = Mission(104, Spot);
        var targets = new[] { 10f, -10f }
            .Select(x =>
            {
                var o = new SceneObject($"Target{x}");
                o.SetActive(false);
                o.Transform.Position = new Vector3(x, 0f, 40f);
                // The mission is linked before the target is activated, so that the target can add
                // itself to explodeCount, which must reach 2.
                o.AddComponent<SurpriseSystemExplode>().SurpriseSystem = mission;
                o.SetActive(true);
                return o;
            })
            .ToList();
        Game.Run(2);
        Assert.Equal(2, mission.explodeCount);
        // The blast sits on the first target, 20 units from the other. One of two destroyed must
        // not be enough.
        Blast(MsgType.C4Explosion, new Vector3(10f, 0f, 40f), 1f);
        Game.Run(2);
        Assert.False(targets[0].Alive());
        Assert.False(Found(104));
        Blast(MsgType.TNTExplored, new Vector3(-10f, 0f, 42f), 2f);
        Game.Run(2);
        Assert.True(Found(104));
    }

    /// <summary>
    /// Nothing is done to the mission in either case: reaching the portal finds it, and running out
    /// of time does not.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_protect_mission_is_found_by_the_win_only(bool win, bool found)
    {
        Play(GamePassType.Arrive, []);
        Mission(105, Spot);
        if (win)
            Walk(PortalAt);
        else
            Director.End(GameEndType.TimeOut, 0f);
        Game.Run(30);
        Assert.Equal(found, Found(105));
    }

    /// <summary>
    /// Only a win with the flag false finds the mission. A bomb that went off spoils a win, and a
    /// clean bomb does not make up for a loss.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_bomb_zombie_mission_needs_a_win_with_no_bomb_gone_off(
        bool exploded,
        bool win,
        bool found
    )
    {
        Play(GamePassType.Arrive, []);
        Mission(106, Spot);
        var bomb = new SceneObject("Bomb").AddComponent<ZombieBionic>();
        MsgDispatcher.SendLogicMsg(bomb, MsgType.InitZombieBionic, [bomb]);
        // This message is sent in every case, so its arrival alone must not fail the mission. Its
        // first argument says whether the bomb really went off.
        MsgDispatcher.SendLogicMsg(bomb, MsgType.ZombieBionicBoom, [exploded, bomb]);
        if (win)
            Walk(PortalAt);
        else
            Director.End(GameEndType.TimeOut, 0f);
        Game.Run(30);
        Assert.Equal(found, Found(106));
    }

    [Fact]
    public void A_special_event_runs_its_event_once_and_a_parrot_closes_the_eye()
    {
        Play(GamePassType.Arrive, []);
        var ran = 0;
        // A special-event row arms nothing by itself: the scene places the event beside the mission.
        var mission = Mission(108, Spot);
        // The event component shares the mission's object, so one press of the eye has to run the
        // event and find the mission. Afterwards the component is gone.
        var special = mission.Owner.AddComponent<SurpriseSystemSpecialEvent>();
        special.SurpriseSystem = mission;
        special.TriggerSurpriseEvent = Event(() => ran++);
        var parrot = Mission(101, Spot + new Vector3(6f, 0f, 0f));
        var perch = parrot.Owner.AddComponent<Parrot>();
        perch.BoxCollider = parrot.Owner.GetComponent<BoxCollider>();
        Game.Run(2);
        Walk(Spot);
        Tap(Pad.pCom.m_EyeButton);
        Game.Run(2);
        Assert.Equal((1, true), (ran, Found(108)));
        Assert.False(special.Alive());

        // The perch is started before the hero walks up, and the eye shows.
        perch.TriggerStart();
        Walk(Spot + new Vector3(6f, 0f, 0f));
        Assert.True(Pad.pCom.m_EyeButton.Visible);
        // The hero has not moved, so it is the end of the perch that takes the button away.
        perch.TriggerEnd();
        Game.Run(2);
        Assert.False(Pad.pCom.m_EyeButton.Visible);
    }

    /// <summary>
    /// SurpriseSystem is left unset on purpose. Walking in must neither offer the eye nor log an
    /// error.
    /// </summary>
    [Fact]
    public void A_special_event_placed_without_its_mission_ignores_the_hero()
    {
        Play(GamePassType.Arrive, []);
        var spot = new SceneObject("LooseEvent");
        spot.Transform.Position = Spot;
        var box = spot.AddComponent<BoxCollider>();
        (box.Size, box.Center, box.IsTrigger) = (new Vector3(3f), new Vector3(0f, 1.5f, 0f), true);
        spot.AddComponent<SurpriseSystemSpecialEvent>();
        Game.Run(2);
        // Counted just before the walk, so errors logged earlier do not matter.
        var errors = Log.ErrorCount;

        Walk(Spot);
        Game.Run(2);

        Assert.False(Pad.pCom.m_EyeButton.Visible);
        Assert.Equal(errors, Log.ErrorCount);
    }

    [Fact]
    public void A_kill_mission_is_found_by_wiping_out_its_group_and_a_timed_kill_never_is()
    {
        Play(GamePassType.Arrive, []);
        var icons = FirstArguments(MsgType.ShowHandBookSurpriseMission);
        // The first pack names the kill mission, as its scene would; the timed kill watches beside.
        var pack = World.FindAll<PveEnemyGroup>().Single(g => g.groupId == 1);
        // The id goes on the enemy group, and no mission object for 107 is created. Wiping out the
        // group is enough to report it.
        pack.SurpriseMissionID = 107;
        var timed = Mission(109, Spot + new Vector3(20f, 0f, 0f));
        var watch = timed.Owner.AddComponent<SurpriseSystemTimerKill>();
        watch.SurpriseSystem = timed;
        Assert.True(Game.RunUntil(() => Living.Count > 0, 600), "no zombie came");
        Assert.False(Found(107));
        foreach (var zombie in Living)
            Kill(zombie);
        Game.Run(2);
        Assert.True(Found(107));
        Assert.Equal(["icon_surprice_1"], icons);
        // Wiping out the first pack starts the second: the watch keeps its id, and clearing it finds nothing.
        Assert.True(
            Game.RunUntil(() => watch.EnemyGroupID == 2, 600),
            "the second pack never started"
        );
        Assert.True(Game.RunUntil(() => Living.Count > 0, 600), "no second pack came");
        foreach (var zombie in Living)
            Kill(zombie);
        Game.Run(2);
        Assert.False(Found(109));
        Assert.True(timed.Alive());
    }

    [Fact]
    public void A_goal_counts_a_ball_once_until_it_leaves()
    {
        Play(GamePassType.Arrive, []);
        var goals = FirstArguments(MsgType.Goal);
        var goal = Mission(101, Spot).Owner.AddComponent<FootBall>();
        var ball = new SceneObject("Ball") { Tag = Constant.SurpriseSystemTriggerTag };
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>().UseGravity = false;
        // Four placements give two goals: 0 enters and counts 1, 0.5 is still inside and adds
        // nothing, 12 leaves, and 0 enters again and counts 2.
        foreach (var z in new[] { 0f, 0.5f, 12f, 0f })
        {
            ball.Transform.Position = Spot + new Vector3(0f, 1f, z);
            Game.Run(4);
        }
        // The messages carry the running count as uint. The list holds boxed objects, so plain int
        // values here would not compare equal.
        Assert.Equal([1u, 2u], goals);
        Assert.Equal(2u, goal.count);
    }

    [Fact]
    public void An_enemy_with_a_gift_drops_it_where_it_dies()
    {
        Play(GamePassType.Arrive, []);
        Assert.True(Game.RunUntil(() => Living.Count > 0, 600), "no zombie came");
        // The drop is attached to a living enemy and names it as Host. After the kill, a mission
        // with the drop's id must exist in the level.
        var zombie = Living[0];
        var drop = zombie.Owner.AddComponent<SurpriseSystemEnemyDrop>();
        (drop.MissionID, drop.Host) = (101, zombie);
        Kill(zombie);
        Game.Run(2);
        Assert.Contains(World.FindAll<SurpriseSystem>(), m => m.MissionID == 101);
    }

    /// <summary>
    /// A scene event calls a method on a component, not a delegate, so the action is wrapped in a
    /// probe on an object of its own. Each call makes a new host, so events do not share state.
    /// </summary>
    internal static SceneEvent Event(Action action)
    {
        var host = new SceneObject("EventHost").AddComponent<EventProbe>();
        host.Action = action;
        return new SceneEvent
        {
            Calls =
            [
                new SceneCall(host, typeof(EventProbe).GetMethod(nameof(EventProbe.Fire))!, null),
            ],
        };
    }
}

/// <summary>
/// Has no behaviour of its own. It only gives a registration the receiver it must be made for.
/// </summary>
internal sealed class Ear : IMsgReceiver;

/// <summary>What a scene event calls in these tests.</summary>
public sealed class EventProbe : Behaviour
{
    public Action? Action;

    /// <summary>
    /// Found by name through reflection in Event, so it must stay public, and a second overload
    /// would make that lookup throw. With no Action set it does nothing.
    /// </summary>
    public void Fire() => Action?.Invoke();
}

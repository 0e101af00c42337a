using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Flow;

/// <summary>
/// The hidden missions of the campaign in their own level scenes: each found the way a player finds it there
/// (stepping up to it and pressing the eye, blowing its locks with the barrel beside them, winning the level,
/// wiping out the group that names it). The level is played in the first level's slot, with its own row's
/// objective, so that a new account may start it.
/// </summary>
public class SurprisePlacementTests : FlowTest
{
    private static UI_VirtualController_Ctrl Pad =>
        UIManager.Instance!.GetUIControl<UI_VirtualController_Ctrl>()!;

    private static bool Found(uint id) => Director.GetSurpriseIds()?.Contains(id) ?? false;

    /// <summary>Starts the scene and objective of level <paramref name="level"/>.</summary>
    private void PlayLevel(int level, params uint[] foundBefore)
    {
        Enter(
            Level,
            () =>
            {
                if (foundBefore.Length > 0)
                    Holdout.Game.Profile.ProfileManager.Instance.MyPlayerData.ParseSurpriseData(
                        foundBefore
                    );
                var rows = ConfigManager.Instance.LevelConfigModel;
                var real = rows.GetConfig(level)!;
                var row = rows.GetConfig(Level)!;
                row.SceneName = real.SceneName;
                row.Type = real.Type;
                row.PassParams = [.. real.PassParams];
                row.TimeLimit = real.TimeLimit;
                row.GuidePic = 0;
            }
        );
        Assert.True(Game.RunUntil(() => Hud is not null, 600), "the battle windows did not open");
        Assert.Equal(
            $"Level_{level}",
            ConfigManager.Instance.LevelConfigModel.GetConfig(Level)!.SceneName
        );
    }

    /// <summary>The main object of <paramref name="id"/> in the running level.</summary>
    private static SurpriseSystem Mission(uint id) =>
        Assert.Single(World.FindAll<SurpriseSystem>(), m => m.MissionID == id && !m.IsPrecondition);

    private static Vector3 At(Component c) => c.Transform.Position;

    /// <summary>Stands in the mission's trigger and presses the eye.</summary>
    private void Inspect(SurpriseSystem mission)
    {
        Walk(At(mission));
        Assert.True(Pad.pCom.m_EyeButton.Visible, "no eye by the mission");
        Tap(Pad.pCom.m_EyeButton);
        Game.Run(2);
    }

    [Theory]
    [InlineData(104, 101u)]
    [InlineData(503, 108u)]
    public void A_mission_looked_at_with_the_eye_is_found_where_it_stands(int level, uint id)
    {
        PlayLevel(level);
        var mission = Mission(id);
        Inspect(mission);
        Assert.True(Found(id));
    }

    [Fact]
    public void The_beacon_lights_up_when_looked_at_and_asks_no_more()
    {
        PlayLevel(503);
        var beacon = Mission(108);
        var lamp = beacon.Owner.Transform.Find("Lamp")!.Owner;
        Assert.False(lamp.ActiveSelf);
        Inspect(beacon);
        Assert.True(lamp.ActiveSelf);
        Walk(new Vector3(0f, 0f, 60f));
        Walk(At(beacon));
        Assert.False(Pad.pCom.m_EyeButton.Visible);
    }

    [Fact]
    public void The_depot_gift_opens_once_the_barrel_has_blown_its_three_locks()
    {
        PlayLevel(108);
        var gift = Mission(102);
        var locks = World.FindAll<SurpriseSystem>().Where(m => m.IsPrecondition).ToList();
        Assert.Equal(3, locks.Count);
        Game.Run(2);
        Walk(At(gift));
        Assert.False(Pad.pCom.m_EyeButton.Visible);

        var barrel = World.FindAll<TNT>().MinBy(t => Vector3.Distance(At(t), At(gift)))!;
        Walk(At(barrel) + new Vector3(2.5f, 0f, 0f));
        Assert.True(Pad.pCom.m_TNTBtn.Visible, "no barrel button by the barrel");
        Tap(Pad.pCom.m_TNTBtn);
        Game.Run(10);
        Assert.All(locks, l => Assert.False(l.Alive()));
        // The blast opens the locks, not the gift beside them.
        Assert.True(gift.Alive());
        Assert.False(Found(102));

        Inspect(gift);
        Assert.True(Found(102));
        Assert.False(gift.Alive());
    }

    private static void Stick(Vector3 toward)
    {
        var d = Vector3.Normalize(toward with { Y = 0f });
        MsgDispatcher.SendLogicMsg(null, MsgType.VirtualMoveBegin, MsgDispatcher.EmptyParams);
        // The stick's up is the ground's +z.
        MsgDispatcher.SendLogicMsg(null, MsgType.VirtualMove, [new Vector2(d.X, -d.Z), 1f]);
    }

    [Fact]
    public void The_ball_on_the_quay_rolled_into_the_goal_by_the_sheds_finds_the_pier_mission()
    {
        PlayLevel(203);
        var goal = Mission(103);
        var ball = Assert.Single(
            World.FindAll<SphereCollider>(),
            c => c.Owner.Tag == Constant.SurpriseSystemTriggerTag
        );
        var mouth = goal.Owner.GetComponent<BoxCollider>()!;
        var target = goal.Transform.TransformPoint(mouth.Center);
        Game.Run(30);
        Assert.False(Found(103));

        // Behind the ball, then walk on through it toward the goal.
        var way = Vector3.Normalize((target - At(ball)) with { Y = 0f });
        Walk(At(ball) - way * 2.4f);
        Stick(way);
        Assert.True(
            Game.RunUntil(() => Found(103), 60 * 8),
            $"the ball stopped at {At(ball)}, the goal at {target}"
        );
        MsgDispatcher.SendLogicMsg(null, MsgType.VirtualMoveEnd, MsgDispatcher.EmptyParams);
    }

    [Fact]
    public void The_tank_farm_mission_is_found_when_the_barrel_blows_both_marked_drums()
    {
        PlayLevel(206, 103);
        var gift = Mission(104);
        var drums = World.FindAll<SurpriseSystemExplode>();
        Assert.Equal(2, drums.Count);
        Game.Run(2);
        Assert.Equal(2, gift.explodeCount);

        var barrel = World
            .FindAll<TNT>()
            .MinBy(t => drums.Sum(d => Vector3.Distance(At(t), At(d))))!;
        Walk(At(barrel) + new Vector3(2.5f, 0f, 0f));
        Assert.True(Pad.pCom.m_TNTBtn.Visible, "no barrel button by the barrel");
        Tap(Pad.pCom.m_TNTBtn);
        Game.Run(10);
        Assert.All(drums, d => Assert.False(d.Alive()));
        Assert.True(Found(104));
    }

    [Fact]
    public void The_parade_ground_gift_is_found_by_winning_the_level()
    {
        PlayLevel(305);
        Mission(105);
        foreach (
            var orders in World
                .FindAll<Item>()
                .Where(i => i.ItemType == ItemType.PassObj)
                .Take(3)
                .ToList()
        )
            Walk(At(orders));
        Assert.False(Found(105));
        Assert.True(Game.RunUntil(() => PortalShown, 120), "the exit did not open");
        Walk(At(ThePortal));
        AssertSettled("Finish");
        Assert.True(Found(105));
    }

    [Fact]
    public void The_subway_gift_is_found_by_a_win_with_the_bomb_zombie_killed_before_it_blew()
    {
        PlayLevel(402);
        var watch = Mission(106).Owner.GetComponent<SurpriseSystemZombieBionic>()!;
        // Onto the line before the second stair, whose group brings the bomb zombie.
        Walk(
            At(
                World
                    .FindAll<Item>()
                    .Single(i => i.ItemType == ItemType.MonsterTrigger && i.SubID == 3)
            )
        );
        ZombieBionic? bomb = null;
        Assert.True(
            Game.RunUntil(
                () =>
                    (
                        bomb = Zombies()
                            .OfType<ZombieBionic>()
                            .FirstOrDefault(z => z.GetType() == typeof(ZombieBionic))
                    )
                        is not null,
                600
            ),
            "no bomb zombie came up the stair"
        );
        Assert.Contains(bomb!, watch.zombieBionicLs);
        Kill(bomb!);
        Game.Run(2);
        Assert.Empty(watch.zombieBionicLs);
        Walk(At(ThePortal));
        AssertSettled("Finish");
        Assert.True(Found(106));
    }

    [Fact]
    public void The_terminal_mission_is_found_by_wiping_out_the_second_group()
    {
        PlayLevel(404);
        var second = World.FindAll<PveEnemyGroup>().Single(g => g.groupId == 2);
        Assert.Equal(107u, second.SurpriseMissionID);
        // The first group wakes by itself; wiped out, it starts the second.
        for (var round = 0; round < 40 && !Found(107); round++)
        {
            Assert.True(Game.RunUntil(() => Living.Count > 0, 900), "no zombie came");
            foreach (var zombie in Living)
                Kill(zombie);
            Game.Run(2);
        }
        Assert.True(Found(107));
        // The key group in the bays is still to come: the mission fell to the second group.
        Assert.Equal(GameEndType.None, Director.EndType);
    }
}

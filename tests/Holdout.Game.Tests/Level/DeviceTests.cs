using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

public class DeviceTests : LevelTest
{
    private static void Send(MsgType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(null, type, [.. args]);

    [Theory]
    [InlineData(ItemType.Door, 0, true)]
    [InlineData(ItemType.Door, 1, false)]
    [InlineData(ItemType.Key, 0, false)]
    public void A_switch_door_goes_half_a_second_after_its_door_item(
        ItemType type,
        int subId,
        bool opens
    )
    {
        var door = Build("Door", Vector3.Zero, o => o.AddComponent<Door>());
        Run(0.05f);
        Send(MsgType.PlayerGetItem, type, 1u, null!, null!, subId);
        Run(0.4f);
        Assert.True(door.Alive());
        Run(0.2f);
        Assert.Equal(!opens, door.Alive());
    }

    [Fact]
    public void Every_air_wall_of_a_wiped_out_group_falls()
    {
        var walls = Enumerable
            .Range(0, 3)
            .Select(i =>
                Build(
                    $"Wall{i}",
                    Vector3.Zero,
                    o =>
                    {
                        o.AddComponent<BoxCollider>();
                        o.AddComponent<AirWall>().id = i < 2 ? 4u : 5u;
                    }
                )
            )
            .ToList();
        Run(0.05f);
        Send(MsgType.KillMonsterGroupAll, 4u);
        Assert.Equal(
            [false, false, true],
            walls.Select(w => w.GetComponent<BoxCollider>()!.Enabled)
        );
    }

    [Theory]
    [InlineData(2, 2, 0, false)]
    [InlineData(2, 5, -3, true)]
    [InlineData(0, 1, -1, true)]
    public void A_kill_zone_switches_off_only_when_its_count_reaches_exactly_zero(
        int count,
        int drop,
        int left,
        bool usable
    )
    {
        var zone = Build("Zone", Vector3.Zero, o => o.AddComponent<KillFightUnitObject>())
            .GetComponent<KillFightUnitObject>()!;
        zone.canKillNum = count;
        zone.RedueceNum(drop);
        Assert.Equal((left, usable), (zone.canKillNum, zone.canUse));
    }

    [Fact]
    public void A_vault_group_turns_passable_together()
    {
        var boxes = Enumerable
            .Range(0, 2)
            .Select(i =>
                Build(
                        $"Vault{i}",
                        Vector3.Zero,
                        o =>
                        {
                            o.AddComponent<BoxCollider>();
                            o.AddComponent<VaultTrigger>().GroupID = i + 1;
                        }
                    )
                    .GetComponent<BoxCollider>()!
            )
            .ToList();
        Send(MsgType.SetVaultTrigger, 1, true);
        Assert.Equal([true, false], boxes.Select(b => b.IsTrigger));
    }
}

/*
 * Tests the level's small devices one by one: doors opened by an item or a key, air walls, kill
 * zones, vault boxes, one-way doors and spinning props. Each test builds only the objects it
 * needs, triggers them by a message, a direct call or a walking hero, and reads back whether the
 * object is alive, solid, usable or turned. A short run after building lets components start
 * before they are triggered, and delays are checked from both sides, once before and once after
 * they are due.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

public class DeviceTests : LevelTest
{
    /// <summary>
    /// Arguments are boxed as written, so their types matter: a group id is sent as 4u, since a
    /// plain 4 would arrive as an int.
    /// </summary>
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
        // Checks at 0.4 and 0.6 seconds bracket the half-second delay, so a door that goes at once
        // fails as surely as one that stays.
        Run(0.4f);
        Assert.True(door.Alive());
        Run(0.2f);
        Assert.Equal(!opens, door.Alive());
    }

    [Theory]
    [InlineData(true, 1u, true)]
    [InlineData(true, 0u, false)]
    [InlineData(false, 1u, false)]
    public void A_key_door_goes_half_a_second_after_a_hero_with_a_key_presses_on_it(
        bool needKey,
        uint keys,
        bool opens
    )
    {
        var hero = MakeHero();
        hero.Key = keys;
        // The hero is moved clear of the doorway before the door is built, so that contact begins
        // only with the later walk.
        Walk(hero, new Vector3(0f, 0f, -8f));
        var door = Build(
            "Door",
            Vector3.Zero,
            o =>
            {
                var box = o.AddComponent<BoxCollider>();
                box.Size = new Vector3(6f, 6f, 1f);
                box.Center = new Vector3(0f, 3f, 0f);
                o.AddComponent<Door>().NeedKey = needKey;
            }
        );
        Run(0.05f);
        // The door's near face is at Z -0.5, so at -0.6 the hero's centre is still outside and it
        // is the body that presses on the door.
        Walk(hero, new Vector3(0f, 0f, -0.6f));
        Run(0.4f);
        Assert.True(door.Alive());
        Run(0.3f);
        Assert.Equal(!opens, door.Alive());
        // The key is shown, not handed over: one key opens every key door.
        Assert.Equal(keys, hero.GetKey());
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
                        // Walls 0 and 1 share id 4 and wall 2 has id 5, so the message for group 4
                        // must disable two colliders and leave the third.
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

    /// <summary>
    /// Only landing on zero switches the zone off. 2 less 2 does, while 2 less 5 passes it to -3,
    /// and a count that starts at 0 goes to -1; both stay usable.
    /// </summary>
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
        // The boxes carry groups 1 and 2, so only the first may become a trigger, which units can
        // pass through.
        Send(MsgType.SetVaultTrigger, 1, true);
        Assert.Equal([true, false], boxes.Select(b => b.IsTrigger));
    }

    [Theory]
    [InlineData(OneWayDoor.Direction.Forward, -0.5f, 6f, false)] // crossed its plane: shut behind the hero
    [InlineData(OneWayDoor.Direction.Back, 0.5f, -6f, false)] // crossed the other way: shut too
    [InlineData(OneWayDoor.Direction.Forward, -0.5f, -6f, true)] // stepped back out on the same side
    [InlineData(OneWayDoor.Direction.Left, -0.5f, 6f, true)] // the sideways axis: no crossing there
    public void A_one_way_door_shuts_once_the_hero_has_crossed_its_plane(
        OneWayDoor.Direction direction,
        float inside,
        float leftAt,
        bool stillOpen
    )
    {
        var hero = MakeHero();
        // Puts the hero at Z 6 for an inside of -0.5 and at Z -6 for 0.5, in both cases clear of
        // the box.
        Walk(hero, new Vector3(0f, 0f, -6f * MathF.Sign(inside)));
        var box = Build(
                "OneWayDoor",
                Vector3.Zero,
                o =>
                {
                    var b = o.AddComponent<BoxCollider>();
                    b.Size = new Vector3(8f, 6f, 2f);
                    b.Center = new Vector3(0f, 3f, 0f);
                    o.AddComponent<OneWayDoor>().goDirection = direction;
                }
            )
            .GetComponent<BoxCollider>()!;
        Run(0.05f);
        Assert.True(box.IsTrigger);

        // The box spans Z -1 to 1, so the first stop is inside it and the second outside. A
        // crossing shows as a change of sign along the door's axis: Z from -0.5 to 6 changes, -0.5
        // to -6 does not. X only goes from 0.2 to 0.4, so the Left row stays open.
        Walk(hero, new Vector3(0.2f, 0f, inside));
        Walk(hero, new Vector3(0.4f, 0f, leftAt));
        Assert.Equal(stillOpen, box.IsTrigger);
    }

    [Fact]
    public void A_spinning_prop_turns_a_quarter_turn_a_second_about_its_own_axis()
    {
        var prop = Build(
            "Prop",
            Vector3.Zero,
            o =>
            {
                // The prop is tilted first so that its own Y axis differs from the world's;
                // otherwise a spin about either would look the same.
                o.Transform.Rotation = Mathx.Euler(90f, 0f, 0f);
                o.AddComponent<SelfRotate>().rotateSpeedY = 90f;
            }
        );
        Run(1f);
        var expected = Mathx.Euler(90f, 0f, 0f) * Mathx.Euler(0f, 90f, 0f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(
            MathF.Abs(Quaternion.Dot(expected, prop.Transform.Rotation)) > 0.999f,
            $"{prop.Transform.Rotation}"
        );
    }
}

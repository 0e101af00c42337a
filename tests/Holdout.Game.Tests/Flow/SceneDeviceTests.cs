/*
 * Puts scene devices into a running battle level and checks what they do to the hero, the enemies
 * and each other. Each test starts the level with Play, adds a device from a template through
 * Place or from bare components through Build, then drives it by hero movement, button taps, logic
 * messages or direct calls. Helpers such as Game.Run and Seconds move time on, so a check straight
 * after a message sees only its immediate effect. Game mode, level id and snapshot lists are set
 * before the device that depends on them is built. SurpriseTests lends the hidden mission and the
 * scene events that count their runs.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Level.LevelTest;

namespace Holdout.Game.Tests.Flow;

/// <summary>Barrels, breakables, scene triggers, acid and the hero's car from their templates in a running street.</summary>
public class SceneDeviceTests : FlowTest
{
    private static readonly Vector3 Spot = new(0f, 0f, 34f);

    /// <summary>
    /// Looked up on each use rather than kept, so a test gets the control of the level it has just
    /// started. It is usable only after Play has opened the battle windows.
    /// </summary>
    private static UI_VirtualController_Ctrl Pad =>
        UIManager.Instance!.GetUIControl<UI_VirtualController_Ctrl>()!;

    private static SceneObject Place(string template, Vector3 at) =>
        Templates.Instantiate(Assets.Load<SceneObject>(template)!, at, null, null);

    /// <summary>
    /// The distances carry this test. From the barrel, the enemy stands 3 units off, the mission 3,
    /// the second barrel 4, and the crates 8 and 9. The blast must break the crate at 8 and spare
    /// the one at 9, while the barrel at 4 stays unexploded although it is well inside that range.
    /// </summary>
    [Fact]
    public void A_barrel_set_off_from_its_button_hurts_the_enemies_in_range_and_breaks_what_it_reaches()
    {
        Play(GamePassType.Arrive, []);
        var barrel = Place("Level/TNT", Spot).GetComponent<TNT>()!;
        var other = Place("Level/TNT", Spot + new Vector3(4f, 0f, 0f)).GetComponent<TNT>()!;
        var nearCrate = Place("Level/BombableCrate", Spot + new Vector3(-8f, 0f, 0f));
        var farCrate = Place("Level/BombableCrate", Spot + new Vector3(-9f, 0f, 0f));
        var hidden = SurpriseTests.Mission(101, Spot + new Vector3(0f, 0f, 3f));
        Assert.True(Game.RunUntil(() => Living.Count > 0, 600), "no zombie came");
        // The enemy and its health are taken before the blast. It is moved beside the barrel only
        // just before the tap, which leaves it little time to walk out of range.
        var near = Living[0];
        var hp = near.HP;
        // Campaign level 101 uses the first chapter's row.
        Assert.Equal(1u, barrel.superItemConfig!.Level);

        // Three units short of the barrel is close enough for its button to show. The tap below
        // depends on that.
        Walk(Spot + new Vector3(0f, 0f, -3f));
        Assert.True(Pad.pCom.m_TNTBtn.Visible);
        near.Transform.Position = Spot + new Vector3(3f, 0f, 0f);
        Tap(Pad.pCom.m_TNTBtn);
        Game.Run(3);

        Assert.True(barrel.Explored);
        Assert.False(other.Explored);
        Assert.True(near.IsDeath || near.HP < hp);
        Assert.False(nearCrate.Alive());
        Assert.True(farCrate.Alive());
        // The blast also finds the mission 3 units away: its object goes and its id enters the
        // Director's list.
        Assert.False(hidden.Alive());
        Assert.Contains(101u, Director.GetSurpriseIds()!);
        // An unexploded barrel stays in the hero's list of barrels at hand, while the one that
        // blew must have left it.
        Assert.Contains(other, Hero!.tntLs);
        Assert.DoesNotContain(barrel, Hero.tntLs);

        var hits = near.HP;
        // A second call on a spent barrel must do no further damage, so the enemy's health is
        // compared with its value after the first blast.
        barrel.Bomb(Hero);
        Game.Run(2);
        Assert.Equal(hits, near.HP);
        // The spent barrel's object must be gone once this wait is over. Checking earlier would
        // test the blast, not the clean-up.
        Seconds(5.2f);
        Assert.False(barrel.Alive());
    }

    /// <summary>
    /// The component is given Level 3 in each case. Campaign level 105 still expects row 1, its
    /// chapter, so the component's own level is not used there. The roguelike case expects row 3,
    /// and the advanced case expects row 2000 for level 10203.
    /// </summary>
    [Theory]
    [InlineData(GameMode.PVE, false, 105, 1u)]
    [InlineData(GameMode.PVE, true, 10203, 2000u)]
    [InlineData(GameMode.Rogue, false, 305, 3u)]
    public void A_barrel_takes_the_chapter_row_in_the_campaign_and_its_own_level_elsewhere(
        GameMode mode,
        bool advanced,
        int levelId,
        uint row
    )
    {
        Play(GamePassType.Arrive, []);
        (Director.CurGameMode, Director.CurLevelID) = (mode, levelId);
        // The flag is set only while the barrel is built, so the row has to be chosen by then. It
        // is cleared before the assertion, so a failed check cannot leave it saved for later
        // tests.
        LocalSaveManager.Save(SaveType.IsSuperlevel, advanced ? 1 : 0);
        var barrel = Build("Barrel", Spot, o => o.AddComponent<TNT>().Level = 3)
            .GetComponent<TNT>()!;
        LocalSaveManager.Save(SaveType.IsSuperlevel, 0);
        Assert.Equal(row, barrel.superItemConfig?.Level);
    }

    /// <summary>
    /// Barrel 3 is built before the run counts as resumed, and barrels 7 and 8 after it. Only the
    /// later two are measured against the list, so 3 stands without an entry, 7 stands because it
    /// is named, and 8 is removed.
    /// </summary>
    [Fact]
    public void A_resumed_roguelike_run_stands_only_the_barrels_its_snapshot_names()
    {
        Play(GamePassType.Arrive, []);
        SceneObject Barrel(int id) =>
            Build($"Barrel{id}", Spot, o => o.AddComponent<TNT>().ID = id);

        Director.CurGameMode = GameMode.Rogue;
        var fresh = Barrel(3);
        Director.IsRogueContinue = true;
        // Any entry for barrel 3 is dropped, so the list holds the snapshot's single id when the
        // resumed barrels are built.
        Director.TNTList.Remove(3);
        Director.TNTList.Add(7);
        var kept = Barrel(7);
        var used = Barrel(8);
        Game.Run(1);

        Assert.True(fresh.Alive());
        Assert.True(kept.Alive());
        Assert.False(used.Alive());
        // The list must still be exactly one 7: the kept barrel adds no duplicate and the removed
        // one does not enter itself.
        Assert.Equal([7], Director.TNTList);
    }

    [Fact]
    public void A_resumed_roguelike_run_stands_only_the_one_shot_traps_its_snapshot_names()
    {
        Play(GamePassType.Arrive, []);
        // The id also sets the place: ids 2, 3 and 4 stand at x 20, 30 and 40, so their trigger
        // spheres of radius 3 do not overlap.
        SceneObject Fence(uint id, TrapType type) =>
            Build(
                $"Fence{id}",
                Spot + new Vector3(id * 10f, 0f, 0f),
                o =>
                {
                    o.AddComponent<SphereCollider>().Radius = 3f;
                    var fence = o.AddComponent<ElectricFence>();
                    (fence.TrapId, fence.trapType) = (id, type);
                }
            );

        Director.CurGameMode = GameMode.Rogue;
        Director.IsRogueContinue = true;
        Director.TrapList.Add(2);
        var kept = Fence(2, TrapType.Once);
        var used = Fence(3, TrapType.Once);
        // Id 4 is missing from the list just as 3 is, yet this trap stays, because the snapshot
        // decides over one-shot traps only.
        var looping = Fence(4, TrapType.Loop);
        Game.Run(2);

        Assert.True(kept.Alive());
        Assert.False(used.Alive());
        Assert.True(looping.Alive());
        // The used trap's id must not come back: the next snapshot would stand it again.
        Assert.Equal([2u], Director.TrapList);
    }

    /// <summary>
    /// Both doors get the same push. Only the one with NeedKey set gives way, and the hero's key
    /// count is the same afterwards.
    /// </summary>
    [Fact]
    public void A_key_door_opens_when_the_hero_presses_on_it_and_keeps_the_key()
    {
        Play(GamePassType.Arrive, []);
        SceneObject Door(Vector3 at, bool needKey) =>
            Build(
                "Door",
                at,
                o =>
                {
                    // The box is 4 wide, 4 high and 1 deep. Its centre is raised by 2 so that it
                    // rests on the ground.
                    var box = o.AddComponent<BoxCollider>();
                    (box.Size, box.Center) = (new Vector3(4f, 4f, 1f), new Vector3(0f, 2f, 0f));
                    o.AddComponent<Door>().NeedKey = needKey;
                }
            );
        var plain = Door(Spot + new Vector3(0f, 0f, 12f), false);
        var locked = Door(Spot, true);
        var keys = Hero!.GetKey();

        foreach (var door in new[] { plain, locked })
        {
            Hero.Transform.Position = door.Transform.Position - new Vector3(0f, 0f, 3f);
            Game.Run(3);
            // Twenty steps of 0.25 make 5 units. Starting 3 in front of the door, that would carry
            // the hero 2 past its centre, so contact is certain. A frame runs after each step so
            // that the collision is noticed.
            for (var i = 0; i < 20; i++)
            {
                Hero.Transform.Position += new Vector3(0f, 0f, 0.25f);
                Game.Run(1);
            }
        }
        // Leaves time for the opened door to disappear before it is checked.
        Seconds(0.6f);

        Assert.False(locked.Alive());
        Assert.True(plain.Alive());
        Assert.Equal(keys, Hero.GetKey());
    }

    [Fact]
    public void Breakables_go_by_id_or_by_scene_call()
    {
        Play(GamePassType.Arrive, []);
        var rubble = Place("Level/BreakRubble", Spot);
        var item = rubble.GetComponent<BreakItem>()!;
        // The id is set after the template was placed, so the item has to compare it when a
        // message arrives and not keep a copy from its creation.
        item.ID = 5;
        MsgDispatcher.SendLogicMsg(null, MsgType.BreakItems, [4]);
        Assert.True(rubble.Alive());
        rubble.GetComponent<BreakObj>()!.Break();
        Assert.True(rubble.GetComponentInChildren<ParticleSystem>()!.IsPlaying);
        // No frame runs between this message and the check below, so the object must go during the
        // send itself.
        MsgDispatcher.SendLogicMsg(null, MsgType.BreakItems, [5]);
        Assert.False(rubble.Alive());
    }

    [Fact]
    public void A_message_trigger_runs_once_after_its_delay_and_never_when_gone_first()
    {
        Play(GamePassType.Arrive, []);
        var runs = new int[2];
        // ToList builds both triggers at once. Left lazy, the query would build new ones each time
        // it was read. Each trigger adds to its own slot of runs.
        var triggers = Enumerable
            .Range(0, 2)
            .Select(i =>
                Build(
                    $"OnShake{i}",
                    Spot,
                    o =>
                    {
                        var t = o.AddComponent<MsgTriggerEvent>();
                        (t.msg, t.doDelay) = (nameof(MsgType.BreakItems), 2f);
                        t.doEvents = SurpriseTests.Event(() => runs[i]++);
                    }
                )
            )
            .ToList();
        // Three matching messages must still give one run. The trigger does not filter on the id
        // 99.
        for (var i = 0; i < 3; i++)
            MsgDispatcher.SendLogicMsg(null, MsgType.BreakItems, [99]);
        Seconds(1f);
        // Destroyed 1 second into a 2 second delay, this trigger must not fire later. The other
        // has passed its delay by 2.5 seconds in all.
        EngineObject.Destroy(triggers[1]);
        Assert.Equal([0, 0], runs);
        Seconds(1.5f);
        Assert.Equal([1, 0], runs);
    }

    // A list of names reads as the one message its joined numbers make (GamePause | GameEnd is Win): it names
    // no message, so the trigger hears nothing.
    [Fact]
    public void A_message_trigger_set_to_a_list_of_names_hears_no_message()
    {
        Play(GamePassType.Arrive, []);
        var runs = 0;
        Build(
            "OnEnd",
            Spot,
            o =>
            {
                var t = o.AddComponent<MsgTriggerEvent>();
                t.msg = $"{nameof(MsgType.GamePause)}, {nameof(MsgType.GameEnd)}";
                t.doEvents = SurpriseTests.Event(() => runs++);
            }
        );
        MsgDispatcher.SendLogicMsg(null, MsgType.Win, []);
        Game.Run(5);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void An_item_trigger_waits_for_its_own_kind()
    {
        Play(GamePassType.Arrive, []);
        var runs = 0;
        // The trigger's kind is left at its default, which has to match Portal: the Caisson
        // message does nothing and the Portal one runs the event.
        Build(
            "OnPortal",
            Spot,
            o =>
                o.AddComponent<GenerateItemTriggerEvent>().doEvents = SurpriseTests.Event(() =>
                    runs++
                )
        );
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Caisson, 1]);
        Game.Run(5);
        Assert.Equal(0, runs);
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Portal, 0]);
        Game.Run(5);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void An_entry_trigger_runs_its_count_of_entries_then_switches_off()
    {
        Play(GamePassType.Arrive, []);
        var runs = 0;
        var gate = Build(
            "Gate",
            Spot,
            o =>
            {
                TouchBox(o);
                var t = o.AddComponent<TriggerSendMsg>();
                t.triggerNum = 3;
                t.doEvent = SurpriseTests.Event(() => runs++);
            }
        );
        // Walking 10 units away ends each visit, so every pass is a new entry. Four passes against
        // a triggerNum of 3 must give three runs and a disabled collider.
        for (var i = 0; i < 4; i++)
        {
            Walk(Spot);
            Walk(Spot + new Vector3(0f, 0f, 10f));
        }
        Assert.Equal(3, runs);
        Assert.False(gate.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Turning_and_sliding_volumes_move_once()
    {
        Play(GamePassType.Arrive, []);
        var turner = Build(
            "Turner",
            Spot + new Vector3(6f, 0f, 0f),
            o =>
            {
                TouchBox(o);
                o.AddComponent<TriggerRotate>().RotateAxis = DefineAxis.X | DefineAxis.Y;
            }
        );
        var rotate = turner.GetComponent<TriggerRotate>()!;
        // Two axis flags combine into one unit vector, here about (0.71, 0.71, 0), so the turn is
        // about the diagonal and not first one axis, then the other.
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 1f, 0f)), rotate.axis);
        rotate.BeginRotate();
        Seconds(0.5f);
        var once = turner.Transform.Rotation;
        rotate.BeginRotate();
        Seconds(0.5f);
        Assert.Equal(once, turner.Transform.Rotation);
        // Gets the angle from the quaternion: w of about 0.707 gives 90 degrees. Abs treats q and
        // -q as the same turn, and Clamp keeps rounding from pushing Acos out of its domain.
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(once.W), 0f, 1f)) * 180f / MathF.PI;
        // The turn may overshoot by one frame's step: 90 degrees in 0.1 seconds is 15 degrees a
        // frame at 60 frames a second, plus 0.5 for rounding.
        Assert.InRange(turned, 90f, 90f + 90f / 0.1f / 60f + 0.5f);

        var slider = Build(
            "Slider",
            Spot,
            o =>
            {
                TouchBox(o);
                var t = o.AddComponent<TriggerTranslation>();
                (t.TranslationSpeed, t.time, t.TranslationAxis) = (2f, 1f, DefineAxis.Z);
            }
        );
        Walk(Spot);
        Seconds(1.5f);
        Walk(Spot + new Vector3(0f, 0f, 20f));
        // The hero enters again at the slider's new place. Speed 2 for 1 second is a slide of 2
        // units, so a second slide would show as about 4 and fail the range below.
        Walk(slider.Transform.Position);
        Seconds(1.5f);
        Assert.InRange(slider.Transform.Position.Z - Spot.Z, 2f, 2.1f);
    }

    [Fact]
    public void An_acid_pool_burns_a_share_of_the_hero_at_once_and_each_interval()
    {
        Play(GamePassType.Arrive, []);
        var acid = Place("Level/Acid", Spot).GetComponent<SulphuricAcid>()!;
        var hero = Hero!;
        // Full health first, so that the first burn shows as a drop below MaxHp.
        hero.HP = hero.MaxHp;
        Walk(Spot);
        var afterFirst = hero.HP;
        Assert.True(afterFirst < hero.MaxHp);
        // Nothing more is lost after 0.9 seconds, but by 1.2 seconds the next burn has come, which
        // brackets the interval.
        Seconds(0.9f);
        Assert.Equal(afterFirst, hero.HP);
        Seconds(0.3f);
        Assert.True(hero.HP < afterFirst);
        Walk(Spot + new Vector3(0f, 0f, 12f));
        var outside = hero.HP;
        Seconds(2f);
        Assert.Equal(outside, hero.HP);
        // Leaving must also take the hero off the target list, not merely pause the burning.
        Assert.Empty(acid.attackEvent!.lsAttackTarget);
    }

    [Fact]
    public void The_car_flashes_on_a_warning_and_hides_its_model_when_wrecked()
    {
        Play(GamePassType.Arrive, []);
        var car = Place("Level/PlayerCar", Spot + new Vector3(6f, 0f, 0f))
            .GetComponent<PlayerCar>()!;
        var body = car.Renderer!.Material;
        // The colour is read before any warning. The second warning comes half a second after the
        // first, so a car that took its current flash colour as the original would fail the last
        // colour check.
        var init = car.initColor;
        var colours = new HashSet<Vector4>();
        MsgDispatcher.SendLogicMsg(null, MsgType.CarWarning, []);
        Seconds(0.5f);
        MsgDispatcher.SendLogicMsg(null, MsgType.CarWarning, []);
        // The colour is sampled every frame because the flash keeps changing it, and the check
        // needs one frame of exact full red.
        for (var i = 0; i < 40; i++)
        {
            Game.Run(1);
            colours.Add(body.GetVector("_HColor"));
        }
        Assert.Contains(new Vector4(1f, 0f, 0f, 1f), colours);
        Seconds(1f);
        Assert.Equal(init, body.GetVector("_HColor"));

        // True starts the running effect. False hides the object that carries the animation and
        // plays the explosion.
        car.ShowEffect(true);
        Assert.True(car.RunEffect1!.IsPlaying);
        car.ShowEffect(false);
        Assert.False(car.Ani!.Owner.ActiveSelf);
        Assert.True(car.BombEffect!.IsPlaying);
    }
}

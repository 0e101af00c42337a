/*
 * Drives the battle's on-screen controller with simulated touches, taps and messages, then checks
 * what it sends back and what its widgets show. The tests open the controller, name the messages
 * to record with Listen, act, and read the recorded lines in Heard, so a message sent before
 * Listen is not counted. The hero, the level, the saved settings and the time scale live outside
 * the controller: a test that depends on them sets them up itself, and the ones that change saved
 * settings or the data folder put them back in a finally block. The two small classes at the end
 * stand in for a barrel and a trap.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Ads;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Heroes;
using Run.Res;

namespace Holdout.Game.Tests.BattleUi;

public sealed class ControllerTests : BattleUiTest
{
    /// <summary>
    /// Touch point of the joystick tests. The joystick base jumps to it, so offsets added to it are
    /// the drag the controller measures.
    /// </summary>
    private static readonly Vector2 Start = new(300, 1000);

    /// <summary>
    /// The factor depends on the length of the offset, not on its direction: lengths 30, 40, 45 and
    /// 50 give 0.875, 1, 1.5 and 2, and the last case (120, 160), 200 long, still gives 2. The
    /// climb is much steeper past 40 than before it.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0.875f)]
    [InlineData(0, 40, 1f)]
    [InlineData(-45, 0, 1.5f)]
    [InlineData(0, -50, 2f)]
    [InlineData(120, 160, 2f)]
    public void The_joystick_steers_by_the_fingers_offset(float dx, float dy, float factor)
    {
        var ctrl = OpenController();
        Listen(MsgType.VirtualMoveBegin, MsgType.VirtualMove, MsgType.VirtualMoveEnd);
        Touch(1, TouchPhase.Began, Start);
        // Two steps, as a real drag: the first leaves the click slop behind.
        Touch(1, TouchPhase.Moved, Start + new Vector2(dx, dy) * 0.5f);
        Touch(1, TouchPhase.Moved, Start + new Vector2(dx, dy));
        Assert.Equal(Start, ctrl.JoystickPos);
        Assert.Equal("VirtualMoveBegin", Heard[0]);
        // The vector's own text contains a space, as in "<0.6, 0.8> 2", so the split stops at the
        // first one. Comparing the whole first word also rules out VirtualMoveBegin and
        // VirtualMoveEnd, which share the prefix.
        var move = Heard[^1].Split(' ', 2);
        Assert.Equal("VirtualMove", move[0]);
        var expected = Vector2.Normalize(new Vector2(dx, dy));
        Assert.Contains($"{expected} {factor}", Heard[^1]);

        Touch(1, TouchPhase.Ended, Start + new Vector2(dx, dy));
        Assert.Equal("VirtualMoveEnd", Heard[^1]);
        Assert.False(ctrl.moveing);
        Assert.Equal(ctrl.pCom.m_joyPos.Position, ctrl.pCom.m_Joystick.Position);
    }

    // Steps of a drag from the touch point, in UI root units, and how many of them steer: the dead zone of
    // 2 units on each axis counts the whole way since the touch began, not each step alone.
    [Theory]
    [InlineData(new[] { 1.5f, -1.5f }, 0)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, -0.5f, 0.5f, 0.5f }, 0)]
    [InlineData(new[] { 1.2f, 0f, 1.2f, 0f, 1.2f, 0f }, 2)]
    [InlineData(new[] { 0f, 1.5f, 0f, 1.5f }, 1)]
    public void A_finger_steers_only_once_its_drag_leaves_the_dead_zone(float[] steps, int moves)
    {
        OpenController();
        Listen(MsgType.VirtualMoveBegin, MsgType.VirtualMove, MsgType.VirtualMoveEnd);
        var at = Start;
        Touch(1, TouchPhase.Began, at);
        // Each pass moves the finger on from where it was and sends the new absolute position. In
        // the third case x stands at 1.2, 2.4 and 3.6 from the start, so the last two steer; in
        // the first case the offset is about 2.1 long, yet neither axis passes 2, so nothing does.
        for (var i = 0; i < steps.Length; i += 2)
            Touch(1, TouchPhase.Moved, at += new Vector2(steps[i], steps[i + 1]));
        Touch(1, TouchPhase.Ended, at);
        // Begin and end are sent even in the cases without a single steering step, so listeners
        // get the pair for a mere touch too.
        Assert.Equal("VirtualMoveBegin", Heard[0]);
        Assert.Equal("VirtualMoveEnd", Heard[^1]);
        // The trailing space keeps VirtualMoveBegin and VirtualMoveEnd out of the count.
        Assert.Equal(moves, Heard.Count(h => h.StartsWith("VirtualMove ")));
    }

    [Fact]
    public void A_held_finger_far_away_draws_the_base_after_it()
    {
        var ctrl = OpenController();
        Touch(1, TouchPhase.Began, Start);
        Touch(1, TouchPhase.Moved, Start + new Vector2(100, 0));
        Touch(1, TouchPhase.Moved, Start + new Vector2(200, 0));
        // The finger rests 200 from the base, and no further touch event comes: the base closes in
        // through frames alone, and stops 70 to 85 short of the finger instead of sliding under
        // it.
        Frames(60);
        var gap = Vector2.Distance(ctrl.JoystickPos, Start + new Vector2(200, 0));
        Assert.InRange(gap, 70f, 85f);
        Assert.Equal(ctrl.JoystickPos, ctrl.pCom.m_Joystick.Position);
    }

    [Fact]
    public void A_locked_joystick_leans_its_knob_at_most_its_travel_and_keeps_its_base()
    {
        // Saved before the controller opens, so that it starts locked. The finally block writes 0
        // back, or later tests could find the joystick locked as well.
        LocalSaveManager.Save(SaveType.LockVirtualPos, 1);
        try
        {
            var ctrl = OpenController();
            var knob = ctrl.pCom.m_Joystick.m_point;
            var rest = knob.Position;
            Touch(1, TouchPhase.Began, Start);
            Touch(1, TouchPhase.Moved, Start + new Vector2(100, 0));
            Touch(1, TouchPhase.Moved, Start + new Vector2(300, 0));
            Frames(120);
            Assert.Equal(Start, ctrl.JoystickPos);
            // The finger is 300 away but the knob stops at 100 from its rest position; the extra
            // 0.01 leaves room for float rounding.
            Assert.InRange(Vector2.Distance(knob.Position, rest), 99f, 100.01f);
            Touch(1, TouchPhase.Ended, Start + new Vector2(300, 0));
            Assert.Equal(rest, knob.Position);
        }
        finally
        {
            LocalSaveManager.Save(SaveType.LockVirtualPos, 0);
        }
    }

    [Fact]
    public void A_pause_ends_the_drag_and_hides_the_controller()
    {
        var ctrl = OpenController();
        Listen(MsgType.VirtualMoveEnd);
        Touch(1, TouchPhase.Began, Start);
        // The pause alone must clear moveing and hide the controller, before any lift of the
        // finger.
        Send(MsgType.GamePause);
        Assert.False(ctrl.moveing);
        Assert.False(ctrl.pCom.Visible);
        // The finger lifts during the pause: the hero must still hear that the move is over.
        Touch(1, TouchPhase.Ended, Start);
        // Exactly one end is expected over the pause and the lift together: none would leave the
        // hero walking, and two would report the same move twice.
        Assert.Equal(["VirtualMoveEnd"], Heard);
        Assert.Equal(ctrl.pCom.m_joyPos.Position, ctrl.pCom.m_Joystick.Position);
        Send(MsgType.GameResume);
        Assert.True(ctrl.pCom.Visible);
    }

    [Fact]
    public void A_finger_held_through_a_pause_is_ignored_during_it_and_steers_again_after_it()
    {
        OpenController();
        Touch(1, TouchPhase.Began, Start);
        Touch(1, TouchPhase.Moved, Start + new Vector2(0, -30));
        Send(MsgType.GamePause);
        // Recording starts after the pause, so the move made before it does not count against the
        // empty list below.
        Listen(MsgType.VirtualMove);
        Touch(1, TouchPhase.Moved, Start + new Vector2(30, -30));
        Assert.Empty(Heard);

        Send(MsgType.GameResume);
        // The drag still counts from the first touch. From Start the finger is at (30, 0), which
        // gives the direction (1, 0) and the factor of a length of 30; measured from its place
        // during the pause, (30, -30), it would have pointed straight down.
        Touch(1, TouchPhase.Moved, Start + new Vector2(30, 0));
        Assert.Equal($"VirtualMove {Vector2.UnitX} 0.875", Assert.Single(Heard));
    }

    [Fact]
    public void The_eye_button_reports_the_surprise_then_tells_everyone_it_is_gone()
    {
        var ctrl = OpenController();
        Send(MsgType.ShowEyeButton, true);
        Frames(60);
        // Recording begins after the button was shown, so the ShowEyeButton heard below is the one
        // the tap sends. The order matters too: the surprise is reported first, then the button is
        // withdrawn.
        Listen(MsgType.TriggerSurprise, MsgType.ShowEyeButton);
        Tap(ctrl.pCom.m_EyeButton);
        Assert.Equal(["TriggerSurprise", "ShowEyeButton False"], Heard);
        Assert.False(ctrl.pCom.m_EyeButton.Visible);
        Assert.False(ctrl.pCom.m_EyeIdle.IsPlaying);
    }

    [Fact]
    public void A_barrel_passed_earlier_does_not_turn_a_trap_into_a_detonation()
    {
        var ctrl = OpenController();
        Listen(MsgType.DetonateTNT);
        var trap = new CountingTrap();
        // One button serves traps and barrels, and isTrap and isTnt decide what a tap does. The
        // barrel comes and goes between two catches of the same trap, so a flag left over from it
        // would make the tap send DetonateTNT instead of triggering the trap.
        Hero.OnCatchTrap(trap);
        Send(MsgType.ShowTNTBtn, new Barrel());
        Send(MsgType.HideTNTBtn);
        Hero.OnCatchTrap(trap);
        Assert.True(ctrl.isTrap);
        Assert.False(ctrl.isTnt);
        Tap(ctrl.pCom.m_TNTBtn);
        Assert.Empty(Heard);
        Assert.Equal(1, trap.Triggered);
        // The other way round: a barrel shown after the trap must clear isTrap, so that the same
        // button now detonates.
        Send(MsgType.ShowTNTBtn, new Barrel());
        Assert.False(ctrl.isTrap);
        Tap(ctrl.pCom.m_TNTBtn);
        Assert.Equal(["DetonateTNT"], Heard);
    }

    /// <summary>
    /// A type listed here must derive from Trap, because the test casts the component it creates,
    /// and its GetIcon must name a picture in the VirtualController package.
    /// </summary>
    public static TheoryData<Type> TrapKinds() =>
        new()
        {
            typeof(Trap),
            typeof(MineBomb),
            typeof(IceBombTrap),
            typeof(SandBag),
            typeof(ElectricFence),
            typeof(FlameTrap),
            typeof(CarBomb),
            typeof(CrashCar),
            typeof(UAVTrap),
            typeof(UAVCannonTrap),
        };

    [Theory]
    [MemberData(nameof(TrapKinds))]
    public void The_trap_button_shows_the_icon_of_the_trap_in_reach(Type kind)
    {
        var ctrl = OpenController();
        // Kept inactive: only its icon is asked for.
        var o = new SceneObject(kind.Name);
        o.SetActive(false);
        var trap = (Trap)o.AddComponent(kind);
        Send(MsgType.ShowTNTBtn, trap);
        var url = ctrl.pCom.m_TNTBtn.m_imageLoader.Url;
        Assert.Equal(
            Holdout.Toolkit.UIPackage.GetItemURL("VirtualController", trap.GetIcon()),
            url
        );
        // The comparison above would also pass if both sides were null or empty, so a missing
        // picture is caught only here.
        Assert.False(string.IsNullOrEmpty(url), $"no picture named {trap.GetIcon()}");
    }

    [Fact]
    public void The_grenade_button_ignores_updates_during_its_cool_down_which_a_pause_holds()
    {
        var ctrl = OpenController();
        var grenade = ctrl.pCom.m_BombBtn;
        // The last argument sets off the cool-down. While it runs, the next update, with a count
        // of 1, leaves the 3 on the button.
        Send(MsgType.UpdateGrenade, 3, true, true);
        Assert.Equal("true", grenade.m_haveCD.SelectedPage);
        Assert.False(grenade.Touchable);
        Send(MsgType.UpdateGrenade, 1, true, false);
        Assert.Equal("3", grenade.m_num.Text);
        Seconds(2f);
        // a pause holds the cool-down
        GameTime.TimeScale = 0f;
        Seconds(10f);
        Assert.Equal("true", grenade.m_haveCD.SelectedPage);
        GameTime.TimeScale = 1f;
        // Only unpaused time counts: 2 + 2.5 = 4.5 s is still cooling, and 0.7 s more, 5.2 s in
        // all, is past the end. Had the 10 s of the pause counted, the cool-down would be over
        // already.
        Seconds(2.5f);
        Assert.Equal("true", grenade.m_haveCD.SelectedPage);
        Seconds(0.7f);
        Assert.Equal("false", grenade.m_haveCD.SelectedPage);
        Assert.Equal("no_grenade", grenade.m_type.SelectedPage);
        Send(MsgType.UpdateGrenade, 0, true, false);
        Assert.Equal("false", grenade.m_haveNum.SelectedPage);
    }

    /// <summary>
    /// The target rule takes effect when the cool-down ends: 0 frees the button with no target, 1
    /// only with one, and 2 leaves it dimmed even though a target is there.
    /// </summary>
    [Theory]
    [InlineData(0u, false, true)] // needs no target
    [InlineData(1u, true, true)]
    [InlineData(1u, false, false)] // stays dimmed until a target comes
    [InlineData(2u, true, false)]
    public void The_super_item_cool_down_counts_whole_seconds_then_frees_the_button_by_its_target_rule(
        uint needTarget,
        bool hasTarget,
        bool usable
    )
    {
        // The row must be in place before the message names its id, since the cool-down of 4 s,
        // the target rule and both pictures come from it.
        SuperItems(
            new SuperItemConfig
            {
                Id = 10003,
                Level = 1,
                Cd = 4f,
                NeedTarget = needTarget,
                Image = "icon_c4",
                NoTargetImage = "icon_c4_detonate",
            }
        );
        var ctrl = OpenController();
        var btn = ctrl.pCom.m_C4Btn;
        if (hasTarget)
            Hero.targetEnemy = TargetEnemy.At(new Vector3(0f, 0f, 20f));
        Send(MsgType.ShowSuperItemBtn, 10003u, 2, SuperItemBtnType.Use);
        Assert.Equal("true", btn.m_haveCD.SelectedPage);
        Assert.False(btn.Touchable);
        Seconds(1.5f);
        Assert.Equal("3", btn.m_cdtime.Text); // 2.5 s left, rounded up
        // Now 4.1 s have passed, just over the 4 s of the row. From here on the picture follows
        // the same rule as the touch: the normal one if usable, the no-target one if not.
        Seconds(2.6f);
        Assert.Equal("false", btn.m_haveCD.SelectedPage);
        Assert.Equal(usable, btn.Touchable);
        var picture = usable ? "icon_c4" : "icon_c4_detonate";
        Assert.Equal(
            Holdout.Toolkit.UIPackage.GetItemURL("VirtualController", picture),
            btn.m_imageLoader.Url
        );
    }

    [Theory]
    [InlineData(GameMode.PVE, true)]
    [InlineData(GameMode.Sausage, true)]
    [InlineData(GameMode.Rogue, false)]
    public void The_pause_button_opens_the_in_battle_settings_and_reports_the_level_outside_the_roguelike(
        GameMode mode,
        bool settings
    )
    {
        // The analytics sink writes beside the player's data: a folder of the test's own.
        var data = Path.Combine(
            Path.GetTempPath(),
            "holdout-pause-" + Guid.NewGuid().ToString("N")
        );
        DataFolder.Use(data);
        DotManager.Use(DotType.DotAttribution);
        try
        {
            LevelManager.Instance!.CurGameMode = mode;
            var ctrl = OpenController();
            // Emptied after opening, so that the click found at the end comes from the tap.
            Sounds.Clear();
            Tap(ctrl.pCom.m_PauseBtn);
            Frames(1);

            Assert.Equal(settings, IsOpen("Setting"));
            var sink = Assert.IsType<DotAttribution>(Assert.Single(DotManager.Instance.Sinks));
            if (settings)
            {
                // The panel is already open, as just asserted; this call is used to get hold of
                // its controller and read which page it chose.
                var setting = (UI_Setting_Ctrl)Ui.ShowUI(UIPackageType.Setting, "Setting");
                Assert.Equal("battle", setting.pCom.m_Panel.m_Type.SelectedPage);
                // Only the leading fields are compared, because the line goes on after the battle
                // result.
                Assert.StartsWith(
                    $"BattleMap\tbattletype=闯关\tmapid={Level}\tbattleresult=1\t",
                    sink.LastEvent
                );
            }
            else
                Assert.Equal("", sink.LastEvent);
            Assert.Contains("ui_btn_click", Sounds);
        }
        finally
        {
            // The sinks are dropped before the folder they write to is deleted, and the folder
            // setting is reset so that later tests do not point at a deleted place.
            DotManager.Reset();
            DataFolder.Reset();
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The controller shows nothing in the frame it opens in, which is drawn before it starts; its first frame on
    /// show has the hero's grenades and none of the buttons the battle lacks, where the layout has a count of 0,
    /// the switch button on the first level and the ultimate button outside the roguelike.
    /// </summary>
    [Fact]
    public void The_controller_is_out_of_sight_until_its_buttons_show_the_hero()
    {
        const int FirstLevel = 101;
        // The first level is set both as the level being fought and as the player's own progress,
        // before the controller opens and chooses its buttons.
        LevelManager.Instance!.CurLevelID = FirstLevel;
        ProfileManager.Instance.MyPlayerData.ParseData(
            new AvatarBaseInfo { CurLevelId = FirstLevel }
        );
        Hero.GrenadeNum = 3;
        // Opened directly, with no frame run yet, so that the state before the start can be seen.
        var ctrl = (UI_VirtualController_Ctrl)
            Ui.ShowUI(UIPackageType.VirtualController, "VirtualController");
        Assert.False(ctrl.IsShown);
        Frames(1);

        Assert.True(ctrl.IsShown);
        Assert.Equal("3", ctrl.pCom.m_BombBtn.m_num.Text);
        Assert.False(ctrl.pCom.m_ChangeWeaponBtn.Visible);
        Assert.False(ctrl.pCom.m_UltimateSkillBtn.Visible);
    }

    /// <summary>A word on the whole controller before its first frame holds after it: a hide is not undone.</summary>
    [Theory]
    [InlineData(MsgType.GamePause, false)]
    [InlineData(MsgType.GameEnd, false)]
    [InlineData(MsgType.ShowVirtualController, false)]
    [InlineData(MsgType.ShowVirtualController, true)]
    [InlineData(MsgType.Revive, true)]
    public void Showing_or_hiding_the_controller_before_it_starts_holds(MsgType type, bool shown)
    {
        var ctrl = (UI_VirtualController_Ctrl)
            Ui.ShowUI(UIPackageType.VirtualController, "VirtualController");
        // ShowVirtualController carries a flag, the other messages carry nothing.
        if (type == MsgType.ShowVirtualController)
            Send(type, shown);
        else
            Send(type);
        // Even a message to show does not bring the controller forward early; the choice is only
        // kept for the first frame.
        Assert.False(ctrl.IsShown);
        Frames(1);

        Assert.Equal(shown, ctrl.IsShown);
        // An early hide must not lock the controller: a later show still works.
        Send(MsgType.ShowVirtualController, true);
        Assert.True(ctrl.IsShown);
    }

    [Fact]
    public void Button_positions_are_readable_in_the_frame_the_controller_opens()
    {
        var ctrl = (UI_VirtualController_Ctrl)
            Ui.ShowUI(UIPackageType.VirtualController, "VirtualController");
        var grenade = ctrl.GetGrenadeBtnPos();
        // The lower right quarter of the 1080 x 1920 root, at least 36 units in from the edges. A
        // layout not yet computed would give a point outside it.
        Assert.InRange(grenade.X, 540f, 1080f - 36f);
        Assert.InRange(grenade.Y, 960f, 1920f - 36f);
        Assert.NotEqual(ctrl.GetC4BtnPos(), ctrl.GetTNTBtnPos());
        // The remembered starting place of the C4 button must match the widget already in the
        // opening frame.
        Assert.Equal(
            new Vector2(ctrl.initC4BtnPos.X, ctrl.initC4BtnPos.Y),
            ctrl.pCom.m_C4Btn.Position
        );
    }

    /// <summary>
    /// Stays unexploded and ignores its calls, because the tests watch the DetonateTNT message and
    /// not the barrel itself.
    /// </summary>
    private sealed class Barrel : IBarrel
    {
        public Transform Transform { get; } = new SceneObject("Barrel").Transform;

        public bool Explored => false;

        public void Locked(bool locked) { }

        public void Bomb(FightUnit source) { }
    }

    /// <summary>
    /// Counts its triggers, so a test can tell one trigger from none or from several.
    /// </summary>
    private sealed class CountingTrap : ITrap
    {
        public int Triggered;

        public void Trigger() => Triggered++;
    }
}

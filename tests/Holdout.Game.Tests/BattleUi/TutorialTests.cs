/*
 * Tests the tutorial overlay: how a step is shown, which event ends it, where its hand, hole and
 * tip sit, and which touches pass through. The constructor registers the guide rows, and a test
 * adjusts them with Row or GuideSteps before it calls SetGuide, GuideOverlay.Show or a trigger. A
 * new step appears only after a fade, so tests call Fade before they read guideID or positions.
 * The remaining tests cover the lesson card that pauses a level, the guide triggers and the signs
 * in the level. Covers and Dark examine the drawn quads to prove where the dark layer lies.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.BattleUi;

/// <summary>The lesson overlay, the level's lesson card and the guide trigger over the shipped packages.</summary>
public sealed class TutorialTests : BattleUiTest
{
    /// <summary>
    /// Two steps chained by the constructor's rows: when Start ends, Next follows, and Next has no
    /// follower.
    /// </summary>
    private const uint Start = 2901,
        Next = 2902;

    /// <summary>
    /// Start is given no End here, so a test that needs it to finish sets one itself. Hand -1 means
    /// a step without a hand, and PosX and PosY are added to the position the step is given.
    /// </summary>
    public TutorialTests()
    {
        GuideSteps(
            new GuideConfig
            {
                Id = Start,
                Hand = 0,
                NextID = Next,
            },
            new GuideConfig
            {
                Id = Next,
                Hand = -1,
                End = 5,
            },
            new GuideConfig
            {
                Id = (uint)Tutorial.InGame_101_Portal,
                Hand = -1,
                End = 5,
            },
            new GuideConfig
            {
                Id = (uint)Tutorial.InGame_205_Portal,
                Hand = -1,
                End = 5,
            },
            new GuideConfig { Id = (uint)Tutorial.InGame_205_Trigger_C4, Hand = 2 },
            new GuideConfig
            {
                Id = (uint)Tutorial.InGame_102_ChangeWeapon,
                Hand = 2,
                PosX = 120,
                PosY = 120,
                End = 6,
            },
            new GuideConfig
            {
                Id = (uint)Tutorial.Settle_101_Next,
                Hand = 0,
                PosX = 200,
                PosY = 65,
            }
        );
    }

    /// <summary>
    /// Changes the row held by the config model in place, so the overlay reads the new values when
    /// the step is next shown. The row must already exist, or the change fails on null.
    /// </summary>
    private static void Row(uint id, Action<GuideConfig> change) =>
        change(ConfigManager.Instance.GuideConfigModel.GetConfig(id)!);

    private UI_GuideUI_Ctrl OpenOverlay() =>
        Ui.ShowUI<UI_GuideUI_Ctrl>(UIPackageType.GuideUI, "GuideUI");

    /// <summary>Long enough for the fade out, the new step and its fade in.</summary>
    private static void Fade() => Seconds(1.2f);

    /// <summary>
    /// Each row holds an End value, the message that satisfies it and that message's arguments.
    /// GetItem appears three times, for 3, 7 and 9, told apart by the item type, so the test also
    /// proves that picking up the wrong item does not end a step. End 10 is missing because time
    /// ends it, not a message; it has its own test.
    /// </summary>
    public static TheoryData<uint, MsgType, object[]> Ends =>
        new()
        {
            { 2, MsgType.SetVaultTrigger, [1, true] },
            { 3, MsgType.GetItem, [new object(), ItemType.Caisson, 0u, 0, new List<int>()] },
            { 4, MsgType.EnemyDeath, [new object()] },
            { 6, MsgType.ChangeWeaponUI, [new object()] },
            { 7, MsgType.GetItem, [new object(), ItemType.PassObj, 1u, 0, new List<int>()] },
            { 8, MsgType.ThrowGrenade, [] },
            { 9, MsgType.GetItem, [new object(), ItemType.FlameThrower, 0u, 0, new List<int>()] },
            { 11, MsgType.InstallSuperItem, [] },
            { 12, MsgType.C4Explosion, [] },
            { 13, MsgType.ThrowBottle, [] },
        };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_step_moves_on_only_on_the_event_its_end_value_names(
        uint end,
        MsgType message,
        object[] args
    )
    {
        var overlay = OpenOverlay();
        Row(Start, r => r.End = end);
        overlay.SetGuide(Start, Vector3.Zero);
        Fade();
        Assert.Equal(Start, overlay.guideID);

        // Every other ending event leaves the step where it is.
        foreach (var row in Ends)
            if ((uint)row[0] != end)
                Send((MsgType)row[1], (object[])row[2]);
        // Waiting out a whole fade matters here: guideID changes only after the fade out, so a
        // step wrongly ended by one of these messages would still look unchanged straight after
        // Send.
        Fade();
        Assert.Equal(Start, overlay.guideID);

        Send(message, args);
        Fade();
        Assert.Equal(Next, overlay.guideID);
    }

    [Fact]
    public void A_two_second_step_moves_on_by_itself_and_a_chain_end_hides_the_overlay_but_keeps_it_open()
    {
        // Both steps end by time. Start is still shown at 0.5 seconds, Next has replaced it by 3,
        // and by 5.5 Next has run out too. It has no NextID, so guideID falls to 0 and the overlay
        // hides while its window stays open.
        var overlay = OpenOverlay();
        Row(Start, r => r.End = 10);
        Row(Next, r => r.End = 10);
        overlay.SetGuide(Start, Vector3.Zero);
        Seconds(0.5f);
        Assert.Equal(Start, overlay.guideID);
        Seconds(2.5f);
        Assert.Equal(Next, overlay.guideID);
        Seconds(2.5f);
        Assert.Equal(0u, overlay.guideID);
        Assert.False(overlay.IsShown);
        Assert.True(IsOpen("GuideUI"));

        // The two seconds belong to the step shown: one that replaces it in the meantime (a trigger walked
        // into) is not moved on when they run out, nor is the same step shown again.
        const uint replacing = (uint)Tutorial.InGame_205_Trigger_C4;
        // The second step is set at 1 second and checked at 2.5, when the first one's two seconds
        // are over. Where Start replaces itself, its own new two seconds have run for 1.5 at most,
        // so it must still be there. The other step has no End in its row, so only the old timer
        // could have moved it.
        foreach (var second in new[] { replacing, Start })
        {
            overlay.SetGuide(Start, Vector3.Zero);
            Seconds(1f);
            overlay.SetGuide(second, Vector3.Zero);
            Seconds(1.5f);
            Assert.Equal(second, overlay.guideID);
        }
    }

    [Fact]
    public void A_step_shows_after_the_hand_fades_out_and_its_hand_fades_in_half_a_second_later()
    {
        var overlay = OpenOverlay();
        var hand = overlay.pCom.m_GuidePanel;
        overlay.SetGuide(Start, Vector3.Zero);
        Frames(1);
        Assert.Equal(0u, overlay.guideID); // the fade out runs first, even on a fresh overlay
        Seconds(0.3f);
        Assert.Equal(Start, overlay.guideID);
        Assert.True(hand.Alpha < 0.05f, $"{hand.Alpha}");
        Seconds(0.3f);
        Assert.True(hand.Alpha < 0.05f, $"{hand.Alpha}"); // still waiting out the half second
        // This brings the total to about 1.1 seconds after SetGuide, which is why the 1.2 seconds
        // of Fade are enough for a step to be fully shown.
        Seconds(0.5f);
        Assert.Equal(1f, hand.Alpha, 2);
    }

    [Fact]
    public void A_chain_points_the_detonation_step_at_the_super_item_button_and_hand_4_keeps_the_pointer()
    {
        var pad = OpenController();
        var overlay = OpenOverlay();
        var hand = overlay.pCom.m_GuidePanel;
        // These rows take the place of the constructor's rows with the same ids. End 11 lets one
        // InstallSuperItem message advance either chain.
        GuideSteps(
            new GuideConfig
            {
                Id = (uint)Tutorial.InGame_205_Install_C4,
                Hand = 1,
                NextID = (uint)Tutorial.InGame_205_Trigger_C4,
                End = 11,
            },
            new GuideConfig { Id = (uint)Tutorial.InGame_205_Trigger_C4, Hand = 4 },
            new GuideConfig
            {
                Id = Start,
                Hand = 0,
                NextID = Next,
                End = 11,
            },
            new GuideConfig
            {
                Id = Next,
                Hand = -1,
                PosX = 300,
            }
        );
        // An unusual place for the button, so that the hand can only arrive there by asking the
        // controller where the button is now.
        pad.pCom.m_C4Btn.SetXY(700, 1300);

        overlay.SetGuide((uint)Tutorial.InGame_205_Install_C4, pad.GetC4BtnPos());
        Fade();
        Send(MsgType.InstallSuperItem);
        Fade();
        Assert.Equal((uint)Tutorial.InGame_205_Trigger_C4, overlay.guideID);
        Assert.Equal(new Vector2(700, 1300), hand.Position);
        Assert.True(hand.Visible);
        // The first step's Hand 1 selected pose 1, and Hand 4 of the second step leaves that
        // selection alone.
        Assert.Equal(1, hand.m_Ctrl.SelectedIndex);
        Assert.Equal("OnlyFinger", hand.m_Type.SelectedPage);

        // Any other step of a chain points at the root's origin plus its own offset; a hidden hand stays hidden.
        overlay.SetGuide(Start, new Vector3(500, 500, 0));
        Fade();
        Send(MsgType.InstallSuperItem);
        Fade();
        Assert.Equal(Next, overlay.guideID);
        // Next has PosX 300 and no PosY, so the hand lands at (0 + 300, 0 + 0). The (500, 500)
        // given to Start is not carried along the chain.
        Assert.Equal(new Vector2(300, 0), hand.Position);
        Assert.False(hand.Visible);
        // Hand 4 keeps the visibility as well as the pose: Next hid the hand, so it remains
        // hidden.
        overlay.SetGuide((uint)Tutorial.InGame_205_Trigger_C4, Vector3.Zero);
        Fade();
        Assert.False(hand.Visible);
    }

    [Fact]
    public void After_the_fade_in_only_a_step_outside_a_battle_shows_its_hole_even_with_no_hand()
    {
        // The step needs a visible control beneath its hole, or the overlay would step aside and
        // show nothing. The button is 400 by 130, so the row's offset of (200, 65) leads from its
        // corner to its middle at (540, 1565).
        var button = AddButton(340, 1500);
        var overlay = OpenOverlay();
        var area = overlay.pCom.m_TouchArea;
        Row((uint)Tutorial.Settle_101_Next, r => r.Hand = -1);
        overlay.SetGuide((uint)Tutorial.Settle_101_Next, new Vector3(340, 1500, 0));
        Fade();
        Assert.Equal((uint)Tutorial.Settle_101_Next, overlay.guideID);
        Assert.False(overlay.pCom.m_GuidePanel.Visible);
        Assert.True(area.Visible);
        Assert.Same(area, overlay.pCom.m_Black.Mask);
        // A reversed mask cuts its shape out of the dark layer; an ordinary one would keep only
        // the part inside the hole.
        Assert.True(overlay.pCom.m_Black.ReversedMask);

        overlay.SetGuide(Next, Vector3.Zero); // in a battle, with no hand
        Fade();
        Assert.Equal(Next, overlay.guideID);
        Assert.False(area.Visible);
        Assert.Null(overlay.pCom.m_Black.Mask);
    }

    [Fact]
    public void The_portal_closes_the_overlay_only_during_a_portal_step()
    {
        var overlay = OpenOverlay();
        // Start is not a portal step, so entering the portal must leave the overlay open.
        overlay.SetGuide(Start, Vector3.Zero);
        Fade();
        object[] portal = [new object(), ItemType.Portal, 0u, 0, new List<int>()];
        Send(MsgType.GetItem, portal);
        Frames(2);
        Assert.True(IsOpen("GuideUI"));

        LevelManager.Instance!.CurLevelID = 101;
        // The overlay picks the portal step by itself from the current level when a portal is
        // generated, so CurLevelID has to be set before this message.
        Send(MsgType.GenerateItem, ItemType.Portal, 0);
        Fade();
        Assert.Equal((uint)Tutorial.InGame_101_Portal, overlay.guideID);
        Send(MsgType.GetItem, portal);
        Frames(2);
        Assert.False(IsOpen("GuideUI"));
        // The static instance must be cleared along with the window, or later callers would reach
        // a closed overlay.
        Assert.Null(UI_GuideUI_Ctrl.instance);
    }

    [Fact]
    public void Each_level_shows_its_own_portal_step()
    {
        var overlay = OpenOverlay();
        // The same message as in level 101 leads to another step here, so the level number alone
        // decides which.
        LevelManager.Instance!.CurLevelID = 205;
        Send(MsgType.GenerateItem, ItemType.Portal, 0);
        Fade();
        Assert.Equal((uint)Tutorial.InGame_205_Portal, overlay.guideID);
    }

    [Fact]
    public void The_hole_and_the_hand_sit_on_the_control_pointed_at_and_touches_there_reach_it()
    {
        OpenHud();
        var overlay = OpenOverlay();
        var pad = OpenController();
        var button = pad.pCom.m_ChangeWeaponBtn;
        overlay.SetGuide(
            (uint)Tutorial.InGame_102_ChangeWeapon,
            new Vector3(pad.GetChangeWeaponBtnPos(), 0)
        );
        Fade();
        var hole = overlay.pCom.m_TouchArea;
        // The middle is converted to root coordinates, because the hole, the hand and the button
        // have different parents and their local positions cannot be compared.
        var centre = hole.LocalToRoot(hole.Size / 2);
        Assert.Equal(button.LocalToRoot(button.Size / 2), centre);
        Assert.Same(hole, overlay.pCom.m_Black.Mask);
        Assert.True(overlay.pCom.m_Black.ReversedMask);
        Assert.Equal(
            centre,
            overlay.pCom.m_GuidePanel.LocalToRoot(overlay.pCom.m_GuidePanel.Size / 2)
        );
        Assert.Equal("OnlyFinger", overlay.pCom.m_GuidePanel.m_Type.SelectedPage);
        Assert.Equal("InGame", overlay.pCom.m_Env.SelectedPage);

        // In a battle the touch controller lies above the overlay: the joystick and the buttons keep their touches.
        var hit = GRoot.Instance.HitObject(centre);
        // The hit test may return a child of the button, such as its picture, so the parent is
        // accepted too.
        Assert.True(hit == button || hit!.Parent == button, hit?.Name);
        Assert.NotSame(
            overlay.pCom.m_Black,
            GRoot.Instance.HitObject(new Vector2(200, 600))?.Parent
        );

        // The dark layer is drawn around the hole and not inside it.
        var frame = FrameBuilder.Build(GRoot.Instance);
        // (540, 800) lies away from the button and must be dark, while the hole's centre must not.
        // Checking both rules out a dark layer that is not drawn at all.
        Assert.Contains(frame.Quads, q => Covers(q, new Vector2(540, 800)) && Dark(q));
        Assert.DoesNotContain(frame.Quads, q => Covers(q, centre) && Dark(q));
    }

    [Fact]
    public void Outside_a_battle_the_hole_frames_the_whole_control_and_a_step_without_one_keeps_the_design_hole()
    {
        // A wide, low button as the level's start and result pages have; the row's offset is its middle.
        var button = new GComponent();
        button.SetSize(400, 130);
        button.SetXY(340, 1500);
        button.OnClick.Add(() => { });
        GRoot.Instance.AddChild(button);
        // The hole's size is read before any step is shown, since Show resizes it to fit a
        // control. It is compared again at the end.
        var design = OpenOverlay().pCom.m_TouchArea.Size;
        var overlay = GuideOverlay.Show((uint)Tutorial.Settle_101_Next, button)!;
        Fade();
        var hole = overlay.pCom.m_TouchArea;
        Assert.Equal((uint)Tutorial.Settle_101_Next, overlay.guideID);
        Assert.Equal(button.LocalToRoot(button.Size / 2), hole.LocalToRoot(hole.Size / 2));
        Assert.True(hole.Width > button.Width && hole.Height > button.Height, $"{hole.Size}");
        // The hole must surround the button closely: for 400 by 130 it has to be wider than 400
        // but under 460, and higher than 130 but under 190.
        Assert.True(
            hole.Width < button.Width + 60 && hole.Height < button.Height + 60,
            $"{hole.Size}"
        );
        var frame = FrameBuilder.Build(GRoot.Instance);
        // The points lie 2 units inside the button's corners, so rounding at its edge cannot
        // decide the result. A hole that cleared only the middle would fail here.
        foreach (var corner in new Vector2[] { new(2, 2), new(398, 2), new(2, 128), new(398, 128) })
            Assert.DoesNotContain(
                frame.Quads,
                q => Covers(q, button.LocalToRoot(corner)) && Dark(q)
            );

        // Given a bare position instead of a control, Show has no size to fit, so the hole must
        // return to its design size and not keep the last button's.
        GuideOverlay.Show((uint)Tutorial.Settle_101_Next, new Vector3(340, 1500, 0));
        Fade();
        Assert.Equal(design, hole.Size);
    }

    [Theory]
    [InlineData(1500f, 1, true)] // a result page's button, the rewards above it, the hand over it
    [InlineData(1760f, 1, false)] // a button at the screen's foot, the hand over it
    [InlineData(1500f, 0, false)] // the hand under the button leaves no room below
    [InlineData(300f, 0, true)] // a button near the top, the hand under it
    public void Outside_a_battle_the_tip_keeps_clear_of_the_hole_and_the_hand_below_them_where_it_fits(
        float top,
        int pose,
        bool under
    )
    {
        // The pose is written to the row before Show, which reads it. With a top of 1760 the
        // button ends at 1890, which leaves too little room for the tip underneath, so the tip
        // must go above. With a top of 300 it ends at 430 and the tip fits below even the hand.
        Row((uint)Tutorial.Settle_101_Next, r => r.Hand = pose);
        var button = new GComponent();
        button.SetSize(400, 130);
        button.SetXY(340, top);
        button.OnClick.Add(() => { });
        GRoot.Instance.AddChild(button);
        var overlay = GuideOverlay.Show((uint)Tutorial.Settle_101_Next, button)!;
        Fade();
        var hole = overlay.pCom.m_TouchArea;
        var hand = overlay.pCom.m_GuidePanel.GetChild("hand")!;
        var tips = overlay.pCom.m_Tips;
        // A pose may turn or mirror the hand, so its local top left need not be its highest point
        // on screen. The heights of all four corners are taken, and their least and greatest
        // values bound it.
        float[] handYs =
        [
            hand.LocalToRoot(Vector2.Zero).Y,
            hand.LocalToRoot(new Vector2(hand.Width, 0)).Y,
            hand.LocalToRoot(new Vector2(0, hand.Height)).Y,
            hand.LocalToRoot(hand.Size).Y,
        ];
        // The hole and the hand count as one block: the tip must end above the higher of their
        // tops or start below the lower of their feet.
        var clearTop = Math.Min(hole.LocalToRoot(Vector2.Zero).Y, handYs.Min());
        var clearFoot = Math.Max(hole.LocalToRoot(hole.Size).Y, handYs.Max());
        var (tipTop, tipFoot) = (tips.LocalToRoot(Vector2.Zero).Y, tips.LocalToRoot(tips.Size).Y);
        var seen = $"tip {tipTop}-{tipFoot}, hole and hand {clearTop}-{clearFoot}";
        if (under)
            Assert.True(tipTop >= clearFoot && tipFoot <= GRoot.Instance.Height, seen);
        else
            Assert.True(tipFoot <= clearTop, seen);
    }

    /// <summary>A front on which the player is new to level 101 and the overlay's steps are written down.</summary>
    private sealed class NewPlayer : IBattleFront
    {
        public readonly List<uint> Guides = new();

        public int CurLevelId => 101;

        /// <summary>
        /// The step is only recorded, so the test can see what the card asks for with no overlay
        /// open.
        /// </summary>
        public void SetGuide(uint step, Vector3 pos) => Guides.Add(step);
    }

    [Fact]
    public void The_lesson_card_stops_time_ignores_early_taps_and_its_closing_starts_the_lesson()
    {
        var front = new NewPlayer();
        // The front and the level's settings are in place before the card is pushed, because the
        // card picks its picture package from them: GuidePic 3 gives LevelGuide_3, although the
        // plain LevelGuide was asked for.
        BattleFront.Current = front;
        var director = LevelManager.Instance!;
        director.CurLevelID = 101;
        director.IsGuideLevel = true;
        director.CurLevelConfig = new LevelConfig
        {
            Id = 101,
            GuidePic = 3,
            GuideDesc = 0,
        };
        var card = (UI_LevelGuide_Ctrl)Ui.PushUI(UIPackageType.LevelGuide, "LevelGuide");
        Assert.Equal(UIPackageType.LevelGuide_3, card.packageType);
        Assert.NotNull(UIPackage.GetByName("LevelGuide_3"));
        Assert.Equal(0f, GameTime.TimeScale);

        // This tap falls in the entry animation and must be ignored. The following second lets the
        // entry finish, even with the time scale at 0, so the next tap is the one that closes the
        // card.
        Tap(card.pCom);
        Seconds(1f);
        Assert.True(IsOpen("LevelGuide")); // the entry was still playing
        Assert.Empty(front.Guides);

        Tap(card.pCom);
        Seconds(1f);
        Assert.False(IsOpen("LevelGuide"));
        // Closing must undo what opening did: the picture package is unloaded and time runs again.
        // The list then holds exactly one step, so the early tap started nothing.
        Assert.Null(UIPackage.GetByName("LevelGuide_3"));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal([(uint)Tutorial.InGame_101_Welcome], front.Guides);
    }

    [Fact]
    public void A_guide_trigger_shows_its_step_once_and_goes_even_without_an_overlay()
    {
        var pad = OpenController();
        var overlay = OpenOverlay();
        var go = new SceneObject("Trigger");
        var trigger = go.AddComponent<GuideTrigger>();
        trigger.GuideID = (uint)Tutorial.InGame_205_Trigger_C4;
        // OnCatch is called directly in place of the hero walking into the trigger.
        trigger.OnCatch();
        Fade();
        Assert.Equal((uint)Tutorial.InGame_205_Trigger_C4, overlay.guideID);
        Assert.False(go.Alive());

        // With the overlay closed there is nothing to show the step, yet the second trigger must
        // still remove its object without failing.
        Ui.HideUI("GuideUI");
        var lone = new SceneObject("Lone").AddComponent<GuideTrigger>();
        lone.GuideID = 2030;
        lone.OnCatch();
        Frames(1);
        Assert.False(lone.Owner.Alive());
        Assert.NotNull(pad);
    }

    [Fact]
    public void The_charge_trigger_brings_the_super_item_button_cooling_down_before_any_charge_is_placed()
    {
        var pad = OpenController();
        var overlay = OpenOverlay();
        GuideSteps(new GuideConfig { Id = (uint)Tutorial.InGame_205_Install_C4, Hand = 2 });
        SuperItems(
            new SuperItemConfig
            {
                Id = 10003,
                Level = 1,
                Cd = 3,
                Image = "icon_c4",
                NoTargetImage = "icon_c4",
            }
        );
        // The button's count comes from the hero, so this 2 is the "2" expected below. The trigger
        // gets the same hero through its player field.
        Hero.SuperItemNum = 2;
        var trigger = new SceneObject("Trigger").AddComponent<GuideTrigger>();
        trigger.GuideID = (uint)Tutorial.InGame_205_Install_C4;
        trigger.player = Hero;
        trigger.OnCatch();
        // Fade takes 1.2 seconds, less than the item's Cd of 3, so the button is still cooling
        // down when it is checked.
        Fade();
        Assert.Equal((uint)Tutorial.InGame_205_Install_C4, overlay.guideID);
        var button = pad.pCom.m_C4Btn;
        Assert.True(button.Visible);
        Assert.False(button.Touchable);
        Assert.Equal("2", button.m_num.Text);
        Assert.Equal(10003u, pad.itemConfig?.Id);
        Assert.Equal("true", button.m_haveCD.SelectedPage);
    }

    [Fact]
    public void A_step_outside_a_battle_whose_button_is_hidden_steps_aside_instead_of_locking_the_screen()
    {
        var button = AddButton(560, 1375);
        var overlay = OpenOverlay();
        overlay.SetGuide((uint)Tutorial.Settle_101_Next, new Vector3(560, 1375, 0));
        Fade();
        // The button spans 560 to 960 across and 1375 to 1505 down, so (760, 1440) is its middle.
        Assert.Equal((uint)Tutorial.Settle_101_Next, overlay.guideID);
        // Outside a battle the dark layer takes every touch but those in the hole.
        Assert.Same(button, GRoot.Instance.HitObject(new Vector2(760, 1440)));
        Assert.NotSame(button, GRoot.Instance.HitObject(new Vector2(100, 300))?.Parent);

        // With the button hidden, no touch could complete the step while the dark layer caught the
        // others. The overlay therefore drops the step: guideID returns to 0 and it hides.
        button.Visible = false;
        overlay.SetGuide((uint)Tutorial.Settle_101_Next, new Vector3(560, 1375, 0));
        Fade();
        Assert.Equal(0u, overlay.guideID);
        Assert.False(overlay.IsShown);
    }

    [Fact]
    public void The_level_signs_show_their_icons_and_all_go_when_the_exit_portal_appears()
    {
        var signs = new[] { UI_IngameTips_Ctrl.Type.Venom, UI_IngameTips_Ctrl.Type.Gas }
            .Select(
                (icon, i) =>
                {
                    var go = new SceneObject($"Sign{i}");
                    go.Transform.Position = new Vector3(4f * i, 0f, 20f);
                    var panel = go.AddComponent<UIPanel>();
                    panel.PackageName = panel.ComponentName = "IngameTips";
                    var sign = go.AddComponent<UI_IngameTips_Ctrl>();
                    sign.IconType = icon;
                    return sign;
                }
            )
            .ToList();
        // The panels need frames to build their interface; until then panel.ui may not be there to
        // inspect.
        Frames(2);
        // In the same order as the sign types above, since the loop pairs them by index.
        string[] icons = ["icon_venom", "icon_gasoline_can"];
        for (var i = 0; i < signs.Count; i++)
        {
            var ui = signs[i].panel!.ui!;
            Assert.True(ui.Visible);
            var loader = (GLoader)((GComponent)ui.GetChildAt(0)).GetChild("Icon")!;
            Assert.Equal(UIPackage.GetItemURL("IngameTips", icons[i]), loader.Url);
        }

        // Another generated item comes first, to show that the signs react to the portal and not
        // to every GenerateItem message.
        Send(MsgType.GenerateItem, ItemType.Caisson, 0);
        Frames(2);
        Assert.All(signs, s => Assert.True(s.panel!.ui!.Visible));

        Send(MsgType.GenerateItem, ItemType.Portal, 0);
        Frames(2);
        Assert.All(signs, s => Assert.False(s.panel!.ui!.Visible));
    }

    /// <summary>A wide, low button of a result page at a root position.</summary>
    private static GButton AddButton(float x, float y)
    {
        var button = new GButton();
        button.SetSize(400, 130);
        button.SetXY(x, y);
        GRoot.Instance.AddChild(button);
        return button;
    }

    /// <summary>Whether a drawn quad covers a root point, inside its clip.</summary>
    private static bool Covers(UiQuad q, Vector2 root)
    {
        // Quads and clips are in screen coordinates, so the root point is converted first. Left
        // and top edges count as inside, right and bottom ones do not, so a point on the border of
        // two adjoining quads belongs to one only. Clip holds x, y, width and height: (10, 0, 100,
        // 50) admits x from 10 up to, but not including, 110.
        var p = GRoot.Instance.RootToScreen(root);
        return p.X >= q.TopLeft.X
            && p.X < q.BottomRight.X
            && p.Y >= q.TopLeft.Y
            && p.Y < q.BottomRight.Y
            && p.X >= q.Clip.X
            && p.X < q.Clip.X + q.Clip.Z
            && p.Y >= q.Clip.Y
            && p.Y < q.Clip.Y + q.Clip.W;
    }

    /// <summary>
    /// Tells the dark layer by its tint, nearly black in X and clearly opaque in W: (0, 0, 0, 0.6)
    /// counts, (0, 0, 0, 0.2) does not. Y and Z are not looked at.
    /// </summary>
    private static bool Dark(UiQuad q) => q.Tint.X < 0.1f && q.Tint.W > 0.3f;
}

/*
 * Drives the toolkit the way a player and the game loop would, and checks how its controls behave.
 * Tests create components of the Tiny and Common packages, mostly put them on GRoot, then send
 * touches or wheel turns and advance time by hand, so nothing depends on the speed of the machine.
 * GRoot.Instance.Update takes real seconds first and game seconds second; passing 0 for the second
 * shows what runs on real time. The root, the packages, the log counters and the screen size are
 * shared by the process, so a test that changes them affects what runs after it.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Toolkit.Tests;

public sealed class BehaviourTests : ToolkitFixture
{
    /// <summary>A finger moved in steps over <paramref name="seconds"/> of real time.</summary>
    private static void Drag(Vector2 from, Vector2 to, int steps = 5, float seconds = 0.1f)
    {
        Touch(1, TouchPhase.Began, from);
        for (var i = 1; i <= steps; i++)
        {
            // Time passes before each move, so every move has a duration to take a speed from. By
            // default that is 0.02 s a step, and a 200 pixel drag runs at 2000 pixels a second.
            GRoot.Instance.Update(seconds / steps, 0);
            Touch(1, TouchPhase.Moved, Vector2.Lerp(from, to, i / (float)steps));
        }
        Touch(1, TouchPhase.Ended, to);
    }

    [Fact]
    public void A_swipe_reports_deltas_and_velocity_and_does_not_click()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var swipe = new SwipeGesture(screen);
        var moved = 0f;
        var clicks = 0;
        // The deltas have to add up to the whole 200 pixels, so distance covered before the swipe
        // is recognised must not be lost.
        swipe.OnMove.Add(() => moved += swipe.Delta.Y);
        swipe.OnEnd.Add(() => Assert.True(swipe.Velocity.Y > 1000));
        screen.m_ok.OnClick.Add(() => clicks++);
        Drag(new(520, 1520), new(520, 1720));
        Assert.Equal(200, moved, 1);
        Assert.Equal(0, clicks);
        // A plain tap at the drag's starting point does click, which shows that the zero above
        // came from the swipe and not from missing the button.
        Tap(520, 1520);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_list_scrolls_clamped_and_positions_are_right_after_a_fill()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var list = screen.m_items;
        var scrolled = 0;
        list.ScrollPane!.OnScroll.Add(() => scrolled++);
        list.ItemCount = 100;
        // Rows are 60 apart and the list starts at y 100, so row 50 stands at 3100. It is read
        // with no frame in between, so the layout must be up to date as soon as ItemCount is set.
        Assert.Equal(new Vector2(0, 100 + 60 * 50), list.GetChildAt(50).LocalToRoot(Vector2.Zero));
        list.ScrollToView(50, setFirst: true);
        Assert.Equal(3000, list.ScrollPane.PosY);
        Assert.Equal(new Vector2(0, 100), list.GetChildAt(50).LocalToRoot(Vector2.Zero));
        list.ScrollPane.SetPosY(1e6f, false);
        // The last row has no gap of 10 after it, so the content is 5990 high and an 800 high view
        // can scroll to 5190 at most.
        Assert.Equal(60 * 100 - 10 - 800, list.ScrollPane.PosY);
        Assert.Equal(1, list.ScrollPane.PercentY, 3);
        // A taller view lowers the limit to 4390, and the position has to follow at once, or empty
        // space would show below the last row.
        list.Height = 1600;
        Assert.Equal(60 * 100 - 10 - 1600, list.ScrollPane.PosY);
        list.Height = 800;
        list.ScrollPane.ScrollTop();
        Drag(new(50, 700), new(50, 400));
        Assert.Equal(300, list.ScrollPane.PosY, 1);
        Assert.True(scrolled >= 3);
        list.ScrollPane.SetPosY(600, true);
        Frame(1f);
        Assert.Equal(600, list.ScrollPane.PosY, 1);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_only()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var pane = screen.m_items.ScrollPane!;
        screen.m_items.ItemCount = 100;
        TouchInput.SendWheel(new(50, 500), 2);
        Assert.Equal(2 * pane.WheelStep, pane.PosY);
        // Two steps down and five up would end at minus three, so the position is held at 0.
        TouchInput.SendWheel(new(50, 500), -5);
        Assert.Equal(0, pane.PosY);
        // The list covers y 100 to 900, so a pointer at 1500 is below it and the wheel must not
        // reach its pane.
        TouchInput.SendWheel(new(50, 1500), 2);
        Assert.Equal(0, pane.PosY);
    }

    /// <summary>
    /// The moves run at 60 pixels in 0.01 s, or 6000 a second, in both cases. Only the rest before
    /// lifting differs: after half a second of stillness that speed must no longer count, for the
    /// pane or for the gesture.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void A_drag_flings_on_only_when_the_finger_was_still_moving_as_it_lifted(
        float rest,
        bool flings
    )
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var pane = screen.m_items.ScrollPane!;
        screen.m_items.ItemCount = 100;
        var swipe = new SwipeGesture(screen);
        Touch(1, TouchPhase.Began, new(50, 800));
        for (var i = 1; i <= 5; i++)
        {
            GRoot.Instance.Update(0.01f, 0);
            Touch(1, TouchPhase.Moved, new(50, 800 - 60 * i));
        }
        GRoot.Instance.Update(rest, 0);
        Touch(1, TouchPhase.Ended, new(50, 500));
        // Taken after the lift and before the next frame, so growth from here on is coasting and
        // not dragging.
        var released = pane.PosY;
        Frame(0.5f);
        Assert.Equal(flings, pane.PosY > released + 1);
        Assert.Equal(flings, swipe.Velocity.Y < -1000);
    }

    /// <summary>
    /// The drag leaves the pane coasting at 300 pixels in 0.05 s. Setting a position has to cancel
    /// that, whether it jumps or animates, or the coast would carry the pane away from y in the
    /// second that follows.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(600f, false)]
    [InlineData(600f, true)]
    public void A_position_set_by_code_while_a_fling_coasts_holds(float y, bool animated)
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var pane = screen.m_items.ScrollPane!;
        screen.m_items.ItemCount = 100;
        Drag(new(50, 800), new(50, 500), seconds: 0.05f);
        var ends = 0;
        pane.OnScrollEnd.Add(() => ends++);
        pane.SetPosY(y, animated);
        for (var i = 0; i < 10; i++)
            Frame(0.1f);
        Assert.Equal(y, pane.PosY, 1);
        // The end is reported once: the cancelled fling must not add a second event to that of the
        // new position.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Progress_bars_take_any_value_and_replace_running_tweens()
    {
        var bar = Tiny.UI_Bar.CreateInstance()!;
        var image = bar.GetChildAt(0);
        bar.Value = 25;
        Assert.Equal(200, image.Width);
        Assert.Equal(25, bar.Value);
        // An empty range would mean dividing zero by zero, and the image must come out with width
        // 0.
        bar.Max = 0;
        bar.Value = 0;
        Assert.Equal(0, image.Width);
        bar.Max = 10;
        var done = new List<string>();
        bar.TweenValue(10, 1).OnComplete(() => done.Add("first"));
        Frame(0.5f);
        bar.TweenValue(0, 0.2f).OnComplete(() => done.Add("second"));
        // This frame passes the end of the second tween and also the moment the first would have
        // finished, 1 s after its start, so a first tween left running would show up in the list.
        Frame(0.5f);
        Assert.Equal(new[] { "second" }, done);
        Assert.Equal(0, image.Width);

        // A new tween starts where the running one stands, not from that one's target.
        bar.Value = 10;
        var full = image.Width;
        bar.Value = 0;
        bar.TweenValue(10, 1).SetEase(Easing.Linear);
        Frame(0.5f);
        bar.TweenValue(0, 1).SetEase(Easing.Linear);
        // The first tween got to 5 of 10 in half its time. The second loses a tenth of that,
        // leaving 4.5, which is 0.45 of the full width; starting from 10 would give 0.9.
        Frame(0.1f);
        Assert.Equal(0.45f * full, image.Width, 0);
    }

    [Fact]
    public void Tweens_choose_their_clock_pause_and_die_without_completing()
    {
        var real = 0f;
        var scaled = 0f;
        var completed = 0;
        Tween.To(0, 10, 1).SetEase(Easing.Linear).OnUpdate(t => real = t.X);
        Tween
            .To(0, 10, 1)
            .SetEase(Easing.Linear)
            .SetIgnoreEngineTimeScale(false)
            .OnUpdate(t => scaled = t.X);
        // Half a second of real time passes with the game clock stopped. A tween follows real time
        // unless told otherwise, so one reaches 5 and the other stays at 0.
        GRoot.Instance.Update(0.5f, 0f);
        Assert.Equal((5f, 0f), (real, scaled));
        var previous = -1f;
        var paused = Tween
            .To(0, 1, 1)
            .SetEase(Easing.Linear)
            .OnUpdate(t => previous = t.PreviousValue.X)
            .OnComplete(() => completed++);
        GRoot.Instance.Update(0.25f, 0.25f);
        GRoot.Instance.Update(0.25f, 0.25f);
        // After two updates of 0.25 s the tween stands at 0.5, and PreviousValue is where it stood
        // one update earlier.
        Assert.Equal(0.25f, previous, 3);
        paused.SetPaused(true);
        GRoot.Instance.Update(1f, 1f);
        Assert.False(paused.IsCompleted);
        // Killing while paused and then resuming must not revive the tween: the next full second
        // would complete it, yet the count stays 0.
        paused.Kill();
        paused.SetPaused(false);
        GRoot.Instance.Update(1f, 1f);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Controllers_ignore_the_same_page_and_capture_runs_first()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var changes = 0;
        screen.m_Tab.OnChanged.Add(() => changes++);
        screen.m_Tab.SelectedPage = "b";
        screen.m_Tab.SelectedPage = "b";
        // Index 1 is page b again, so choosing it by index is no change either.
        screen.m_Tab.SelectedIndex = 1;
        Assert.Equal(1, changes);
        var order = new List<string>();
        screen.OnClick.AddCapture(_ => order.Add("capture"));
        screen.m_ok.OnClick.Add(() => order.Add("button"));
        screen.OnClick.Add(() => order.Add("bubble"));
        Tap(520, 1520);
        Assert.Equal(new[] { "capture", "button", "bubble" }, order);
        // A disabled button silences the whole click: the screen's capture and bubble handlers do
        // not run either, and the count stays at 3.
        screen.m_ok.Enabled = false;
        Tap(520, 1520);
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void Later_full_screen_layers_block_and_reversed_masks_pass_touches_through_the_hole()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var clicks = 0;
        screen.m_ok.OnClick.Add(() => clicks++);
        var guide = Tiny.UI_Guide.CreateInstance()!;
        GRoot.Instance.AddChild(guide);
        Tap(520, 1520);
        Assert.Equal(0, clicks);
        // The button moves under the guide's hole, where a tap gets through to it although the
        // guide lies on top.
        screen.m_ok.SetXY(450, 850);
        Tap(480, 870);
        Assert.Equal(1, clicks);
        guide.GetChildAt(0).Visible = false;
        Tap(480, 870);
        Assert.Equal(2, clicks);
        var quads = FrameBuilder.Build(GRoot.Instance).Quads;
        // Clip holds x, y, width and height, and Tint.W is the alpha. No quad with an alpha of 160
        // / 255 may have a clip that covers the whole square from (450, 850) to (550, 950), as it
        // would be drawn over the hole.
        Assert.DoesNotContain(
            quads,
            q =>
                q.Clip.X <= 450
                && q.Clip.X + q.Clip.Z >= 550
                && q.Clip.Y <= 850
                && q.Clip.Y + q.Clip.W >= 950
                && Math.Abs(q.Tint.W - 0xa0 / 255f) < 0.01f
        );
    }

    [Fact]
    public void Transitions_loop_reverse_wait_and_run_on_hidden_components()
    {
        var loops = Tiny.UI_Loops.CreateInstance()!;
        loops.Visible = false;
        var spin = loops.GetTransition("spin")!;
        spin.Play(times: -1);
        GRoot.Instance.Update(2.5f, 0);
        Assert.True(spin.IsPlaying);
        // The figures fit a turn of 90 degrees in one second: 2.5 s is two loops and a half, so
        // 45.
        Assert.Equal(45, loops.Rotation, 1);
        spin.Stop(setToComplete: false);
        var reversed = false;
        spin.PlayReverse(() => reversed = true);
        GRoot.Instance.Update(0.25f, 0);
        // Reverse play starts from the end value and not from the 45 where the stop left it: 90
        // less a quarter turn of 22.5 is 67.5.
        Assert.Equal(67.5f, loops.Rotation, 1);
        GRoot.Instance.Update(1f, 0);
        Assert.True(reversed);
        Assert.Equal(0, loops.Rotation);
        var hold = loops.GetTransition("hold")!;
        hold.Play();
        GRoot.Instance.Update(2f, 0);
        Assert.Equal(1, loops.Alpha);
        hold.Play();
        GRoot.Instance.Update(0.2f, 0);
        Assert.Equal(0, loops.Alpha);
        hold.Stop();
        var late = loops.GetTransition("late")!;
        late.Play(delay: 0.5f);
        GRoot.Instance.Update(0.25f, 0);
        // A transition waiting out its delay already counts as playing.
        Assert.True(late.IsPlaying);
        late.TimeScaleAware = true;
        // Once it follows the game clock, five real seconds with no game time do not move it on.
        GRoot.Instance.Update(5f, 0);
        Assert.True(late.IsPlaying);
    }

    [Fact]
    public void A_removed_package_and_released_textures_leave_live_components_drawable()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        // The badge is in Tiny but its dot comes from Common, and this dependency is why the badge
        // can no longer be created after Common is removed.
        Assert.IsType<Common.UI_RedPoint>(Tiny.UI_Badge.CreateInstance()!.m_dot);
        var popup = Common.UI_PopupWindow.CreateInstance()!;
        GRoot.Instance.AddChild(popup);
        var before = FrameBuilder.Build(GRoot.Instance).Quads.Count;
        UIPackage.GetByName("Common")!.UnloadAssets();
        // A live component still gives the same number of quads after its textures are unloaded,
        // and below even after its package is removed; only new instances are refused.
        Assert.Equal(before, FrameBuilder.Build(GRoot.Instance).Quads.Count);
        UIPackage.RemovePackage("Common");
        Assert.Null(Common.UI_PopupWindow.CreateInstance());
        Assert.Equal(before, FrameBuilder.Build(GRoot.Instance).Quads.Count);
        popup.Dispose();
        Assert.Empty(GRoot.Instance.Children);
        Assert.Null(UIPackage.GetItemByURL(Common.UI_PopupWindow.URL));
        Assert.Null(Tiny.UI_Badge.CreateInstance());
        // The failed creations and the lookup above return null instead of throwing, and log one
        // error between them.
        Assert.Equal(1, Holdout.Engine.Log.ErrorCount);
        Holdout.Engine.Log.ResetCounters();
        var loader = new GLoader { Url = "ui://OutGameCommon/no_such_item" };
        Assert.True(loader.IsEmpty);
    }

    [Fact]
    public void The_world_steps_the_ui_into_the_renderers_draw_list()
    {
        Screen.Width = 540;
        Screen.Height = 960;
        var popup = Common.UI_PopupWindow.CreateInstance()!;
        popup.AddRelation(GRoot.Instance, RelationType.Size);
        GRoot.Instance.AddChild(popup);
        var done = false;
        // With game time stopped, the transition can finish only if World.Step feeds the UI real
        // time. The 30 steps come to half a second.
        GameTime.TimeScale = 0;
        popup.m_t0.Play(() => done = true);
        for (var i = 0; i < 30; i++)
            World.Step(1 / 60f);
        GameTime.TimeScale = 1;
        Assert.True(done);
        // Half of 1080 by 1920 gives a scale of 0.5, which shows that stepping the world passed
        // the new screen size on to the root.
        Assert.Equal(0.5f, GRoot.Instance.ContentScale);
        Assert.Equal(UISystem.Instance.LastFrame.Quads.Count, UiDrawList.Count);
        Assert.True(UiDrawList.Count > 10);
        // The renderer must hold the very page objects the frame was built with, since quads refer
        // to pages by id.
        Assert.All(
            UISystem.Instance.LastFrame.Pages,
            p => Assert.Same(p, UiDrawList.GetPage(p.Id))
        );
        Screen.Width = 1080;
        Screen.Height = 1920;
    }
}

/*
 * Exercises the UI toolkit end to end: generated component classes, lists, controllers,
 * transitions, input, text, layout and coordinate conversion. Most tests create a component from a
 * package, change it through its typed members or add it to GRoot.Instance, then send touches,
 * text or time and check the resulting state. Tap and Touch are inherited and take window pixels,
 * so the literal coordinates depend on where the packages place things. Shared static state (the
 * root, the time scale, the string table, the class registry) links the steps, so their order
 * within a test matters.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Toolkit.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, but GRoot.Instance, GameTime, UIStrings and
/// UIClassRegistry are static. What a test changes there outlives its instance unless something
/// puts it back.
/// </summary>
public sealed class ComponentTests : ToolkitFixture
{
    [Fact]
    public void Generated_classes_bind_members_by_position_across_packages()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        // Members are bound by child index, not looked up by name: index 1 must be the very object
        // held in m_label. Inserting a child in the package without regenerating the class would
        // shift these.
        Assert.Same(screen.GetChildAt(1), screen.m_label);
        Assert.Same(screen.GetChildAt(3), screen.m_ok);
        Assert.IsType<Tiny.UI_Cell>(screen.m_ok);
        Assert.Same(screen.GetTransitionAt(1), screen.m_fade);
        Assert.Equal("ui://tinypk01s1", Tiny.UI_Screen.URL);
        var popup = Common.UI_PopupWindow.CreateInstance()!;
        Assert.IsType<Common.UI_PopupWindowComp>(popup.m_PopupWindow);
        Assert.Same(popup.m_PopupWindow.GetChildAt(3), popup.m_PopupWindow.m_ConfirmBtn);
        Assert.Equal("color", popup.m_PopupWindow.m_ConfirmBtn.m_color.Name);
        var cell = OutGameCommon.UI_MaterialItem.CreateInstance()!;
        Assert.Same(cell.GetChildAt(9), cell.m_Precious);
        // An unknown item name in a loaded package gives null instead of throwing.
        Assert.Null(UIPackage.CreateObject("Tiny", "Nothing"));
    }

    [Fact]
    public void Create_instance_is_null_without_its_package_and_throws_for_an_item_of_another_class()
    {
        Assert.Null(Setting.UI_Setting.CreateInstance()); // the fixture does not add the package
        // The factory registered for the screen's URL now builds a UI_Bar, so the object is
        // created but the cast to UI_Screen inside CreateInstance fails. A wrong class is thus
        // loud, while a missing package is a quiet null.
        UIClassRegistry.Register(Tiny.UI_Screen.URL, () => new Tiny.UI_Bar());
        Assert.Throws<InvalidCastException>(() => Tiny.UI_Screen.CreateInstance());
    }

    [Fact]
    public void Setting_the_count_renders_every_item_at_once_and_reuses_them()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        var calls = new List<int>();
        screen.m_items.ItemRenderer = (i, item) => calls.Add(i);
        screen.m_items.ItemCount = 30;
        // The renderer has run for 0 to 29, in order, before the ItemCount setter returns; no
        // Update is needed, and items outside the visible area are rendered too.
        Assert.Equal(Enumerable.Range(0, 30), calls);
        var first = screen.m_items.GetChildAt(0);
        Assert.Equal(60, screen.m_items.GetChildAt(1).Y);
        ((GButton)first).Selected = true;
        calls.Clear();
        // Assigning the count it already has is not a no-op: it renders all 30 again, which is how
        // a caller refreshes a list.
        screen.m_items.ItemCount = 30;
        Assert.Equal(30, calls.Count);
        // Shrinking to 2 and growing to 5 keeps the item at index 0, and its Selected flag with
        // it. A renderer must therefore reset any state it does not want carried over.
        screen.m_items.ItemCount = 2;
        screen.m_items.ItemCount = 5;
        Assert.Same(first, screen.m_items.GetChildAt(0));
        Assert.True(((GButton)first).Selected);
        // Without a renderer the list still creates its children; only the callback is left out.
        screen.m_items.ItemRenderer = null;
        screen.m_items.ItemCount = 3;
        Assert.Equal(3, screen.m_items.NumChildren);
    }

    [Fact]
    public void Controller_pages_and_code_and_groups_hide_independently()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        var label = screen.m_label;
        Assert.True(label.IsShown);
        // IsShown combines three separate conditions: the object's own Visible flag, the
        // controller page and the group. Page "b" hides the label through the controller while
        // Visible stays true, so neither overwrites the other.
        screen.m_Tab.SelectedPage = "b";
        Assert.False(label.IsShown);
        Assert.True(label.Visible);
        label.Visible = false;
        // Going back to the first page does not show the label, because its own flag is still
        // false. It appears only once both agree.
        screen.m_Tab.SelectedIndex = 0;
        Assert.False(label.IsShown);
        label.Visible = true;
        Assert.True(label.IsShown);
        screen.m_g.Visible = false;
        Assert.False(label.IsShown);
        // Index -1 means no page, and selecting an unknown page name does not throw; SelectedPage
        // then reads as an empty string, not null.
        screen.m_Tab.SelectedIndex = -1;
        screen.m_Tab.SelectedPage = "nope";
        Assert.Equal("", screen.m_Tab.SelectedPage);
    }

    [Fact]
    public void Transitions_complete_replay_stop_and_stay_silent_after_dispose()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        var done = new List<string>();
        // A transition with nothing to play calls its callback inside Play, so callers must be
        // ready for it to run before Play returns.
        screen.m_empty.Play(() => done.Add("empty"));
        Assert.Equal(new[] { "empty" }, done);

        // With the time scale at zero and 0 as the second argument of Update, the fade can only
        // advance by the first argument, 0.6. Reaching the "half" hook shows that transitions keep
        // running while game time stands still.
        Holdout.Engine.GameTime.TimeScale = 0;
        screen.m_fade.SetHook("half", () => done.Add("half"));
        screen.m_fade.Play(() => done.Add("first"));
        GRoot.Instance.Update(0.6f, 0f);
        Assert.Contains("half", done);
        // By the time this second Play returns, the first run's callback has been called, so no
        // caller is left waiting when a transition is restarted.
        screen.m_fade.Play(() => done.Add("second"));
        Assert.Equal("first", done[^1]);
        // Stop drops the pending callback, unlike a replay, and leaves the label fully opaque
        // instead of at a half-faded alpha.
        screen.m_fade.Stop();
        Assert.DoesNotContain("second", done);
        Assert.Equal(1, screen.m_label.Alpha);

        var replays = 0;
        // Restarts the transition from its own completion callback. Calls 1 and 2 play again and
        // call 3 does not, so four updates of 1.1 leave the count at 3; losing the callback of the
        // new run would leave it at 1.
        void Again()
        {
            if (++replays < 3)
                screen.m_fade.Play(Again);
        }
        screen.m_fade.Play(Again);
        for (var i = 0; i < 4; i++)
            GRoot.Instance.Update(1.1f, 0f);
        Assert.Equal(3, replays);

        screen.m_fade.Play(() => done.Add("never"));
        // Disposing the owner in mid-run discards the callback: the later update of 2 would
        // otherwise be long enough to finish the fade and log "never".
        screen.Dispose();
        GRoot.Instance.Update(2f, 0f);
        Assert.DoesNotContain("never", done);
        Holdout.Engine.GameTime.TimeScale = 1;
    }

    [Fact]
    public void Clicks_add_once_replace_bubble_and_stop_at_untouchable_parents()
    {
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var log = new List<string>();
        Action a = () => log.Add("a");
        screen.m_ok.OnClick.Add(a);
        // The same delegate instance is added twice but logs "a" once. Two separate lambdas with
        // equal bodies would be different delegates.
        screen.m_ok.OnClick.Add(a);
        // Disposing the screen during dispatch does not cut the dispatch short: the handler added
        // after this one still runs.
        screen.m_ok.OnClick.Add(() => screen.Dispose());
        screen.m_ok.OnClick.Add(() => log.Add("after dispose"));
        Tap(520, 1520);
        Assert.Equal(new[] { "a", "after dispose" }, log);

        var second = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(second);
        log.Clear();
        // Set replaces the handlers already on the button, while Add on the screen shows the
        // bubbling order: the button's handler runs first, then the parent's.
        second.m_ok.OnClick.Set(() => log.Add("only"));
        second.OnClick.Add(() => log.Add("parent"));
        Assert.True(second.m_ok.Selected == false);
        Tap(520, 1520);
        Assert.Equal(new[] { "only", "parent" }, log);
        Assert.True(second.m_ok.Selected);
        Touch(2, TouchPhase.Began, new(520, 1520));
        Assert.True(second.m_ok.IsPressed);
        // A cancelled touch releases the pressed state without a click. The log count of 2 at the
        // end covers this as well as the tap on the untouchable parent, whose children receive
        // nothing either.
        Touch(2, TouchPhase.Canceled, new(520, 1520));
        Assert.False(second.m_ok.IsPressed);
        second.Touchable = false;
        Tap(520, 1520);
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the root takes the window size
    /// divided by it. For 1920 x 1080 the ratios are 1.78 and 0.5625, so the root is 1920 / 0.5625
    /// = 3413.33 wide and 1920 high. The root never gets smaller than the design in these cases;
    /// the spare axis grows.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1920, 1080, 0.5625f, 3413.33f, 1920f)]
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]
    public void Root_scales_by_the_smaller_ratio_and_hit_tests_in_window_pixels(
        int w,
        int h,
        float scale,
        float rootW,
        float rootH
    )
    {
        GRoot.Instance.SetWindowSize(w, h);
        Assert.Equal(scale, GRoot.Instance.ContentScale, 3);
        Assert.Equal(rootW, GRoot.Instance.Width, 0);
        Assert.Equal(rootH, GRoot.Instance.Height, 0);
        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var clicked = 0;
        screen.m_ok.OnClick.Add(() => clicked++);
        // Tap takes window pixels, so the design point is multiplied by the scale: at 0.5 it
        // becomes (260, 760).
        Tap(520 * scale, 1520 * scale);
        Assert.Equal(1, clicked);
        // HitObject gets the unscaled point and finds the button at every scale, so its argument
        // is in root units, unlike that of Tap. The hit may be a child of the button, hence the
        // check of Parent.
        var hit = GRoot.Instance.HitObject(new(520, 1520));
        Assert.True(hit == screen.m_ok || hit?.Parent == screen.m_ok);
    }

    /// <summary>
    /// The rows cover tag names in any case, an empty coloured span, a line break tag, a lone
    /// "&gt;" that is not a tag, and double spaces that must not collapse.
    /// </summary>
    [Theory]
    [InlineData("[color=#90FF00]Lv.5[/color] up", "Lv.5 up")]
    [InlineData("[COLOR=#ff0000][/COLOR]a<br>b > c", "a\nb > c")]
    [InlineData("two  spaces", "two  spaces")]
    public void Markup_is_read_and_the_text_reads_back_as_written(string text, string shown)
    {
        var field = new GTextField { Text = text };
        Assert.Equal(text, field.Text);
        Assert.Equal(shown, TextMarkup.Plain(field.DisplayText, true));
        // With markup off the tags are plain characters, so the displayed text equals the source
        // exactly.
        field.Markup = false;
        Assert.Equal(text, TextMarkup.Plain(field.DisplayText, field.Markup));
    }

    [Theory]
    [InlineData("1234", new[] { "1234" })]
    [InlineData("", new string[0])]
    [InlineData("a[color=#ff0000]b[/color]c", new[] { "a", "b", "c" })]
    [InlineData("a < b [c]", new[] { "a < b [c]" })]
    public void Text_without_tags_is_one_run_and_tags_split_it(string text, string[] runs)
    {
        var parsed = TextMarkup.Parse(text, UiColor.White, markup: true);
        Assert.Equal(runs, parsed.Select(r => r.Text));
        // Empty text differs by mode: no runs with markup on, as in the second row, but one empty
        // run with markup off.
        Assert.Single(TextMarkup.Parse("", UiColor.White, markup: false));
    }

    [Fact]
    public void The_same_text_set_again_keeps_its_layout_and_fits_the_size_again()
    {
        var field = new GTextField { AutoSize = TextAutoSize.Both, Text = "12 / 30" };
        var (width, layout) = (field.Width, field.Layout);
        // Spoils the fitted size, so that setting the same text has something to repair: the width
        // must be fitted again while the Layout object is reused, not rebuilt.
        field.SetSize(1, 1);
        field.Text = "12 / 30";
        Assert.Equal(width, field.Width);
        Assert.Same(layout, field.Layout);
        field.Text = "11 / 30";
        Assert.Equal("11 / 30", string.Concat(field.Layout.Glyphs.Select(g => g.Text)));
    }

    [Fact]
    public void A_progress_title_builds_its_text_only_when_the_shown_numbers_change()
    {
        var bar = new GProgressBar { TitleType = ProgressTitle.ValueAndMax };
        var title = (GTextField)bar.AddChild(new GTextField { Name = "title" });
        bar.Value = 10.2;
        var shown = title.Text;
        Assert.Equal("10/100", shown);
        // Both 10.2 and 10.4 round to 10, so the very same string instance must remain.
        // Assert.Same catches a rebuilt string that Assert.Equal would let through.
        bar.Value = 10.4;
        Assert.Same(shown, title.Text);
        bar.Value = 10.6;
        Assert.Equal("11/100", title.Text);
        title.Text = "set elsewhere";
        // 10.7 rounds to the 11 already shown, yet the title is written again. The bar may skip
        // building the string, but not assigning it, or a text set from outside would stick.
        bar.Value = 10.7;
        Assert.Equal("11/100", title.Text);
        bar.TitleType = ProgressTitle.Value;
        // -0.3 rounds to negative zero, which prints with a sign, and 0.2 rounds to positive zero.
        // The two compare equal with ==, so a cache that compared them that way would keep the
        // signed text for 0.2.
        bar.Value = -0.3;
        Assert.Equal((-0.0).ToString(), title.Text);
        bar.Value = 0.2;
        Assert.Equal("0", title.Text);
        bar.TitleType = ProgressTitle.Percent;
        bar.Value = 50;
        Assert.Equal("50%", title.Text);
    }

    [Fact]
    public void Template_variables_show_after_flush_with_defaults()
    {
        var field = new GTextField { Text = "+{num=0} of {max}", TemplateVars = true };
        // A variable with a default shows it until set; one without a default stays visible as its
        // own placeholder.
        Assert.Equal("+0 of {max}", field.DisplayText);
        field.SetVar("num", "30");
        // SetVar only stores the value. The display changes at FlushVars, so several variables can
        // be set before the text is built once.
        Assert.Equal("+0 of {max}", field.DisplayText);
        field.FlushVars();
        Assert.Equal("+30 of {max}", field.DisplayText);
        foreach (var script in new[] { "赛季结束。。。、", "시즌 종료", "ราคา", "Привет" })
        {
            var layout = new GTextField { Text = script }.Layout;
            // Glyph id 0 is a font's missing-glyph box. Each glyph's chosen face must map the
            // first code point of its text to another id, which proves that font fallback covers
            // these scripts.
            Assert.All(
                layout.Glyphs,
                g =>
                    Assert.NotEqual(
                        0,
                        new SkiaSharp.SKFont(g.Face).GetGlyph(char.ConvertToUtf32(g.Text, 0))
                    )
            );
        }
    }

    [Fact]
    public void A_string_table_reaches_only_objects_made_after_it_and_toggles_change_before_clicks()
    {
        // Made before the table is set, so it keeps "Notice": the table is read while an object is
        // being created and does not reach back to existing ones.
        var before = Common.UI_PopupWindowComp.CreateInstance()!;
        UIStrings.Set(
            new Dictionary<string, string>
            {
                ["Common:PopupWindowComp:title"] = "提示",
                ["Tiny:Screen:label"] = "Bonjour",
            }
        );
        var after = Common.UI_PopupWindowComp.CreateInstance()!;
        UIStrings.Clear();
        Assert.Equal(("Notice", "提示"), (before.m_title.Text, after.m_title.Text));

        var screen = Tiny.UI_Screen.CreateInstance()!;
        GRoot.Instance.AddChild(screen);
        var seen = new List<string>();
        screen.m_ok.OnChanged.Add(() => seen.Add($"changed {screen.m_ok.Selected}"));
        screen.m_ok.OnClick.Add(() => seen.Add($"click {screen.m_ok.Selected}"));
        screen.m_ok.Selected = true;
        // Selecting from code raises neither event. The tap then toggles true to false, and
        // OnChanged comes before OnClick, so both handlers already see the new value.
        Assert.Empty(seen);
        Tap(520, 1520);
        Assert.Equal(new[] { "changed False", "click False" }, seen);
    }

    [Fact]
    public void A_string_table_translates_button_labels_named_text_and_texts_that_pages_set()
    {
        UIStrings.Set(
            new Dictionary<string, string>
            {
                ["Common:PopupWindowComp:CancelBtn"] = "取消",
                ["OutGameCommon:Title:#1:title=chapter"] = "章節獎勵",
            }
        );
        var dialog = Common.UI_PopupWindowComp.CreateInstance()!;
        var title = OutGameCommon.UI_Title.CreateInstance()!;
        // Cleared before the page is switched, so the translated page text below must have been
        // taken over when the object was created.
        UIStrings.Clear();
        Assert.Equal(("取消", "取消"), (dialog.m_CancelBtn.Title, dialog.m_CancelBtn.m_text.Text));
        // This child is addressed in the table by position, "#1", and the suffix "title=chapter"
        // limits the translation to that page of the title controller. Page "normal" therefore
        // returns to the designed text.
        var label = (GTextField)title.GetChildAt(1);
        var designed = label.Text;
        title.m_title.SelectedPage = "chapter";
        Assert.Equal("章節獎勵", label.Text);
        title.m_title.SelectedPage = "normal";
        Assert.Equal(designed, label.Text);
    }

    [Fact]
    public void Rows_columns_and_grids_place_children_and_docked_ones_follow_the_parent()
    {
        var rows = Tiny.UI_Rows.CreateInstance()!;
        (string, float, float)[] expected =
        [
            ("a", 10, 10),
            ("b", 120, 10),
            ("c", 190, 10),
            ("d", 190, 55),
            ("e", 916, 916),
            ("f", 950, 916),
            ("g", 916, 950),
        ];
        Assert.Equal(
            expected,
            expected.Select(x => (x.Item1, rows.GetChild(x.Item1)!.X, rows.GetChild(x.Item1)!.Y))
        );
        // Each dock word on each axis, in the designed 1000 x 1000 and after the parent grows by 200 x 100.
        (
            string,
            float X,
            float Y,
            float W,
            float H,
            float GrownX,
            float GrownY,
            float GrownW,
            float GrownH
        )[] docks =
        [
            ("corner", 5, 6, 40, 20, 5, 6, 40, 20),
            ("middle", 485, 496, 40, 20, 585, 546, 40, 20),
            ("fill", 5, 6, 990, 988, 5, 6, 1190, 1088),
            ("sill", 5, 974, 990, 20, 5, 1074, 1190, 20),
        ];
        (string, float, float, float, float) Place(string name)
        {
            var o = rows.GetChild(name)!;
            return (name, o.X, o.Y, o.Width, o.Height);
        }
        // An offset is kept from whatever edge or middle the object is docked to. "middle" stands
        // at (1000 - 40) / 2 + 5 = 485, and "fill" is 1000 - 2 x 5 = 990 wide.
        Assert.Equal(
            docks.Select(d => (d.Item1, d.X, d.Y, d.W, d.H)),
            docks.Select(d => Place(d.Item1))
        );
        // Growing by 200 x 100 moves "middle" by half of that, to (585, 546), stretches "fill" by
        // all of it, and lets "sill" follow the bottom edge from 974 to 1074 while only its width
        // grows.
        rows.SetSize(1200, 1100);
        Assert.Equal(
            docks.Select(d => (d.Item1, d.GrownX, d.GrownY, d.GrownW, d.GrownH)),
            docks.Select(d => Place(d.Item1))
        );
        var docked = Common.UI_ReminderWindow.CreateInstance()!;
        var x = docked.m_content.X;
        docked.SetSize(1080 + 200, 1920);
        // The content is centred across, so 200 more width moves it by 100.
        Assert.Equal(x + 100, docked.m_content.X);
        var ring = (GImage)rows.GetChild("ring")!;
        // A fresh root holds the ring alone, so the quads counted come from no other object. The
        // count follows FillAmount: two as designed, four when full.
        var root = new GRoot();
        root.AddChild(ring);
        Assert.Equal(2, FrameBuilder.Build(root).Quads.Count);
        ring.FillAmount = 1;
        Assert.Equal(4, FrameBuilder.Build(root).Quads.Count);
    }

    [Fact]
    public void A_combo_box_maps_values_and_picks_from_its_popup()
    {
        var combo = Tiny.UI_Lang.CreateInstance()!;
        GRoot.Instance.AddChild(combo);
        var changes = 0;
        combo.OnChanged.Add(() => changes++);
        // Assigning Value looks up the matching option and updates index, text and title together.
        combo.Value = "41";
        Assert.Equal(
            (1, "中文", "中文"),
            (combo.SelectedIndex, combo.Text, combo.TitleField!.Text)
        );
        Tap(100, 40);
        Assert.NotNull(combo.Popup);
        Tap(150, 80 + 12 + 50);
        // The count is 1 after one assignment and one pick, so the two do not both raise
        // OnChanged.
        Assert.Equal((0, "10", 1), (combo.SelectedIndex, combo.Value, changes));
        Assert.Null(combo.Popup);
        Tap(100, 40);
        // A tap outside the popup closes it and leaves selection and change count alone.
        Tap(900, 1800);
        Assert.Null(combo.Popup);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Designed_list_items_select_singly_and_input_takes_typing()
    {
        var tags = Tiny.UI_Tags.CreateInstance()!;
        GRoot.Instance.AddChild(tags);
        var clicked = new List<string>();
        tags.m_tags.OnClickItem.Add(c => clicked.Add(((GButton)c.Data!).Title));
        Assert.Equal(3, tags.m_tags.NumChildren);
        Tap(120 + 50, 25);
        Tap(240 + 50, 25);
        Assert.Equal(new[] { "Guns", "Heroes" }, clicked);
        // Selection is single: picking the third item clears the second, although both are toggled
        // by taps.
        Assert.Equal(2, tags.m_tags.SelectedIndex);
        Assert.False(((GButton)tags.m_tags.GetChildAt(1)).Selected);

        var changes = 0;
        tags.m_nick.OnChanged.Add(() => changes++);
        // No field has the focus yet, so this text is dropped and raises no change.
        GRoot.Instance.HandleText("x");
        Assert.Equal("", tags.m_nick.Text);
        Tap(100, 340);
        GRoot.Instance.HandleText("abcde\bz");
        // The field holds four characters: "abcd" makes four changes, "e" is refused without one,
        // the backspace is the fifth and "z" the sixth.
        Assert.Equal(("abcz", 6), (tags.m_nick.Text, changes));
    }

    [Fact]
    public void A_touched_field_shows_a_caret_after_its_text_that_blinks_and_goes_with_the_focus()
    {
        var tags = Tiny.UI_Tags.CreateInstance()!;
        GRoot.Instance.AddChild(tags);
        var nick = tags.m_nick;
        var field = new Vector4(0, 300, 400, 80);
        // Takes the quads whose top left corner lies in the field's rectangle, so the caret shows
        // up as a count one higher.
        List<UiQuad> Inside() =>
            FrameBuilder
                .Build(GRoot.Instance)
                .Quads.Where(q =>
                    q.TopLeft.X >= field.X
                    && q.TopLeft.X < field.X + field.Z
                    && q.TopLeft.Y >= field.Y
                    && q.TopLeft.Y < field.Y + field.W
                )
                .ToList();

        var prompt = Inside().Count;
        Tap(100, 340);
        Assert.Equal(prompt + 1, Inside().Count);
        GRoot.Instance.HandleText("ab");
        var typed = Inside();
        // the bar stands right of every letter, within the field's height
        var bar = typed.MaxBy(q => q.TopLeft.X);
        // Exactly one quad may be rightmost; a letter sharing the bar's x would make the count
        // fall short.
        Assert.True(typed.Count(q => q.TopLeft.X < bar.TopLeft.X) == typed.Count - 1);
        Assert.InRange(bar.BottomLeft.Y, field.Y, field.Y + field.W);

        // 0.6 of a blink falls in the hidden part of the cycle. Another 0.5 makes 1.1, which is in
        // the shown part of the next one.
        GRoot.Instance.Update((float)GTextInput.CaretBlink * 0.6f, 0);
        Assert.Equal(typed.Count - 1, Inside().Count);
        GRoot.Instance.Update((float)GTextInput.CaretBlink * 0.5f, 0);
        Assert.Equal(typed.Count, Inside().Count);
        GRoot.Instance.HandleText("c");
        var afterKey = Inside().Count;
        // A line break ends the input, so the caret goes while the letters stay.
        GRoot.Instance.HandleText("\n");
        Assert.Equal(afterKey - 1, Inside().Count);
    }

    /// <summary>
    /// The limit counts UTF-16 units, and the emoji takes two. After "abc" it would make five, so
    /// it is refused whole, while "ab" plus the emoji is exactly four and shuts out the "c". A
    /// backspace removes both halves, since half a pair is not valid text.
    /// </summary>
    [Theory]
    [InlineData("abcde\bz", "abcz")]
    [InlineData("a\U0001F600b", "a\U0001F600b")]
    [InlineData("abc\U0001F600", "abc")]
    [InlineData("ab\U0001F600c", "ab\U0001F600")]
    [InlineData("a\U0001F600\b", "a")]
    public void Keys_typed_in_the_window_reach_the_touched_field_a_whole_character_at_a_time(
        string typed,
        string text
    )
    {
        var tags = Tiny.UI_Tags.CreateInstance()!;
        GRoot.Instance.AddChild(tags);
        Tap(100, 340);
        TouchInput.SendText(typed);
        Assert.Equal(text, tags.m_nick.Text);
        var submitted = false;
        tags.m_nick.OnSubmit.Add(() => submitted = true);
        TouchInput.SendText("\n");
        Assert.True(submitted);
        // Submitting also gives up the focus, so later keys go to no field.
        Assert.Null(GRoot.Instance.FocusedInput);
    }

    [Theory]
    // Cells 100 wide, 20 apart: three in a row are 340 wide, a grid of five holds 580 a line.
    [InlineData(ListLayout.Row, 3, new[] { 370f, 490f, 610f })]
    [InlineData(ListLayout.Grid, 7, new[] { 250f, 370f, 490f, 610f, 730f, 430f, 550f })]
    public void A_centred_list_stands_each_line_in_its_middle_and_fits_its_items_without_the_margin(
        ListLayout layout,
        int count,
        float[] xs
    )
    {
        var list = new GList
        {
            Layout = layout,
            Columns = 5,
            LineGap = 20,
            ColumnGap = 20,
            Align = TextAlign.Center,
            DefaultItem = Tiny.UI_Cell.URL,
        };
        list.SetSize(1080, 200);
        list.ItemCount = count;
        // Each line is centred by its own width: the row starts at (1080 - 340) / 2 = 370, the
        // full grid line at (1080 - 580) / 2 = 250, and the last two cells, 220 wide, at 430.
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => list.GetChildAt(i).X));

        // Fitted to its items, a row is as wide as they are and holds them from its left edge, so a caller
        // that centres the fitted list centres its items.
        list.ResizeToFit(count);
        // Only the row loses its left margin of 370; the grid keeps its width and so its
        // positions.
        var shift = layout == ListLayout.Row ? xs[0] : 0;
        Assert.Equal(
            xs.Select(x => x - shift),
            Enumerable.Range(0, count).Select(i => list.GetChildAt(i).X)
        );
        // The row shrinks in width only. The grid shrinks in height only, to two lines of 50 and a
        // gap of 20, which makes 120.
        Assert.Equal(
            layout == ListLayout.Row ? (340f, 200f) : (1080f, 120f),
            (list.Width, list.Height)
        );
    }

    /// <summary>
    /// Parent and child offsets add up to (100, 200), and the local point is (10, 0). A turn of 90
    /// degrees maps it to (0, 10), clockwise because y points down, and scale 2 doubles it. With
    /// the anchor, the position marks the centre of the 100 x 100 child, so its corner lies at (50,
    /// 150) and the point at (60, 150).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 110f, 200f)]
    [InlineData(90f, 1f, false, 100f, 210f)]
    [InlineData(0f, 2f, false, 120f, 200f)]
    [InlineData(0f, 1f, true, 60f, 150f)]
    public void Conversions_follow_rotation_clockwise_scale_and_pivot(
        float rotation,
        float scale,
        bool anchor,
        float x,
        float y
    )
    {
        var parent = new GComponent();
        parent.SetXY(50, 100);
        GRoot.Instance.AddChild(parent);
        var child = new GGraph();
        child.SetSize(100, 100);
        child.SetPivot(anchor ? 0.5f : 0, anchor ? 0.5f : 0, anchor);
        child.SetXY(50, 100);
        child.Rotation = rotation;
        child.SetScale(scale, scale);
        parent.AddChild(child);
        var root = child.LocalToRoot(new(10, 0));
        Assert.Equal((x, y), (MathF.Round(root.X, 3), MathF.Round(root.Y, 3)));
        Assert.Equal(10, child.RootToLocal(root).X, 3);
        GRoot.Instance.SetWindowSize(540, 960);
        // Global means window pixels: half the design size gives scale 0.5, while root coordinates
        // do not change with the window.
        Assert.Equal(root * 0.5f, child.LocalToGlobal(new(10, 0)));
    }
}

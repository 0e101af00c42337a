/*
 * Follows rewards from the moment they are handed to a screen until the player confirms them: the
 * list, the single reward, the big weapon window, the box and the currency toast. Most tests push
 * a screen, call SetReward and sometimes change a flag before the first frame, then step the clock
 * and tap. The screens share one stack, so Ui.Top tells which of them has taken over.
 * ProfileManager is a shared singleton and is reset both before and after each test, since owned
 * weapons decide about duplicates and the rating.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Ui;

public sealed class RewardTests : UiTest
{
    public RewardTests()
    {
        ProfileManager.Reset();
        Rows.Load();
    }

    public override void Dispose()
    {
        ProfileManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Pushes the list and fills it without running a frame, so the caller can still set hasAnim or
    /// shouldShowBig before the reveal starts. The callback writes "confirmed" into Sounds, next to
    /// the sounds played.
    /// </summary>
    private UI_Congratulation_Ctrl OpenList(params CommodityInfo[] rewards)
    {
        var list = (UI_Congratulation_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "Congratulation");
        list.SetReward(rewards.ToList(), () => Sounds.Add("confirmed"));
        return list;
    }

    [Fact]
    public void The_list_shows_currencies_first_reveals_one_by_one_and_gives_a_weapon_its_big_window_first()
    {
        var list = OpenList(
            Of(CommodityType.Prop, Rows.Medkit),
            Of(CommodityType.Gold, 0, 100),
            Of(CommodityType.Weapon, Rows.Rifle),
            Of(CommodityType.Diamond, 0, 5)
        );
        // The rewards went in as prop, gold, weapon, diamond. The two currencies move to the front
        // and the weapon comes last, so its big window interrupts the reveal only after the other
        // three are out.
        Assert.Equal(new uint[] { 0, 1, 4, 3 }, list.rewards.Select(r => r.Type));

        // The way on shows only once every reward is out.
        Frames(1);
        Assert.False(list.pCom.m_ConfirmButton.IsShown);

        Seconds(2);
        var entries = list.pCom.m_ItemList;
        Assert.Equal(4, entries.ItemCount);
        Assert.False(list.pCom.m_ConfirmButton.IsShown);
        // All four entries exist already, but the weapon's stays hidden until its big window has
        // been confirmed.
        Assert.Equal(
            new[] { true, true, true, false },
            Enumerable.Range(0, 4).Select(i => entries.GetChildAt(i).Visible)
        );
        // One sound for each entry revealed so far: three now, and a fourth once the weapon is
        // out.
        Assert.Equal(3, Sounds.Count(s => s == "sfx_get_common"));
        var big = Assert.IsType<UI_BigCongratulation_Ctrl>(Ui.Top);
        Assert.True(big.isSecond);
        Assert.Equal("yes", big.pCom.m_IsWeapon.SelectedPage);

        // The big window ignores its button during the first second, so an earlier tap would be
        // lost.
        Seconds(1.1f);
        Tap(big.pCom.m_ConfirmButton);
        Assert.Same(list, Ui.Top);
        Seconds(1);
        Assert.True(entries.GetChildAt(3).Visible);
        Assert.Equal(4, Sounds.Count(s => s == "sfx_get_common"));
        // The list is still on top after the weapon's entry appears, so the big window did not
        // open a second time for it.
        Assert.Same(list, Ui.Top);
        Assert.True(list.pCom.m_ConfirmButton.Touchable);

        Tap(list.pCom.m_ConfirmButton);
        Assert.Contains("confirmed", Sounds);
        Assert.Empty(Ui.UICtrlStack);
    }

    [Fact]
    public void Without_animation_every_entry_shows_at_once_and_the_buttons_wake_up()
    {
        var list = OpenList(Of(CommodityType.Gold, 0, 10), Of(CommodityType.Weapon, Rows.Rifle));
        list.hasAnim = false;
        Seconds(1);
        Assert.All(list.pCom.m_ItemList.Children, c => Assert.True(c.Visible));
        // No reveal means no reveal sound and, as the next line checks, no big window either, even
        // though a weapon is among the rewards.
        Assert.DoesNotContain("sfx_get_common", Sounds);
        Assert.Same(list, Ui.Top);
        Assert.True(list.pCom.m_ConfirmButton.Touchable);
        // Confirming is the list's one way out: no other button shows that would do nothing.
        Assert.Equal(
            [list.pCom.m_ConfirmButton],
            list.pCom.Children.OfType<Holdout.Toolkit.GButton>().Where(b => b.IsShown)
        );
    }

    /// <summary>
    /// Adds the weapons of "before", takes the backup, then adds those of "now". The live list ends
    /// up with both, the backup only with the first group, and that difference separates a weapon
    /// owned earlier from one that has just arrived.
    /// </summary>
    private static PlayerData Owning(uint[] before, uint[] now)
    {
        var profile = ProfileManager.Instance.MyPlayerData;
        profile.WeaponInfoList.AddRange(before.Select(id => new WeaponInfo { Id = id }));
        profile.BackupWeaponInfoList();
        profile.WeaponInfoList.AddRange(now.Select(id => new WeaponInfo { Id = id }));
        return profile;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confirming_hands_every_owned_again_weapon_to_the_resolve_popup(bool hasAnim)
    {
        Owning([Rows.Rifle], [Rows.Pistol]);
        var list = OpenList(
            Of(CommodityType.Weapon, Rows.Rifle),
            Of(CommodityType.Weapon, Rows.Pistol),
            Of(CommodityType.Gold, 0, 10),
            Of(CommodityType.Weapon, Rows.Rifle)
        );
        // Keeps the big windows away, which would otherwise stop the animated reveal and wait for
        // a tap.
        list.shouldShowBig = false;
        list.hasAnim = hasAnim;
        Seconds(3);
        // The rifle was owned before the backup, so both rifles in the rewards are duplicates and
        // both are kept. The pistol is in the live list too, but it arrived after the backup and
        // does not count.
        Assert.Equal(new[] { Rows.Rifle, Rows.Rifle }, list.duplicateWeaponList);

        Tap(list.pCom.m_ConfirmButton);
        Assert.IsType<UI_WeaponResolve_Ctrl>(Ui.Top);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)] // a gun of rank 3 owned before: not the first
    [InlineData(false, true, false)] // already rated
    public void The_first_gun_of_rank_three_asks_for_a_rating_once_the_list_is_confirmed(
        bool hadOneBefore,
        bool rated,
        bool asks
    )
    {
        // The golden rifle is new in all three cases; only a golden sniper in the backup makes it
        // the second gun of its rank.
        Owning(hadOneBefore ? [Rows.GoldenSniper] : [], [Rows.GoldenRifle]);
        if (rated)
            LocalSaveManager.Save(SaveType.HighOpinion, 1);
        var list = OpenList(Of(CommodityType.Weapon, Rows.GoldenRifle));
        list.shouldShowBig = false;
        Seconds(2);
        // The flag is settled while the list is still open; confirming acts on it and clears it,
        // as checked after the tap.
        Assert.Equal(asks, list.firstGetRankWeapon);

        Tap(list.pCom.m_ConfirmButton);
        Assert.False(list.firstGetRankWeapon);
        Assert.False(IsOpen("HighOpinion")); // the rating hook opens nothing
    }

    /// <summary>Top-left and bottom-right of a part, in root coordinates.</summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Box(
        Holdout.Toolkit.GObject part
    ) => (part.LocalToRoot(default), part.LocalToRoot(new(part.Width, part.Height)));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    public void Every_reward_lies_whole_in_the_well_above_the_buttons_five_to_a_row(
        int count,
        int rows
    )
    {
        // Counts start at 1 so that no reward is empty, and the spread passes them as the params
        // array.
        var list = OpenList([
            .. Enumerable.Range(0, count).Select(i => Of(CommodityType.Gold, 0, (uint)(i + 1))),
        ]);
        list.hasAnim = false;
        Seconds(1);

        var well = Box(list.pCom.m_panel.GetChildAt(1));
        var buttonsTop = Box(list.pCom.m_ConfirmButton).Min.Y;
        var cells = Enumerable
            .Range(0, count)
            .Select(i => Box(list.pCom.m_ItemList.GetChildAt(i)))
            .ToList();
        Assert.All(
            cells,
            c =>
            {
                Assert.InRange(c.Min.X, well.Min.X, well.Max.X);
                Assert.InRange(c.Max.X, well.Min.X, well.Max.X);
                Assert.InRange(c.Min.Y, well.Min.Y, well.Max.Y);
                // A cell's bottom edge is held against the top of the confirm button, so a row
                // that reaches down over the buttons fails.
                Assert.InRange(c.Max.Y, well.Min.Y, buttonsTop);
            }
        );
        // Cells in one row share a top edge, so the number of different top edges is the number of
        // rows: 5 rewards give one, 6 give two.
        Assert.Equal(rows, cells.Select(c => c.Min.Y).Distinct().Count());
        Assert.True(Box(list.pCom.m_TitlePanel).Max.Y <= well.Min.Y);
        // Each row stands in the middle of the well, however short it is.
        foreach (var row in cells.GroupBy(c => c.Min.Y))
            Assert.Equal(
                (well.Min.X + well.Max.X) / 2,
                (row.Min(c => c.Min.X) + row.Max(c => c.Max.X)) / 2,
                1f
            );
    }

    [Fact]
    public void An_empty_list_offers_its_buttons_after_the_opening()
    {
        var list = OpenList();
        // With no rewards there is no last reveal to wake the button, so the opening has to do it
        // alone.
        Seconds(1);
        Assert.True(list.pCom.m_ConfirmButton.Touchable);
    }

    [Fact]
    public void The_single_reward_reveals_then_confirms_once_and_announces_its_end()
    {
        var ends = 0;
        MsgDispatcher.RegisterLogicMsg(new Listener(), MsgType.SmallCongratulationEnd, _ => ends++);
        var single = (UI_SmallCongratulation_Ctrl)
            Ui.PushUI(UIPackageType.OutGameCommon, "SmallCongratulation");
        // The callback may be null here; the end is announced through the message counted in ends.
        single.SetReward(Of(CommodityType.Energy, 0, 5), null);
        single.SetTitle("chapter");
        // Checked before any frame has run, so the item must be hidden and the button locked from
        // the start.
        Assert.False(single.pCom.m_Item.Visible);
        Assert.False(single.pCom.m_ConfirmButton.Touchable);

        Seconds(1.5f);
        Assert.True(single.pCom.m_Item.Visible);
        Assert.Equal("chapter", single.pCom.m_TitlePanel.m_title.SelectedPage);
        Tap(single.pCom.m_ConfirmButton);

        Assert.Equal(1, ends);
        Assert.Empty(Ui.UICtrlStack);
    }

    [Fact]
    public void The_big_window_locks_its_button_for_a_second_and_turns_the_fog_off_while_open()
    {
        var calls = 0;
        var big = (UI_BigCongratulation_Ctrl)
            Ui.PushUI(UIPackageType.OutGameCommon, "BigCongratulation");
        big.SetReward(Of(CommodityType.Weapon, Rows.Pistol), () => calls++);
        // The fog is off before the first frame, and it comes back only after the confirming tap
        // below.
        Assert.False(Holdout.Engine.RenderSettings.FogEnabled);
        Frames(1);
        // This tap falls inside the locked second and must be dropped, not kept for later: calls
        // reaches exactly 1 after the second tap.
        Tap(big.pCom.m_ConfirmButton);
        Assert.Equal(0, calls);

        Seconds(1);
        Tap(big.pCom.m_ConfirmButton);
        Assert.Equal(1, calls);
        Assert.True(Holdout.Engine.RenderSettings.FogEnabled);
        Assert.Contains("sfx_ui_get_weapon", Sounds);
    }

    /// <summary>
    /// The frame the big window opens in is drawn before it starts, over a hidden screen: it shows the weapon's
    /// name and model where their way in begins, and the next frame carries on from there.
    /// </summary>
    [Fact]
    public void The_big_window_comes_in_from_its_first_frame()
    {
        var big = (UI_BigCongratulation_Ctrl)
            Ui.PushUI(UIPackageType.OutGameCommon, "BigCongratulation");
        big.SetReward(Of(CommodityType.Weapon, Rows.Pistol), null);
        Assert.True(big.IsShown);
        // No frame has run yet, so these values have to be set by the opening itself: the name
        // fully transparent and the model at half size.
        Assert.Equal(0f, big.pCom.m_Name.Alpha);
        Assert.Equal(0.5f, big.pCom.m_Icon.ScaleX, 3);
        Frames(1);
        // One frame should move the fade by a small step. A value of 0 would mean it had not
        // begun, and one above 0.2 that it had jumped.
        Assert.InRange(big.pCom.m_Name.Alpha, 0.01f, 0.2f);
        Seconds(1);
        Assert.Equal(1f, big.pCom.m_Name.Alpha);
    }

    [Fact]
    public void A_box_shows_its_weapon_big_first_then_in_its_panel_and_hands_over_to_a_list_without_big_windows_and_stops_asking_to_be_opened()
    {
        var box = (UI_OpenBox_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "OpenBox");
        box.SetReward(
            200,
            7,
            [Of(CommodityType.Weapon, Rows.Rifle), Of(CommodityType.Gold, 0, 50)]
        );
        Assert.True(box.pCom.m_SkipBtn.Visible);
        Assert.True(box.pCom.m_Tip.Visible);

        Seconds(1);
        var big = Assert.IsType<UI_BigCongratulation_Ctrl>(Ui.Top);
        Assert.False(box.pCom.m_Tip.Visible);
        // The index moves on only when an item appears in the box's own panel, so it is still 0
        // while the big window covers the first one.
        Assert.Equal(0, box.curItemIndex);
        // Waits out the lock on the big window's button before tapping it.
        Seconds(1);
        Tap(big.pCom.m_ConfirmButton);
        Seconds(1.5f);
        Assert.Same(box, Ui.Top);
        Assert.Equal(1, box.curItemIndex);
        Assert.Equal("Yes", box.pCom.m_OpenBoxUI.m_item.m_IsWeapon.SelectedPage);

        // A tap on the box itself, not on a button, brings the next item. With two items the index
        // ends at 2, and the tap after that opens the list.
        Tap(box.pCom);
        Seconds(1.5f);
        Assert.Equal(2, box.curItemIndex);
        Assert.Contains("sfx_ui_buy_parts", Sounds);

        Tap(box.pCom);
        var list = Assert.IsType<UI_Congratulation_Ctrl>(Ui.Top);
        // The weapon has had its big window already, so the list must not show it again. Skipping
        // the box, tested below, leaves this true because the weapons have not been shown yet.
        Assert.False(list.shouldShowBig);
        Assert.True(list.hasAnim);
        Assert.Equal(2, list.rewards.Count);
    }

    /// <summary>
    /// The frame a box opens in is drawn before it starts, over a hidden screen: its panel is reset and begins
    /// its fade there, rather than showing the design at full strength for that frame.
    /// </summary>
    [Fact]
    public void A_box_fades_in_from_its_first_frame()
    {
        var box = (UI_OpenBox_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "OpenBox");
        box.SetReward(200, 7, [Of(CommodityType.Gold, 0, 50)]);
        Assert.True(box.IsShown);
        // Read before any frame, so the panel must already be transparent; after one frame it may
        // have gained only a little.
        Assert.Equal(0f, box.pCom.m_OpenBoxUI.Alpha);
        Frames(1);
        Assert.InRange(box.pCom.m_OpenBoxUI.Alpha, 0.01f, 0.2f);
    }

    [Fact]
    public void Skipping_a_box_opens_the_whole_list_at_once()
    {
        var box = (UI_OpenBox_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "OpenBox");
        box.SetReward(200, 7, [Of(CommodityType.Gold, 0, 50), Of(CommodityType.Diamond, 0, 5)]);
        Seconds(1);
        Tap(box.pCom.m_SkipBtn);
        var list = Assert.IsType<UI_Congratulation_Ctrl>(Ui.Top);
        Assert.False(list.hasAnim);
        Assert.True(list.shouldShowBig);
        // The list is the only screen left, so the box went away when it was skipped and
        // confirming will not lead back to it.
        Assert.Single(Ui.UICtrlStack);
    }

    [Fact]
    public void Every_reveal_of_the_box_model_plays_its_effect_again()
    {
        // LoadText returns what went wrong, so an empty result means the effect was read. It sends
        // out four particles at the start that live 0.2 seconds, with an emitter that runs for
        // 0.1, so a second is more than enough for it to end.
        Assert.Empty(
            Engine.EffectLibrary.LoadText(
                """
                BoxReveal:
                  emitters:
                    - {duration: 0.1, bursts: [[0, 4]], max: 4, lifetime: 0.2, speed: 0}
                """,
                "test.yaml"
            )
        );
        var model = new Engine.SceneObject("Box");
        var effect = new Engine.SceneObject("Reveal");
        effect.Transform.SetParent(model.Transform);
        var glow = effect.AddComponent<Engine.ParticleSystem>();
        glow.Effect = "BoxReveal";
        var anim = model.AddComponent<OpenBoxAnimation>();
        anim.Effect = effect;
        Frames(2);
        Assert.True(glow.IsPlaying);
        Seconds(1);
        Assert.False(glow.IsPlaying);
        // The effect has run out by now, so playing again can only come from this call.
        anim.Jump();
        Frames(1);
        Assert.True(glow.IsPlaying);
    }

    [Fact]
    public void The_currency_toast_plays_its_page_and_announces_the_page_when_it_ends()
    {
        var pages = new List<object>();
        // The message carries the page name, so the one entry in pages shows both that the end was
        // announced once and for which currency.
        MsgDispatcher.RegisterLogicMsg(new Listener(), MsgType.GetCurrency, p => pages.AddRange(p));
        var toast = Ui.ShowUI<UI_GetCurrency_Ctrl>(UIPackageType.OutGameCommon, "GetCurrency");
        toast.SetType("gold", 30);
        Assert.Equal("gold", toast.pCom.m_type.SelectedPage);
        Assert.Equal("+30", toast.pCom.m_text.DisplayText);
        Assert.Equal(new[] { "sfx_ui_buy_gold" }, Sounds);
        Seconds(2);
        Assert.Equal(new object[] { "gold" }, pages);
        Assert.False(IsOpen("GetCurrency"));
    }
}

/// <summary>
/// An empty receiver for tests that need someone to register a handler under; what happens on a
/// message is in the handler passed with it.
/// </summary>
internal sealed class Listener : IMsgReceiver { }

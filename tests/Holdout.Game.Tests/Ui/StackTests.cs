/*
 * Checks how UIManager keeps its screen stack, its open windows and the packages behind them in
 * step. Screens go through PushUI and the Pop calls, windows through ShowUI and HideUI, and both
 * are counted per package in DictUIFormCount. The UiTest constructor loads Common and
 * OutGameCommon as kept, while Loading comes in only with a form that needs it, so Loading shows
 * when a package is dropped and Common shows when only its textures are released. xUnit builds a
 * new instance for each test, so each one starts with a fresh manager.
 */
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Ui;

public sealed class StackTests : UiTest
{
    /// <summary>
    /// The cast holds for "TestScreen" and "OtherScreen" alike, since the second controller derives
    /// from the first.
    /// </summary>
    private UI_TestScreen_Ctrl Push(
        UIPackageType package,
        string name = "TestScreen",
        bool keep = false
    ) => (UI_TestScreen_Ctrl)Ui.PushUI(package, name, keep);

    [Fact]
    public void A_covered_screen_is_hidden_with_its_textures_released_and_comes_back_when_the_top_goes()
    {
        var a = Ui.PushCommonBg();
        var b = Push(UIPackageType.Loading);
        Assert.False(a.IsShown);
        // Common stays loaded while its screen is covered; being on this list means only its
        // textures are gone.
        Assert.Contains(UIPackageType.Common, Ui.ListAssetUnloadedPackage);
        Assert.NotNull(UIPackage.GetByName("Loading"));

        Ui.PopUI();

        Assert.True(a.IsShown);
        Assert.DoesNotContain(UIPackageType.Common, Ui.ListAssetUnloadedPackage);
        Assert.Null(UIPackage.GetByName("Loading"));
        // The entry itself must go when the last form closes, not stay behind with a count of
        // zero.
        Assert.False(Ui.DictUIFormCount.ContainsKey(UIPackageType.Loading));
        Assert.False(b.Alive());
        Assert.Same(a, Ui.Top);
    }

    [Fact]
    public void A_screen_pushed_again_moves_to_the_top_once_and_is_shown()
    {
        var a = Push(UIPackageType.Loading);
        var b = (UI_TestScreen_Ctrl)Ui.PushUI(UIPackageType.Loading, "OtherScreen");

        Assert.Same(a, Push(UIPackageType.Loading));

        // The stack is listed from bottom to top, so a, pushed first, now stands after b.
        Assert.Equal(new UI_Base_Ctrl[] { b, a }, Ui.UICtrlStack);
        Assert.True(a.IsShown);
        Assert.False(b.IsShown);
        // Three pushes but two screens: moving a to the top must not count it again, or the
        // package would outlive the last pop below.
        Assert.Equal(2, Ui.DictUIFormCount[UIPackageType.Loading]);
        Ui.PopUI();
        Assert.True(b.IsShown);
        Assert.Single(Ui.UICtrlStack);
        Ui.PopUI();
        Assert.Empty(Ui.UICtrlStack);
        Assert.Null(UIPackage.GetByName("Loading"));
    }

    [Fact]
    public void Pushing_the_top_screen_again_keeps_it_visible_calls_show_and_counts_nothing()
    {
        var a = Push(UIPackageType.Loading);
        Push(UIPackageType.Loading);
        Assert.True(a.IsShown);
        // One Show came from each push, although the form count below stays at 1.
        Assert.Equal(2, a.Shows);
        Assert.Single(Ui.UICtrlStack);
        Assert.Equal(1, Ui.DictUIFormCount[UIPackageType.Loading]);
    }

    [Fact]
    public void Pop_to_a_missing_name_closes_down_to_the_bottom_and_an_empty_name_closes_everything()
    {
        var bottom = Ui.PushCommonBg();
        var middle = Push(UIPackageType.Loading);
        Ui.PushUI(UIPackageType.Loading, "OtherScreen");

        // No screen has this name, so the search closes the top two and stops at the last one
        // left. Only the empty name below takes that one too.
        Ui.PopUITo("Nowhere");
        Assert.Equal(new[] { bottom }, Ui.UICtrlStack);
        Assert.True(bottom.IsShown);
        Assert.False(middle.Alive());

        Ui.PopUITo("");
        Assert.Empty(Ui.UICtrlStack);
        Assert.False(bottom.Alive());
    }

    [Fact]
    public void A_window_is_returned_unchanged_while_open_and_its_package_goes_with_the_last_window_of_it()
    {
        var first = (UI_TestScreen_Ctrl)Ui.ShowUI(UIPackageType.Loading, "TestScreen");
        var second = Ui.ShowUI(UIPackageType.Loading, "OtherScreen");
        Assert.Same(first, Ui.ShowUI(UIPackageType.Loading, "TestScreen"));
        // Unlike a screen pushed again, a window that is already open gets no second Show.
        Assert.Equal(1, first.Shows);

        Ui.HideUI("TestScreen");
        Assert.NotNull(UIPackage.GetByName("Loading"));
        Ui.HideUI("OtherScreen");
        Assert.Null(UIPackage.GetByName("Loading"));
        Assert.False(second.Alive());
        // Hiding a window that is already closed must pass quietly, even with its package gone.
        Ui.HideUI("OtherScreen");
    }

    [Fact]
    public void A_window_closed_and_reopened_in_one_frame_is_a_new_live_controller()
    {
        var old = Ui.ShowUI(UIPackageType.Common, "NetworkLoading");
        Frames(1);

        Ui.HideUI("NetworkLoading");
        // No frame runs between the hide and this call, so the new window must not pick up the
        // controller that was just closed.
        var reopened = Ui.ShowUI(UIPackageType.Common, "NetworkLoading");

        Assert.NotSame(old, reopened);
        Assert.Same(reopened, Ui.GetUIControl("NetworkLoading"));
        // Frames pass so that any leftover work of the close can show itself: it must not take the
        // new controller along, and just one component may remain on the owner.
        Frames(2);
        Assert.True(reopened.Alive());
        Assert.True(reopened.IsShown);
        Assert.Single(Ui.Owner.GetComponents<UI_NetworkLoading_Ctrl>());
        Assert.Equal(1, Ui.DictUIFormCount[UIPackageType.Common]);
    }

    [Fact]
    public void A_controller_handed_to_destroy_is_never_found_again_nor_counted_twice()
    {
        // This second window holds Loading in use. The count goes from 2 to 1 with the first
        // destroy, must stay 1 through the repeated one, and is 2 again after the reopening. A
        // double count would reach 0 and drop the package under an open window.
        var keepsPackage = Ui.ShowUI(UIPackageType.Loading, "OtherScreen");
        var doomed = Ui.ShowUI(UIPackageType.Loading, "TestScreen");

        Ui.DestroyUICtrl(doomed);
        Ui.DestroyUICtrl(doomed);

        // Out of the picture at once: the frame it was closed in draws the screen after it, not both.
        Assert.False(doomed.rootCom!.Visible);
        Assert.False(Ui.IsUIShow("TestScreen"));
        Assert.Null(Ui.GetUIControl("TestScreen"));
        Assert.NotSame(doomed, Ui.ShowUI(UIPackageType.Loading, "TestScreen"));
        Assert.Equal(2, Ui.DictUIFormCount[UIPackageType.Loading]);
        Assert.True(keepsPackage.Alive());
        Assert.NotNull(UIPackage.GetByName("Loading"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_a_screen_releases_its_package_s_textures_until_a_window_of_it_opens(
        bool windowOpen
    )
    {
        // A window opened beforehand does not stop the release: covering the Common screen frees
        // the textures in both cases, and only the window opened afterwards brings them back.
        if (windowOpen)
            Ui.ShowUI(UIPackageType.Common, "NetworkLoading");
        Ui.PushCommonBg();
        Push(UIPackageType.Loading);
        Assert.Contains(UIPackageType.Common, Ui.ListAssetUnloadedPackage);
        Assert.True(UIPackage.GetByName("Common")!.AssetsReleased);

        Ui.ShowReminderWindow("", 1);

        Assert.DoesNotContain(UIPackageType.Common, Ui.ListAssetUnloadedPackage);
        Assert.False(UIPackage.GetByName("Common")!.AssetsReleased);
    }

    [Fact]
    public void A_screen_without_a_component_still_releases_and_reloads_its_textures_and_is_shown()
    {
        // Registers the controller for this test only; Dispose in the base class unregisters it.
        WithScreen<UI_NoRootScreen_Ctrl>();
        var screen = (UI_NoRootScreen_Ctrl)Ui.PushUI(UIPackageType.Loading, "NoRootScreen");
        // The class does not override OnCreate to make a component, so Hide and Display have to
        // work on the package with no root to show or hide.
        Assert.Null(screen.rootCom);

        screen.Hide();
        Assert.Contains(UIPackageType.Loading, Ui.ListAssetUnloadedPackage);
        Assert.True(UIPackage.GetByName("Loading")!.AssetsReleased);

        screen.Display();
        Assert.DoesNotContain(UIPackageType.Loading, Ui.ListAssetUnloadedPackage);
        Assert.False(UIPackage.GetByName("Loading")!.AssetsReleased);
        // One Show from the push and one from Display.
        Assert.Equal(2, screen.Shows);
    }

    [Fact]
    public void The_first_full_clear_takes_the_black_background_and_kept_packages_stay()
    {
        Ui.PushCommonBg();
        Ui.PopAllUI();
        Assert.Empty(Ui.UICtrlStack);
        // Common outlives its last screen because the base constructor loaded it as kept.
        Assert.NotNull(UIPackage.GetByName("Common"));
        Assert.Contains(UIPackageType.Common, Ui.DontDestroyPackages);
    }

    [Fact]
    public void Loading_a_loaded_package_as_kept_marks_nothing()
    {
        Ui.LoadPackage(UIPackageType.Loading, false);
        // The first load decides: the keep flag is ignored for a package that is already loaded.
        Ui.LoadPackage(UIPackageType.Loading, true);
        Assert.DoesNotContain(UIPackageType.Loading, Ui.DontDestroyPackages);
    }

    [Fact]
    public void A_screen_of_a_package_the_content_lacks_is_an_asset_error_not_a_crash()
    {
        ExpectErrors(1);
        // The controller is still built and stacked, because UI_TestScreen_Ctrl makes its
        // component from Common and not from the package it is pushed with.
        var screen = Push(UIPackageType.Haven);
        Assert.Null(UIPackage.GetByName("Haven"));
        Assert.Same(screen, Ui.Top);
    }

    [Theory]
    [InlineData(22, "ui://OutGameCommon/logo_JPN")]
    [InlineData(40, "ui://OutGameCommon/logo_CNT")]
    [InlineData(23, "ui://OutGameCommon/logo_KR")]
    [InlineData(7, "ui://OutGameCommon/logo_EN")]
    public void Language_bound_pictures_take_the_saved_language_suffix(int language, string url)
    {
        // The base constructor called UpdateLanguage(10), so the expected suffix can only come
        // from this saved value.
        Holdout.Game.Profile.LocalSaveManager.Save(
            Holdout.Game.Profile.SaveType.Language,
            language
        );
        Assert.Equal(url, Ui.GetURLByLanguage("OutGameCommon", "logo"));
    }
}

/// <summary>A screen that never makes a component of its own.</summary>
public sealed class UI_NoRootScreen_Ctrl : UI_Base_Ctrl
{
    public int Shows;

    public override void Show() => Shows++;
}

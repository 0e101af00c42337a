using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Startup;

/// <summary>A new player's first battle, from the start request to its windows.</summary>
public sealed class FirstBattleTests : StartupTest
{
    [Fact]
    public void The_battle_windows_open_only_when_the_battle_begins_two_seconds_behind_the_loading_window()
    {
        Boot();
        Assert.True(
            Game.RunUntil(() => UIManager.Instance?.Top is UI_LevelSelect_Ctrl),
            "no level select"
        );
        NetworkManager.Instance.PveStartGame(101, false, false);

        var framesBehindLoading = 0;
        Assert.True(
            Game.RunUntil(
                () =>
                {
                    if (Ui.GetUIControl<UI_HUD_Ctrl>() is not null)
                        return true;
                    if (Ui.IsUIShow("Loading"))
                        framesBehindLoading++;
                    // Nothing of a battle window is on stage, or made, before the battle begins.
                    Assert.Null(Ui.GetUIControl<UI_VirtualController_Ctrl>());
                    Assert.DoesNotContain(
                        GRoot.Instance.Children,
                        c => c is HUD.UI_HUD or VirtualController.UI_VirtualController
                    );
                    return false;
                },
                60 * 60
            ),
            "the battle never began"
        );

        Assert.True(
            framesBehindLoading > 60,
            $"{framesBehindLoading} frames behind the loading window"
        );
        // Drawn ahead while the level loaded, the windows that open are the real ones, bound and live.
        Assert.NotNull(Ui.GetUIControl<UI_VirtualController_Ctrl>());
        Assert.Contains(GRoot.Instance.Children, c => c is HUD.UI_HUD { IsDisposed: false });
        Assert.Contains(GRoot.Instance.Children, c => c is LevelGuide.UI_LevelGuide);
    }

    [Fact]
    public void The_battle_windows_drawn_ahead_outlive_a_start_over_of_the_atlas_in_the_lobbys_last_frames()
    {
        Boot();
        Assert.True(
            Game.RunUntil(() => UIManager.Instance?.Top is UI_LevelSelect_Ctrl),
            "no level select"
        );
        NetworkManager.Instance.PveStartGame(101, false, false);
        Assert.True(Game.RunUntil(() => Ui.IsUIShow("Loading")), "no loading window");
        // As when the lobby's rasters filled the pages and the loading window, drawn over them, called for
        // a new one: the atlas starts over in the next frame.
        UiAtlas.Clear();

        var drawnAtOpening = -1L;
        for (var frame = 0; frame < 60 * 60 && drawnAtOpening < 0; frame++)
        {
            var before = UiAtlas.Drawn;
            Game.Run(1);
            if (Ui.GetUIControl<UI_HUD_Ctrl>() is not null)
                drawnAtOpening = UiAtlas.Drawn - before;
        }

        Assert.True(drawnAtOpening >= 0, "the battle never began");
        // The HUD and the touch pad alone draw well over a hundred rasters.
        Assert.InRange(drawnAtOpening, 0, 20);
    }
}

using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// Thirty rounds of lobby, shop, battle and result, headless: the live heap after a full collection and
/// the pixels of every texture the engine holds (the UI's pages and the render textures not released,
/// each of which a window keeps on the GPU), from the end of the 5th round to the end of the 30th. In a
/// window on the virtual screen a round's battle alone would take minutes of software drawing.
/// </summary>
public static class BenchRounds
{
    private const int Rounds = 30;
    private const int From = 5;

    public static int Run(string data, Action<string, double> report)
    {
        // At the bench window's size: headless, the screen is otherwise the design's 1080 x 1920, where every
        // raster of the UI takes four times the pixels it takes there.
        Screen.Width = (int)BenchGame.WindowSize.X;
        Screen.Height = (int)BenchGame.WindowSize.Y;
        using var game = BenchGame.Open(window: false, data);
        if (game is null || !game.ToEntry())
            return 1;
        var screens = new ScreenPilot();
        var at = (Heap: 0.0, Textures: 0.0);
        for (var round = 1; round <= Rounds; round++)
        {
            if (!Round(game, screens, round))
                return 1; // a figure over fewer rounds would not be the one asked for
            if (round != From && round != Rounds)
                continue;
            var now = (Heap: LiveHeapMb(), Textures: TexturesMb(out var held));
            Console.Error.WriteLine(
                $"bench: after round {round}, live heap {now.Heap:F1} MB, textures {now.Textures:F1} MB ({held})"
            );
            if (round == From)
                at = now;
            else
                report("leak_mb", now.Heap - at.Heap + (now.Textures - at.Textures));
        }
        return 0;
    }

    private static bool Round(BenchGame game, ScreenPilot screens, int round)
    {
        var guide = new GuideSense();
        // The lobby as a player finds it: whatever covers it (a guide, a gift) is tapped away.
        var frames = 0;
        if (
            !game.Until(
                () =>
                {
                    if (++frames % 20 == 0 && !screens.Lift() && !guide.Act())
                        screens.TapSomething();
                    return BenchGame.LobbyUsable;
                },
                60 * 60
            )
        )
            return Failed(round, "the lobby never came up");
        screens.Lift();
        UIManager.Instance!.GetUIControl<UI_MainUI_Ctrl>()!.GoToShop(null);
        game.Until(() => UIManager.Instance.GetUIControl<UI_ShopUI_Ctrl>() is not null, 600);
        for (var i = 0; i < 60; i++)
            game.Frame();
        frames = 0;
        if (
            !game.Until(
                () =>
                {
                    if (++frames % 20 == 0 && !screens.Lift() && !guide.Act())
                        Leave(screens);
                    return BenchGame.LobbyUsable;
                },
                60 * 60
            )
        )
            return Failed(round, "the shop could not be left");
        screens.Lift();
        if (!Energise(game, screens))
            return Failed(round, "no energy for the next battle");
        var road = new BattleRoad(101, game.Frame, null);
        if (road.Run(60f, 600f, 4f) != 0 || !road.Leave())
            return Failed(round, road.Line);
        return true;
    }

    /// <summary>
    /// Energy enough for a battle or two, else the energy window, as the lobby opens it, and its ad button (its
    /// gem button once the ads are spent). With neither left, the player puts the game down for a while, which
    /// the server's clock is moved on for, and tries again.
    /// </summary>
    private static bool Energise(BenchGame game, ScreenPilot screens)
    {
        if (Refill(game, screens))
            return true;
        if (game.Server is not { } server)
            return false;
        server.Clock.MoveOn(EnergyWait);
        return Refill(game, screens);
    }

    /// <summary>Long enough away for the energy to come back.</summary>
    private static readonly TimeSpan EnergyWait = TimeSpan.FromMinutes(150);

    private static bool Refill(BenchGame game, ScreenPilot screens)
    {
        for (var attempt = 0; attempt < 8 && Energy < EnergyWanted; attempt++)
        {
            NetworkManager.Instance.QueryShopInfo([5], "Energy", null);
            if (
                !game.Until(
                    () => UIManager.Instance?.GetUIControl<UI_Energy_Ctrl>() is not null,
                    600
                )
            )
                return false;
            for (var i = 0; i < 30; i++)
                game.Frame();
            var panel = UIManager.Instance!.GetUIControl<UI_Energy_Ctrl>()!.pCom.m_Panel;
            var before = Energy;
            var button = attempt < 4 ? panel.m_ItemAD.m_ADButton : panel.m_ItemDiamond.m_ADButton;
            screens.TapAt(button.LocalToRoot(button.Size / 2f), "energy");
            game.Frame();
            screens.Lift();
            // the ad stand-in counts down three seconds before it pays
            game.Until(() => Energy > before, 60 * 10);
            game.Until(
                () => !screens.Lift() && (screens.Tap("CloseBtn") || true) && BenchGame.LobbyUsable,
                600
            );
        }
        return Energy >= EnergyWanted;
    }

    private const uint EnergyWanted = 10;

    private static uint Energy => ProfileManager.Instance.MyPlayerData.MoneyInfo?.Energy ?? 0;

    /// <summary>Back out of the shop; whatever else a lesson led to is tapped through, and a screen with no button is tapped in the middle.</summary>
    private static void Leave(ScreenPilot screens)
    {
        if (screens.Tap("BackBtn") || screens.Tap("CloseBtn") || screens.TapSomething())
            return;
        screens.TapAt(GRoot.Instance.Size / 2f, "the middle");
    }

    /// <summary>The pixels of the UI's pages, the atlas's and the draw list's, and of the render textures held.</summary>
    private static double TexturesMb(out string held)
    {
        var pages = UiAtlas.Pages.Concat(UiDrawList.Pages.Values).Distinct().ToList();
        var bytes = pages.Sum(p => (long)p.Width * p.Height * 4) + RenderTexture.HeldBytes;
        held = $"{pages.Count} UI pages, {RenderTexture.HeldCount} render textures";
        return bytes / (1024.0 * 1024.0);
    }

    private static double LiveHeapMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    private static bool Failed(int round, string why)
    {
        Console.Error.WriteLine($"bench: round {round}: {why}, on {Screens.Key()}");
        return false;
    }
}

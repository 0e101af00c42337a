using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// Thirty rounds of lobby, shop, battle and result, headless: the live heap after a full collection and
/// the UI's texture pages, from the end of the 5th round to the end of the 30th.
/// </summary>
public static class BenchRounds
{
    private const int Rounds = 30;
    private const int From = 5;

    public static int Run(string data, Action<string, double> report)
    {
        using var game = BenchGame.Open(window: false, data);
        if (game is null || !game.ToEntry())
            return 1;
        var screens = new ScreenPilot();
        var at = (Heap: 0.0, Textures: 0.0);
        for (var round = 1; round <= Rounds; round++)
        {
            if (!Round(game, screens, round))
                return 1;
            if (round != From && round != Rounds)
                continue;
            var now = (
                Heap: LiveHeapMb(),
                Textures: UiAtlas.Pages.Count
                    * (double)UiAtlas.PageSize
                    * UiAtlas.PageSize
                    * 4
                    / (1024.0 * 1024.0)
            );
            Console.Error.WriteLine(
                $"bench: after round {round}, live heap {now.Heap:F1} MB, UI textures {now.Textures:F1} MB"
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
        // The lobby as a player finds it: whatever covers it (a guide, a gift) is tapped away.
        var frames = 0;
        if (
            !game.Until(
                () =>
                {
                    if (++frames % 20 == 0 && !screens.Lift())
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
                    if (++frames % 20 == 0 && !screens.Lift())
                        screens.TapSomething();
                    return BenchGame.LobbyUsable;
                },
                60 * 60
            )
        )
            return Failed(round, "the shop could not be left");
        screens.Lift();
        var road = new BattleRoad(101, game.Frame, null);
        if (road.Run(60f, 600f, 4f) != 0 || !road.Leave())
            return Failed(round, road.Line);
        return true;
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
        Console.Error.WriteLine($"bench: round {round}: {why}");
        return false;
    }
}

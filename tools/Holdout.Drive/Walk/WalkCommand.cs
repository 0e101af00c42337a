using System.Diagnostics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Desktop;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Server;
using Holdout.Server.Storage;
using Holdout.Toolkit;

namespace Holdout.Drive.Walk;

/// <summary>
/// <c>./drive walk [--shots DIR]</c>: a new player's afternoon in the shop, the hero screen, the weapon screen
/// and the teams, by touches alone. A fresh account is first played to level <see cref="To"/> by the road
/// (headless); then, with the game closed, the test account is given money and items in the server's own
/// account store (printed), and the game starts again (in a window with <c>--shots</c>) for the walk. One line
/// per step: what was touched, before → after, pass or FAIL; non-zero when any step fails.
/// </summary>
public static class WalkCommand
{
    /// <summary>The first chapter won: every lesson of the shop, the heroes, the guns and the teams is behind.</summary>
    public const int To = 201;

    private const int StuckFrames = 60 * 90;
    private const int LimitFrames = 60 * 60 * 30;

    /// <summary>What the test account is given for the walk: money, and the items its steps spend.</summary>
    public static readonly (string Name, uint Id, uint Count)[] Gift =
    [
        ("gold", 0, 20000),
        ("diamonds", 1, 1500),
        ("weapon coins", 5, 700),
        ("weapon tickets", 13, 40),
        ("caps", 11, 200),
        ("training kits", 18, 300),
        ("pieces of hero 102", 1102, 30),
        ("pieces of hero 103", 1103, 30),
    ];

    public static int Run(DriveOptions options)
    {
        var clock = Stopwatch.StartNew();
        if (GameRun.Prepare(options) is not { } paths)
            return 1;
        using (var game = new HeadlessGame(paths, options.Seed))
        {
            var road = new PlayRoad(To, () => game.Run(1), null);
            var verdict = road.Run(StuckFrames, LimitFrames);
            Console.WriteLine(
                $"walk: road to level {To}: {road.Lines.LastOrDefault()} ({clock.Elapsed.TotalSeconds:F0} s) {(verdict == 0 ? "pass" : "FAIL")}"
            );
            if (verdict != 0)
            {
                road.Lines.ForEach(Console.WriteLine);
                return 1;
            }
        }
        GameRun.Forget();
        if (!Give(Path.Combine(paths.Data, "server")))
            return 1;
        // one virtual screen for both parts of the walk: the game's window closes and opens again on it
        using var screen = options.Shots is null ? null : VirtualScreen.Ensure(out _);
        var shots = 0;
        GameServer? server = null;
        var walked = GameRun.Play(
            options,
            "walk",
            (frame, photograph) =>
            {
                var walk = new WalkRun(frame, photograph, paths.Data, server: server);
                var verdict = walk.Run();
                shots = walk.Shots;
                return verdict;
            },
            boot => server = boot.Server
        );
        // where the walk left the server's clock: its own frames' time, moved on past a midnight
        var left = server?.Clock.NowMilliseconds ?? 0;
        GameRun.Forget();
        if (!Advance(Path.Combine(paths.Data, "server")))
            return 1;
        var explored = GameRun.Play(
            options,
            "walk",
            (frame, photograph) =>
                new WalkRun(frame, photograph, paths.Data, explore: true, firstShot: shots).Run(),
            // the account's time goes on from where the walk left the clock, never back: a headless game's
            // clock starts again at midnight, a window's at the system's time, either maybe behind it
            boot =>
            {
                if (boot.Server?.Clock is { } clock && clock.NowMilliseconds < left)
                    clock.MoveOn(TimeSpan.FromMilliseconds(left - clock.NowMilliseconds));
            }
        );
        Console.WriteLine($"walk: took {clock.Elapsed.TotalSeconds:F0} s");
        return walked != 0 ? walked : explored;
    }

    /// <summary>
    /// The test account moved in the server's store while nothing runs: its newest level past the one above
    /// which the advanced levels open, its chapters up to that one open, the advanced levels passed up to
    /// <see cref="WalkRun.PassedBoss"/>, and no explore ticket held, so that the boss's explore button asks for one.
    /// </summary>
    private static bool Advance(string serverFolder)
    {
        const uint Newest = 501;
        using var store = AccountStore.Open(serverFolder);
        using var change = store.Begin();
        if (change.Load(AccountStore.FirstAvatarId) is not { Profile.BaseInfo: { } info } account)
        {
            Console.Error.WriteLine("walk: the server kept no account for the test player");
            return false;
        }
        info.CurLevelId = Newest;
        info.CurEliteLevelId = (uint)WalkRun.PassedBoss + 91;
        var chapter = Holdout.Server.Tables.GameTables.ChapterOf((int)Newest);
        foreach (var record in account.Profile.ChapterInfoes)
            if (record.Id <= chapter && record.Status == (uint)ChapterStatus.ChapterStatusLock)
                record.Status = (uint)ChapterStatus.ChapterStatusUnlock;
        var tickets = account.Profile.MoneyInfo?.Props.RemoveAll(p => p.Id == 15) ?? 0;
        change.Save(account);
        change.Commit();
        Console.WriteLine(
            $"walk: the test account moved in the server's account store: newest level {Newest}, advanced levels passed up to {WalkRun.PassedBoss} (next {info.CurEliteLevelId}), {(tickets > 0 ? "its explore tickets taken away" : "no explore ticket held")}"
        );
        return true;
    }

    /// <summary>The gift, written into the test account through the server's store while nothing runs.</summary>
    private static bool Give(string serverFolder)
    {
        using var store = AccountStore.Open(serverFolder);
        using var change = store.Begin();
        if (change.Load(AccountStore.FirstAvatarId) is not { Profile.MoneyInfo: { } money } account)
        {
            Console.Error.WriteLine("walk: the server kept no account for the new player");
            return false;
        }
        foreach (var (_, id, count) in Gift)
            switch (id)
            {
                case 0:
                    money.Gold += count;
                    break;
                case 1:
                    money.Diamond += count;
                    break;
                default:
                    if (money.Props.FirstOrDefault(p => p.Id == id) is { } held)
                        held.Count += count;
                    else
                        money.Props.Add(new PropInfo { Id = id, Count = count });
                    break;
            }
        change.Save(account);
        change.Commit();
        Console.WriteLine(
            "walk: given to the test account in the server's account store: "
                + string.Join(", ", Gift.Select(g => $"{g.Count} {g.Name}"))
        );
        return true;
    }
}

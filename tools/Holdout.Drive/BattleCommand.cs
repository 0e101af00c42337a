using System.Globalization;
using Holdout.Contracts.ProtocolCs;
using Holdout.Desktop;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Server.Storage;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive battle --level N</c>: a level builder's quick look at one level. Boots the game with its built-in
/// server, logs in as a new player, moves that player's newest level on to N (for an advanced N, its newest advanced level, with the campaign far enough on to open it) in the server's own account store
/// (the test account only; nothing is earned) and gives its hero and guns the levels that spending what the
/// campaign pays before N buys (<see cref="SpentAccount"/>; printed; with <c>--fresh</c> they stay as a new
/// player's, for a hero who never upgraded; with <c>--still</c> the joystick is never touched; with <c>--traps</c> the hero sets off the traps it comes by (<see cref="PilotTraps"/>); with <c>--gun ID</c> it carries that
/// gun in hand instead of the one in its slot, <see cref="CarriedGun"/>), starts N through the real start request
/// and plays it by touches alone. Prints result, game time, HP left and kills; fails on a loss, or when 60 s of game time pass without
/// progress (<see cref="FightProgress"/>: a kill, a step up the road, damage dealt, ammunition or a thing to collect taken, a steady errand) (with <c>--still</c>, only past the limit). <c>--from new</c> instead wins the campaign's earlier levels
/// first, as a new player must, never spending, taking each chapter's reward and waiting out the energy it runs short of.
/// </summary>
public static class BattleCommand
{
    private const float StuckSeconds = 60f;
    private const float ShotEvery = 4f;
    private const float LimitSeconds = 600f;

    /// <summary>From <c>--first-frames N</c>: the battle's first frames photographed one by one.</summary>
    private static int FirstFrames;

    public static int Run(DriveOptions options)
    {
        if (
            !options.Numbers.TryGetValue("level", out var text)
            || !int.TryParse(text, CultureInfo.InvariantCulture, out var level)
        )
        {
            Console.Error.WriteLine("battle: --level N is needed");
            return 2;
        }
        if (options.From == "new" && options.Numbers.ContainsKey("gun"))
        {
            Console.Error.WriteLine(
                "battle: --gun gives the account made at N a gun; --from new earns its own"
            );
            return 2;
        }
        if (options.From != "new" && !OpenUpTo(options, level))
            return 1;
        FirstFrames = options.Numbers.TryGetValue("first-frames", out var first)
            ? int.Parse(first, CultureInfo.InvariantCulture)
            : 0;
        BattlePilot.StandStill = options.Still;
        PilotTraps.On = options.Traps;
        Holdout.Server.GameServer? server = null;
        return GameRun.Play(
            options,
            "battle",
            (frame, photograph) =>
                options.From == "new"
                    ? Play(level, frame, photograph, by => server?.Clock.MoveOn(by))
                    : PlayOne(level, frame, photograph),
            boot => server = boot.Server
        );
    }

    /// <summary>
    /// A new account in the run's data folder whose newest level is <paramref name="level"/>, with every
    /// chapter up to that level's open: the game logs in once headless (the server makes the account), then,
    /// with both closed, the account is changed through the server's store.
    /// </summary>
    private static bool OpenUpTo(DriveOptions options, int level)
    {
        // the seed holds from the first frame: the lobby of this login draws on the same generator as the fight
        if (GameRun.Prepare(options) is not { } paths)
            return false;
        var tables = Holdout.Server.Tables.GameTables.Load(paths.Tables);
        uint? gun = options.Numbers.TryGetValue("gun", out var gunText)
            ? uint.Parse(gunText, CultureInfo.InvariantCulture)
            : null;
        if (gun is { } asked && CarriedGun.Refusal(tables, asked) is { } refusal)
        {
            Console.Error.WriteLine($"battle: --gun {asked}: {refusal}");
            return false;
        }
        PilotButtons.KeepSidearm = gun is { } chosen && !CarriedGun.IsMain(tables, chosen);
        using (var game = new HeadlessGame(paths, options.Seed))
        {
            var inLobby = game.RunUntil(
                () =>
                    World.GetScene("EntryScene") is not null
                    && UIManager.Instance?.GetUIControl<UI_Splash_Ctrl>() is null,
                20000
            );
            if (inLobby && gun is { } inHand)
                // the slot in hand is the player's own setting, kept on this machine
                LocalSaveManager.Save(
                    SaveType.MainWeapon,
                    CarriedGun.IsMain(tables, inHand) ? 1 : 0
                );
            game.Run(60);
            if (!inLobby)
            {
                Console.Error.WriteLine("battle: the new player never reached the lobby");
                return false;
            }
        }
        GameRun.Forget();
        using var store = AccountStore.Open(Path.Combine(paths.Data, "server"));
        using var change = store.Begin();
        if (change.Load(AccountStore.FirstAvatarId) is not { Profile.BaseInfo: { } info } account)
        {
            Console.Error.WriteLine("battle: the server kept no account for the new player");
            return false;
        }
        if (level > Holdout.Server.Tables.GameTables.AdvancedOffset)
        {
            // an advanced level opens behind the campaign: past chapter 5 and beyond the level's own chapter
            info.CurEliteLevelId = (uint)level;
            var chapter = Holdout.Server.Tables.GameTables.ChapterOf(level);
            info.CurLevelId = chapter < 5 ? 601u : 610u;
            info.IsAllLevelPassed = chapter >= 5;
        }
        else
            info.CurLevelId = (uint)level;
        if (gun is { } carried)
            CarriedGun.Give(tables, account.Profile, carried);
        var spent = options.Fresh
            ? SpentAccount.AsNew(tables, account.Profile)
            : SpentAccount.Reaching(tables, account.Profile, level);
        spent.Apply(account.Profile);
        Console.WriteLine($"battle: the account at level {level}: {spent}");
        foreach (var chapter in account.Profile.ChapterInfoes.Where(c => c.Id <= level / 100))
            chapter.Status = (uint)ChapterStatus.ChapterStatusUnlock;
        change.Save(account);
        change.Commit();
        return true;
    }

    /// <summary>The level asked for, straight away, with pictures when asked.</summary>
    private static int PlayOne(int level, Action frame, Func<string, bool>? photograph)
    {
        var road = new BattleRoad(level, frame, photograph) { FirstFrames = FirstFrames };
        // a hero who stands makes no way up the road by design: only the level's own end or the limit stops it
        var stuck = BattlePilot.StandStill ? LimitSeconds : StuckSeconds;
        var verdict = road.Run(stuck, LimitSeconds, ShotEvery);
        Console.WriteLine(road.Line);
        return verdict;
    }

    /// <summary>
    /// A new player has only the first level open, so the campaign's levels before the one asked are won
    /// first, each left through its result screen; pictures are taken of the one asked.
    /// </summary>
    private static int Play(
        int level,
        Action frame,
        Func<string, bool>? photograph,
        Action<TimeSpan> waitOut
    )
    {
        if (level > Holdout.Server.Tables.GameTables.AdvancedOffset)
        {
            Console.Error.WriteLine(
                "battle: --from new plays up to a campaign level, not an advanced one"
            );
            return 2;
        }
        foreach (var earlier in CampaignBefore(level))
        {
            RestFor(earlier, waitOut);
            var before = new BattleRoad(earlier, frame, null);
            var won = before.Run(StuckSeconds, LimitSeconds, ShotEvery);
            Console.WriteLine(before.Line);
            if (won != 0)
                return 1;
            if (!before.Leave())
            {
                Console.WriteLine(before.Line);
                return 1;
            }
        }
        RestFor(level, waitOut);
        var road = new BattleRoad(level, frame, photograph) { FirstFrames = FirstFrames };
        var verdict = road.Run(StuckSeconds, LimitSeconds, ShotEvery);
        Console.WriteLine(road.Line);
        return verdict;
    }

    /// <summary>How long a player short of energy puts the game down: the full bar comes back in that time.</summary>
    private static readonly TimeSpan EnergyRest = TimeSpan.FromMinutes(150);

    /// <summary>
    /// A new player's bar carries it through the first chapter and not much further: short of a level's cost,
    /// the player waits, which the built-in server's clock is moved on for, and the start is sent after.
    /// </summary>
    private static void RestFor(int level, Action<TimeSpan> waitOut)
    {
        if (
            ProfileManager.Instance.MyPlayerData?.MoneyInfo is not { } money
            || ConfigManager.Instance?.LevelConfigModel?.GetConfig(level) is not { } row
            || money.Energy >= row.EnergyCost
        )
            return;
        waitOut(EnergyRest);
        Console.WriteLine(
            $"battle: {money.Energy} energy left before level {level}: waited {EnergyRest.TotalMinutes:F0} min"
        );
    }

    /// <summary>The campaign's levels a new player wins before <paramref name="level"/>: ten a chapter.</summary>
    private static IEnumerable<int> CampaignBefore(int level)
    {
        for (var chapter = 1; chapter <= level / 100; chapter++)
        for (var n = 1; n <= 10 && chapter * 100 + n < level; n++)
            yield return chapter * 100 + n;
    }
}

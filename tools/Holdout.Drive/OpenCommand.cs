using System.Globalization;
using Holdout.Contracts.ProtocolCs;
using Holdout.Desktop;
using Holdout.Server.Storage;
using Holdout.Server.Tables;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive open --level N --data DIR</c>: a developer's aid. Moves the newest level of the first player
/// kept under DIR on to N and opens the chapters up to N's, in the server's own store, so that a later
/// <c>./drive battle --level N --data DIR</c> can start a level a new player could not reach yet. The folder
/// must hold a player already: run any battle on it first. DIR is checked and locked as the game's own start
/// does, so a damaged database or a running game on it is refused with the game's message and exit code.
/// </summary>
public static class OpenCommand
{
    public static int Run(DriveOptions options)
    {
        if (
            options.Data is not { } data
            || !options.Numbers.TryGetValue("level", out var text)
            || !int.TryParse(text, CultureInfo.InvariantCulture, out var level)
            || level < 101
        )
        {
            Console.Error.WriteLine("open: --level N and --data DIR are needed");
            return 2;
        }
        var paths = new GamePaths(
            RepoPaths.Content,
            Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild),
            Path.GetFullPath(data)
        );
        if (StartupCheck.TryRun(paths, Console.Error) is not { } held)
            return StartupProblem.ExitCode;
        using var folderLock = held;
        using var store = AccountStore.Open(Path.Combine(paths.Data, StartupCheck.ServerFolder));
        using var transaction = store.Begin();
        if (
            transaction.Load(AccountStore.FirstAvatarId)
            is not { Profile.BaseInfo: { } info } account
        )
        {
            Console.Error.WriteLine($"open: no player under {data}; run a battle on it first");
            return 1;
        }
        info.CurLevelId = (uint)level;
        var chapter = GameTables.ChapterOf(level);
        foreach (var record in account.Profile.ChapterInfoes)
            if (record.Id <= chapter && record.Status == (uint)ChapterStatus.ChapterStatusLock)
                record.Status = (uint)ChapterStatus.ChapterStatusUnlock;
        transaction.Save(account);
        transaction.Commit();
        Console.WriteLine($"open: level {level} is the newest level of player {account.AvatarId}");
        return 0;
    }
}

using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Storage;

namespace Holdout.Drive.Crash;

/// <summary>
/// A new account moved on in the server's store, while the game is down, to a later newest level with its
/// chapters open and nothing spent: the player who never levelled a hero, whom the lobby's hero lesson waits for.
/// </summary>
public static class CrashMove
{
    public static bool To(string serverFolder, int level)
    {
        using var store = AccountStore.Open(serverFolder);
        using var change = store.Begin();
        if (change.Load(AccountStore.FirstAvatarId) is not { Profile.BaseInfo: { } info } account)
            return false;
        info.CurLevelId = (uint)level;
        foreach (var chapter in account.Profile.ChapterInfoes.Where(c => c.Id <= level / 100))
            chapter.Status = (uint)ChapterStatus.ChapterStatusUnlock;
        change.Save(account);
        change.Commit();
        return true;
    }
}

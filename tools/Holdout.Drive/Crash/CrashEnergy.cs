using Holdout.Server.Storage;

namespace Holdout.Drive.Crash;

/// <summary>
/// Energy the kills burned: every battle killed was paid for at its start, and a run that kills dozens of
/// them would otherwise wait hours of real time for the energy to come back by itself.
/// </summary>
public static class CrashEnergy
{
    /// <summary>Below this the next start would be refused.</summary>
    private const uint Low = 10;

    /// <summary>What the account is filled to, as some hours of waiting would.</summary>
    private const uint Full = 30;

    /// <summary>
    /// While the game is dead: an account low on energy is filled up in the server's store. The energy it had,
    /// or null when it had enough (or there is no account yet).
    /// </summary>
    public static uint? FillUp(string serverFolder)
    {
        if (!File.Exists(Path.Combine(serverFolder, AccountStore.FileName)))
            return null;
        using var store = AccountStore.Open(serverFolder);
        using var change = store.Begin();
        if (change.Load(AccountStore.FirstAvatarId) is not { Profile.MoneyInfo: { } money } account)
            return null;
        if (money.Energy >= Low)
            return null;
        var had = money.Energy;
        money.Energy = Full;
        change.Save(account);
        change.Commit();
        return had;
    }
}

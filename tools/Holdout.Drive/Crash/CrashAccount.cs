namespace Holdout.Drive.Crash;

/// <summary>What a kill must not lose: the newest level (levels won) and the money.</summary>
public readonly record struct CrashAccount(int Level, uint Gold, uint Diamond)
{
    public bool LoggedIn => Level > 0;

    public override string ToString() => $"level {Level}, gold {Gold}, diamonds {Diamond}";

    /// <summary>
    /// The one account of a data folder as the server stored it, read without writing (the game is dead);
    /// null when there is none yet.
    /// </summary>
    public static CrashAccount? Stored(string serverFolder) =>
        StoredProfile.Read(serverFolder) is { } profile
            ? new CrashAccount(
                (int)(profile.BaseInfo?.CurLevelId ?? 0),
                profile.MoneyInfo?.Gold ?? 0,
                profile.MoneyInfo?.Diamond ?? 0
            )
            : null;
}

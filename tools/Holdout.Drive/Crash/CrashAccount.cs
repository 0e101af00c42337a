using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Microsoft.Data.Sqlite;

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
    public static CrashAccount? Stored(string serverFolder)
    {
        var path = Path.Combine(serverFolder, Server.Storage.AccountStore.FileName);
        if (!File.Exists(path))
            return null;
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT profile FROM accounts ORDER BY avatar_id LIMIT 1";
        if (select.ExecuteScalar() is not byte[] blob)
            return null;
        var profile = ProtoWire.Deserialize<AvatarInfoNtf>(blob);
        return new CrashAccount(
            (int)(profile.BaseInfo?.CurLevelId ?? 0),
            profile.MoneyInfo?.Gold ?? 0,
            profile.MoneyInfo?.Diamond ?? 0
        );
    }
}

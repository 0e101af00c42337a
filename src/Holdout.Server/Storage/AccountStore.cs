using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Microsoft.Data.Sqlite;

namespace Holdout.Server.Storage;

/// <summary>
/// Accounts in one SQLite file of the data folder. The profile and the server's own state are
/// Protocol Buffers blobs, so fields added later load from old rows. Not thread-safe: the server
/// runs one request at a time against it.
/// </summary>
public sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";

    /// <summary>Player ids start here, so that every id has the same number of digits.</summary>
    public const ulong FirstAvatarId = 10_000_001;

    private readonly SqliteConnection connection;

    private AccountStore(SqliteConnection connection) => this.connection = connection;

    /// <summary>
    /// Opens the accounts of <paramref name="dataDir"/>, making the file when there is none. An existing file
    /// is checked before anything is written to it: one that is no database, or fails the integrity check,
    /// throws <see cref="AccountStoreException"/> and is never written to or made anew.
    /// </summary>
    public static AccountStore Open(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
        // An empty file is what a first start killed before its first write leaves: nothing to keep.
        var fresh = !File.Exists(path) || new FileInfo(path).Length == 0;
        var checkedIntact = !fresh && CheckedReadOnly(path);
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = fresh ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString()
        );
        try
        {
            connection.Open();
            if (!fresh && !checkedIntact)
                CheckIntact(connection, path);
            // WAL with full syncs: a commit is on disk before the reply that acknowledges it goes out.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            Execute(
                connection,
                """
                CREATE TABLE IF NOT EXISTS accounts (
                    avatar_id  INTEGER PRIMARY KEY,
                    unique_id  TEXT    NOT NULL UNIQUE,
                    created_ms INTEGER NOT NULL,
                    profile    BLOB    NOT NULL,
                    state      BLOB    NOT NULL
                );
                """
            );
            return new AccountStore(connection);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new AccountStoreException(path, IsDamage(e), e.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks an existing file on a read-only connection first. A writing connection that closes moves the
    /// write-ahead log that a killed run left beside the file into it, so a damaged file checked that way would
    /// be written to and its log deleted. True when the file passed; false when this connection could not tell
    /// (it could not open), and the writing open then checks and reports as before.
    /// </summary>
    private static bool CheckedReadOnly(string path)
    {
        // Reading a file in WAL mode makes an empty log and index where there were none; those go again.
        var made = LogFiles.Where(suffix => !File.Exists(path + suffix)).ToList();
        try
        {
            return CheckReadOnly(path);
        }
        finally
        {
            foreach (var suffix in made)
                File.Delete(path + suffix);
        }
    }

    private static readonly string[] LogFiles = ["-wal", "-shm"];

    /// <summary>A connection, not yet open, that reads the store at <paramref name="path"/> and never writes beside it.</summary>
    public static SqliteConnection ReadOnlyConnection(string path) =>
        new(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );

    private static bool CheckReadOnly(string path)
    {
        using var connection = ReadOnlyConnection(path);
        try
        {
            connection.Open();
            CheckIntact(connection, path);
            return true;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            throw new AccountStoreException(path, damaged: true, e.Message);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>Reads the whole file through SQLite's own check; any finding is damage.</summary>
    private static void CheckIntact(SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        var findings = new List<string>();
        while (reader.Read())
            findings.Add(reader.GetString(0));
        if (findings is not ["ok"])
            throw new AccountStoreException(path, damaged: true, string.Join("; ", findings));
    }

    // SQLITE_CORRUPT and SQLITE_NOTADB: the bytes themselves are wrong, not the folder or the disk.
    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    public StoreTransaction Begin() => new(connection, connection.BeginTransaction());

    public void Dispose() => connection.Dispose();

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

/// <summary>One request's transaction: reads and writes, then commit before the reply goes out.</summary>
public sealed class StoreTransaction(SqliteConnection connection, SqliteTransaction transaction)
    : IDisposable
{
    public Account? FindByUniqueId(string uniqueId) => LoadWhere("unique_id = $key", uniqueId);

    public Account? Load(ulong avatarId) => LoadWhere("avatar_id = $key", (long)avatarId);

    /// <summary>Makes a new account with the next player id and the profile that id gets.</summary>
    public Account Create(
        string uniqueId,
        long nowMilliseconds,
        Func<ulong, AvatarInfoNtf> newProfile
    )
    {
        using var next = Command("SELECT COALESCE(MAX(avatar_id) + 1, $first) FROM accounts");
        next.Parameters.AddWithValue("$first", (long)AccountStore.FirstAvatarId);
        var avatarId = (ulong)(long)next.ExecuteScalar()!;
        var account = new Account(avatarId, uniqueId, newProfile(avatarId), new AccountState());
        using var insert = Command(
            "INSERT INTO accounts (avatar_id, unique_id, created_ms, profile, state) "
                + "VALUES ($id, $unique, $created, $profile, $state)"
        );
        insert.Parameters.AddWithValue("$id", (long)avatarId);
        insert.Parameters.AddWithValue("$unique", uniqueId);
        insert.Parameters.AddWithValue("$created", nowMilliseconds);
        insert.Parameters.AddWithValue("$profile", ProtoWire.Serialize(account.Profile));
        insert.Parameters.AddWithValue("$state", ProtoWire.Serialize(account.State));
        insert.ExecuteNonQuery();
        return account;
    }

    public void Save(Account account)
    {
        using var update = Command(
            "UPDATE accounts SET profile = $profile, state = $state WHERE avatar_id = $id"
        );
        update.Parameters.AddWithValue("$id", (long)account.AvatarId);
        update.Parameters.AddWithValue("$profile", ProtoWire.Serialize(account.Profile));
        update.Parameters.AddWithValue("$state", ProtoWire.Serialize(account.State));
        update.ExecuteNonQuery();
    }

    public void Commit() => transaction.Commit();

    public void Dispose() => transaction.Dispose();

    private Account? LoadWhere(string condition, object key)
    {
        using var select = Command(
            $"SELECT avatar_id, unique_id, profile, state FROM accounts WHERE {condition}"
        );
        select.Parameters.AddWithValue("$key", key);
        using var reader = select.ExecuteReader();
        if (!reader.Read())
            return null;
        return new Account(
            (ulong)reader.GetInt64(0),
            reader.GetString(1),
            ProtoWire.Deserialize<AvatarInfoNtf>((byte[])reader[2]),
            ProtoWire.Deserialize<AccountState>((byte[])reader[3])
        );
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }
}

/*
 * Runs the game's startup check, and the serve and open commands, over data folders spoilt in a
 * chosen way, and compares the bytes on disk before and after. A refusal test calls Prepare to do
 * the damage, takes a Fingerprint, runs the code and takes the Fingerprint again. Prepare may set
 * _dataOverride, so Paths has to be read after it, and its result has to be held until the test
 * ends. The other two tests build a sound database with MakeDatabase and look at the accounts and
 * the freed lock. xUnit makes a new instance for each case, so no two cases share a folder.
 */
using System.Security.Cryptography;
using Holdout.Desktop;
using Holdout.Drive;
using Holdout.Server.Storage;

namespace Holdout.Game.Tests.Startup;

/// <summary>
/// A data folder the game cannot use stops the start with a message saying why and what to do, and the
/// account database there keeps every byte it had.
/// </summary>
public sealed class DataFolderCheckTests : IDisposable
{
    private readonly string _root = Directory
        .CreateTempSubdirectory("holdout-folder-check-")
        .FullName;

    private string Data => Path.Combine(_root, "data");

    /// <summary>
    /// The database lies in a folder below Data: the store opens that inner folder, while the lock
    /// is taken on Data itself.
    /// </summary>
    private string Database => Path.Combine(Data, StartupCheck.ServerFolder, AccountStore.FileName);

    /// <summary>
    /// Built anew at each read, so it follows an override that Prepare sets later.
    /// </summary>
    private GamePaths Paths => new("content", "build", _dataOverride ?? Data);

    /// <summary>
    /// The first string picks the damage in Prepare, the second is a part of the message. "locked"
    /// has no case label there and falls to the default, as a misspelt name would.
    /// </summary>
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "garbage", "account database is damaged" },
            { "truncated", "account database is damaged" },
            { "damaged beside its log", "account database is damaged" },
            { "read-only", "cannot write to its data folder" },
            { "locked", "already running on the data folder" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_folder_the_game_cannot_use_is_refused_and_left_as_it_was(
        string damage,
        string says
    )
    {
        // Held to the end of the method, so the lock or the missing write permission is in force
        // during the check. A using over null does nothing.
        using var other = Prepare(damage);
        var before = Fingerprint();

        // If the check let the folder pass, Dispose would give its result back before the
        // assertion fails.
        var problem = Assert.Throws<StartupProblem>(() => StartupCheck.Run(Paths).Dispose());

        Assert.Contains(says, problem.Message);
        Assert.Contains(damage is "read-only" ? ReadOnlyFolder : Data, problem.Message);
        Assert.Equal(before, Fingerprint());
        // Equal fingerprints would also allow a log that was there before the check; this demands
        // that there is none.
        if (damage is "garbage" or "truncated")
            Assert.False(
                File.Exists(Database + "-wal"),
                "nothing is written beside a damaged file"
            );
    }

    public static TheoryData<string, string, string> ToolRefusals
    {
        get
        {
            // Two commands over the five refusals give ten cases.
            var cases = new TheoryData<string, string, string>();
            foreach (var command in (string[])["serve", "open"])
            foreach (var row in Refusals)
                cases.Add(command, (string)row[0], (string)row[1]);
            return cases;
        }
    }

    /// <summary>The developer's server and its account editor refuse a folder as the game's start does.</summary>
    [Theory]
    [MemberData(nameof(ToolRefusals))]
    public void The_tools_on_the_data_folder_refuse_it_with_the_games_message_and_exit_code(
        string command,
        string damage,
        string says
    )
    {
        using var other = Prepare(damage);
        var before = Fingerprint();
        // Read after Prepare, which may have redirected the folder. Both commands get the same
        // arguments.
        string[] args = ["--data", _dataOverride ?? Data, "--port", "1", "--level", "105"];
        Assert.True(DriveOptions.TryParse(args, out var options, out _));
        var stderr = new StringWriter();
        var was = Console.Error;
        // Console.Error belongs to the whole process, so the finally below puts the old writer
        // back even if the command throws.
        Console.SetError(stderr);
        int code;
        try
        {
            code = command == "serve" ? ServeCommand.Run(options) : OpenCommand.Run(options);
        }
        finally
        {
            Console.SetError(was);
        }

        Assert.Equal(StartupProblem.ExitCode, code);
        var line = stderr.ToString();
        Assert.Contains($"{StartupTexts.Title}: ", line);
        Assert.Contains(says, line);
        // Trimming drops the closing line break, so a break that remains means more than one line,
        // such as a stack trace.
        Assert.DoesNotContain("\n", line.TrimEnd());
        Assert.Equal(before, Fingerprint());
        if (damage is "garbage" or "truncated")
            Assert.False(File.Exists(Database + "-wal"));
    }

    [Fact]
    public void Opening_a_level_on_a_sound_folder_moves_its_player_on_and_frees_the_lock()
    {
        MakeDatabase(accounts: 1);
        Assert.True(
            DriveOptions.TryParse(["--data", Data, "--level", "105"], out var options, out _)
        );

        Assert.Equal(0, OpenCommand.Run(options));

        // This would throw if the command still held the lock.
        using (StartupCheck.Run(Paths)) { }
        using var store = AccountStore.Open(Path.GetDirectoryName(Database)!);
        using var read = store.Begin();
        // MakeDatabase sets no level, so 105 can come only from the command.
        Assert.Equal(105u, read.Load(AccountStore.FirstAvatarId)!.Profile.BaseInfo!.CurLevelId);
    }

    [Fact]
    public void A_sound_folder_starts_and_keeps_its_accounts_and_frees_the_lock_after()
    {
        MakeDatabase(accounts: 3);
        // The outer run holds the lock, so the inner one is refused; the run after it passes
        // because the outer one was disposed.
        using (StartupCheck.Run(Paths))
            Assert.Throws<StartupProblem>(() => StartupCheck.Run(Paths).Dispose());
        using (StartupCheck.Run(Paths)) { }
        using var store = AccountStore.Open(Path.GetDirectoryName(Database)!);
        using var read = store.Begin();
        // Names count from 0, so this is the last of the three accounts.
        Assert.NotNull(read.FindByUniqueId("player-2"));
    }

    // Permissions do not stop a privileged process, so there the folder is one that cannot be made at all.
    private string ReadOnlyFolder =>
        Environment.IsPrivilegedProcess || OperatingSystem.IsWindows()
            ? Path.Combine(_root, "a-file", "data")
            : Data;

    /// <summary>
    /// Spoils the folder as named and returns what undoes or releases it, or null if there is
    /// nothing to undo.
    /// </summary>
    private IDisposable? Prepare(string damage)
    {
        switch (damage)
        {
            case "garbage":
                Directory.CreateDirectory(Path.GetDirectoryName(Database)!);
                File.WriteAllBytes(Database, RandomNumberGenerator.GetBytes(20_000));
                return null;
            case "truncated":
                MakeDatabase(accounts: 40);
                var bytes = File.ReadAllBytes(Database);
                // Keeps the first three fifths, so the header survives and the later pages are
                // gone: 100,000 bytes would become 60,000.
                File.WriteAllBytes(Database, bytes[..(bytes.Length * 3 / 5)]);
                return null;
            case "damaged beside its log":
                LeaveLogBehind();
                var damaged = File.ReadAllBytes(Database);
                // Overwrites 4096 bytes from the middle and leaves the log alone. The span throws
                // if the file is shorter than 8192 bytes, hence the many bulky accounts.
                damaged.AsSpan(damaged.Length / 2, 4096).Fill(0x55);
                File.WriteAllBytes(Database, damaged);
                return null;
            case "read-only":
                MakeDatabase(accounts: 1);
                if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
                {
                    // A plain file stands where a parent folder would be needed, so the data path
                    // below it cannot be created. Fingerprint still reads the database under Data.
                    File.WriteAllText(Path.Combine(_root, "a-file"), "");
                    _dataOverride = ReadOnlyFolder;
                    return null;
                }
                Permit(Data, write: false);
                // The test disposes this before the class's Dispose runs, which needs write
                // permission to delete what lies in the folder.
                return new Restore(() => Permit(Data, write: true));
            default:
                MakeDatabase(accounts: 1);
                return DataFolderLock.TryTake(Data)!;
        }
    }

    private string? _dataOverride;

    /// <summary>
    /// Changes the folder itself and not what is below it: owner read and execute, with write added
    /// on request.
    /// </summary>
    private static void Permit(string folder, bool write)
    {
        if (OperatingSystem.IsWindows())
            return;
        var mode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        File.SetUnixFileMode(folder, write ? mode | UnixFileMode.UserWrite : mode);
    }

    /// <summary>
    /// Store and transaction are closed on return, so a caller can cut, move or overwrite the file
    /// at once.
    /// </summary>
    private void MakeDatabase(int accounts)
    {
        using var store = AccountStore.Open(Path.GetDirectoryName(Database)!);
        using var write = store.Begin();
        for (var i = 0; i < accounts; i++)
            write.Create(
                $"player-{i}",
                0,
                id =>
                    new()
                    {
                        BaseInfo = new() { AvatarId = id, NickName = new string('x', 2000) },
                    }
            );
        write.Commit();
    }

    /// <summary>
    /// The files a killed run leaves: the database with later commits still in its write-ahead log, as the
    /// store had them while it was open.
    /// </summary>
    private void LeaveLogBehind()
    {
        MakeDatabase(accounts: 40);
        var live = Directory.CreateDirectory(Path.Combine(_root, "live")).FullName;
        // Moving the files out empties the server folder, so the copies below meet no file of the
        // same name.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(Database)!))
            File.Move(file, Path.Combine(live, Path.GetFileName(file)));
        using var store = AccountStore.Open(live);
        using (var write = store.Begin())
        {
            write.Create("later", 0, id => new() { BaseInfo = new() { AvatarId = id } });
            write.Commit();
        }
        // Copied while the store is open, because SQLite folds the log into the database when the
        // last connection closes.
        foreach (var suffix in (string[])["", "-wal", "-shm"])
            File.Copy(Path.Combine(live, AccountStore.FileName + suffix), Database + suffix);
        Assert.True(new FileInfo(Database + "-wal").Length > 0, "the later commit is in the log");
    }

    /// <summary>The database's bytes and its write-ahead log's, each or "none".</summary>
    private string Fingerprint() => $"{Hash(Database)} {Hash(Database + "-wal")}";

    /// <summary>
    /// A missing file has a value of its own, so a log that appears or vanishes changes the
    /// fingerprint too.
    /// </summary>
    private static string Hash(string file) =>
        File.Exists(file) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))) : "none";

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}

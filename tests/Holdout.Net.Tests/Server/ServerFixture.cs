using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Net.Tests.Tables;
using Holdout.Server;
using Holdout.Server.Storage;

namespace Holdout.Net.Tests.Server;

/// <summary>A server on a free loopback port with its own data folder; logged errors fail the test.</summary>
internal sealed class ServerFixture : IDisposable
{
    private readonly List<string> errors = [];

    /// <param name="pollsRecoveries">False: earned energy is pushed only when the test calls for it.</param>
    public ServerFixture(
        string? dataDir = null,
        TestClock? clock = null,
        bool pollsRecoveries = true
    )
    {
        DataDir =
            dataDir
            ?? Path.Combine(Path.GetTempPath(), "holdout-net-" + Guid.NewGuid().ToString("N"));
        Clock = clock ?? new TestClock();
        this.pollsRecoveries = pollsRecoveries;
        Server = NewServer();
        Port = Server.Start(0, DataDir, BakedTables.Dir);
    }

    private readonly bool pollsRecoveries;

    private GameServer NewServer() =>
        new(Clock, Record)
        {
            Days = DayClock.Utc,
            Random = new Random(7),
            PollsRecoveries = pollsRecoveries,
        };

    public string DataDir { get; }
    public TestClock Clock { get; }
    public GameServer Server { get; private set; }
    public int Port { get; private set; }
    public List<string> Lines { get; } = [];

    public WireClient Connect(ulong firstId = 2) => new(Port, firstId);

    /// <summary>
    /// Changes a stored profile with the server stopped (as an operator would), then starts it again;
    /// clients must connect anew.
    /// </summary>
    public void Edit(string uniqueId, Action<AvatarInfoNtf> change) =>
        EditAccount(uniqueId, account => change(account.Profile));

    /// <summary>As <see cref="Edit"/>, with what only the server keeps beside the profile.</summary>
    public void EditAccount(string uniqueId, Action<Account> change)
    {
        Server.Stop();
        using (var store = AccountStore.Open(DataDir))
        using (var transaction = store.Begin())
        {
            var account = transaction.FindByUniqueId(uniqueId)!;
            change(account);
            transaction.Save(account);
            transaction.Commit();
        }
        Restart();
    }

    /// <summary>Stops the server and starts a new one on the same data folder.</summary>
    public void Restart()
    {
        Server.Stop();
        Server = NewServer();
        Port = Server.Start(0, DataDir, BakedTables.Dir);
    }

    /// <summary>Logs in as a guest and returns the full profile push, having checked the reply after it.</summary>
    public static AvatarInfoNtf LogIn(WireClient client, string uniqueId, bool silent = false)
    {
        var id = client.Send(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ,
            new LoginReq
            {
                UniqueId = uniqueId,
                autoLogin = silent,
                ForceLogin = silent,
                IsGuest = !silent,
                CurClientVer = "1.0.0",
                Lang = "en",
            }
        );
        var profile = client.Expect<AvatarInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF);
        var ack = client.Expect<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, id);
        Assert.Equal(0, ack.RetCode);
        return profile;
    }

    /// <summary>Starts <paramref name="level"/>, checking that it starts, and settles it as won.</summary>
    public static Answer<PveSettleAck> Win(WireClient client, int level)
    {
        Assert.Equal(
            0,
            client
                .Call<PveStartGameAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
                    new PveStartGameReq { LevelId = level }
                )
                .Code
        );
        return client.Call<PveSettleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ,
            new PveSettleReq { LevelId = level, IsWin = true }
        );
    }

    private void Record(ServerLogLevel level, string message)
    {
        lock (Lines)
        {
            Lines.Add($"{level}: {message}");
            if (level == ServerLogLevel.Error)
                errors.Add(message);
        }
    }

    public void Dispose()
    {
        Server.Stop();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        Assert.Empty(errors);
    }
}

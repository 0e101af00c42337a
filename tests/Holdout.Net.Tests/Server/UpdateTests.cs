using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server;

namespace Holdout.Net.Tests.Server;

public sealed class UpdateTests
{
    private static ServerFixture WithVersions(string file)
    {
        var dir = Path.Combine(Path.GetTempPath(), "holdout-net-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, ClientVersions.FileName), file);
        return new ServerFixture(dir);
    }

    /// <summary>Codes of two identical logins on one connection, as a "continue" repeats them.</summary>
    private static (int, int, bool Pushed) TwoLogins(WireClient client, string version, bool silent)
    {
        var request = new LoginReq
        {
            UniqueId = "old-phone",
            CurClientVer = version,
            autoLogin = silent,
            ForceLogin = silent,
            IsGuest = !silent,
        };
        var first = client.Call<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, request);
        var second = client.Call<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, request);
        return (first.Code, second.Code, first.Pushed(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF));
    }

    [Theory]
    // An old client must update, every time, and gets no profile.
    [InlineData("required = 1.2.0", "1.1.9", false, 4, 4, false)]
    [InlineData("required = 1.2.0", "", false, 4, 4, false)]
    [InlineData("required = 1.2.0", "1.2", false, 0, 0, true)]
    // A client behind the latest is offered an update once; "continue" then logs in.
    [InlineData("latest = 1.3.0", "1.2.0", false, 5, 0, false)]
    [InlineData("latest = 1.3.0", "1.3.0", false, 0, 0, true)]
    // A silent re-login carries a request to repeat: it is never held up by an offer.
    [InlineData("latest = 1.3.0", "1.2.0", true, 0, 0, true)]
    [InlineData("required = 1.1\nlatest = 1.3.0", "1.0.5", true, 4, 4, false)]
    // A line that is no version is skipped with a warning.
    [InlineData("required = soon", "1.0.0", false, 0, 0, true)]
    public void Client_versions_decide_between_login_and_update(
        string file,
        string version,
        bool silent,
        int first,
        int second,
        bool profileFirst
    )
    {
        using var server = WithVersions(file);
        using var client = server.Connect();

        Assert.Equal((first, second, profileFirst), TwoLogins(client, version, silent));
    }

    [Fact]
    public void A_refused_old_client_leaves_no_account_behind()
    {
        using var server = WithVersions("required = 2.0.0");
        using var old = server.Connect();
        old.Call<LoginAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ,
            new LoginReq { UniqueId = "never", CurClientVer = "1.0.0" }
        );

        using var updated = server.Connect();
        var login = updated.Call<LoginAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ,
            new LoginReq { UniqueId = "never", CurClientVer = "2.0.0" }
        );
        Assert.True(login.Reply.IsNew);
    }
}

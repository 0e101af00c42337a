/*
 * Sends random bytes to a running server in two ways: well-formed frames with random payloads
 * after a login, and raw noise in place of frames with no login. Each test ends with an ordinary
 * exchange, a keep-alive or a login, which succeeds only if the server is still serving. The
 * random seeds are fixed, so a failing run can be repeated with the same bytes.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

/// <summary>Random input never stops the server, never goes unanswered after login, and logs no error.</summary>
public sealed class FuzzTests
{
    /// <summary>
    /// Picked by name suffix, so a request added to the enum is fuzzed without a change here.
    /// </summary>
    private static readonly CMD_CS_ID[] Requests = Enum.GetValues<CMD_CS_ID>()
        .Where(c => c.ToString().EndsWith("_REQ", StringComparison.Ordinal))
        .ToArray();

    [Fact]
    public void Every_request_with_random_payloads_is_answered()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "fuzzer");
        var random = new Random(1234);

        foreach (var command in Requests.Where(c => c != CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ))
        {
            for (var round = 0; round < 8; round++)
            {
                var payload = new byte[random.Next(0, 40)];
                random.NextBytes(payload);
                var id = 1000ul + (ulong)round;
                client.SendRaw(Frame.Plain(command, id, payload).ToBytes());
                Frame reply;
                // Frames under id 0 are pushes; the reply carries the request's own nonzero id.
                do reply = client.Next();
                while (reply.Head.Id == 0);
                // Relies on each acknowledgement's enum value being its request's plus one.
                Assert.Equal(command + 1, reply.Command);
                Assert.Equal(id, reply.Head.Id);
            }
        }

        client.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());
        // Raw frames bring their own ids and leave the client's counter alone, so this one goes
        // out as 1.
        client.Expect<KeepLiveAck>(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, 1);
    }

    [Fact]
    public void Random_streams_close_their_connections_and_leave_the_server_up()
    {
        using var server = new ServerFixture();
        var random = new Random(99);

        for (var i = 0; i < 20; i++)
        {
            using var noise = server.Connect();
            var bytes = new byte[random.Next(1, 200)];
            random.NextBytes(bytes);
            noise.SendRaw(bytes);
        }

        using var client = server.Connect();
        ServerFixture.LogIn(client, "after-noise");
    }
}

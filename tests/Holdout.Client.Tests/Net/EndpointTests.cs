/*
 * Checks that the server list is read from a settings file in the data folder, and that an entry
 * which is missing or malformed falls back to loopback on the port passed in.
 */
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

public sealed class EndpointTests
{
    [Fact]
    public void Endpoints_come_from_the_settings_file_and_default_to_the_built_in_server()
    {
        using var f = new ClientFixture(withServer: false);
        Assert.All(
            ServerEndpoints.Load(4321),
            e => Assert.Equal(("127.0.0.1", 4321), (e.Host, e.Port))
        );

        File.WriteAllText(
            Path.Combine(f.DataDir, ServerEndpoints.FileName),
            "# picker\nserver1 = Test, test.local:9200\nserver3 = broken\nnot a setting\n"
        );
        var endpoints = ServerEndpoints.Load(4321);

        // The list keeps five entries however few the file sets, so server3 stays at index 2 with
        // the default address.
        Assert.Equal(5, endpoints.Count);
        Assert.Equal(new ServerEndpoint("Test", "test.local", 9200), endpoints[0]);
        Assert.Equal(("127.0.0.1", 4321), (endpoints[2].Host, endpoints[2].Port));
        // One line each for the broken server3 value and the line that is no setting; the # line
        // adds none.
        Assert.Equal(2, f.Lines.Count(l => l.StartsWith("servers.txt", StringComparison.Ordinal)));
    }
}

/*
 * Runs a TCPSocket over loopback connections and checks what its callback hears, and in which
 * order. A test makes an Observer, connects the socket to a FakeServer or a bare TcpListener, and
 * calls FixUpdate itself, so a successful connect and the frames received reach the observer at a
 * moment the test picks. Arrival happens apart from that, on a reader thread, so tests wait for it
 * under a deadline before they assert. The tests that admit by hand add a step between arrival and
 * hand-over: a frame must come, be admitted, and then be ticked out.
 */
using System.Net;
using System.Net.Sockets;
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

public sealed class SocketTests
{
    /// <summary>
    /// States, frames and the shutdown go as text into one list, so a single comparison checks the
    /// order between different kinds of event, such as a frame ahead of a disconnect.
    /// </summary>
    private sealed class Observer : ITCPSocketCallback
    {
        public List<string> Heard { get; } = [];

        public void OnTCPSocketConnectState(TCPSocket socket, TCPSocketConnectState state) =>
            Heard.Add(state.ToString());

        public void OnTCPSocketSendState(TCPSocket socket, TCPSocketSendState state) =>
            Heard.Add(state.ToString());

        /// <summary>Runs inside the hand-over of each frame, after it is heard.</summary>
        public Action<Frame>? WhileReading { get; set; }

        public void OnTCPSocketReading(TCPSocket socket, Frame frame)
        {
            Heard.Add("frame " + frame.Command);
            WhileReading?.Invoke(frame);
        }

        public void OnTCPSocketShutdown(TCPSocket socket) => Heard.Add("shutdown");
    }

    /// <summary>
    /// Ticks the socket until the observer has heard <paramref name="count"/> things, for up to ten seconds: the
    /// reader thread that notices a closed connection can be slow to run on a loaded machine.
    /// </summary>
    private static bool Tick(TCPSocket socket, Observer observer, int count)
    {
        var deadline = Environment.TickCount64 + 10_000;
        // The count covers the whole list since the observer was made, so callers pass a running
        // total: with csConnected already heard, 2 waits for one more entry. If enough has been
        // heard on entry, no tick is made at all.
        while (observer.Heard.Count < count && Environment.TickCount64 < deadline)
        {
            socket.FixUpdate();
            Thread.Sleep(2);
        }
        // One FixUpdate may deliver several entries, so more than the count is still a success;
        // callers compare the contents afterwards.
        return observer.Heard.Count >= count;
    }

    [Fact]
    public void A_connect_is_heard_at_the_next_tick_and_a_second_one_keeps_the_connection()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        var observer = new Observer();
        using var socket = new TCPSocket(observer);

        Assert.True(socket.Connect("127.0.0.1", peer.Port));
        // Connect has already returned true here, yet the report waits for the FixUpdate below.
        Assert.Empty(observer.Heard);
        socket.FixUpdate();
        Assert.Equal(["csConnected"], observer.Heard);

        // A second Connect also returns true but only logs a line. The keep-alive reply pushed
        // next still arrives and no second csConnected precedes it, which shows the first
        // connection is still in use.
        Assert.True(socket.Connect("127.0.0.1", peer.Port));
        Assert.True(f.HasLine("Connect fail, allready connected"));
        peer.Push(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, new KeepLiveAck(), 1);
        Assert.True(Tick(socket, observer, 2));
        Assert.Equal(["csConnected", "frame DEF_CMD_CS_KEEPLIVE_ACK"], observer.Heard);

        socket.SendData((int)CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, 1, []);
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, peer.Read().Command);
        Assert.True(Tick(socket, observer, 3));
        Assert.Equal("csSended", observer.Heard[2]);

        // Closing says so to the observer alone; no state report follows.
        socket.Close();
        // Gives a queued state report its chance to come out; the last entry must still be the
        // shutdown, although ConnectState already reads csDisconnect.
        socket.FixUpdate();
        Assert.Equal("shutdown", observer.Heard[^1]);
        Assert.Equal(TCPSocketConnectState.csDisconnect, socket.ConnectState);
    }

    /// <summary>
    /// A socket that admits frames by hand, connected to <paramref name="peer"/> with its connect report heard,
    /// and a keep-alive reply pushed to it, not yet admitted.
    /// </summary>
    private static TCPSocket AdmittingByHand(FakeServer peer, Observer observer)
    {
        // AdmitsByHand is set before Connect, so it already holds when the first frame can arrive.
        // The caller owns the returned socket and disposes it.
        var socket = new TCPSocket(observer) { AdmitsByHand = true };
        Assert.True(socket.Connect("127.0.0.1", peer.Port));
        // The connect report comes out without any call to Admit; frames are what admission holds
        // back.
        socket.FixUpdate();
        peer.Push(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, new KeepLiveAck(), 1);
        return socket;
    }

    [Fact]
    public void Admitting_by_hand_hands_over_only_the_frames_come_by_the_last_admission()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        var observer = new Observer();
        using var socket = AdmittingByHand(peer, observer);
        var deadline = Environment.TickCount64 + 10_000;
        // FramesReceived counts arrivals, not hand-overs, so the test can wait for a frame without
        // ticking. The same deadline serves the second wait below.
        while (socket.FramesReceived < 1 && Environment.TickCount64 < deadline)
            Thread.Sleep(2);
        Assert.Equal(1, socket.FramesReceived);
        socket.FixUpdate();
        Assert.Equal(["csConnected"], observer.Heard); // come, not yet admitted

        // Admission covers what has come by this call. The energy frame pushed next arrives before
        // the following tick, yet that tick delivers the keep-alive reply alone.
        socket.Admit();
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF, new EnergyInfoNtf { Energy = 3 });
        while (socket.FramesReceived < 2 && Environment.TickCount64 < deadline)
            Thread.Sleep(2);
        socket.FixUpdate();
        Assert.Equal(["csConnected", "frame DEF_CMD_CS_KEEPLIVE_ACK"], observer.Heard);

        socket.Admit();
        socket.FixUpdate();
        Assert.Equal("frame DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF", observer.Heard[^1]);
        // Handing frames over does not lower the count: both are delivered by now and it still
        // reads 2.
        Assert.Equal(2, socket.FramesReceived);
    }

    [Fact]
    public void Admitting_by_hand_still_hands_over_a_frame_held_back_before_the_disconnect_after_it()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        var observer = new Observer();
        using var socket = AdmittingByHand(peer, observer);
        // A head without payload has a total length of 32, so 31 cannot even cover the head itself
        // and the reader drops the connection.
        peer.Write(new CSMessageHead(31, 0, 0, 0, 0, 0).ToBytes());
        // ConnectState changes when the reader gives up, without a tick, so it can be polled here
        // while the observer has heard nothing of it yet.
        Assert.True(
            SpinWait.SpinUntil(
                () => socket.ConnectState == TCPSocketConnectState.csDisconnect,
                TimeSpan.FromSeconds(10)
            ),
            "the reader never gave up"
        );
        // The broken head is not counted as a frame.
        Assert.Equal(1, socket.FramesReceived);
        socket.FixUpdate();
        Assert.Equal(["csConnected"], observer.Heard); // the frame is not admitted, so neither is the news

        socket.Admit();
        socket.FixUpdate();
        Assert.Equal(
            ["csConnected", "frame DEF_CMD_CS_KEEPLIVE_ACK", "csDisconnect"],
            observer.Heard
        );
        // Single with a predicate demands exactly one match, so logging the same broken stream
        // twice would fail too.
        Assert.Single(f.TakeErrors(), e => e == "Broken frame stream: total length 31");
    }

    [Fact]
    public void A_failed_connect_is_heard_at_once()
    {
        using var f = new ClientFixture(withServer: false);
        int port;
        // Disposing the server before the connect leaves a port number on which nothing listens,
        // so the attempt is refused.
        using (var gone = new FakeServer())
            port = gone.Port;
        var observer = new Observer();
        using var socket = new TCPSocket(observer);

        Assert.False(socket.Connect("127.0.0.1", port));

        // No FixUpdate has run: unlike a success, a failure is reported from within Connect.
        Assert.Equal(["csConnectFailure"], observer.Heard);
    }

    [Fact]
    public void A_send_after_the_server_closed_the_connection_connects_again_and_then_sends()
    {
        using var f = new ClientFixture(withServer: false);
        // Port 0 lets the system pick a free port. A bare listener is used because the test must
        // close one accepted connection itself and then accept another on the same port.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;
            var observer = new Observer();
            using var socket = new TCPSocket(observer);
            Assert.True(socket.Connect("127.0.0.1", port));
            // Heard before the server closes: a close seen first would be the only state reported.
            socket.FixUpdate();
            listener.AcceptTcpClient().Dispose();
            Assert.True(Tick(socket, observer, 2));
            Assert.Equal(["csConnected", "csDisconnect"], observer.Heard);

            // The socket is known to be disconnected here. SendData connects again to the host and
            // port of the earlier Connect, which HostIP and HostPort still hold, before it writes.
            socket.SendData((int)CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, 1, []);

            Assert.True(socket.IsConnected);
            Assert.Equal(("127.0.0.1", port), (socket.HostIP, socket.HostPort));
            using var again = listener.AcceptTcpClient();
            var head = new byte[CSMessageHead.Size];
            // Makes a request that never arrives fail the test after ten seconds instead of
            // blocking it.
            again.GetStream().ReadTimeout = 10_000;
            again.GetStream().ReadExactly(head);
            var read = CSMessageHead.Read(head);
            // An empty payload leaves the bare head, hence the total length of 32; the id is the 1
            // given to SendData.
            Assert.Equal(
                ((int)CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, 1ul, 32u, 0L),
                (read.Cmd, read.Id, read.TotalLen, read.TimeStamp)
            );
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public void Frames_that_arrived_before_a_broken_head_are_heard_before_the_disconnect()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        var observer = new Observer();
        using var socket = new TCPSocket(observer);
        Assert.True(socket.Connect("127.0.0.1", peer.Port));
        socket.FixUpdate();

        // While the first frame is handed over, a second one and a broken head arrive and the reader gives up:
        // the tick that hands over the first must not report the disconnect ahead of the second.
        observer.WhileReading = frame =>
        {
            // The hook runs for the kick frame as well; without this return it would push another
            // kick and another broken head.
            if (frame.Command != CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK)
                return;
            peer.Push(CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF, new ServerKickNtf());
            peer.Write(new CSMessageHead(31, 0, 0, 0, 0, 0).ToBytes());
            // Waiting inside the callback holds the tick in the middle of its hand-over until the
            // disconnect is known, which sets up the order under test.
            Assert.True(
                SpinWait.SpinUntil(
                    () => socket.ConnectState == TCPSocketConnectState.csDisconnect,
                    TimeSpan.FromSeconds(10)
                ),
                "the reader never gave up"
            );
        };
        peer.Push(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, new KeepLiveAck(), 1);

        Assert.True(Tick(socket, observer, 4));
        Assert.Equal(
            [
                "csConnected",
                "frame DEF_CMD_CS_KEEPLIVE_ACK",
                "frame DEF_CMD_CS_SERVER_KICK_NTF",
                "csDisconnect",
            ],
            observer.Heard
        );
        Assert.Single(f.TakeErrors(), e => e == "Broken frame stream: total length 31");
    }
}

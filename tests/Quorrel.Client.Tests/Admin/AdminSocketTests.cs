/*
 * Tests the admin transport from the bytes up: address parsing, the framing of one socket, the
 * listener, and then the server and client actors with their challenge and replies. SocketPair
 * joins a transport socket to a tool on the loopback, while Listening starts a whole server with a
 * given key. Sockets keep real time and the game answers in its frames, so tests with a game wait
 * through PumpUntil and Pump, and those without one use WaitFor or a bounded loop. The credential,
 * address and port are static and must be set before the server starts.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quorrel.Admin;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Admin;

public class AdminSocketTests
{
    private const string Key = "a-secret-that-only-the-tools-know";

    [Theory]
    [InlineData("10.1.2.3", "10.1.2.3")]
    [InlineData("::1", "::1")]
    [InlineData("localhost", null)]
    [InlineData("", null)]
    [InlineData("10.1.2.256", null)]
    [InlineData("10.1", null)]
    public void An_address_is_read_from_its_literal_and_never_from_a_name(string text, string? expected) =>
        Assert.Equal(expected, NetUtils.ToIp(text, null)?.ToString());

    [Fact]
    public void Frames_reach_the_other_end_whole_and_keep_alives_disconnects_and_unknown_types_are_told_apart()
    {
        using var pair = SocketPair.Open();
        var received = new List<string>();
        var failures = new List<string>();
        pair.Server.OnReceiveData = (_, bytes) => received.Add(Encoding.UTF8.GetString(bytes));
        pair.Server.OnReveiceError = (_, failure) => failures.Add(failure.Message);

        // Sends, in order, a frame of length 0, which is the keep-alive, a type the transport does
        // not know, a real frame, and a goodbye. Only the third may be delivered, and only the
        // last may be reported.
        pair.Tool.SendRaw(2, 0);
        pair.Tool.SendRaw(3);
        pair.Tool.SendBytes("{\"a\":1}"u8.ToArray());
        pair.Tool.SendDisconnect();
        // The step limit makes a lost goodbye end in a failed check instead of an endless loop.
        for (var step = 0; step < 200 && failures.Count == 0; step++)
        {
            pair.Server.Receive();
        }

        Assert.Equal(["{\"a\":1}"], received);
        // The goodbye arrives as a receive error. Being the first failure, it also shows that the
        // unknown type before it raised none.
        Assert.Equal("Client wants to disconnect.", failures.First());
    }

    [Fact]
    public void What_a_socket_sends_is_the_type_the_length_and_the_bytes_and_a_goodbye_is_four_bytes()
    {
        using var pair = SocketPair.Open();
        var written = new List<int>();
        // Reports the bytes written, header included: 4 for the type and 4 for the length make 8
        // for an empty frame, "hi" makes 10, and a goodbye is the type alone, 4.
        pair.Server.OnSendData = (_, n) => written.Add(n);

        pair.Server.Send([], NetMessageType.Frame);
        pair.Server.Send("hi"u8.ToArray(), NetMessageType.Frame);
        pair.Server.Send([], NetMessageType.Disconnect);

        Assert.Equal([8, 10, 4], written);
        Assert.Equal((2, 0), (pair.Tool.ReadInt(), pair.Tool.ReadInt()));
        Assert.Equal((2, 2), (pair.Tool.ReadInt(), pair.Tool.ReadInt()));
        // Six bytes are left: the two of "hi" and then the integer 1, the goodbye's type, with no
        // length after it.
        Assert.Equal("hi"u8.ToArray().Concat(BitConverter.GetBytes(1)), pair.Tool.ReadBytes(6));
    }

    [Fact]
    public void A_frame_larger_than_the_transport_takes_is_a_receive_error_and_not_read_into_memory()
    {
        using var pair = SocketPair.Open();
        var failures = new List<Exception>();
        pair.Server.OnReveiceError = (_, failure) => failures.Add(failure);

        // Only a header is sent, announcing int.MaxValue bytes that never follow, so the refusal
        // must come from the length alone.
        pair.Tool.SendRaw(2, int.MaxValue);
        for (var step = 0; step < 200 && failures.Count == 0; step++)
        {
            pair.Server.Receive();
        }

        Assert.IsType<InvalidDataException>(Assert.Single(failures));
    }

    [GameFact]
    public void A_keep_alive_goes_out_every_interval_however_much_else_is_sent()
    {
        using var online = new OnlineGame();
        using var pair = SocketPair.Open();
        var written = new List<int>();
        // The callback may run on a thread other than the test's, hence the lock around the list
        // here and in the waits below.
        pair.Server.OnSendData = (_, n) =>
        {
            lock (written)
            {
                written.Add(n);
            }
        };
        // Asks for a keep-alive every 30 seconds. The 61 one-second steps below pass that mark
        // twice, at 30 and at 60.
        pair.Server.BeginReceive(30);

        for (var second = 0; second < 61; second++)
        {
            pair.Server.Send("busy"u8.ToArray(), NetMessageType.Frame);
            online.Game.Wall.Advance(TimeSpan.FromSeconds(1));
            // Waits until this second's own frame is written before the clock moves again. In the
            // first pass that means one size besides keep-alives, in the second two, and so on, so
            // no sends pile up across a tick.
            AdminSocketTests.PumpUntil(online, () => { lock (written) { return written.Count > second + KeepAlives(written); } });
        }

        AdminSocketTests.PumpUntil(online, () => { lock (written) { return KeepAlives(written) == 2; } });
        Assert.Equal(2, KeepAlives(written));

        // Sizes are enough to tell the two apart: a keep-alive is 8 bytes, while "busy" with its
        // header is 12.
        static int KeepAlives(List<int> sizes) => sizes.Count(size => size == 8);
    }

    [Fact]
    public void A_closed_socket_sends_and_reports_nothing_and_tells_its_disconnection_once()
    {
        using var pair = SocketPair.Open();
        var (disconnected, reports) = (0, 0);
        pair.Server.OnDisconnect = _ => disconnected++;
        pair.Server.OnSendData = (_, _) => reports++;
        pair.Server.OnSendError = (_, _) => reports++;

        pair.Server.Disconnect();
        pair.Server.Disconnect();
        // Sending after the close is neither an exception nor a reported error; the data is
        // dropped in silence.
        pair.Server.Send("late"u8.ToArray(), NetMessageType.Frame);

        Assert.Equal((1, 0), (disconnected, reports));
    }

    [Fact]
    public void Accepted_connections_are_numbered_from_one_on_each_listen()
    {
        var names = new List<string>();
        var listen = new NetSocketListen(new TcpListener(IPAddress.Loopback, 0), "Test");
        // Raised away from the test's thread, so the list is locked while a name is added.
        listen.OnClientConnected = (_, client) =>
        {
            lock (names)
            {
                names.Add(client.Name);
            }
        };
        Assert.True(listen.Listen(10, (client, name) => new NetSocketAdmin(client, name)));
        using var first = AdminTool.Dial(listen.Port);
        // Each connection is awaited before the next is dialled; otherwise the names could be
        // recorded in another order.
        WaitFor(() => names.Count == 1);
        using var second = AdminTool.Dial(listen.Port);
        WaitFor(() => names.Count == 2);
        using var third = AdminTool.Dial(listen.Port);
        WaitFor(() => names.Count == 3);
        listen.Disconnect();

        Assert.Equal(["Client_1", "Client_2", "Client_3"], names);
        Assert.Null(listen.Listener);
    }

    [GameFact]
    public void A_peer_is_heard_only_after_proving_the_credential_and_then_its_log_lines_and_commands_are_taken()
    {
        using var online = OnlineGame.LoggedIn();
        using var server = Listening();
        using var tool = AdminTool.Dial(server.Port);
        var challenge = Pump(online, tool)!;
        Assert.Equal((int)AdminServerMessageType.Auth_Challenge, challenge.GetInt("type"));

        // Sent before the proof on purpose. The refusal is type 1 with id -1, so the command's own
        // id 12 is not echoed to a peer that has not proved itself.
        tool.Send((int)AdminServerMessageType.Command_Exec, new Hashtable { ["type"] = 0 }, id: 12);
        Assert.Equal((1, -1), Reply(online, tool));
        // Here the tool has dialled the game, so it proves itself with PeerPurpose. From now on a
        // reply carries the id of the message it answers.
        tool.Prove(challenge, Key, AdminCredential.PeerPurpose, id: 4);
        Assert.Equal((0, 4), Reply(online, tool));

        var dispatched = new List<AdminCommand>();
        GameClient.Current!.RegisterAdminCommand(AdminCommandType.KillConnection, dispatched.Add);
        tool.Send((int)AdminServerMessageType.Command_Exec, new Hashtable { ["type"] = 0 }, id: 12);
        Assert.Equal((2, 12), Reply(online, tool));
        // Three ways to get a command wrong, all answered with 8: no type at all, a number that is
        // no command, and text in place of a number. None of them costs the peer its standing, as
        // the later messages are still taken.
        tool.Send((int)AdminServerMessageType.Command_Exec, new Hashtable { ["data"] = new Hashtable() }, id: 13);
        Assert.Equal((8, 13), Reply(online, tool));
        tool.Send((int)AdminServerMessageType.Command_Exec, new Hashtable { ["type"] = 99 }, id: 17);
        Assert.Equal((8, 17), Reply(online, tool));
        tool.Send((int)AdminServerMessageType.Command_Exec, new Hashtable { ["type"] = "kill" }, id: 18);
        Assert.Equal((8, 18), Reply(online, tool));
        // The game as a server does not take subscriptions and answers 3.
        tool.Send((int)AdminServerMessageType.RemoteLog_Subscribe, id: 14);
        Assert.Equal((3, 14), Reply(online, tool));
        tool.SendBytes("not json"u8.ToArray());
        // Bytes that cannot be parsed have no id to echo, so the reply falls back to -1. The
        // connection survives and the next message is handled.
        Assert.Equal((3, -1), Reply(online, tool));
        // The tool's lines enter the game's log: type 2 becomes a warning, with the trace joined
        // to the message by a line break, and type 4 becomes an error. A missing trace is allowed.
        tool.Send((int)AdminServerMessageType.RemoteLog, new Hashtable { ["type"] = 2, ["message"] = "seen on the tool", ["trace"] = "at here" }, id: 15);
        Assert.Equal((0, 15), Reply(online, tool));
        tool.Send((int)AdminServerMessageType.RemoteLog, new Hashtable { ["type"] = 4, ["message"] = "failed on the tool" }, id: 16);
        Assert.Equal((0, 16), Reply(online, tool));

        Assert.Contains(online.Game.Log, line => line is { Severity: LogSeverity.Warning, Message: "seen on the tool\nat here" });
        Assert.Contains(online.Game.Log, line => line.Message.EndsWith("Admin Command received: KillConnection", StringComparison.Ordinal));
        online.Game.ExpectError("failed on the tool");
        online.Game.ExpectError("An admin message is no JSON object");
        online.Game.ExpectError("is kill, not a whole number");

        // A guest is no administrator: the command waits in the game client's queue.
        online.Game.Step(5);
        Assert.Empty(dispatched);
    }

    [GameFact]
    public void A_wrong_proof_leaves_the_peer_unheard_for_the_life_of_its_connection()
    {
        using var online = OnlineGame.LoggedIn();
        using var server = Listening();
        using var tool = AdminTool.Dial(server.Port);
        var challenge = Pump(online, tool)!;

        tool.Prove(challenge, "a guess", AdminCredential.PeerPurpose);
        Assert.Equal((1, -1), Reply(online, tool));
        // The right key for the same challenge no longer helps: the first wrong proof settles the
        // matter, and another try needs a new connection.
        tool.Prove(challenge, Key, AdminCredential.PeerPurpose);
        Assert.Equal((1, -1), Reply(online, tool));
        tool.Send((int)AdminServerMessageType.RemoteLog, new Hashtable { ["type"] = 0, ["message"] = "never written" });
        Assert.Equal((1, -1), Reply(online, tool));

        Assert.DoesNotContain(online.Game.Log, line => line.Message.Contains("never written", StringComparison.Ordinal));
    }

    [GameFact]
    public void Without_a_configured_credential_even_the_right_answer_is_refused()
    {
        using var online = OnlineGame.LoggedIn();
        using var server = Listening(key: "");
        using var tool = AdminTool.Dial(server.Port);
        var challenge = Pump(online, tool)!;

        tool.Prove(challenge, "", AdminCredential.PeerPurpose);

        Assert.Equal((1, -1), Reply(online, tool));
    }

    [GameFact]
    public void A_peer_that_says_goodbye_is_dropped_and_no_longer_counted()
    {
        using var online = new OnlineGame();
        using var server = Listening();
        var gone = new List<NetSocketClient>();
        server.Server.OnClientDisconnected = gone.Add;
        using var tool = AdminTool.Dial(server.Port);
        // Reading the challenge first makes sure that the server has taken the connection before
        // it is counted.
        Pump(online, tool);
        Assert.Equal(1, server.Server.ConnectedClients);

        tool.SendDisconnect();
        PumpUntil(online, () => gone.Count == 1);

        Assert.Equal((0, "Client_1"), (server.Server.ConnectedClients, gone[0].Name));
        // Losing a client must not stop the listener, so that others can still connect.
        Assert.True(server.Server.IsListening);
    }

    [GameFact]
    public void Closing_the_server_says_goodbye_to_every_client_before_their_connections_close()
    {
        using var online = new OnlineGame();
        using var server = Listening();
        using var first = AdminTool.Dial(server.Port);
        using var second = AdminTool.Dial(server.Port);
        // Both challenges are read before the close; otherwise Receive below would return a
        // challenge instead of null.
        Pump(online, first);
        Pump(online, second);
        Assert.Equal(2, server.Server.ConnectedClients);

        server.Server.Close();

        // No frames run after Close, so the goodbyes must already have been written by Close
        // itself and cannot wait for a later step.
        Assert.Null(first.Receive());
        Assert.Null(second.Receive());
        Assert.Equal((false, 0), (server.Server.IsListening, server.Server.ConnectedClients));
    }

    [GameFact]
    public void A_client_actor_that_cannot_reach_its_server_reports_the_failure_on_the_main_thread_and_can_try_again()
    {
        using var online = new OnlineGame();
        var client = new NetActorClient("Test");
        var failures = new List<bool>();
        // Records the thread and not the error, because listeners of this event rely on being
        // called on the main thread.
        client.OnConnectionError = _ => failures.Add(FrameLoop.IsMainThread);

        using var closed = new ClosedPort();
        // True means that an attempt has begun, not that it succeeded; the refusal comes later
        // through OnConnectionError.
        Assert.True(client.Connect<NetAdminMessage>(IPAddress.Loopback, closed.Port, 30));
        PumpUntil(online, () => failures.Count > 0);
        // Sending without a connection must do nothing: no exception, and no second entry in the
        // failures checked next.
        client.Send(new NetAdminMessage(AdminServerMessageType.RemoteLog));

        Assert.Equal([true], failures);
        Assert.False(client.IsConnected);
        // Being allowed to start again shows that the failed attempt has left no half-open state
        // behind.
        Assert.True(client.Connect<NetAdminMessage>(IPAddress.Loopback, closed.Port, 30));
        PumpUntil(online, () => failures.Count > 1);
    }

    /// <summary>
    /// A port of the loopback where nothing listens, for as long as the test holds it: bound, so that no other test's server can
    /// take it meanwhile, as one could take a port that was only found free, but not listening, so that a connection is refused.
    /// </summary>
    internal sealed class ClosedPort : IDisposable
    {
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        public ClosedPort() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

        public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

        public void Dispose() => socket.Dispose();
    }

    /// <summary>
    /// Steps frames while the sockets, which keep real time, catch up; the guard counts only the time in which the test could run.
    /// </summary>
    internal static void PumpUntil(OnlineGame online, Func<bool> condition)
    {
        // Tests the condition before each frame, so a condition already met costs no step.
        for (var patience = new RealTime.Patience(); !condition(); online.Game.Step())
        {
            Assert.False(patience.IsOver(TimeSpan.FromSeconds(20)), "The admin sockets never got there.");
            System.Threading.Thread.Yield();
        }
    }

    /// <summary>The tool's next message, read while the game runs the frames that answer it.</summary>
    internal static Hashtable? Pump(OnlineGame online, AdminTool tool)
    {
        // Receive blocks, and the answer may need frames that this thread has to run, so the
        // reading goes to a worker; doing both here would hang.
        var reading = Task.Run(tool.Receive);
        PumpUntil(online, () => reading.IsCompleted);
        return RealTime.Finish(reading, "the tool's next message");
    }

    /// <summary>
    /// Reduces the next message to its type and id. It expects one to come, so it is not for a
    /// connection that may have ended.
    /// </summary>
    private static (int Type, int Id) Reply(OnlineGame online, AdminTool tool)
    {
        var reply = Pump(online, tool)!;
        return (reply.GetInt("type"), reply.GetInt("id"));
    }

    private static ListeningServer Listening(string key = Key)
    {
        // These are static and read by the server, so they come before Init and carry over to
        // later tests unless set again. Port 0 lets the system pick a free port, which server.Port
        // then gives.
        AdminCredential.Key = key;
        NetAdminServer.ListenAddress = IPAddress.Loopback;
        NetAdminServer.ListenPort = 0;
        var server = new NetAdminServer("AdminServer");
        server.Init();
        Assert.True(server.IsListening);
        return new ListeningServer(server);
    }

    /// <summary>
    /// For tests without a game, where no frames need to run. It takes the same limit of 20 seconds
    /// as PumpUntil.
    /// </summary>
    private static void WaitFor(Func<bool> condition) => Assert.True(RealTime.SpinUntil(condition, TimeSpan.FromSeconds(20)));

    /// <summary>
    /// Ties the server's life to a using statement, so the port is released even when a check
    /// fails.
    /// </summary>
    private sealed record ListeningServer(NetAdminServer Server) : IDisposable
    {
        public int Port => Server.Port;

        public void Dispose() => Server.Close();
    }

    /// <summary>A socket of the transport on one end of a loopback connection, and a tool on the other.</summary>
    private sealed class SocketPair : IDisposable
    {
        private SocketPair(NetSocketClient server, AdminTool tool) => (Server, Tool) = (server, tool);

        public NetSocketClient Server { get; }

        public AdminTool Tool { get; }

        public static SocketPair Open()
        {
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            // Dialling before accepting works on one thread, because a started listener queues the
            // connection until it is taken.
            var tool = AdminTool.Dial(((IPEndPoint)listener.LocalEndpoint).Port);
            var server = new NetSocketClient(listener.AcceptTcpClient(), "Test");
            // Stopping the listener does not touch the connection already accepted, and no second
            // one is wanted.
            listener.Stop();
            // The socket's streams have to be open before a test sends or receives on it.
            server.OpenStreams();
            return new SocketPair(server, tool);
        }

        public void Dispose()
        {
            // A test may have disconnected the server's end already; a second Disconnect does
            // nothing.
            Server.Disconnect();
            Tool.Dispose();
        }
    }
}

using System.Net;
using System.Net.WebSockets;
using Quorrel.Backend.Hosting;
using System.Text.Json;
using Quorrel.Backend.Push;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Tests.Push;
using Quorrel.Testing;

namespace Quorrel.Backend.Tests.Chat;

/// <summary>Lines to a lobby room, sent over the push socket as the lobby's chat sends them.</summary>
public sealed class RoomChatTests
{
    /// <summary>What a player sends and what the room keeps of it: null where nothing is kept at all.</summary>
    public static readonly (string Sent, string? Kept)[] Lines =
    [
        ("ok\u202Eevil\u202C", "okevil"),
        ("a\u200Bb\u200C\u200Dc\u2060\u2066d\u2069", "abcd"),
        ("nul\0bell\a", "nulbell"),
        ("two\nlines\r\n\r\nhere\t!", "two lines here !"),
        ("\uFEFFbom\u00AD", "bom"),
        ("e" + new string('\u0301', 30) + "x", "e\u0301\u0301x"),
        ("\u3164\u2800\uFFA0\u115F", null),
        ("\u200B \u200E\n\u034F", null),
        ("\u0645\u0631\u062D\u0628\u0627 \u0628\u0627\u0644\u062C\u0645\u064A\u0639\u060C \u0634\u064F\u0643\u0652\u0631\u064B\u0627!", "\u0645\u0631\u062D\u0628\u0627 \u0628\u0627\u0644\u062C\u0645\u064A\u0639\u060C \u0634\u064F\u0643\u0652\u0631\u064B\u0627!"),
        ("Za\u017C\u00F3\u0142\u0107 g\u0119\u015Bl\u0105 ja\u017A\u0144", "Za\u017C\u00F3\u0142\u0107 g\u0119\u015Bl\u0105 ja\u017A\u0144"),
        ("\uFDFD\uFDFD\uFDFD\u0651 \uFDFD salam", "\uFDFD salam"),
        (string.Concat(Enumerable.Repeat("\U00012031", 40)) + "!", "\U00012031!"),
        ("\u0645\u062D\u0645\u062F \uFDFA", "\u0645\u062D\u0645\u062F \uFDFA"),
        ("\u00C7a va? \u00D1and\u00FA, Gr\u00FC\u00DFe, Jose\u0301 \U0001F3B2", "\u00C7a va? \u00D1and\u00FA, Gr\u00FC\u00DFe, Jose\u0301 \U0001F3B2"),
    ];

    [Fact]
    public async Task A_flood_of_lines_to_a_room_lets_a_few_through_and_more_again_after_a_pause()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var socket = await Join(backend, guest);

        for (var i = 0; i < 200; i++)
        {
            await Say(backend, socket, new string('x', 499) + i % 10);
        }

        Assert.Equal(10, Kept(backend, guest.Id).Count);
        backend.Time.Advance(TimeSpan.FromSeconds(1));
        await Say(backend, socket, "sorry");
        Assert.Equal("sorry", Kept(backend, guest.Id)[^1]);
    }

    // Lines over the push socket keep the pace of a line of chat as the game server's do, one budget for an account whichever way
    // it talks and one for its network: a crowd of one network's sockets flooding the room is cut, and a player of another network
    // is heard as before.
    [Fact]
    public async Task A_flood_of_lines_from_one_networks_sockets_keeps_the_pace_of_chat_and_a_player_of_another_network_is_heard()
    {
        await using var backend = await TestBackend.StartAtPlayersPace();
        var crowd = IPAddress.Parse("127.0.0.2");
        var puppets = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => backend.SignInGuest()));
        var sockets = new List<ClientWebSocket>();
        foreach (var puppet in puppets)
        {
            sockets.Add(await Join(backend, puppet, from: crowd));
        }

        foreach (var socket in sockets)
        {
            for (var line = 0; line < 40; line++)
            {
                await Say(backend, socket, $"spam {line}");
            }
        }

        var pace = backend.Get<Pace>();
        Assert.False(pace.TryPass(PacePolicy.Talks, puppets[0].Id, crowd));
        var kept = puppets.Sum(puppet => Kept(backend, puppet.Id).Count);
        Assert.InRange(kept, 1, PacePolicy.Talks.NetworkBurst / 2);

        var player = await backend.SignInGuest();
        using var heard = await Join(backend, player);
        await Say(backend, heard, "hello all");
        Assert.Equal(["hello all"], Kept(backend, player.Id));
        sockets.ForEach(socket => socket.Dispose());
    }

    // Joining and leaving a room are told to everyone in it, so both keep a pace of their own, one budget for an account and one
    // for its network: a crowd of one network's sockets joining and leaving over and over is cut after a few notices, a newcomer
    // of that network is refused as the socket refuses a request, and a player of another network joins and is heard.
    [Fact]
    public async Task A_flood_of_joins_and_leaves_from_one_networks_sockets_is_cut_and_a_player_of_another_network_joins_and_is_heard()
    {
        await using var backend = await TestBackend.StartAtPlayersPace();
        var crowd = IPAddress.Parse("127.0.0.2");
        var watcher = await backend.SignInGuest();
        using var watching = await Join(backend, watcher);
        var heard = new List<string>();
        var reading = Task.Run(async () =>
        {
            while (!heard.Any(frame => frame.Contains("hello all", StringComparison.Ordinal)))
            {
                heard.Add(await Receive(watching));
            }
        });

        var puppets = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => backend.SignInGuest()));
        var sockets = new List<ClientWebSocket>();
        foreach (var puppet in puppets)
        {
            sockets.Add(await PushHubTests.Connect(backend, await PushHubTests.Access(puppet), crowd));
        }

        foreach (var socket in sockets)
        {
            for (var again = 0; again < 40; again++)
            {
                await Send(backend, socket, JoinFrame("lobby"));
                await Send(backend, socket, LeaveFrame("lobby"));
            }
        }

        Assert.False(backend.Get<Pace>().TryPass(PacePolicy.Notifies, puppets[0].Id, crowd));
        var newcomer = await backend.SignInGuest();
        using (var refused = await PushHubTests.Connect(backend, await PushHubTests.Access(newcomer), crowd))
        {
            await PushHubTests.Send(refused, JoinFrame("lobby"));
            Assert.Contains("\"st\":429", await Receive(refused), StringComparison.Ordinal);
            Assert.False(backend.Get<Quorrel.Backend.Chat.ChatMembers>().IsIn("lobby", newcomer.Id));
        }

        var player = await backend.SignInGuest();
        using var own = await Join(backend, player);
        Assert.True(backend.Get<Quorrel.Backend.Chat.ChatMembers>().IsIn("lobby", player.Id));
        await Say(backend, own, "hello all");
        await reading.WaitAsync(TimeSpan.FromSeconds(20));

        // Without the pace the watcher would hear 960 notices of the crowd; he hears the few the network's burst lets through, and
        // then the player of the other network coming in.
        int Count(string handler) => heard.Count(frame => frame.Contains($"\"h\":\"{handler}\"", StringComparison.Ordinal));
        var notices = Count("chat.room_join") + Count("chat.room_leave");
        Assert.InRange(notices, 3, PacePolicy.Notifies.NetworkBurst + 2);
        Assert.Equal(["hello all"], Kept(backend, player.Id));
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_room_keeps_its_newest_five_hundred_lines_and_its_first_page_stays_whole()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var socket = await Join(backend, guest);

        // The sender hears each of his lines back and reads them, as the game does, or the hub lets a socket that reads nothing go.
        var reading = Task.Run(async () =>
        {
            var buffer = new byte[64 * 1024];
            while (socket.State == WebSocketState.Open && (await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
            {
            }
        });
        List<string> said = [];
        for (var i = 0; i < 520; i++)
        {
            said.Add($"line {i}");
            await Say(backend, socket, said[^1]);
            if (i % 10 == 9)
            {
                backend.Time.Advance(TimeSpan.FromSeconds(10));
            }
        }

        Assert.Equal(said[20..], Kept(backend, guest.Id));
        var page = await guest.Get("/zr-chat/rooms/lobby/messages?limit=250");
        Assert.Equal(said[^250..].AsEnumerable().Reverse(), page["results"]!.AsArray().Select(line => (string)line!["value"]!));
        socket.Abort();
        await reading.ContinueWith(_ => { }, TaskScheduler.Default);
    }

    [Fact]
    public async Task A_line_keeps_only_what_shows_as_itself_and_a_line_of_nothing_that_shows_is_not_kept()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var socket = await Join(backend, guest);

        List<string?> kept = [];
        foreach (var (sent, _) in Lines)
        {
            var before = Kept(backend, guest.Id).Count;
            await Say(backend, socket, sent);
            kept.Add(Kept(backend, guest.Id) is var now && now.Count > before ? now[^1] : null);
            backend.Time.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(Lines.Select(line => line.Kept), kept);
    }

    [Fact]
    public async Task A_room_line_counts_in_the_reports_of_those_who_heard_it_or_read_it_and_they_alone_stop_hearing_its_sender()
    {
        await using var backend = await TestBackend.Start();
        var (dan, ana, eve, bea, cai) = (await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest());
        using var danSocket = await Join(backend, dan);
        using var anaSocket = await Join(backend, ana);
        using var eveSocket = await Join(backend, eve);
        await Say(backend, danSocket, "rude words");
        await bea.Get("/zr-chat/rooms/lobby/messages");

        async Task Report(TestGuest reporter)
        {
            using var zone = await reporter.EnterZone();
            var answer = zone.Ask("lobby.report", new Quorrel.GameServer.WireObject
            {
                ["m"] = "Rude", ["h"] = $"Dan:rude words\n\n----------------------------\n\nDan={dan.Id}\n",
            });
            Assert.True(answer.ContainsKey("id"));
        }

        foreach (var reporter in new[] { ana, bea, cai })
        {
            await Report(reporter);
        }

        // Those who heard or read the line no longer hear him, live or in the room's pages; the one who was never sent it, and the
        // one who did not report, still do.
        var moderation = backend.Get<Quorrel.Backend.Chat.ChatModeration>();
        Assert.Equal([false, false, true, true], new[] { ana, bea, cai, eve }.Select(reader => moderation.Hears(reader.Id, dan.Id)));
        await Say(backend, danSocket, "more words");
        var deliveries = backend.Get<Quorrel.Backend.Chat.ChatDeliveries>();
        var more = new HashSet<ulong> { Quorrel.Backend.Chat.ChatDeliveries.Digest("more words") };
        Assert.Equal((false, true), (deliveries.WasSent(ana.Id, dan.Id, more), deliveries.WasSent(eve.Id, dan.Id, more)));
        async Task<List<string>> Page(TestGuest reader) =>
            [.. (await reader.Get("/zr-chat/rooms/lobby/messages"))["results"]!.AsArray().Select(line => (string)line!["value"]!)];
        Assert.DoesNotContain("more words", await Page(bea));
        Assert.Equal(["more words", "rude words"], (await Page(eve)).Take(2));
    }

    /// <summary>
    /// Two hundred accounts of one network, each on a push socket of its own, ask for the seats of a room of two hundred: they take
    /// no more than the network's share, and a player of another network still finds a seat.
    /// </summary>
    [Fact]
    public async Task Two_hundred_accounts_of_one_network_leave_a_rooms_seats_for_a_player_of_another()
    {
        await using var backend = await TestBackend.Start();
        var crowd = System.Net.IPAddress.Parse("127.0.3.1");
        var held = new List<IDisposable>();
        try
        {
            for (var i = 0; i < 200; i++)
            {
                var guest = await backend.SignInGuest();
                var client = backend.ClientFrom(crowd);
                var socket = new ClientWebSocket { Options = { Proxy = null } };
                held.AddRange([socket, client]);
                await socket.ConnectAsync(new Uri($"{backend.Host.Url.Replace("http", "ws")}/zr-push/connect?token={await PushHubTests.Access(guest)}"), client, default);
                await Send(backend, socket, JoinFrame("tables"));
            }

            var members = backend.Get<Quorrel.Backend.Chat.ChatMembers>();
            Assert.Equal(Quorrel.Backend.Chat.ChatMembers.SeatsPerNetwork(200), members.Of("tables").Count);
            var player = await backend.SignInGuest();
            using var own = await Join(backend, player, "tables");
            Assert.True(members.IsIn("tables", player.Id));
        }
        finally
        {
            held.ForEach(each => each.Dispose());
        }
    }

    private static async Task<ClientWebSocket> Join(TestBackend backend, TestGuest guest, string room = "lobby", IPAddress? from = null)
    {
        var socket = await PushHubTests.Connect(backend, await PushHubTests.Access(guest), from);
        await Send(backend, socket, JoinFrame(room));
        return socket;
    }

    private static string JoinFrame(string room) => "{\"h\":\"chat.room_join\",\"ct\":\"application/json\",\"id\":\"j\"}\n{\"roomUid\":\"" + room + "\"}";

    private static string LeaveFrame(string room) => "{\"h\":\"chat.room_leave\",\"ct\":\"application/json\"}\n{\"roomUid\":\"" + room + "\"}";

    private static async Task<string> Receive(WebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        return System.Text.Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, CancellationToken.None)).Count);
    }

    private static Task Say(TestBackend backend, WebSocket socket, string line) => Send(backend, socket,
        "{\"h\":\"chat.room_message\",\"ct\":\"application/json\"}\n"
        + JsonSerializer.Serialize(new { roomUid = "lobby", message = new { value = line, locale = "en" } }));

    /// <summary>Returns once the service has handled the frame.</summary>
    private static async Task Send(TestBackend backend, WebSocket socket, string frame)
    {
        var hub = backend.Get<PushHub>();
        var handled = hub.FramesHandled;
        await PushHubTests.Send(socket, frame);
        Assert.True(RealTime.SpinUntil(() => hub.FramesHandled > handled, TimeSpan.FromSeconds(20)));
    }

    private static List<string> Kept(TestBackend backend, long sender) =>
        backend.Get<Database>().Query($"SELECT value FROM chat_messages WHERE account_id = {sender} ORDER BY seq", row => row.Text("value"));
}

/*
 * Drives the voice relay over real WebSockets: a client logs in with a token from the credential
 * endpoint, joins its match's channel with a second token, then sends JSON texts as commands and
 * binary messages as audio. VoiceMatch seats the players and gives the channel, Token fetches
 * credentials over HTTP, and the nested Socket plays the client. Socket sorts incoming messages
 * into one queue for texts and one for audio, so waiting for one kind does not lose the other. The
 * tests cover forwarding and muting, refused logins and joins, and the dropping of a participant
 * who breaks the bounds.
 */
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Quorrel.Backend.Tests.Match;
using Quorrel.Backend.Voice;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Voice;

public class VoiceRelayTests
{
    private const string TokenPath = "/web" + VoiceFeature.Path;

    [Fact]
    public async Task Frames_go_to_the_others_of_the_channel_and_a_voice_muted_for_everybody_goes_to_nobody()
    {
        await using var table = await MatchTable.Open();
        var (channel, players) = await VoiceMatch(table, 3);
        await using var ana = await Socket.LogIn(table, players[0]);
        await using var ben = await Socket.LogIn(table, players[1]);
        await using var eva = await Socket.LogIn(table, players[2]);
        // The joins run one at a time, each awaiting its answer, so the joiner is the last in the
        // list it gets back. This also fixes the order Ana, Ben, Eva that later checks rely on.
        foreach (var (socket, player) in new[] { (ana, players[0]), (ben, players[1]), (eva, players[2]) })
        {
            var joined = await socket.Join(table, player, channel);
            Assert.Equal(player.Id.ToString(), (string?)((JsonArray)joined[VoiceRelayWire.Keys.Participants]!)[^1]![VoiceRelayWire.Keys.Id]);
        }

        // Ana was in the channel first, so the first arrival she hears of is Ben's; Eva's comes
        // after it.
        var arrival = await ana.Next(VoiceRelayWire.Ops.Arrived);
        Assert.Equal(players[1].Id.ToString(), (string?)arrival[VoiceRelayWire.Keys.Id]);
        Assert.EndsWith($"#{players[1].Id}", (string)arrival[VoiceRelayWire.Keys.Name]!, StringComparison.Ordinal);

        // Ana sends bare bytes, and the relay adds who spoke: 1, 2, 3 reaches the others as her
        // account id and the hex text 010203.
        await ana.SendAudio([1, 2, 3]);
        Assert.Equal((players[0].Id, "010203"), await ben.NextAudio());
        Assert.Equal((players[0].Id, "010203"), await eva.NextAudio());

        // Ana has to be marked as talking before the mute, because the mute is then expected to
        // switch that mark off.
        await ana.Send(new JsonObject { ["op"] = "talking", ["on"] = true });
        var talking = await ben.Next(VoiceRelayWire.Ops.Talking);
        Assert.Equal((players[0].Id.ToString(), true), ((string?)talking[VoiceRelayWire.Keys.Id], (bool)talking[VoiceRelayWire.Keys.On]!));

        // Ben silences Ana for the whole channel: everyone is told, and her frames reach neither Ben nor Eva.
        await ben.Send(new JsonObject { ["op"] = "mute", ["id"] = players[0].Id.ToString(), ["on"] = true });
        var muted = await eva.Next(VoiceRelayWire.Ops.Mute);
        Assert.Equal(players[1].Id.ToString(), (string?)muted[VoiceRelayWire.Keys.By]);
        // Waiting for the mute has thrown away the texts before it, the earlier talking message
        // included, so this one was sent after the mute.
        Assert.False((bool)(await eva.Next(VoiceRelayWire.Ops.Talking))[VoiceRelayWire.Keys.On]!);
        // NextAudio takes the oldest frame. A leaked 04 would therefore show up in place of the 05
        // that Ben expects here, or of the 06 that Eva expects at the end.
        await ana.SendAudio([4]);
        await eva.SendAudio([5]);
        Assert.Equal((players[2].Id, "05"), await ben.NextAudio());
        Assert.Equal((players[2].Id, "05"), await ana.NextAudio());

        // Eva's frame says nothing of when Ana's was handled: each socket is read on its own. Ana's socket is read in order, so an
        // answer to a word she sends after her frame marks it handled while she was still muted, before Ben goes.
        await ana.Send(new JsonObject { ["op"] = "mute", ["id"] = players[2].Id.ToString(), ["on"] = false });
        // The filter on the id is needed: Ben's mute of Ana was announced to her too and is still
        // unread, and without the filter it would end the wait too early.
        await ana.Next(VoiceRelayWire.Ops.Mute, mute => (string?)mute[VoiceRelayWire.Keys.Id] == players[2].Id.ToString());

        // Ben goes: his mute goes with him, and Ana is heard again.
        await ben.DisposeAsync();
        // Reading up to the departure first discards older mute messages, so the mute read next is
        // the one lifted by Ben's leaving.
        Assert.Equal(players[1].Id.ToString(), (string?)(await eva.Next(VoiceRelayWire.Ops.Departed))[VoiceRelayWire.Keys.Id]);
        Assert.False((bool)(await eva.Next(VoiceRelayWire.Ops.Mute))[VoiceRelayWire.Keys.On]!);
        await ana.SendAudio([6]);
        Assert.Equal((players[0].Id, "06"), await eva.NextAudio());
        // The participants are listed in the order they joined, with Ben gone.
        Assert.Equal([players[0].Id, players[2].Id], table.Backend.Get<VoiceRelay>().ParticipantsOf(channel));
    }

    [Theory]
    [InlineData("forged login")]
    [InlineData("expired login")]
    [InlineData("another's login")]
    public async Task A_login_without_the_players_own_live_token_is_refused_and_cut_off(string kind)
    {
        await using var table = await MatchTable.Open();
        var (_, players) = await VoiceMatch(table, 2);
        var token = await Token(players[0], "login", "");
        if (kind == "expired login")
        {
            // The token was issued before the clock moves, so it was good once and has just run
            // out.
            table.Backend.Time.Advance(VoiceTokens.Lifetime);
        }

        // Opens the bare connection, since LogIn would insist that the login succeeds.
        await using var socket = await Socket.Open(table);
        // For another's login the token is genuine and live, but it is shown with the second
        // player's account.
        var account = kind == "another's login" ? players[1].Id : players[0].Id;
        await socket.Send(new JsonObject { ["op"] = "login", ["account"] = account, ["token"] = kind == "forged login" ? new string('A', 64) : token });

        Assert.Equal(VoiceRelayWire.Ops.Login, (string?)(await socket.Next(VoiceRelayWire.Ops.Refused))[VoiceRelayWire.Keys.What]);
        // The refusal is sent before the close, so the client can read what was refused and then
        // finds the connection ended.
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, await socket.Closed());
    }

    [Theory]
    [InlineData("forged")]
    [InlineData("expired")]
    [InlineData("another match's channel")]
    [InlineData("a login token")]
    public async Task A_join_is_refused_without_a_live_join_token_for_the_channel_of_the_players_own_match(string kind)
    {
        await using var table = await MatchTable.Open();
        var (channel, players) = await VoiceMatch(table, 2);
        // The second match has a player of its own, so its channel exists but the first player has
        // no seat there.
        var (otherChannel, _) = await VoiceMatch(table, 1);
        // The login comes before the clock moves, so in the expired row it succeeds and just the
        // join token has run out.
        await using var socket = await Socket.LogIn(table, players[0]);
        var token = await Token(players[0], "join", channel);
        // Each row spoils one thing: the token is made up, the channel is another match's, or the
        // token was issued for a login. The last arm serves the expired row, whose channel and
        // token are right and fail by age alone.
        var (askedFor, shown) = kind switch
        {
            "forged" => (channel, Convert.ToHexString(new byte[32])),
            "another match's channel" => (otherChannel, token),
            "a login token" => (channel, await Token(players[0], "login", "")),
            _ => (channel, token),
        };
        if (kind == "expired")
        {
            table.Backend.Time.Advance(VoiceTokens.Lifetime);
        }

        await socket.Send(new JsonObject { ["op"] = "join", ["channel"] = askedFor, ["token"] = shown });

        Assert.Equal(VoiceRelayWire.Ops.Join, (string?)(await socket.Next(VoiceRelayWire.Ops.Refused))[VoiceRelayWire.Keys.What]);
        // Nobody else joins by voice in this test, so an empty list proves that the refused player
        // was not let in.
        Assert.Empty(table.Backend.Get<VoiceRelay>().ParticipantsOf(askedFor));
    }

    [Theory]
    [InlineData("too large")]
    [InlineData("too many")]
    [InlineData("out of turn")]
    public async Task A_participant_who_breaks_the_bounds_is_dropped_and_leaves_the_channel(string kind)
    {
        await using var table = await MatchTable.Open();
        var (channel, players) = await VoiceMatch(table, 2);
        await using var loud = await Socket.LogIn(table, players[0]);
        // The second participant stays within the bounds and serves as the witness who must be
        // told of the departure.
        await using var other = await Socket.LogIn(table, players[1]);
        await loud.Join(table, players[0], channel);
        await other.Join(table, players[1], channel);

        switch (kind)
        {
            case "too large":
                // One byte over the largest frame allowed.
                await loud.SendAudio(new byte[VoiceRelayWire.MaxAudioBytes + 1]);
                break;
            case "too many":
                // Four times the burst is the ceiling on what is sent; the loop ends sooner if the
                // socket is seen to have gone. SendAudio swallows a broken connection, as the
                // relay may cut it in the middle of the loop.
                for (var i = 0; i < VoiceRelayWire.AudioBurstFrames * 4 && loud.IsOpen; i++)
                {
                    await loud.SendAudio([7]);
                }

                break;
            default:
                // The socket is already logged in and in a channel, so a second login is out of
                // turn.
                await loud.Send(new JsonObject { ["op"] = "login", ["account"] = players[0].Id, ["token"] = "again" });
                break;
        }

        Assert.Equal((WebSocketCloseStatus)VoiceRelayWire.PolicyViolation, await loud.Closed());
        Assert.Equal(players[0].Id.ToString(), (string?)(await other.Next(VoiceRelayWire.Ops.Departed))[VoiceRelayWire.Keys.Id]);
        Assert.Equal([players[1].Id], table.Backend.Get<VoiceRelay>().ParticipantsOf(channel));
    }

    /// <summary>A private match with voice and that many players seated, and its channel.</summary>
    private static async Task<(string Channel, List<WirePlayer> Players)> VoiceMatch(MatchTable table, int count)
    {
        var owner = await table.AddPlayer();
        // The id in the answer is the code with which the others join.
        var code = table.Ask(owner, "room.createPrivateMatch", new WireObject { ["modifiers"] = Array.Empty<string>(), ["voiceIP"] = true })
            .GetObject("privateMatch")!.GetString("id")!;
        List<WirePlayer> players = [owner];
        // The owner is seated already, so the count starts at 1, and a count of 1 gives a match
        // with the owner alone.
        for (var i = 1; i < count; i++)
        {
            var player = await table.AddPlayer();
            table.Ask(player, "room.joinPrivateMatch", new WireObject { ["id"] = code });
            players.Add(player);
        }

        // The uuid belongs to the game's room, so it can be read only once the clients have
        // entered that room.
        table.RunUntil(() => players.TrueForAll(player => player.Client.LastJoinedRoom is { IsGame: true }));
        return (owner.Room.GetVariable("uuid")!.GetStringValue()!, players);
    }

    /// <summary>
    /// Asks the credential endpoint as the player. A refused credential throws here, so a wrong
    /// setup does not pass for a refusal by the relay.
    /// </summary>
    private static async Task<string> Token(WirePlayer player, string action, string channel)
    {
        using var answer = await player.Guest.Http.PostAsync(TokenPath, JsonContent.Create(new { action, channel }));
        answer.EnsureSuccessStatusCode();
        return (string)(await answer.Content.ReadFromJsonAsync<JsonNode>())!["accessToken"]!;
    }

    /// <summary>A voice client speaking the relay's words by hand.</summary>
    private sealed class Socket(ClientWebSocket socket) : IAsyncDisposable
    {
        /// <summary>
        /// The limit for one message in real time, apart from the backend's own clock. When it runs
        /// out the receive is cancelled and the exception fails the test, so a message that never
        /// comes does not hang it.
        /// </summary>
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
        private readonly Queue<JsonObject> texts = [];
        private readonly Queue<byte[]> audio = [];
        /// <summary>
        /// Null until Receive sees the end of the connection; once set, nothing more is read.
        /// </summary>
        private WebSocketCloseStatus? closed;

        public bool IsOpen => closed is null && socket.State == WebSocketState.Open;

        public static async Task<Socket> Open(MatchTable table)
        {
            var socket = new ClientWebSocket();
            var url = new UriBuilder(table.Backend.Host.Url + "/web" + WebRoutes.Web.GameVoiceRelay) { Scheme = "ws" }.Uri;
            // A handler without a proxy connects straight to the test's backend, whatever proxy
            // the machine has set.
            using var invoker = new HttpMessageInvoker(new SocketsHttpHandler { UseProxy = false });
            await socket.ConnectAsync(url, invoker, CancellationToken.None);
            return new Socket(socket);
        }

        public static async Task<Socket> LogIn(MatchTable table, WirePlayer player)
        {
            var socket = await Open(table);
            await socket.Send(new JsonObject { ["op"] = "login", ["account"] = player.Id, ["token"] = await Token(player, "login", "") });
            // Passing this means the relay has accepted the login, which a join needs first.
            Assert.True((bool)(await socket.Next(VoiceRelayWire.Ops.Login))[VoiceRelayWire.Keys.Ok]!);
            return socket;
        }

        /// <summary>
        /// Fetches a join token for the channel, shows it to the relay and returns the answer,
        /// which lists the participants.
        /// </summary>
        public async Task<JsonObject> Join(MatchTable table, WirePlayer player, string channel)
        {
            await Send(new JsonObject { ["op"] = "join", ["channel"] = channel, ["token"] = await Token(player, "join", channel) });
            return await Next(VoiceRelayWire.Ops.Joined);
        }

        public Task Send(JsonObject message) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text, true, CancellationToken.None);

        public async Task SendAudio(byte[] frame)
        {
            try
            {
                await socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
            }
            catch (WebSocketException)
            {
                // Dropped meanwhile: what the test looks at next is the close.
            }
        }

        /// <summary>The next text message of that kind (and, if given, of that content); those before it are passed over.</summary>
        public async Task<JsonObject> Next(string op, Func<JsonObject, bool>? matching = null)
        {
            while (true)
            {
                // Messages already queued are looked at before the network is read. A received
                // audio frame also ends the Receive below, in which case this queue is still empty
                // and the loop goes round again.
                while (texts.TryDequeue(out var message))
                {
                    if ((string?)message[VoiceRelayWire.Op] == op && (matching is null || matching(message)))
                    {
                        return message;
                    }
                }

                Assert.True(await Receive(), $"The relay closed before a \"{op}\".");
            }
        }

        /// <summary>
        /// Texts that come in while this waits for a frame stay queued for Next.
        /// </summary>
        public async Task<(long Speaker, string Audio)> NextAudio()
        {
            while (!audio.TryPeek(out _))
            {
                Assert.True(await Receive(), "The relay closed before a frame.");
            }

            Assert.True(VoiceRelayWire.TryReadRelayed(audio.Dequeue(), out var speaker, out var frame));
            return (speaker, Convert.ToHexString(frame));
        }

        /// <summary>
        /// Reads on to the end, queueing what still arrives, so messages sent before the close are
        /// not lost.
        /// </summary>
        public async Task<WebSocketCloseStatus?> Closed()
        {
            while (await Receive())
            {
            }

            return closed;
        }

        public async ValueTask DisposeAsync()
        {
            // A test may dispose a socket early and again at its end; the second time it is no
            // longer open and no close is sent.
            if (IsOpen)
            {
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
            }

            socket.Dispose();
        }

        /// <summary>
        /// Reads one whole message into its queue and returns true, or returns false once the
        /// connection is over.
        /// </summary>
        private async Task<bool> Receive()
        {
            // After this side has sent its close, the other side may still send until it answers,
            // so CloseSent is readable too.
            if (closed is not null || socket.State is not (WebSocketState.Open or WebSocketState.CloseSent))
            {
                return false;
            }

            using var limit = new CancellationTokenSource(Patience);
            var buffer = new byte[8192];
            using var message = new MemoryStream();
            try
            {
                WebSocketReceiveResult part;
                // A message may come in several parts: one of 10000 bytes does not fit the buffer
                // of 8192 and takes at least two rounds.
                do
                {
                    part = await socket.ReceiveAsync(buffer, limit.Token);
                    message.Write(buffer, 0, part.Count);
                }
                while (!part.EndOfMessage);

                if (part.MessageType == WebSocketMessageType.Close)
                {
                    closed = socket.CloseStatus;
                    return false;
                }

                if (part.MessageType == WebSocketMessageType.Binary)
                {
                    audio.Enqueue(message.ToArray());
                }
                else
                {
                    texts.Enqueue((JsonObject)JsonNode.Parse(message.ToArray())!);
                }

                return true;
            }
            catch (WebSocketException)
            {
                // The connection broke without a close message. Empty marks it as ended, and a
                // test that expects a policy violation still fails.
                closed = WebSocketCloseStatus.Empty;
                return false;
            }
        }
    }
}

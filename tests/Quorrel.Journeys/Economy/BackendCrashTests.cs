/*
 * Runs the desktop program as a backend in a child process on a temporary folder, ends it by a
 * kill or in order, then starts a second backend inside the test process on the same folder and
 * compares what it holds with what clients were told. Player signs guests in over HTTP and keeps
 * the secret that finds the same account after the restart. Zone is a player's game server
 * connection, whose events are handled while a test waits on it. Each test ends the child inside
 * its using block, before the second backend opens the folder.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quorrel.Backend;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Journeys.Economy;

/// <summary>The backend alone in its own process, killed with no warning, and what the next start finds on the same folder.</summary>
public sealed class BackendCrashTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";
    /// <summary>
    /// What a new guest's wallet is expected to hold. Balances are compared exactly, so this and
    /// the credits below must follow the backend's own grants.
    /// </summary>
    private const long StartingCoins = 10000;
    private const long StartingCredits = 50;
    private const int Skin = 302;
    private const long SkinCredits = 30;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case has a folder of its own
    /// and finds no accounts from another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Only a crash gives a stake back: a backend asked to end mid-match stops in order, and its players leave their matches as
    /// the match menu's Exit has them do, the stake spent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_backend_killed_mid_match_gives_the_stake_back_at_its_next_start_and_one_that_ends_in_order_does_not(bool killed)
    {
        // Declared outside the block because it must outlive the first backend: it is the only way
        // back to the same account.
        string secret;
        using (var backend = Serve())
        {
            var player = await Player.SignIn(Url(backend));
            secret = player.Secret;
            // Disposed at the end of the block, after the backend has ended, so the player is
            // still connected when it goes.
            using var zone = await player.EnterZone();
            Assert.Null(zone.Ask("room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-vevodiziv-500" }).GetString("errorCode"));
            // The reply to room.play and the joining of the room are awaited separately, since
            // clientReady must be sent to the game room itself.
            zone.WaitUntil(() => zone.Client.LastJoinedRoom is { IsGame: true });
            zone.Client.Send(new ExtensionRequest("game.clientReady", new WireObject(), zone.Client.LastJoinedRoom));
            // A missing room variable or state reads as null and keeps the wait going, so only a
            // state past NEW_GAME counts as mid-match.
            zone.WaitUntil(() => zone.Client.LastJoinedRoom!.GetVariable("status")?.GetObjectValue()?["state"] is not (null or "NEW_GAME"));
            if (killed)
            {
                backend.Kill();
            }
            else
            {
                Assert.Equal(0, backend.Terminate());
            }
        }

        // This backend runs in the test's process, which lets the test read its Wallet directly.
        await using var restarted = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder });
        var again = await Player.SignIn(restarted.Url, secret);
        var coins = restarted.Get<Wallet>().Balance(again.Id, Currency.Coins);
        // After a kill the balance must be the full 10000; after an orderly end it must be 9500.
        Assert.True(killed ? coins == StartingCoins : coins == StartingCoins - 500, $"{coins} coins after the stake of 500.");
    }

    /// <summary>
    /// A worker signs in one guest after another and buys a skin for each until the kill, which
    /// comes the given time after the first guest is confirmed. Guests whose sign-in was answered
    /// must all come back, whatever became of their purchase.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    [InlineData(1500)]
    public async Task A_backend_killed_at_any_moment_keeps_what_it_confirmed_and_starts_again(int killAfterMilliseconds)
    {
        // Shared by the worker and the test, so both lock it while the worker runs. Once the
        // worker has been awaited, it is read without the lock.
        var confirmed = new List<Player>();
        using (var backend = Serve())
        {
            var url = Url(backend);
            using var stop = new CancellationTokenSource();
            var work = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    // Outside the try on purpose of control flow: with the backend gone this
                    // throws and ends the worker, and a guest whose sign-in was cut off never
                    // enters the list.
                    var player = await Player.SignIn(url);
                    lock (confirmed)
                    {
                        // Added before the purchase, so that a guest whose purchase the kill
                        // interrupts is still checked after the restart.
                        confirmed.Add(player);
                    }

                    try
                    {
                        using var answer = await player.Http.PostAsync($"/web/items/{Skin}/buy?quantity=1&priceOption=0&buyUsingItemParts=False", null);
                        player.Bought = answer.IsSuccessStatusCode;
                    }
                    catch (Exception)
                    {
                        // The kill cut it off, or the stop: it counts as not bought.
                        player.Bought = false;
                    }
                }
            });
            // Counted from the first answer, so that the kill lands among the requests however slow the start.
            Assert.True(SpinWait.SpinUntil(() => Count(confirmed) > 0 || work.IsCompleted, ChildProcess.HangLimit));
            await RealTime.Delay(TimeSpan.FromMilliseconds(killAfterMilliseconds));
            // The kill comes before the stop, so the worker is still sending requests when the
            // process dies.
            backend.Kill();
            stop.Cancel();
            // The continuation completes normally even when the worker failed on the dead backend,
            // which is expected here. Awaiting it also ensures that no Bought flag changes
            // afterwards.
            await work.ContinueWith(_ => { });
        }

        await using var restarted = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder });
        // The wait above also ends if the worker fails before its first guest; without this check
        // the loop below would then pass having checked nothing.
        Assert.NotEmpty(confirmed);
        var wallet = restarted.Get<Wallet>();
        foreach (var player in confirmed)
        {
            var again = await Player.SignIn(restarted.Url, player.Secret);
            Assert.Equal(player.Id, again.Id);
            var owned = (await again.Get($"/web/inventoryItems/inventoryItem/{Skin}")).AsArray();
            var kept = wallet.Balance(again.Id, Currency.Credits);
            if (player.Bought)
            {
                // A confirmed purchase means exactly one skin and 50 - 30 = 20 credits left.
                Assert.Equal((1, StartingCredits - SkinCredits), (owned.Count, kept));
            }
            else
            {
                // A purchase that was never confirmed is either whole or absent.
                Assert.Contains((owned.Count, kept), new[] { (0, StartingCredits), (1, StartingCredits - SkinCredits) });
            }
        }
    }

    /// <summary>
    /// Takes the same lock as the worker's Add, as a List may not be read while another thread
    /// changes it.
    /// </summary>
    private static int Count(List<Player> players)
    {
        lock (players)
        {
            return players.Count;
        }
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so backends running side by side do not collide;
    /// the real address is then read from the output.
    /// </summary>
    private ChildProcess Serve() => ChildProcess.Ours(null, Desktop, "--serve", "--listen", "127.0.0.1:0", "--data", folder);

    /// <summary>
    /// Relies on the address being the last space-separated word of the line that mentions
    /// --connect.
    /// </summary>
    private static string Url(ChildProcess backend) => backend.WaitForLine(line => line.Contains("--connect")).Split(' ')[^1];

    /// <summary>A guest with the secret that signs them in again.</summary>
    private sealed record Player(long Id, string Secret, string GameServerPassword, HttpClient Http)
    {
        /// <summary>
        /// Static, so the addresses go on from one test case to the next in the same process.
        /// </summary>
        private static int signedIn;

        public bool Bought { get; set; }

        /// <summary>
        /// Each new guest comes from a loopback address of its own among many, as players of a busy backend come from many homes: the
        /// backend opens only a few new accounts at once from one address.
        /// </summary>
        public static async Task<Player> SignIn(string url, string? secret = null)
        {
            // With no secret given, a random one makes a new guest; a known secret signs the
            // earlier guest in again.
            secret ??= System.Security.Cryptography.RandomNumberGenerator.GetHexString(40);
            var from = System.Net.IPAddress.Parse($"127.0.{1 + (Interlocked.Increment(ref signedIn) / 250 % 250)}.{1 + (signedIn % 250)}");
            var http = new HttpClient(LocalAddresses.From(from)) { BaseAddress = new Uri(url) };
            var form = new MultipartFormDataContent { { new StringContent(secret), "secret" } };
            var token = (string)(await Read(http.PostAsync("/web/login/guest/token", form)))["authToken"]!;
            // Set before the session is opened, so that request and the later ones on this client
            // carry the token.
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
            var session = await Read(http.PostAsync("/web/login/session/new", null));
            return new Player(
                long.Parse((string)session["authData"]!["idUser"]!), secret, (string)session["gameServerCredentials"]!["password"]!, http);
        }

        public Task<JsonNode> Get(string path) => Read(Http.GetAsync(path));

        public async Task<Zone> EnterZone()
        {
            var server = await Get("/web/game/server");
            var zone = new Zone();
            // Added before Connect, so that the connection event finds its listener; the login to
            // the zone is sent from there.
            zone.Client.AddEventListener(ServerEventType.Connection, _ =>
                zone.Client.Send(new ZoneLoginRequest($"{Id}", GameServerPassword, (string)server["zone"]!)));
            zone.Client.Connect(new ConnectionConfig { Host = (string)server["host"]!, Port = (int)server["port"]! });
            zone.WaitUntil(() => zone.Client.MySelf is not null);
            return zone;
        }

        private static async Task<JsonNode> Read(Task<HttpResponseMessage> call)
        {
            using var response = await call;
            // The message is built on success too, so the body is read twice. That works because
            // GetAsync and PostAsync buffer the content by default.
            Assert.True(response.IsSuccessStatusCode, $"{response.StatusCode}: {await response.Content.ReadAsStringAsync()}");
            return (await response.Content.ReadFromJsonAsync<JsonNode>())!;
        }
    }

    /// <summary>A connection to the game server on real time.</summary>
    private sealed class Zone : IDisposable
    {
        private readonly List<(string Command, WireObject Params)> heard = [];

        public Zone() => Client.AddEventListener(ServerEventType.ExtensionResponse, answer =>
            heard.Add(((string)answer.Params["cmd"]!, (WireObject)answer.Params["params"]!)));

        public GameServerClient Client { get; } = new(TimeProvider.System);

        /// <summary>
        /// Answers stay in the list and the first one for the command is returned, so this suits a
        /// command asked once per zone.
        /// </summary>
        public WireObject Ask(string command, WireObject parameters)
        {
            Client.Send(new ExtensionRequest(command, parameters));
            WaitUntil(() => heard.Exists(answer => answer.Command == command));
            return heard.Find(answer => answer.Command == command).Params;
        }

        /// <summary>
        /// Pumps the client's events before each look at the condition, since the listeners that
        /// change what it looks at run from there. Fails the test once the hang limit is over.
        /// </summary>
        public void WaitUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
        {
            Client.ProcessEvents();
            return condition();
        }, ChildProcess.HangLimit), "It never happened.");

        public void Dispose() => Client.DestroySocket();
    }
}

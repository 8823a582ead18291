/*
 * Lets tests drive matches over real sockets while the backend's clock stands still until it is
 * advanced. Open starts the backend and stages the match script, AddPlayer and Seat connect
 * players, and Ask, Run and RunUntil play on. They share the players list, which Settle pumps
 * until client and server agree that nothing is in flight. RunUntil alternates settling, acting
 * and small steps of time, so that outcomes do not hang on the machine's speed.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Match;

/// <summary>A real backend and players on real sockets. Time passes only while nothing is in flight.</summary>
internal sealed class MatchTable(TestBackend backend) : IAsyncDisposable
{
    /// <summary>
    /// One step of RunUntil, and so the precision of Run: 0.3 seconds takes two steps and really
    /// passes 0.5.
    /// </summary>
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(250);

    private readonly List<WirePlayer> players = [];

    public TestBackend Backend { get; } = backend;

    public static async Task<MatchTable> Open(MatchScript? script = null, BackendOptions? options = null)
    {
        var table = new MatchTable(await TestBackend.Start(options));
        table.Backend.Get<MatchDirector>().Stage(script ?? new MatchScript());
        return table;
    }

    public async Task<WirePlayer> AddPlayer(TestGuest? guest = null)
    {
        var player = new WirePlayer(Backend, guest ?? await Backend.SignInGuest());
        // Listed before it connects, because Settle processes the events of listed players only
        // and the login needs them.
        players.Add(player);
        player.Connect();
        Settle();
        return player;
    }

    /// <summary>Asks for the public room of that format ("two", "four" or "pairs") and game whose price is 500 coins.</summary>
    public async Task<WirePlayer> Seat(string room = "two", BoardGame game = BoardGame.Vevodiziv, bool plays = true)
    {
        var player = await AddPlayer();
        player.Plays = plays;
        // For example "two-vevodiziv-500".
        var token = $"{room}-{game.ToString().ToLowerInvariant()}-500";
        Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = token, ["mode"] = game == BoardGame.Ludo ? "tazzleLudo" : "quorrel" });
        return player;
    }

    /// <summary>What the player's matches won or cost, leaving out what their pets earned during them.</summary>
    public long Gain(WirePlayer player, Currency currency = Currency.Coins) =>
        Backend.Get<Wallet>().Balance(player.Id, currency) - Wallet.StartingBalances.Single(money => money.Currency == currency).Amount
        - PetEarnings(player, currency);

    /// <summary>
    /// The sum over no rows is null, which counts as 0 here.
    /// </summary>
    public long PetEarnings(WirePlayer player, Currency currency = Currency.Coins) => Backend.Get<Quorrel.Backend.Storage.Database>().Number($"""
        SELECT sum(change) FROM ledger WHERE account_id = {player.Id} AND currency = {currency} AND reason = {Quorrel.Backend.Pets.MatchPets.WalletReason}
        """) ?? 0;

    /// <summary>
    /// Answers are matched by command name, so those heard before the call are skipped, or an old
    /// answer to the same command would be returned.
    /// </summary>
    public WireObject Ask(WirePlayer player, string command, WireObject? parameters = null)
    {
        var heardBefore = player.Heard.Count;
        player.Send(command, parameters);
        RunUntil(() => player.Heard.Skip(heardBefore).Any(heard => heard.Command == command));
        return player.Heard.Skip(heardBefore).First(heard => heard.Command == command).Params;
    }

    public void Drop(WirePlayer player)
    {
        player.Client.DestroySocket();
        // This waits in real time, up to a minute, and leaves the backend's clock alone.
        Assert.True(SpinWait.SpinUntil(() => !Backend.Get<Zone>().IsOnline(player.Id), TimeSpan.FromMinutes(1)));
        Settle();
    }

    public void Run(double seconds)
    {
        var end = Backend.Time.GetUtcNow().AddSeconds(seconds);
        RunUntil(() => Backend.Time.GetUtcNow() >= end);
    }

    public void RunUntil(Func<bool> isDone)
    {
        // Three hours on the backend's clock, not on the wall.
        var deadline = Backend.Time.GetUtcNow().AddHours(3);
        for (Settle(); !isDone(); Settle())
        {
            Assert.True(Backend.Time.GetUtcNow() < deadline, "It never happened.");
            players.ForEach(player => player.Act());
            Settle();
            // Checked again after the players acted, so that no time passes once their moves have
            // brought the result about.
            if (!isDone())
            {
                Backend.Time.Advance(Tick);
            }
        }
    }

    public void Settle()
    {
        var server = Backend.Get<RealtimeServer>();
        bool IsQuiet()
        {
            // Listeners run in here and may send more, so quiet is judged afterwards.
            players.ForEach(player => player.Client.ProcessEvents());
            // The second pass looks again at clients that were checked before the others, and also
            // wants no received event left waiting.
            return players.TrueForAll(player => player.Client.IsSettled(server.CountsOf))
                && players.TrueForAll(player => player.Client.IsSettled(server.CountsOf) && !player.Client.HasPendingEvents);
        }

        Assert.True(SpinWait.SpinUntil(IsQuiet, TimeSpan.FromMinutes(1)));
    }

    public ValueTask DisposeAsync()
    {
        players.ForEach(player => player.Client.DestroySocket());
        return Backend.DisposeAsync();
    }
}

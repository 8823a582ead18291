using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Quorrel.Backend;

public sealed record BackendOptions
{
    /// <summary>Where the database lives; without a folder it lasts as long as the backend.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The HTTP address; port 0 takes a free one. The game server listens beside it, on a free port.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>
    /// Whether both ports speak TLS, with a key that the backend makes on its first such start and keeps in the data folder. Unset, they
    /// do exactly when <see cref="Listen"/> is not a loopback address, as traffic then leaves the machine; a test sets it to play such
    /// a host on loopback.
    /// </summary>
    public bool? Tls { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Dice, wheels and prizes. Tokens never come from here.</summary>
    public Random Random { get; init; } = new SecureRandom();

    /// <summary>The two-letter country that players are taken to be in.</summary>
    public string Country { get; init; } = "US";

    public ILoggerProvider? Log { get; init; }

    /// <summary>How long the game server waits for a client's login, for the rest of a frame and, once it is logged in, for anything.</summary>
    public Quorrel.GameServer.Protocol.FrameDeadlines GameServerDeadlines { get; init; } = Realtime.RealtimeServer.DefaultDeadlines;

    /// <summary>
    /// How many connections the web port holds, in all and from one network, and how long one may take to bring its first request
    /// and rest between requests; a test gives smaller caps and shorter times.
    /// </summary>
    public Hosting.WebLimits WebLimits { get; init; } = Hosting.WebLimits.Default;

    /// <summary>How long the push socket waits for a client's first message, for the rest of a message and, after one, for the next.</summary>
    public Quorrel.GameServer.Protocol.FrameDeadlines PushDeadlines { get; init; } = Push.PushHub.DefaultDeadlines;

    /// <summary>
    /// Deals new players the rookie tutorial's mission, whose steps the lobby then shows. The shipped game turns it on; tests and tools
    /// leave it off, so that their guests reach the lobby without it.
    /// </summary>
    public bool RookieTutorial { get; init; }

    /// <summary>
    /// Pushes each player the house's inbox messages once he is online. The shipped game turns it on; tests and tools leave it off, so
    /// that their guests' inboxes stay empty unless a test asks.
    /// </summary>
    public bool InboxMessages { get; init; }

    /// <summary>
    /// Runs the schedule of campaigns that a live game puts up for its players as they play (<c>Campaigns/schedule.json</c>). The
    /// shipped game and its host for friends (<c>--serve</c>) turn it on; tests and tools leave it off, so that no campaign comes up in the
    /// middle of what they do.
    /// </summary>
    public bool ScheduledCampaigns { get; init; }

    /// <summary>
    /// Makes every new player one of the game server's administrators, for a backend that a developer starts beside a game with the
    /// admin menu. Off everywhere else.
    /// </summary>
    public bool NewPlayersAreAdministrators { get; init; }

    /// <summary>
    /// Who the game puts in the older lobby, with its older match, instead of the newer one: nobody (the shipped default), everyone, or a
    /// share of the players by A/B bucket. Served as the flags of the feature that switches it.
    /// </summary>
    public Lobby.PlayerShare OlderLobby { get; init; } = Lobby.PlayerShare.Nobody;

    /// <summary>
    /// How many new accounts one address may open at once and how fast after that. A test or tool that signs in many guests from
    /// one address gives a larger one.
    /// </summary>
    public Account.SignUpLimit NewAccountsPerAddress { get; init; } = Account.SignUpLimit.Default;

    /// <summary>
    /// How much more than a player's pace every door lets one account and one network through (<see cref="Hosting.Pace"/>). A
    /// test or tool that drives many clients from one address as fast as they go gives a larger one.
    /// </summary>
    public Hosting.PaceAllowance Pace { get; init; } = Hosting.PaceAllowance.Player;

    /// <summary>
    /// The key with which a developer's game in voice test mode signs its own voice tokens. Unset, as it is unless the host is
    /// given one, the relay takes only the tokens that the backend issued.
    /// </summary>
    public string? VoiceTestKey { get; init; }

    /// <summary>Runs after the backend has registered its own services, to add to them or replace one.</summary>
    public Action<IServiceCollection>? ConfigureServices { get; init; }
}

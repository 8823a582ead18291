using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Net;

public sealed class LobbyPingTests
{
    [GameFact]
    public void The_lobby_ping_is_answered_with_the_pong_that_counts_the_players_and_the_latency()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var transport = (KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>();

        // The older lobby pings as it opens, besides the pings that go out a few seconds after the login and then every minute; the
        // pong brings the lobby's counters, which it shows.
        LegacyLobbyJourneyTests.EnterOlderLobbySignedIn(game);
        game.RunUntil(() => transport.LastPLayers == 1, limitSeconds: 3);
        Assert.InRange(transport.Latency, 0, 5_000);
        game.RunUntil(() => game.TextOf("LabelNumPlayers") == "1");
    }

    /// <summary>
    /// A player who stays in the lobby longer than a session's time of inactivity keeps his session: the pongs of the game server
    /// move its stored expiry on as they come, so the session never lapses while the game is connected.
    /// </summary>
    [GameFact]
    public void A_stay_in_the_lobby_longer_than_a_session_s_inactivity_keeps_the_session()
    {
        const string Expiry = "korvaneSessionIdExpiration";
        using var game = Game.Launch();
        game.SignInAsGuest();
        var session = ActiveContainer.Get<IConnectionDataProvider>();
        var (id, first) = (session.SessionId, Prefs.Get(Expiry, 0L));
        Assert.True(session.IsValidSession());

        game.Run(15 * 60);

        Assert.True(session.IsValidSession(), "The session lapsed while the player stayed in the lobby.");
        Assert.Equal(id, session.SessionId);
        Assert.InRange(Prefs.Get(Expiry, 0L), first + 14 * 60 * 1000, long.MaxValue);
    }
}

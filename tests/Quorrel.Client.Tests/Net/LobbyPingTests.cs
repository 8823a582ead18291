using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Net;

public sealed class LobbyPingTests
{
    [GameFact]
    public void The_lobby_ping_is_answered_with_the_pong_that_counts_the_players_and_the_latency()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var transport = (KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>();
        Assert.Equal(0, transport.LastPLayers);

        // The first ping goes out a few seconds after the login; its pong brings the lobby's counters, which the older lobby shows.
        game.RunUntil(() => transport.LastPLayers == 1);
        Assert.InRange(transport.Latency, 0, 5_000);
        game.RunUntil(() => game.TextOf("LabelNumPlayers") == "1");
    }
}

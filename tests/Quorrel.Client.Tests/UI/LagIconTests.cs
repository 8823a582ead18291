using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Match;

namespace Quorrel.Client.Tests.UI;

public sealed class LagIconTests
{
    [GameFact]
    public void A_high_lag_blinks_the_icon_over_the_lobby_once_whatever_else_is_reported_meanwhile()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var view = Quorrel.UI.LagIconView.Current!;
        Assert.Equal(0, view.lagIcon!.Color.A);
        var highLag = ActiveContainer.Get<IReconnectionHandler>().HighLag;

        // What the game-server transport raises when its lag monitor measures more than a second.
        highLag.Invoke();
        game.RunUntil(() => view.lagIcon.Color.A > 0.5f);
        Assert.True(view.IsShowing);
        Assert.True(game.IsShown("LagIcon"));
        game.Run(1);
        highLag.Invoke();

        // Four loops of half a second: the second report did not start the blink again.
        game.RunUntil(() => !view.IsShowing, limitSeconds: 1.5);
        Assert.Equal(0, view.lagIcon.Color.A);
    }
}

using System.Net;
using Quorrel.Backend.Hosting;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Store;

namespace Quorrel.Client.Tests.Net;

/// <summary>The game against a backend at a player's pace, as the shipped game's and a host's are, rather than the harness's allowance.</summary>
public sealed class PacedRefusalTests
{
    [GameFact]
    public void A_game_signs_in_within_a_players_pace_and_a_store_whose_packs_are_refused_for_it_stops_spinning_and_fills_once_let_through_again()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { Pace = PaceAllowance.Player } });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var pace = game.Backend.Get<Pace>();

        // The player's account has knocked too fast: whatever it asks of the default doors is refused, and the game logs each
        // refusal as it logs any refused request, with the backend's words.
        var refusals = 0;
        void Spend()
        {
            while (pace.TryPass(PacePolicy.Default, id, IPAddress.Loopback))
            {
            }

            refusals += game.Forgive(Pace.Refusal);
        }

        Spend();
        game.Tap("ButtonCoins");
        game.RunUntil(() =>
        {
            Spend();
            return PopupStore.CurrentStore is { IsOpening: false };
        });
        var store = PopupStore.CurrentStore!;
        game.RunUntil(() =>
        {
            Spend();
            return store.GetChildSceneObject("Spinner") is { ActiveSelf: false };
        });
        Assert.Empty(store.Bands);
        Assert.True(refusals > 0);

        // Once its pace lets it through again, the other tab brings its packs.
        game.Run(2);
        game.Tap("ButtonCreditStore");
        game.RunUntil(() => store.Bands.Count == 3 && store.GetChildSceneObject("Spinner") is { ActiveSelf: false });
    }
}

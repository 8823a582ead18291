using Quorrel.Lobby;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Journeys.Lobby;

public sealed class ReturningPlayerTests
{
    [GameFact]
    public void A_player_who_comes_back_goes_straight_to_the_lobby_as_the_same_player()
    {
        using var game = Game.Launch();
        game.WaitFor("SplashContent");
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        ArriveInLobby(game);
        var player = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();

        var again = game.Restart();

        again.Do(ArriveInLobby);
        Assert.False(again.Ask(other => other.IsShown("GuestSignButton")));
        Assert.Equal(player, again.Ask(_ => ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId()));
    }

    [GameFact]
    public void A_game_that_has_quit_refuses_to_start_again_in_the_same_copy()
    {
        using var game = Game.Launch();
        AppRuntime.Shutdown();

        Assert.Contains("fresh copy", Assert.Throws<InvalidOperationException>(() => Game.Launch()).Message);
    }

    private static void ArriveInLobby(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        game.Run(2);
    }
}

/*
 * Starts the game, restarts it on what the first run stored, and checks that the guest returns to
 * the lobby without signing in again. Restart gives a new Game whose code runs in its own copy, so
 * its state is reached only through Do and Ask. The last test shows that one copy cannot be
 * started twice.
 */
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

        // Nothing is tapped here, so the restarted game has to sign the guest in by itself.
        again.Do(ArriveInLobby);
        Assert.False(again.Ask(other => other.IsShown("GuestSignButton")));
        Assert.Equal(player, again.Ask(_ => ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId()));
    }

    [GameFact]
    public void A_returning_player_can_tap_the_lobby_while_the_splash_still_fades_out()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Run(2);

        var again = game.Restart();

        again.Do(next =>
        {
            // Stops as soon as the lobby is reached, without the 2 s that ArriveInLobby adds, as
            // the splash must still be showing.
            next.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
            Assert.True(next.IsShown("SplashContent"), "the splash has gone before the lobby could be tapped under it");

            // The gear, tapped where it lies, opens the settings although the fading splash is still drawn over it.
            var gear = (RectTransform)SceneObject.All().First(item => item.Name == "LobbySettings" && item.ActiveInHierarchy).Transform;
            next.TapAt(gear.LocalToScreen(gear.Rect.Center));
            next.RunUntil(ActiveContainer.Get<Quorrel.UI.IUIViewService>().IsViewOpen<Quorrel.Data.GameSettingsPopup>, limitSeconds: 0.5);
        });
    }

    [GameFact]
    public void A_game_that_has_quit_refuses_to_start_again_in_the_same_copy()
    {
        using var game = Game.Launch();
        AppRuntime.Shutdown();

        Assert.Contains("fresh copy", Assert.Throws<InvalidOperationException>(() => Game.Launch()).Message);
    }

    /// <summary>
    /// The scene may be current while travel still goes on, so both are awaited.
    /// </summary>
    private static void ArriveInLobby(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        game.Run(2);
    }
}

/*
 * Checks that signing in through a social network reaches both sides of the game: the scene and
 * name the player sees, and the AuthType the backend's account holds. One test signs in from the
 * login scene, the other starts as a guest and connects Facebook in the settings, where the id
 * must stay the same.
 */
using KorvaneLib;
using Quorrel.Backend.Account;
using Quorrel.Harness;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Account;

public sealed class SocialLoginJourneyTests
{
    [GameTheory]
    [InlineData("FacebookSignButton", "FacebookTest", AuthType.Facebook)]
    [InlineData("GoogleSignButton", "GoogleTest", AuthType.GooglePlay)]
    public void A_social_login_button_logs_in_to_a_test_account_that_says_so(string button, string namePrefix, AuthType type)
    {
        using var game = Game.Launch();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap(button);
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        Assert.StartsWith(namePrefix, game.TextOf("UserName"));
        Assert.Equal(type, game.Backend.Get<Accounts>().Get(id).AuthType);
    }

    [GameFact]
    public void A_guest_connects_facebook_from_the_settings_and_keeps_the_same_account()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();

        game.Tap("LobbySettings");
        game.Tap("FacebookButton");
        game.Tap("Confirm");
        // The guest is already in the lobby, so the scene wait below could pass before anything
        // has happened; the account's changed AuthType is awaited first.
        game.RunUntil(() => game.Backend.Get<Accounts>().Get(id).AuthType == AuthType.Facebook);
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        Assert.Equal(id, ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId());
        Assert.True(ConnectionHelpers.IsLoggedWithFacebook());
    }
}

using Quorrel.Backend.Lobby;
using Quorrel.Harness;
using Quorrel.Scenes.Legacy;
using MatchHall = Quorrel.Backend.Match.MatchHall;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>A backend that puts its players in the older lobby: the new player's way there, and a match played to its results.</summary>
public sealed class OlderLobbyShareTests
{
    [GameFact]
    public void A_new_player_on_a_backend_that_gives_everyone_the_older_lobby_lands_in_it_and_plays_an_older_match_to_its_results()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { OlderLobby = PlayerShare.Everyone } });

        Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        Assert.Equal("AltLobbyScene", ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).SceneObject.Name);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;

        game.Tap("ButtonPlayNow");
        var hall = game.Backend.Get<MatchHall>();
        game.RunUntil(() => hall.MatchOf(me) is not null);
        game.RunUntil(() => GameController.GetCurrentScene() is { IsGame: true } && !Traveler.IsTraveling);
        Assert.IsType<LegacyGameScene>(GameController.GetCurrentScene());
        var player = new PointerPlayer(game, me, new Random(1));
        game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 900);

        game.Tap("ButtonBackToLobby");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true }, limitSeconds: 120);
        Assert.Equal("AltLobbyScene", ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).SceneObject.Name);
    }

    /// <summary>
    /// With half the players, an account of the first bucket keeps the newer lobby and one of the second gets the older one, which it
    /// learns only once signed in on the newer login; so too when the half is one group's and the other group takes in everyone.
    /// </summary>
    [GameTheory]
    [InlineData("50%")]
    [InlineData("beta=everyone,new=50%")]
    public void With_a_share_of_the_players_the_buckets_that_the_backend_flags_get_the_older_lobby_and_the_others_the_newer(string share)
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { OlderLobby = PlayerShare.Parse(share)!.Value } });
        Assert.Equal(0, (game.SignInAsGuest() - 1) % 2);
        Assert.IsType<Quorrel.Scenes.Lobby.LobbyScene>(GameController.GetCurrentScene());

        using var second = game.LaunchGuest();
        second.Do(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
            next.Tap("Button2");
            next.Tap("GuestSignButton");
            next.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene or KorvaneLib.LobbyScene && !Traveler.IsTraveling, limitSeconds: 120);
            Assert.Equal(1, (GameClient.Current!.Player.UserVariables.KorvaneId - 1) % 2);
            Assert.IsType<KorvaneLib.LobbyScene>(GameController.GetCurrentScene());
            next.RunUntil(() => next.IsShown("ButtonPlayNow"));
        });
    }
}

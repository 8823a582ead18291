using Quorrel.Application.ServerRequests;
using Quorrel.Fx;
using Quorrel.Harness;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class MatchMenuTests
{
    [GameFact]
    public void Sound_switched_off_in_the_match_menu_stays_off_for_a_player_who_closes_the_game_mid_match()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => game.IsShown("MenuButton"), limitSeconds: 120);
        game.Run(1);

        game.Tap("MenuButton");
        game.Tap("SoundButton");
        Assert.False(AudioManager.Instance.IsSfxConfiguredAsEnabled());

        var again = game.Restart();
        Assert.False(again.Ask(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is LobbyScene or Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling, limitSeconds: 120);
            next.Run(2);
            return AudioManager.Instance.IsSfxConfiguredAsEnabled();
        }));
    }
}

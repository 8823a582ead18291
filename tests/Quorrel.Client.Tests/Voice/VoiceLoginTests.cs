using Quorrel.Backend.Voice;
using Quorrel.Harness;
using Quorrel.Voice;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Voice;

public sealed class VoiceLoginTests
{
    [GameFact]
    public void A_game_closed_while_its_voice_logs_in_again_reports_nothing_and_its_next_start_is_heard()
    {
        using var game = Game.Launch();
        var player = game.SignInAsGuest();
        var relay = game.Backend.Get<VoiceRelay>();
        var voice = ActiveContainer.Get<IVoIpService>();
        game.RunUntil(() => voice.IsLoggedIn);

        // A cut logs the game in again, and its voice with it; the window closes once the relay has let the new login in, before
        // the game has heard so.
        game.DropConnection();
        game.RunUntil(() => !relay.IsOnline(player));
        game.RunUntil(() => relay.IsOnline(player) && voice.LoginState == LoginState.LoggingIn);
        var again = game.Restart();

        again.Do(other =>
        {
            other.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
            other.RunUntil(() => ActiveContainer.Get<IVoIpService>().IsLoggedIn);
            other.Run(10);
            Assert.True(ActiveContainer.Get<IVoIpService>().IsLoggedIn);
        });
        Assert.True(relay.IsOnline(player));
    }
}

/*
 * Launches the whole game, enters the lobby through the guest button and checks that the shouter
 * still has a sound for every DuroredShouterKeys value after the travel.
 */
using KorvaneLib;
using Quorrel.Application.Shouter;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.Scenes;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Fx;

public class SoundBankTravelTests
{
    [GameFact]
    public void Every_travel_brings_the_bank_of_game_sounds_along_so_the_lobby_can_play_them()
    {
        using var game = Game.Launch();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        var shouter = GameClient.Get()!.Shouter!;
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        // The lobby can be the current scene while the travel is still under way, so both
        // conditions are awaited.
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        Assert.All(Enum.GetValues<DuroredShouterKeys>(), key => Assert.True(shouter.HasShout(key), $"{key} has no sound in the lobby"));
        Assert.NotNull(shouter.Shout(DuroredShouterKeys.TurnStart));
    }
}

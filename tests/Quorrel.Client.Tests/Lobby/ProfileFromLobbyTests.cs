using KorvaneLib;
using Quorrel.Backend.Account;
using Quorrel.Fx;
using Quorrel.Harness;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class ProfileFromLobbyTests
{
    [GameFact]
    public void From_the_lobby_header_a_player_renames_themself_and_switches_the_sound_off()
    {
        using var game = Game.Launch();
        game.RunUntil(() => GameController.GetCurrentScene() is LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();

        game.Tap("PlayerProfile");
        game.RunUntil(() => game.TextOf("NicknameText") == $"Guest{id}");
        game.Tap("EditNickname");
        game.Tap("NicknameInput");
        game.Type("Zed#Pawn");
        game.Tap("ConfirmNickname");
        game.RunUntil(() => game.Backend.Get<Accounts>().Get(id).Nickname == "ZedPawn");

        // The game server hears of the new name when the client logs in again, and the header follows.
        game.RunUntil(() => game.TextOf("UserName") == "ZedPawn");
        game.Tap("Close");
        game.WaitUntilGone(nameof(Quorrel.Account.UserProfilePopup));

        game.Tap("LobbySettings");
        var wasOn = AudioManager.Instance.IsSfxConfiguredAsEnabled();
        game.Tap("SoundButton");
        Assert.Equal(!wasOn, AudioManager.Instance.IsSfxConfiguredAsEnabled());
        Assert.Equal(wasOn ? "Sound off" : "Sound on", game.TextOf("SoundButton"));
    }
}

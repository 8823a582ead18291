/*
 * Enters the scripted tutorial from the lobby by signal and checks that its player box shows the
 * nickname in the loaded profile.
 */
using Quorrel.Application.Tutorial;
using Quorrel.Harness;
using Quorrel.Scenes;
using Quorrel.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialPlayerBoxTests
{
    [GameFact]
    public void The_scripted_tutorial_shows_the_players_own_nickname_from_their_profile()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // The scene can be current while travel is still going on, so both are awaited before the
        // next move is asked for.
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);

        ActiveContainer.Get<ISignalBus>().Publish(new LoadTutorialSceneActionSignal());
        game.RunUntil(() => GameController.GetCurrentScene() is LudoTutorialNewbieScene && !Traveler.IsTraveling);
        var box = game.WaitFor("TutorialPlayerBox").GetComponent<TutorialPlayerBox>()!;
        game.RunUntil(() => box.PlayerProfileData is not null);

        var nickname = box.PlayerProfileData!.UserExtract!.Nickname;
        // Without this check, an empty label would match an empty nickname.
        Assert.False(string.IsNullOrEmpty(nickname));
        Assert.Equal(nickname, game.TextOf("TutorialPlayerBox/Nickname"));
    }
}

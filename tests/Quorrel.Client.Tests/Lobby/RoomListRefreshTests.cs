using Quorrel.Harness;
using Quorrel.Lobby;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class RoomListRefreshTests
{
    /// <summary>The first pet adds coins to each room's prize; the second pays in re-rolls and experience, and adds none.</summary>
    [GameFact]
    public void A_room_list_shown_again_after_another_pet_is_equipped_shows_that_pets_bonuses()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        Assert.NotEqual("", ShowRooms(game));
        game.Tap("BackFooter/BackButton");

        game.Tap("MyTeamTab");
        game.Tap("PetSelectorBox1");
        game.Tap("EquipButton");
        game.RunUntil(() => game.IsShown("PetSelectorBox1/EquippedBand"));
        game.Tap("HomeTab");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && game.IsShown("TwoPlayers/Choose"));

        Assert.Equal("", ShowRooms(game));
    }

    /// <summary>Opens the two-player rooms and gives the coin bonus on the first room's prize.</summary>
    private static string ShowRooms(Game game)
    {
        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        game.Run(1);
        var first = SceneObject.All().First(item => item.Name == "Room 0" && item.ActiveInHierarchy);
        return first.GetComponentsInChildren<RoomPrizeWidget>().First().bonus!.Text;
    }
}

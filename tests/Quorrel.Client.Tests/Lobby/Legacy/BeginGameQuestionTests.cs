using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Scenes.Legacy;
using MatchHall = Quorrel.Backend.Match.MatchHall;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>
/// The owner of an older table starts it before it is full: the others seated are asked, and their answers decide. No match screen of
/// the game opens the older waiting room, so the test opens it over the older match screen of each, as the older scenes' base would.
/// </summary>
public sealed class BeginGameQuestionTests
{
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_owners_early_start_asks_the_other_player_whose_yes_begins_the_match_and_whose_no_calls_it_off(bool accept)
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var owner = game.LaunchGuest();
        owner.Do(other =>
        {
            LegacyLobbyJourneyTests.EnterOlderLobby(other);
            other.Tap("ButtonCreateGame");
            other.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
            other.Tap("CheckBoxPlayers4");
            other.Run(1);
            other.Tap("ButtonCreate");
            other.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        });
        var hall = game.Backend.Get<MatchHall>();
        var ownerId = owner.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        var table = hall.MatchOf(ownerId)!;

        game.Tap("ButtonMatchList");
        game.RunUntil(() => game.IsShown("Row0/ButtonJoin"));
        game.Tap("Row0/ButtonJoin");
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        Assert.Equal(2, table.Seats.Count);
        OpenWaitingRoom(game);
        owner.Do(OpenWaitingRoom);

        owner.Do(other =>
        {
            other.RunUntil(() => other.IsShown("ButtonStart"));
            other.Tap("ButtonStart");
            other.RunUntil(() => other.Texts.Contains(Locales.Get("PopupGeneric.BeginGameRequest")));
        });
        game.RunUntil(() => game.Texts.Contains(Locales.Get("PopupGeneric.BeginGameResponseTitle")));
        Assert.Contains(Locales.Get("PopupGeneric.BeginGameResponseDesc"), game.Texts);
        Assert.True(table.IsSeating);

        game.Tap(accept ? "ButtonAccept" : "ButtonCancel");
        if (accept)
        {
            game.RunUntil(() => !table.IsSeating);
            Assert.Equal(2, table.Seats.Count);
        }
        else
        {
            // The owner's wait under the loading popup ends, and the table still waits for players.
            owner.Do(other => other.RunUntil(() => !other.Texts.Contains(Locales.Get("PopupGeneric.BeginGameRequest"))));
            game.Run(1);
            Assert.True(table.IsSeating);
            Assert.DoesNotContain(Locales.Get("PopupGeneric.BeginGameResponseTitle"), game.Texts);
        }
    }

    private static void OpenWaitingRoom(Game game)
    {
        var scene = (LegacyGameScene)GameController.GetCurrentScene()!;
        var client = GameClient.Current!;
        scene.OpenPopupUnique<PopupWaitingUsers>(popup => popup.Init(
            client.GetMaxPlayersInRoom(), client.GetRoomPairs(), client.GetRoomFast(), client.GetRoomRounds(), client.GetRoomMaxPoints(),
            client.GetRoomBetCoins()));
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>() is [{ IsOpening: false }]);
    }
}

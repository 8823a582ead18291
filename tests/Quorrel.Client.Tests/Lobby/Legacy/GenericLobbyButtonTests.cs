using Quorrel.Backend.Campaigns;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The extra buttons that the server's lobby layout lays over the older lobby's own.</summary>
public sealed class GenericLobbyButtonTests
{
    // The layout comes as a campaign command when the player reaches the lobby: a tile for the open tables over the friends button,
    // and one whose picture the content network does not have over the coins bar.
    private const string Layout =
        """
        {"tree": {"idCampaign": 9, "id": 90, "idAction": 1},
         "actions": [{"id": 1, "type": 2, "actionCommand": {"name": "lobby.buttons"},
           "content": {"miniGameCarousel": {"enabled": true}, "extraButtons": [
             {"enabled": true, "buttonToOverlap": "ButtonFriendList", "nameDelta": "ExtraMatchList", "type": "matchListing",
              "imageToUse": "matchlisting", "offsetX": 0, "offsetY": 0},
             {"enabled": true, "buttonToOverlap": "ButtonBuyCoins", "nameDelta": "ExtraMissing", "type": "store", "imageToUse": "nowhere"},
             {"enabled": false, "buttonToOverlap": "ButtonCreateGame", "nameDelta": "ExtraOff", "type": "store", "imageToUse": "matchlisting"}]}}]}
        """;

    [GameFact]
    public void A_server_tile_grows_in_over_the_button_it_replaces_and_opens_its_screen_while_one_without_a_picture_leaves_its_button()
    {
        using var game = Game.Launch();
        game.Backend.Get<CampaignBoard>().PutUp("INIT_CONFIG", Layout);
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        game.RunUntil(() => SceneObject.Find("ExtraMatchList")?.Transform.LocalScale.X == 1f);
        Assert.False(game.IsShown("ButtonFriendList"));
        Assert.True(game.IsShown("ButtonBuyCoins"));
        Assert.Null(SceneObject.Find("ExtraOff"));
        var place = SceneObject.Find("ExtraMatchList")!.Transform.Position;
        Assert.Equal(((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).GetChildTransform("ButtonFriendList")!.Position, place);

        game.Tap("ExtraMatchList");
        game.RunUntil(() => Popup.FindPopups<PopupMatchListing>() is [{ IsOpening: false }]);
        Assert.Equal(Vector3.Zero, SceneObject.Find("ExtraMissing")!.Transform.LocalScale);
    }
}

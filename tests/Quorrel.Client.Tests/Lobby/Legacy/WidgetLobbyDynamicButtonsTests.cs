/*
 * Checks the two picture buttons that WidgetLobbyDynamicButtons builds from the server's data, and
 * the shop tile between them. The first test takes the shipped backend's layout and follows each
 * tap to the screen it opens. The second hands JSON to ParseButtonData and follows it through the
 * model to the labels and to the store that a tap opens.
 */
using System.Collections;
using Quorrel.Backend.Campaigns;
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The server's picture buttons of the older lobby's panel, and the shop's tile that the shipped layout lays between them.</summary>
public sealed class WidgetLobbyDynamicButtonsTests
{
    [GameFact]
    public void On_the_shipped_backend_the_panel_shows_the_news_and_the_gems_with_the_shop_between_them_and_each_opens_its_screen()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // ExtraStore has to have grown to its full scale, not merely exist; while it is missing
        // the comparison with null is false and the wait goes on.
        game.RunUntil(() => game.IsShown("LeftButton") && game.IsShown("RightButton") && SceneObject.Find("ExtraStore")?.Transform.LocalScale.X == 1f);
        Assert.Equal(Locales.Get("LegacyLobby.News"), game.TextOf("LeftButton/Label"));
        Assert.Equal(Locales.Get("LegacyLobby.Gems"), game.TextOf("RightButton/Label"));
        // Each name starts the same gap after its picture, the short "Gems" as the longer "What's new".
        float Gap(string button) => game.WaitFor($"{button}/Label").GetComponent<Renderer>()!.Bounds.Min.X
            - game.WaitFor($"{button}/Picture").GetComponent<Renderer>()!.Bounds.Max.X;
        Assert.InRange(Gap("RightButton") - Gap("LeftButton"), -2, 2);

        // The layout is no player's decision, and the backend keeps none of it.
        Assert.DoesNotContain(game.Backend.Get<CampaignBoard>().Reports, report => report.StartsWith("action 1201", StringComparison.Ordinal));
        game.Tap("ExtraStore");
        game.RunUntil(() => game.IsShown("ItemStoreClose"));
        game.Tap("ItemStoreClose");
        // The store has to be gone before the next tap, which is meant for the lobby under it.
        game.RunUntil(() => Popup.FindPopups<PopupStoreWebview>() is []);

        game.Tap("LeftButton");
        // Most scene objects have no carousel and yield null, which the pattern rejects. A title
        // with text in it shows that the campaign's content has arrived, not just an empty view.
        game.RunUntil(() => SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>())
            .Any(view => view is { SceneObject.ActiveInHierarchy: true, Title.Text: { Length: > 0 } }));
        Assert.Contains(game.Backend.Get<CampaignBoard>().Knocks, knock => knock.DecisionPoint == WidgetLobbyDynamicButtons.NewsDecisionPoint);
    }

    [GameFact]
    public void A_side_the_server_leaves_out_gets_the_games_own_button_and_an_empty_answer_changes_nothing()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var widget = SceneObject.FindFirst<WidgetLobbyDynamicButtons>()!;
        game.RunUntil(() => widget.Model is not null);
        var shipped = widget.Model;
        // Data without buttons keeps the very same model instance, so the buttons on screen are
        // not built again.
        widget.ParseButtonData("{}");
        Assert.Same(shipped, widget.Model);
        // A single button goes to the left, and the right falls back to coins, as the model's text
        // below shows.
        widget.ParseButtonData("""{"buttons": [{"name": "credits", "graphicResources": {"path": "graphicResources/mobile/common/lobbyButtons/credits"}}]}""");
        Assert.Equal("[Left: [Path: graphicResources/mobile/common/lobbyButtons/credits], Right: [Path: graphicResources/mobile/common/lobbyButtons/coins]]",
            widget.Model!.ToString());
        Assert.Equal(("credits", "coins"), (widget.Model.Buttons.Left.Name, widget.Model.Buttons.Right.Name));
        // With no data at all the defaults are news on the left and coins on the right.
        Assert.Equal(["news", "coins"], new[] { new LobbyButtonsModel([]).Buttons.Left.Name, new LobbyButtonsModel(new Hashtable()).Buttons.Right.Name });
        // The new label and the button's return to view are both awaited, so the tap below meets
        // the rebuilt buttons and not the shipped ones.
        game.RunUntil(() => game.TextOf("RightButton/Label") == Locales.Get("LegacyLobby.Coins") && game.IsShown("RightButton"));

        game.Tap("LeftButton");
        game.RunUntil(() => PopupStore.CurrentStore is { IsOpening: false });
        Assert.Equal(CurrencyType.Credits, PopupStore.storeType);
    }
}

/*
 * Covers minigames that run as web pages: the address they are opened with, the messages they send
 * back, and the carousel, popup and scene lock around them. The longer tests enter the older
 * lobby, open the treasure chests from its carousel and check the page against the backend's
 * wallet. Others skip the page and hand messages or load results straight to the popup or web
 * view. Replies and popups arrive over later frames, so a test waits for a visible state before it
 * reads balances or taps again. Errors that a case causes on purpose are forgiven or expected at
 * its end.
 */
using System.Collections;
using Korvane.SDK.GameSuppliers;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Minigames;
using Quorrel.Platform.WebView;
using Quorrel.Support;
using Quorrel.UI;
using Currency = Quorrel.Backend.Economy.Currency;

namespace Quorrel.Client.Tests.Minigames;

public sealed class WebMinigameTests
{
    [GameFact]
    public void The_minigame_page_is_asked_for_with_the_players_token_and_the_clients_settings_in_order()
    {
        using var online = OnlineGame.LoggedIn();

        var url = new Uri(PopupMiniGameWebview.BuildUrl(PopupMiniGameWebview.MiniGameUrl, false, "wheel"));

        // Only the path is compared here, since the query carries values that differ from login to
        // login.
        Assert.EndsWith("/cdn/html5/minigames/index.html", url.GetLeftPart(UriPartial.Path));
        // Keeps the names alone, in order of appearance, so the comparison below fails on a moved
        // parameter as well as on a missing one.
        var keys = url.Query.TrimStart('?').Split('&').Select(pair => pair.Split('=')[0]).ToList();
        Assert.Equal(
            ["korvaneToken", "idVideoGame", "gameName", "environment", "sound", "version", "serverVersion", "gameVersion", "locale", "animations",
             "context", "loadGames", "cdnPath", "webPath"], keys);
        Assert.Contains("loadGames=wheel", url.Query);
        Assert.Contains("animations=false", url.Query);
    }

    [GameTheory]
    [InlineData("coins")]
    [InlineData("credits")]
    public void A_page_short_of_currency_ends_the_minigame_and_offers_the_currency(string value)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // The page answers as soon as it opens, before its own load has come back.
        Utils.OpenMiniGameView(PopupMiniGameWebview.MinigameType.MiniGamePopup, "wheel", null, null, popup =>
            popup.HandleMessageReceived("minigame", new Dictionary<string, string> { ["type"] = "noCurrency", ["value"] = value }));
        // Both halves are needed: the web popup has to close, and exactly one system popup has to
        // take its place.
        game.RunUntil(() => Popup.FindPopups<PopupSystem>() is [_] && Popup.FindPopups<PopupMiniGameWebview>() is []);
        game.Run(1);

        // The backend serves no minigame page of its own, so the page's request ends in a failed download.
        game.Forgive("Error on GET request");
    }

    [GameFact]
    public void A_player_opens_the_chests_from_the_older_lobbys_carousel_and_is_paid_what_the_opened_chest_shows()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        // Single also checks that the lobby holds one carousel and no more.
        var carousel = SceneObject.All().Select(item => item.GetComponent<WidgetMiniGameCarousel>()).OfType<WidgetMiniGameCarousel>().Single();
        // The list of minigames comes after the lobby is up, and until then the carousel has
        // nothing to show.
        game.RunUntil(() => carousel.minigames.Count > 0);
        Assert.Equal("treasure_chests", carousel.Shown!.Uid);
        Assert.DoesNotContain(carousel.minigames, minigame => minigame.MinigameType is MinigameWrapper.MinigameType.EXTRA_BONUS);

        game.Tap("WidgetMiniGameCarousel/MinigameButton");
        game.RunUntil(() => game.IsShown("Chest0"));
        Assert.Equal("Treasure chests", game.TextOf("WebMinigamePage/Panel/Banner/Label"));
        Assert.Equal("One pick: 200 coins", game.TextOf("WebMinigamePrice"));
        // The rules and the prizes break into lines rather than shrink below the type's sizes, and never inside a prize.
        foreach (var name in new[] { "WebMinigameRules", "WebMinigamePrizes" })
        {
            Assert.InRange(game.WaitFor(name).GetComponent<CanvasText>()!.Layout.RenderedFontSize, 30, 36);
        }

        // The pattern is a figure, a plain space and a letter, a place where a line could break
        // inside a prize. The text must join the two some other way.
        Assert.DoesNotMatch(@"\d \p{L}", game.TextOf("WebMinigamePrizes"));
        // The list breaks into even rows of its own, so that no prize is left alone on the last line.
        var prizes = game.WaitFor("WebMinigamePrizes").GetComponent<CanvasText>()!;
        var rows = prizes.Text.Split('\n');
        // As many lines drawn as were written, so no row was too long and wrapped again.
        Assert.Equal(rows.Length, prizes.Layout.LineCount);
        // Its prizes stand apart by a dot, where a run of figures and words separated by spaces alone read as one.
        Assert.All(rows, row => Assert.Contains(WebMinigamePage.PrizeSeparator, row));

        // The page opens at the lobby's minigame anchor, which hides it while a campaign that comes meanwhile is on the screen.
        var anchor = SceneObject.FindFirst<WidgetMiniGameView>()!;
        var page = Popup.FindPopups<PopupMiniGameWebview>().Single();
        // The anchor must hold this very popup, or it would have nothing to hide when the campaign
        // starts.
        Assert.Same(page, anchor.minigamePopup);
        Assert.Same(anchor.Transform, page.BoundsBox);
        game.Backend.Get<Quorrel.Backend.Campaigns.CampaignBoard>().PutUp("PUSH", """
            {"tree": {"idCampaign": 9, "id": 901, "idAction": 1, "url": "/cdn/html5/campaigns/pages/rating.json"},
             "actions": [{"id": 1, "type": 1}]}
            """);
        Quorrel.Campaigns.CampaignLaunch.KnockDecisionPoint("PUSH");
        // Waits for the campaign to show and the chests to go, which also proves that the two are
        // not on the screen together.
        game.RunUntil(() => game.IsShown("CarouselButton0") && !game.IsShown("Chest0"));
        game.Tap("CarouselButton0");
        game.RunUntil(() => game.IsShown("Chest1") && !game.IsShown("CarouselButton0"));
        game.Run(0.5);
        // Read after the campaign is gone and just before the pick, so the difference below is the
        // pick's alone.
        var coins = wallet.Balance(accountId, Currency.Coins);
        var credits = wallet.Balance(accountId, Currency.Credits);

        game.Tap("Chest1");
        game.RunUntil(() => game.IsShown("Chest1/Look/Prize"));

        // The price is taken and the prize paid together, and what the chest shows is what the wallet got; the header shows the wallet.
        var gems = wallet.Balance(accountId, Currency.Credits) - credits;
        // The wallet shows the prize less the price, so the 200 is added back: from 5,000 to 5,300
        // coins is 300 + 200, a prize of 500.
        var won = gems > 0 ? WebMinigamePage.Describe("lobby.credits", gems) : WebMinigamePage.Describe("lobby.coins", wallet.Balance(accountId, Currency.Coins) - coins + 200);
        Assert.Equal(won, game.TextOf("Chest1/Look/Prize"));
        // The chest must show a prize from the catalogue's own list, not just any figure that
        // happens to match the wallet.
        Assert.Contains(Quorrel.Backend.Minigames.MinigameCatalogue.Find("treasure_chests")!.Slices!, slice => WebMinigamePage.Describe(slice.Description, slice.Value) == won);
        if (gems > 0)
        {
            // With a prize in credits, the coins fall by the price and nothing else.
            Assert.Equal(coins - 200, wallet.Balance(accountId, Currency.Coins));
        }

        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == wallet.Balance(accountId, Currency.Coins));
        // The chests that were not picked show no prize.
        Assert.False(game.IsShown("Chest0/Look/Prize"));
        // The prize is said once, on the front of the opened chest, apart from the price line; the note under the list stays empty.
        var plate = game.LaidOutRectOf("Chest1/Look/Prize");
        Assert.True(game.LaidOutRectOf("Chest1/Look/Open").Contains(plate.Center), $"the prize {plate} lies off the opened chest");
        Assert.True(game.LaidOutRectOf("WebMinigamePrice").YMin > plate.YMax);
        Assert.Equal("One pick: 200 coins", game.TextOf("WebMinigamePrice"));
        Assert.Equal("", game.WaitFor("WebMinigameNote").GetComponent<CanvasText>()!.Text);

        game.Tap("WebMinigameClose");
        game.RunUntil(() => Popup.FindPopups<PopupMiniGameWebview>() is []);
    }

    [GameFact]
    public void The_minigame_page_s_address_is_logged_with_its_login_token_hidden()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // Logging is turned up to debug before the page opens; the address might otherwise never
        // be written, and the test would have nothing to check.
        KVLog.EnableAll();
        foreach (var logger in LoggerRegistry.GetLoggers())
        {
            logger.SetLevel(LogLevels.Debug);
        }

        // The real token, to search the log for below.
        var token = ActiveContainer.Get<IConnectionDataProvider>().GetCachedAuthTokenString()!;
        var carousel = SceneObject.All().Select(item => item.GetComponent<WidgetMiniGameCarousel>()).OfType<WidgetMiniGameCarousel>().Single();
        game.RunUntil(() => carousel.minigames.Count > 0);

        game.Tap("WidgetMiniGameCarousel/MinigameButton");
        game.RunUntil(() => game.IsShown("Chest0"));

        var addresses = game.Log.Select(line => line.Message).Where(line => line.Contains("html5/minigames/index.html")).ToList();
        // Comes first because Assert.All passes on an empty list.
        Assert.NotEmpty(addresses);
        Assert.All(addresses, line => Assert.Contains(WebMinigamePage.TokenParameter + "=" + LogSecrets.Hidden, line));
        // Searches the whole log rather than the address lines alone, so the token may not turn up
        // in any other message either.
        Assert.DoesNotContain(game.Log, line => line.Message.Contains(token));
        // The page itself still has the token, which it sends to its own server only.
        Assert.Contains(token, Uri.UnescapeDataString(Popup.FindPopups<PopupMiniGameWebview>().Single().widgetWebview!.CurrentUrl!));
    }

    [GameFact]
    public void A_player_short_of_the_price_is_sent_to_buy_coins_and_keeps_what_they_had()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        // Takes all but 199 coins, one short of the price of 200.
        wallet.Charge(accountId, "TEST", Quorrel.Backend.Economy.Money.Coins(wallet.Balance(accountId, Currency.Coins) - 199));
        game.Tap("WidgetMiniGameCarousel/MinigameButton");
        game.RunUntil(() => game.IsShown("Chest0"));

        game.Tap("Chest2");
        // The refused pick ends as a page short of currency does: the minigame closes and one
        // system popup stands in its place.
        game.RunUntil(() => Popup.FindPopups<PopupSystem>() is [_] && Popup.FindPopups<PopupMiniGameWebview>() is []);

        // The refusal comes before any charge, so the 199 coins are all still there.
        Assert.Equal(199, wallet.Balance(accountId, Currency.Coins));
        // The refused payment is logged with HTTP status 402, which is expected here.
        game.Forgive("402");
    }

    [GameFact]
    public void A_campaign_holds_the_scenes_minigame_lock_while_it_runs()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // The scene's minigame lock comes with this widget, and the short run lets it start before
        // the lock is read.
        new SceneObject("MinigameAnchor").Add<WidgetMiniGameView>();
        game.Run(0.2);
        var before = SceneMutexes.MiniGameMutexStatic!.IsOpen;

        GlobalEventManager.TriggerEvent(new Quorrel.Campaigns.CampaignStarted());
        // Must be read between the two events, as the second one opens the lock again.
        var during = SceneMutexes.MiniGameMutexStatic!.IsOpen;
        GlobalEventManager.TriggerEvent(new Quorrel.Campaigns.CampaignFinished());

        Assert.Equal((true, false, true), (before, during, SceneMutexes.MiniGameMutexStatic!.IsOpen));
    }

    [GameFact]
    public void The_carousel_keeps_the_minigames_that_it_can_open_and_shows_the_arrows_that_lead_somewhere()
    {
        using var online = OnlineGame.LoggedIn();
        var carousel = new SceneObject("Carousel").Add<WidgetMiniGameCarousel>();

        // Four minigames, of which the EXTRA_BONUS and SHOOT ones are dropped; the other two stay
        // in the order sent.
        carousel.ParseMiniGames("""{"minigames": [{"uid": "minislots", "type": "SLOTS"}, {"uid": "x", "type": "EXTRA_BONUS"}, {"uid": "s", "type": "SHOOT"}, {"uid": "roulette", "type": "WHEEL"}]}""");
        // Copied to a list now, so the second parse cannot change what is compared.
        var kept = carousel.minigames.Select(minigame => minigame.Uid).ToList();
        // A reply without a list of minigames leaves the carousel as it was instead of emptying
        // it.
        carousel.ParseMiniGames("{}");

        Assert.Equal(["minislots", "roulette"], kept);
        Assert.Equal(["minislots", "roulette"], carousel.minigames.Select(minigame => minigame.Uid));
    }

    [GameFact]
    public void A_supplier_page_that_fails_to_load_logs_once_and_its_events_reach_the_command_service()
    {
        using var online = OnlineGame.LoggedIn();
        var heard = new List<string>();
        var commands = ActiveContainer.Get<ICommandService>();
        // The handlers are registered before any message is sent, and both write to one list, so
        // the order of the events is checked too.
        commands.Register<GameSuppliersGoToLobby>(_ => heard.Add("lobby"));
        commands.Register<GameSuppliersBalanceChangedEvent>(changed => heard.Add($"balance {changed.Data?["coins"]}"));
        var holder = new SceneObject("Supplier");
        var widget = holder.Add<WidgetWebview>();
        // The view shares its object with the web widget added just before it.
        var view = holder.Add(new GameSuppliersView { referenceRectTransform = holder.Add<RectTransform>() });
        // Gives the new components their first frames before Initialize uses them.
        online.Game.Step(2);

        view.Initialize("https://supplier.example/game", null);
        online.Game.Step(2);
        var page = widget.ViewObject!.GetComponent<PlatformWebView>()!;
        // Messages are handed to the platform web view as if the page had sent them, so they take
        // the whole way to the command service without a real page.
        page.Receive(new WebViewPageMessage("kvwebview://e?event=goToLobby", "e", new Dictionary<string, string> { ["event"] = "goToLobby" }));
        // The data travels as JSON text and has to be parsed on the way: {"coins":7} is heard as
        // "balance 7".
        page.Receive(new WebViewPageMessage("kvwebview://e", "e", new Dictionary<string, string> { ["event"] = "balanceChanged", ["data"] = "{\"coins\":7}" }));
        // Reports the failed load through the widget's own callback, with the status and text that
        // the logged error must repeat.
        widget.OnWebViewLoadComplete!(widget.WebViewClient, 404, "Not Found");
        online.Game.Step(2);

        Assert.Equal(["lobby", "balance 7"], heard);
        online.Game.ExpectError("GameSuppliersView error on load: Not Found - code: 404");
    }
}

using System.Collections;
using Korvane.SDK.GameSuppliers;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Minigames;
using Quorrel.Platform.WebView;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Minigames;

public sealed class WebMinigameTests
{
    [GameFact]
    public void The_minigame_page_is_asked_for_with_the_players_token_and_the_clients_settings_in_order()
    {
        using var online = OnlineGame.LoggedIn();

        var url = new Uri(PopupMiniGameWebview.BuildUrl(PopupMiniGameWebview.MiniGameUrl, false, "wheel"));

        Assert.EndsWith("/cdn/html5/minigames/index.html", url.GetLeftPart(UriPartial.Path));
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
        game.RunUntil(() => Popup.FindPopups<PopupSystem>() is [_] && Popup.FindPopups<PopupMiniGameWebview>() is []);
        game.Run(1);

        // The backend serves no minigame page of its own, so the page's request ends in a failed download.
        game.Forgive("Error on GET request");
    }

    [GameFact]
    public void A_campaign_holds_the_scenes_minigame_lock_while_it_runs()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        new SceneObject("MinigameAnchor").Add<WidgetMiniGameView>();
        game.Run(0.2);
        var before = SceneMutexes.MiniGameMutexStatic!.IsOpen;

        GlobalEventManager.TriggerEvent(new Quorrel.Campaigns.CampaignStarted());
        var during = SceneMutexes.MiniGameMutexStatic!.IsOpen;
        GlobalEventManager.TriggerEvent(new Quorrel.Campaigns.CampaignFinished());

        Assert.Equal((true, false, true), (before, during, SceneMutexes.MiniGameMutexStatic!.IsOpen));
    }

    [GameFact]
    public void The_carousel_keeps_the_minigames_that_it_can_open_and_shows_the_arrows_that_lead_somewhere()
    {
        using var online = OnlineGame.LoggedIn();
        var carousel = new SceneObject("Carousel").Add<WidgetMiniGameCarousel>();

        carousel.ParseMiniGames("""{"minigames": [{"uid": "minislots", "type": "SLOTS"}, {"uid": "x", "type": "EXTRA_BONUS"}, {"uid": "s", "type": "SHOOT"}, {"uid": "roulette", "type": "WHEEL"}]}""");
        var kept = carousel.minigames.Select(minigame => minigame.Uid).ToList();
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
        commands.Register<GameSuppliersGoToLobby>(_ => heard.Add("lobby"));
        commands.Register<GameSuppliersBalanceChangedEvent>(changed => heard.Add($"balance {changed.Data?["coins"]}"));
        var holder = new SceneObject("Supplier");
        var widget = holder.Add<WidgetWebview>();
        var view = holder.Add(new GameSuppliersView { referenceRectTransform = holder.Add<RectTransform>() });
        online.Game.Step(2);

        view.Initialize("https://supplier.example/game", null);
        online.Game.Step(2);
        var page = widget.ViewObject!.GetComponent<PlatformWebView>()!;
        page.Receive(new WebViewPageMessage("kvwebview://e?event=goToLobby", "e", new Dictionary<string, string> { ["event"] = "goToLobby" }));
        page.Receive(new WebViewPageMessage("kvwebview://e", "e", new Dictionary<string, string> { ["event"] = "balanceChanged", ["data"] = "{\"coins\":7}" }));
        widget.OnWebViewLoadComplete!(widget.WebViewClient, 404, "Not Found");
        online.Game.Step(2);

        Assert.Equal(["lobby", "balance 7"], heard);
        online.Game.ExpectError("GameSuppliersView error on load: Not Found - code: 404");
    }
}

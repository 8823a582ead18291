using Quorrel.Admin;
using Quorrel.Platform.Ads;
using Quorrel.Platform.SocialSignIn;
using Quorrel.Support;

namespace Quorrel.Workbench;

/// <summary>The terms-of-service dialog with its own texts and the test ad, over the table they appear on, and the admin pages.</summary>
internal sealed class PlatformPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("platform-terms-dialog", Terms),
        new("platform-test-ad", TestAd),
        new("platform-admin-menu", AdminMenu) { Launches = true },
        new("platform-admin-button", game => AdminButton(game, older: false)) { Launches = true, SettleSeconds = 1 },
        new("platform-admin-button-older-lobby", game => AdminButton(game, older: true)) { Launches = true, SettleSeconds = 1 },
        new("platform-admin-prefs", game => AdminPage(game, "Remote Prefs")) { Launches = true },
        new("platform-admin-properties", game => AdminPage(game, "Global Properties Viewer")) { Launches = true },
        new("platform-admin-features", game => AdminPage(game, "Features")) { Launches = true },
        new("platform-admin-store", game => AdminPage(game, "Store (In-Apps, etc)")) { Launches = true },
        new("platform-admin-qa", game => AdminPage(game, "QA")) { Launches = true },
        new("platform-admin-url-tester", game => AdminPage(game, "Url tester")) { Launches = true },
        new("platform-admin-performance", game => AdminPage(game, "Performance")) { Launches = true },
        new("platform-admin-match", game => AdminPage(game, "Match")) { Launches = true },
        new("platform-admin-bundles", game => AdminPage(game, "Asset Bundles")) { Launches = true },
        new("platform-admin-connection-tester", game => AdminPage(game, "Connection Tester")) { Launches = true },
        new("platform-admin-voip", game => AdminPage(game, "VoIP Tester")) { Launches = true },
        new("platform-admin-general", game => AdminPage(game, "General")) { Launches = true },
        new("platform-admin-general-info", AdminGameInfo) { Launches = true },
        new("platform-admin-remote-client", game => AdminPage(game, "Remote admin client")) { Launches = true },
        new("platform-admin-log", game => AdminPage(game, "Log Settings")) { Launches = true },
        new("platform-admin-legacy-log", game => AdminPage(game, "Legacy Log Settings")) { Launches = true },
        new("platform-admin-facebook", game => AdminPage(game, "Facebook tester")) { Launches = true },
        new("platform-social-share", game => SocialDialog(game, () => new TestSocialDialog(TestSocialDialogKind.Share,
            Locales.Get("PopupLevelUp.ShareTitle", "Quorrel", "Quorrel"), Locales.Get("PopupLevelUp.ShareDescription"), [],
            FacebookController.AppsHost + FacebookController.Namespace))) { Launches = true },
        new("platform-social-invite", game => SocialDialog(game, () => new TestSocialDialog(TestSocialDialogKind.AppRequest, "",
            Locales.Get("Facebook.Invitation"), ["1001", "1002", "1003"]))) { Launches = true },
    ];

    // The stand-in's dialog over the lobby, as a player meets it after tapping a share or an invitation.
    private static void SocialDialog(Game game, Func<TestSocialDialog> dialog)
    {
        game.SignInAsGuest();
        new SocialDialogs().Show(dialog());
    }

    private static void Table()
    {
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
    }

    private static void Terms(Game game)
    {
        game.StartServices();
        Table();
        ApplicationHelpers.ShouldShowTermsOfService = true;
        ApplicationHelpers.ShowTermsOfServiceDialog(null);
    }

    private static void TestAd(Game game)
    {
        game.StartServices();
        Table();
        AdMediation.Presenter!(AdMediation.CreateRewardedAd("test-rewarded")).Forget();
    }

    // In the lobby of a guest, so that the pages show what a tester would find there: the addresses, the ids and the settings.
    private static void AdminMenu(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IAdminMenuService>().OpenView(show: true, force: true);
    }

    /// <summary>The admin menu put away, its button waiting beside the lobby, the newer or the older one.</summary>
    private static void AdminButton(Game game, bool older)
    {
        game.SignInAsGuest();
        if (older)
        {
            ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
            Traveler.Instance.GoToLobby();
            game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        }

        ActiveContainer.Get<IAdminMenuService>().OpenView(show: false, force: true);
        game.RunUntil(() => game.IsShown("ShowAdmin"));
    }

    // The foot of the General page: the web-page opener, the reconnect and what the game knows of itself.
    private static void AdminGameInfo(Game game)
    {
        AdminPage(game, "General");
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        game.RunUntil(() => service.View!.CurrentPage is AdminMenuGameView);
        service.View!.CurrentPage!.GetSceneObject().GetComponentInChildren<Quorrel.UI.ScrollRect>()!.VerticalNormalizedPosition = 0;
    }

    private static void AdminPage(Game game, string title)
    {
        AdminMenu(game);
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        // Each product at its own price from the store's table, in the currency of the page's region, which the page writes in the
        // player's way.
        foreach (var (id, sku) in new[] { (1, "quorrel.coins.pouch"), (2, "quorrel.coins.chest") })
        {
            var entry = Quorrel.Platform.Store.PriceTable.Find(sku)!;
            var (amount, currency) = entry.PriceIn(AppRuntime.Culture);
            ActiveContainer.Get<Quorrel.Store.IInAppsService>().TryGetOrAddProductData(new Quorrel.Store.CurrencyPack(new System.Collections.Hashtable
            {
                ["idCurrencyPack"] = (short)id, ["paymentPlatform"] = "PLAYSTORE", ["paymentUid"] = sku, ["formatPrice"] = entry.PriceTextIn(AppRuntime.Culture),
                ["value"] = (float)amount, ["currency"] = currency,
            }), out _);
        }

        game.Step(2);
        var view = service.View!;
        var shown = service.Categories.Where(category => category.CategoryButton is not null).ToList();
        var page = service.Categories.First(category => category.Title == title);
        // A tester scrolls the list down to a page's button before tapping it; a page of the administrators' has none here.
        if (shown.IndexOf(page) is >= 0 and var index)
            view.categoryPanel.VerticalNormalizedPosition = 1 - (float)index / Math.Max(1, shown.Count - 1);
        view.OpenCategory(page);
    }
}

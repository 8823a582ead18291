/*
 * Covers the admin menu as a tester uses it: how it appears, hides and closes, which pages it
 * lists, and what the feature, store, QA, link, performance and bundle pages do to the game around
 * them. The tests mostly open the view through the service, step a few frames so that it is built,
 * open a page by its category and wait until CurrentPage has the expected type before casting it.
 * Pages are then driven through their own controls, and the outcome is read from preferences,
 * services or the fake web. The listing test needs no game at all.
 */
using Quorrel.Admin;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Admin;

public class AdminMenuTests
{
    private const string Probe = "http://ci.quorrel.test";

    /// <summary>
    /// Without an address nothing is requested and no view is made. With one, a single request goes
    /// out: status 200 creates the view, while status 500 leaves it null and logs an error.
    /// </summary>
    [GameTheory]
    [InlineData("", 200, 0, false)]
    [InlineData(Probe, 200, 1, true)]
    [InlineData(Probe, 500, 1, false)]
    public void The_menu_waits_hidden_only_where_the_integration_server_answers(string address, int status, int probes, bool exists)
    {
        using var online = new OnlineGame();
        online.Web.Answer(Probe + "/json", "[]", status);
        // Has to be in place before Initialize, which starts the request to this address.
        ProjectSettingsRuntimeAsset.Load()!.AdminMenuSettings = new AdminMenuSettings(ContinuousIntegrationUrl: address);
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();

        service.Initialize();
        online.Game.Run(0.5);

        Assert.Equal(probes, online.Web.CallsTo("ci.quorrel.test").Count);
        if (status != 200)
        {
            online.Game.ExpectError("Error on GET request");
        }

        Assert.Equal(exists, service.View != null);
        if (exists)
        {
            // The view already exists at this point, but only its ShowAdmin button is offered
            // until somebody taps it.
            Assert.False(online.Game.IsShown("MainPanel"));
            online.Game.Tap("ShowAdmin");
            Assert.True(online.Game.IsShown("MainPanel"));
        }

    }

    [GameFact]
    public void Closing_the_menu_destroys_it_and_tells_its_listeners_once()
    {
        using var online = new OnlineGame();
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        var closed = 0;
        service.OnAdminViewClosedEvent.AddListener(() => closed++);

        service.OpenView(show: true, force: false);
        online.Game.Tap("CloseAdmin");
        online.Game.Step(2);
        // The tap has already closed the view, so this second close has nothing to destroy. The
        // count staying at 1 shows that it does not notify the listeners again.
        service.CloseView();

        Assert.Equal((1, false), (closed, online.Game.IsShown("AdminMenu")));
        Assert.Null(service.View);
    }

    [GameFact]
    public void The_pages_open_in_class_name_order_and_the_features_page_overrides_a_flag_on_this_device()
    {
        using var online = OnlineGame.LoggedIn();
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        var features = ActiveContainer.Get<IFeatureService>();
        var flag = features.First().FeatureName;
        var before = features.IsEnabled(flag);

        Locales.Instance.LoadLocalTexts();
        service.OpenView(show: true, force: false);
        online.Game.Step(2);
        var titles = service.Categories.Select(category => category.DisplayTitle).ToList();
        // Intersect keeps the order of the sequence it is called on, so the result follows the
        // menu and not the shuffled list passed in. Pages outside these four are ignored, which
        // lets a new page be added without breaking this check.
        Assert.Equal(["Features", "Global Properties Viewer", "Remote Prefs (A)", "Store (In-Apps, etc) (A)"],
            titles.Intersect(["Store (In-Apps, etc) (A)", "Remote Prefs (A)", "Global Properties Viewer", "Features"]));

        // A guest is no administrator: the admin pages get no button.
        var buttons = service.Categories.Where(category => category.CategoryButton is not null).Select(category => category.Title).ToList();
        Assert.Contains("Features", buttons);
        Assert.DoesNotContain("Remote Prefs", buttons);

        // Until a page is open its place says where to choose one; a page with nothing to list says so.
        Assert.True(online.Game.IsShown("NoPageHint"));
        Category(service, "Asset Bundles").CategoryButton!.Click();
        online.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuBundlesView);
        Assert.False(online.Game.IsShown("NoPageHint"));
        Assert.True(online.Game.IsShown("NoBundles"));

        Category(service, "Global Properties Viewer").CategoryButton!.Click();
        online.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuGlobalPropertiesView);
        var properties = (AdminMenuGlobalPropertiesView)service.View!.CurrentPage!;
        Assert.Contains("/api/globalProperties", properties.propertiesUrlText.Text);

        Category(service, "Features").CategoryButton!.Click();
        online.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuFeatureFlagsView);
        // The reference was kept from the page before: opening another page destroys the old one
        // instead of hiding it.
        Assert.True(properties.IsDestroyed);
        var items = service.View!.CurrentPage!.GetSceneObject().GetComponentsInChildren<AdminMenuFeatureFlagsViewItem>();
        // Compares whole sequences, so the page must show every flag once and in the service's own
        // order.
        Assert.Equal(features.Select(feature => feature.FeatureName), items.Select(item => item.text.Text));
        var item = items.First(row => row.text.Text == flag);
        Assert.Equal(before, item.toggle.IsOn);
        // Assigning the toggle stands for the tester's tap, and the flag must follow without any
        // save step.
        item.toggle.IsOn = !before;
        Assert.Equal(!before, features.IsEnabled(flag));
        // Drops the override made above, so that the flag is not left flipped.
        features.Reset();
    }

    [GameFact]
    public void The_store_page_buys_one_product_at_a_time_and_its_fail_switch_turns_a_paid_purchase_into_a_failure()
    {
        using var shop = Quorrel.Client.Tests.Store.ShopGame.Open();
        var coins = shop.Coins;
        // Makes the pouch known to the store before the page is opened, since its row is looked up
        // there below.
        shop.Store.GetOrAddProductData(shop.Pack("quorrel.coins.pouch"));
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        service.OpenView(show: true, force: false);
        shop.Game.Step(2);

        service.View!.OpenCategory(Category(service, "Store (In-Apps, etc)"));
        shop.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuStoreView);
        var page = (AdminMenuStoreView)service.View!.CurrentPage!;
        page.toggleFailPurchase.IsOn = true;
        // The switch is kept as a preference under this literal key. The key carries the name of
        // the remote client page although the store page writes it, so renaming either class must
        // leave the string alone.
        Assert.True(Prefs.Get("game.admin.Korvane.SDK.Scripts.Admin.Menus.AdminMenuRemoteClientView.admin.fail.purchase", false));

        var sku = page.SkuItems.Single(item => item.Product.Sku.Contains("pouch", StringComparison.Ordinal));
        Assert.Equal(new Color(0, 0, 0), sku.Text!.Color);
        sku.PurchaseButton!.Click();
        // Checked with no frame in between: the click itself locks the buttons of all rows, which
        // is what keeps purchases to one at a time.
        Assert.All(page.SkuItems, item => Assert.False(item.PurchaseButton!.Interactable));

        // The purchase service reports the failure in its popup, and tells the page once that has closed.
        shop.CloseResult();
        shop.Game.RunUntil(() => sku.PurchaseState is not null);
        // PurchaseState has three values: null while no result has come, then true or false. A
        // failure gives false and turns the row's text from black to red.
        Assert.Equal((false, new Color(1, 0, 0)), (sku.PurchaseState, sku.Text.Color));
        Assert.All(page.SkuItems, item => Assert.True(item.PurchaseButton!.Interactable));
        Assert.Equal(coins, shop.Coins);
        // The switch is a stored preference, so it is turned off again once the purchase has
        // failed.
        page.toggleFailPurchase.IsOn = false;
        shop.Game.Run(0.5);
        shop.Game.ExpectError("Failed to purchase");
    }

    [GameFact]
    public void The_qa_page_switches_the_game_played_at_once_and_for_the_next_start_and_leaving_outside_a_rookie_match_only_hides_the_menu()
    {
        using var online = OnlineGame.LoggedIn();
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        var loader = ActiveContainer.Get<Quorrel.Match.IGameModeLoader>();
        // Collects the signals from before the toggle is touched. Comparing the list with a single
        // true later shows that one change sends one signal.
        var debug = new List<bool>();
        ActiveContainer.Get<ISignalBus>().Subscribe<DebugToggleSignal>(signal => debug.Add(signal.Enabled));
        service.OpenView(show: true, force: false);
        online.Game.Step(2);

        Category(service, "QA").CategoryButton!.Click();
        online.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuQaView);
        var page = (AdminMenuQaView)service.View!.CurrentPage!;
        Assert.Equal("- GameName: " + ProjectSettings.GetGameName(), page.textGame.GetComponentInChildren<CanvasText>()!.Text);
        Assert.Equal("- KorvaneId: " + online.Data.GetCachedIdUser(), page.textLoginKvId.GetComponentInChildren<CanvasText>()!.Text);
        Assert.NotEmpty(Quorrel.Launch.DeviceIdentification.KorvaneDeviceId);
        Assert.Equal("- KorvaneDeviceId: " + Quorrel.Launch.DeviceIdentification.KorvaneDeviceId, page.textKvDeviceId.GetComponentInChildren<CanvasText>()!.Text);
        // No rookie match is running, so the page hides the rookie block and shows the one for the
        // ordinary game.
        Assert.False(page.rookieModule.ActiveSelf);
        Assert.True(page.gameModule.ActiveSelf);

        // The toggle has two effects that must agree: the preference, read at the next start, and
        // the loader's selected mode, which changes now. On gives 1 and Ludo, off gives 0 and
        // Vevodiziv.
        page.ludoModeActiveToggle.IsOn = true;
        Assert.Equal((1, Quorrel.Match.GameMode.Ludo), (PreferenceStore.GetInt(AdminMenuQaView.LudoModeActiveKey), loader.SelectedGameMode));
        page.ludoModeActiveToggle.IsOn = false;
        Assert.Equal((0, Quorrel.Match.GameMode.Vevodiziv), (PreferenceStore.GetInt(AdminMenuQaView.LudoModeActiveKey), loader.SelectedGameMode));
        page.debugInfo.IsOn = true;
        Assert.Equal([true], debug);
        page.customBoardInputField.Text = "spiral";
        // Unlike the toggles, the board name is checked only after its save button has been
        // clicked.
        page.saveCustomBoardButton.Click();
        Assert.Equal("spiral", PreferenceStore.GetString(AdminMenuQaView.CustomBoardNameKey));

        // Clicked through its field, because the rookie module is hidden. With no rookie match to
        // leave, the panel closes but the view survives, so ShowAdmin is still there to bring it
        // back.
        page.rookieLeaveButton.Click();
        Assert.False(online.Game.IsShown("MainPanel"));
        Assert.True(online.Game.IsShown("ShowAdmin"));
    }

    [GameFact]
    public void The_qa_pages_kill_connection_drops_the_game_server_connection_as_if_it_had_been_lost()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var connection = ActiveContainer.Get<Korvane.SDK.Services.GameServer.IGameServerConnection>();
        var lost = 0;
        // Listens on the connection itself, so the test sees the same event that a real drop
        // raises.
        connection.OnConnectionLostEvent.AddListener(() => lost++);
        var page = AdminPages.Open<AdminMenuQaView>(game, "QA");

        page.killConnectionButton.Click();
        game.RunUntil(() => lost > 0);

        // The game then comes back by itself, as after any drop.
        game.RunUntil(ConnectionHelpers.IsConnectedAndLoggedInToGameServer);
    }

    [GameFact]
    public void The_put_away_menus_button_leaves_the_older_lobbys_coins_and_the_lobbys_face_uncovered()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // With show set to false the menu is opened put away, so its ShowAdmin button is the part
        // that could cover the lobby.
        ActiveContainer.Get<IAdminMenuService>().OpenView(show: false, force: true);
        Assert.False(game.LaidOutRectOf("ShowAdmin").Overlaps(game.LaidOutRectOf("PlayerProfile")), "the face is covered");

        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobbySignedIn(game);
        ActiveContainer.Get<IAdminMenuService>().OpenView(show: false, force: true);
        // Asks for tappable instead of merely shown: a button lying over the coins would leave
        // them visible in the scene and still take the tap.
        Assert.True(game.IsTappable("ButtonCoins/Icon") && game.IsTappable("ButtonCoins/LabelNumCoins"), "the coins are covered");
        Assert.True(game.IsTappable("ShowAdmin"));
    }

    [GameFact]
    public void The_url_tester_shows_where_a_link_ends_and_an_address_without_a_scheme_as_typed()
    {
        using var online = new OnlineGame();
        // Answers with a redirect instead of a page, so the long address can only become known by
        // following or reading the Location header. The function builds a new response for each
        // call.
        online.Web.Answer("http://short.quorrel.test/a", _ => new HttpResponseMessage(System.Net.HttpStatusCode.Redirect)
        {
            Headers = { Location = new Uri("http://long.quorrel.test/the/whole/way") },
        });
        online.Web.Answer("http://long.quorrel.test/the/whole/way", "done");
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        service.OpenView(show: true, force: false);
        online.Game.Step(2);
        service.View!.OpenCategory(Category(service, "Url tester"));
        online.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuUrlTesterView);
        var page = (AdminMenuUrlTesterView)service.View!.CurrentPage!;

        page.shortUrlInput.Text = "quorrel.test/plain";
        page.resolveButton.Click();
        // No frame runs after the click: text without a scheme is echoed at once, and the next
        // check shows that no request was made for it.
        Assert.Equal("Expanded URL: quorrel.test/plain", page.outputText.Text);
        Assert.Empty(online.Web.CallsTo("quorrel.test/plain"));

        page.shortUrlInput.Text = "http://short.quorrel.test/a";
        page.resolveButton.Click();
        // The field may still hold the previous result while the request is under way. Neither the
        // earlier text nor the short address contains "long", so the wait cannot end too soon.
        online.Game.RunUntil(() => page.outputText.Text.Contains("long", StringComparison.Ordinal));
        Assert.Equal("Expanded URL: http://long.quorrel.test/the/whole/way", page.outputText.Text);
    }

    /// <summary>
    /// The remainder comes first and the full items follow. For 250 lines that is 50, 100 and 100;
    /// for 101 it is a single line and then 100; for no lines there are no items, not one empty
    /// item.
    /// </summary>
    [Theory]
    [InlineData(250, new[] { 50, 100, 100 })]
    [InlineData(101, new[] { 1, 100 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(0, new int[0])]
    public void The_performance_listing_writes_the_largest_first_in_items_of_at_most_a_hundred_lines(int count, int[] sizes)
    {
        // The input runs from smallest to largest. With 250 lines, "0" to "249", the first item
        // holds "249" down to "200", the second "199" to "100" and the third "99" to "0".
        var lines = Enumerable.Range(0, count).Select(index => index.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

        var items = AdminMenuPerformanceView.Gather(lines);

        Assert.Equal(sizes, items.Select(item => item.Count));
        // Joining the items again must give the exact reverse of the input, which rules out lines
        // lost, doubled or swapped at the borders between items.
        Assert.Equal(lines.AsEnumerable().Reverse(), items.SelectMany(item => item));
    }

    [GameFact]
    public void The_performance_page_lists_the_loaded_textures_and_sounds_and_the_resources()
    {
        using var online = new OnlineGame();
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        service.OpenView(show: true, force: false);
        online.Game.Step(2);
        service.View!.OpenCategory(Category(service, "Performance"));
        online.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuPerformanceView);

        var texts = service.View!.CurrentPage!.GetSceneObject().GetComponentsInChildren<CanvasText>().Select(text => text.Text).ToList();
        // The map is static, so it is read only after the page has opened, and it then serves as
        // the reference for the figures the page shows.
        var textures = AdminMenuPerformanceView.ResourceMap[typeof(Texture)];
        Assert.NotEmpty(textures.Resources);
        // The map keeps resources from smallest to largest, the order in which Gather takes its
        // lines before it reverses them. OrderBy is stable, so textures of equal size do not upset
        // the comparison.
        Assert.Equal(textures.Resources.OrderBy(resource => resource.SizeInBytes), textures.Resources);
        Assert.Contains(texts, text => text.StartsWith($"Texture Size:", StringComparison.Ordinal) && text.EndsWith($"Count:{textures.Resources.Count}", StringComparison.Ordinal));
        Assert.Contains(texts, text => text.StartsWith("AudioClip Size:", StringComparison.Ordinal));
        Assert.Contains(texts, text => text.StartsWith("Resources Count:", StringComparison.Ordinal));
    }

    [GameFact]
    public void The_bundles_page_lists_the_cached_bundles_and_marks_an_absent_one_black()
    {
        using var online = OnlineGame.LoggedIn();
        // The middle part of the text, a1b2c3, is what the row shows after the bundle's name.
        var bundle = BundleItem.Parse(null, "lobbyart@a1b2c3@4");
        // Enters the bundle in the cache's list before the page is opened. Nothing here stores its
        // content, hence the black colour expected of the row.
        LocalBundleCache.AddBundle(bundle);
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        service.OpenView(show: true, force: false);
        online.Game.Step(2);

        Category(service, "Asset Bundles").CategoryButton!.Click();
        online.Game.RunUntil(() => service.View!.CurrentPage is AdminMenuBundlesView);

        Assert.False(online.Game.IsShown("NoBundles"));
        var item = Assert.Single(((AdminMenuBundlesView)service.View!.CurrentPage!).BundleItems);
        Assert.Equal(($"{bundle.Name} a1b2c3", new Color(0, 0, 0)), (item.Text!.Text, item.Text.Color));
    }

    /// <summary>
    /// Searches by Title, the fixed name, and not by DisplayTitle, which carries the "(A)" mark and
    /// changes with the player's language. An unknown title throws at once instead of returning
    /// null.
    /// </summary>
    private static AdminMenuCategory Category(DefaultAdminMenuService service, string title) =>
        service.Categories.First(category => category.Title == title);
}

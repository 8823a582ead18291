using KorvaneLib;
using Quorrel.Backend.Campaigns;
using Quorrel.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Lobby;
using Quorrel.Client.Tests.Inventory;
using Quorrel.Client.Tests.Store;
using Quorrel.Store;
using Quorrel.Harness;
using Quorrel.Rewards;
using BoardGame = Quorrel.Backend.Match.BoardGame;
using Popup = Quorrel.UI.Popup;

namespace Quorrel.Client.Tests.Campaigns;

/// <summary>The backend's schedule of campaigns, met by a new guest as he plays his first matches in the newer lobby or the older.</summary>
public sealed class CampaignScheduleTests
{
    [GameFact]
    public void A_new_guest_is_offered_an_avatar_and_a_nickname_after_the_second_match_and_the_extra_bonus_after_the_third()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { ScheduledCampaigns = true } });
        game.SignInAsGuest();
        game.Run(3);
        Assert.Empty(Popup.FindPopups<PopupChangeAvatarGuest>());

        PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 2 });
        game.Run(3);
        Assert.Empty(Popup.FindPopups<PopupChangeAvatarGuest>());
        PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 3 });
        game.RunUntil(() => Popup.FindPopups<PopupChangeAvatarGuest>() is [{ IsOpening: false }], limitSeconds: 120);

        // The avatars that the campaign offers are there to pick, and the one picked is the player's.
        var avatars = Popup.FindPopups<PopupChangeAvatarGuest>()[0];
        game.RunUntil(() => avatars.avatarsLoadedGate?.IsOpen == true);
        game.Run(1);
        game.Tap("avatar-owl");
        game.Run(1);
        game.Tap("PopupChangeAvatarGuest/Sheet/ButtonAccept");
        var owl = Quorrel.Backend.Inventory.PromosFeature.AvatarOf("avatar-owl")!;
        var me = GameClient.Current!.GetPlayerKorvaneId();
        game.RunUntil(() => game.Backend.Get<Quorrel.Backend.Inventory.PlayerInventory>().Of(me).Exists(owned => owned.ItemId == owl.Id));
        game.RunUntil(() => Popup.FindPopups<PopupChangeNicknameGuest>() is [{ IsOpening: false }]);
        game.Run(1);
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupChangeNicknameGuest>() is []);

        // The daily mission that the matches completed brings its gift.
        game.Run(3);
        while (game.IsShown("CollectGiftPopup/Collect"))
        {
            game.Tap("CollectGiftPopup/Collect");
            game.Run(2);
        }

        // He wears the avatar he picked: his picture is the owl, and so says the Avatars tab.
        game.RunUntil(() => InventoryScreenTests.IsShowing(game, "PlayerProfile/UserAvatar", InventoryScreenTests.Owl));
        game.Tap("InventoryTab");
        game.WaitFor("AvatarsTab");
        game.Run(0.5);
        game.Tap("AvatarsTab");
        game.RunUntil(() => InventoryScreenTests.Tiles().Any(tile => tile.ViewModel?.Name == "Owl" && tile.inUseLabel!.ActiveInHierarchy));
        game.Tap("HomeTab");
        game.Run(1);

        PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 4 });
        game.RunUntil(() => ((Quorrel.Scenes.Scene)GameController.GetCurrentScene()!).IsPopupOpen<PopupDailyBonusRoulette>(), limitSeconds: 120);

        // The wheel slides in and comes to rest over the middle of the lobby, its sheet whole on the screen.
        game.Run(2);
        var sheet = Popup.FindPopups<PopupDailyBonusRoulette>()[0].Transform.Find("Sheet")!.SceneObject.GetComponent<Renderer>()!.Bounds;
        var (low, high) = (Camera.Main!.WorldToScreenPoint(sheet.Min), Camera.Main!.WorldToScreenPoint(sheet.Max));
        Assert.True(low.X >= 0 && low.Y >= 0 && high.X <= Display.Width && high.Y <= Display.Height, $"the sheet lies at {low} to {high}");
        Assert.Empty(Popup.FindPopups<PopupChangeAvatarGuest>());
        Assert.Equal(
            ["LOBBY#guest-profile", "LOBBY#extra-bonus"],
            game.Backend.Get<Quorrel.Backend.Storage.Database>().Query(
                $"SELECT name FROM scheduled_campaigns ORDER BY shown_at", row => $"LOBBY#{row.Text("name")}"));
    }

    [GameFact]
    public void A_new_player_of_the_older_lobby_meets_the_special_offer_after_his_second_match_the_craft_after_his_third_and_free_coins_once_his_coins_run_low()
    {
        using var game = Game.Launch(new GameOptions
        {
            ConfigureBackend = options => options with { ScheduledCampaigns = true, OlderLobby = PlayerShare.Everyone },
        });
        var me = Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);

        LegacyOffersTests.PlayOneMatch(game);
        CloseTheNoAdsOffer(game);
        game.Run(5);
        Assert.Equal(0, SceneObject.FindFirst<WidgetSpecialOffer>()!.Transform.LocalScale.X, 3);
        Assert.Empty(Popup.FindPopups<PopupFreeCoins>());

        // The second match brings the offer over the coins button; the sticker, like the whole lobby, is made anew on each arrival.
        LegacyOffersTests.PlayOneMatch(game);
        var sticker = SceneObject.FindFirst<WidgetSpecialOffer>()!;
        game.RunUntil(() => sticker.Transform.LocalScale.X > 0.99f && !sticker.HasRunningActions);
        Assert.False(game.IsShown("ButtonBuyCoins"));
        Assert.True(game.IsShown("WidgetSpecialOffer/ButtonOffer"));
        Assert.Empty(Popup.FindPopups<PopupFreeCoins>());

        // From the third match on the craft crosses the lobby a little while after the return, and tapped it offers its video.
        var wallet = game.Backend.Get<Wallet>();
        LegacyOffersTests.PlayOneMatch(game);
        Quorrel.AdsAnalytics.AeroWidget? craft = null;
        game.RunUntil(() => (craft = SceneObject.FindFirst<Quorrel.AdsAnalytics.AeroWidget>()) is { State: Quorrel.AdsAnalytics.AeroWidgetCanvas.AeroState.MOVING }
            && Camera.Main!.WorldToScreenPoint(craft.Transform.Position).X > Display.Width / 3f, limitSeconds: 60);
        Assert.Empty(Popup.FindPopups<PopupFreeCoins>());

        // It flies on while the finger reaches it.
        Assert.True(game.IsShown("AeroWidget"));
        game.TapWorld(craft!.Transform.Position);
        game.RunUntil(() => Popup.FindPopups<Quorrel.AdsAnalytics.PopupWatchVideo>() is [{ IsOpening: false }]);
        game.RunUntil(() => SceneObject.FindFirst<Quorrel.AdsAnalytics.AeroWidget>() is null);
        game.Tap("PopupWatchVideo/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<Quorrel.AdsAnalytics.PopupWatchVideo>() is []);

        // Coins lost down to a few hundred: the next return to the lobby offers the free coins, and the offer stays away for the day.
        wallet.Charge(me, "TEST", Money.Coins(wallet.Balance(me, Currency.Coins) - 400));
        LegacyOffersTests.PlayOneMatch(game);
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }], limitSeconds: 60);
        Assert.True(game.IsShown("ButtonVideo"));
        Assert.Equal(0, SceneObject.FindFirst<WidgetSpecialOffer>()!.Transform.LocalScale.X, 3);
        game.Tap("PopupFreeCoins/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is []);

        Assert.Equal(
            ["special-offer", "aero-box", "free-coins"],
            game.Backend.Get<Quorrel.Backend.Storage.Database>().Query($"SELECT name FROM scheduled_campaigns ORDER BY shown_at", row => row.Text("name")));
    }

    // Once the free coins' videos have paid all they pay today, the schedule's free coins come without their video button, whose
    // tap would play nothing; the popup's other ways to earn coins stay.
    [GameFact]
    public void The_schedules_free_coins_offer_no_video_once_the_days_videos_have_paid()
    {
        using var game = Game.Launch(new GameOptions
        {
            ConfigureBackend = options => options with { ScheduledCampaigns = true, OlderLobby = PlayerShare.Everyone },
        });
        var me = Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        var video = Quorrel.Backend.Rewards.PeriodicActionsFeature.Definitions.Single(action => action.Name == Quorrel.Backend.Rewards.PeriodicActionsFeature.FreeCoinsVideo);
        var views = game.Backend.Get<Quorrel.Backend.Ads.AdViews>();
        for (var paid = 0; paid < video.AdViewsADay; paid++)
        {
            var ticket = views.Watch(me, views.Start(me, video.AdZone!, TimeSpan.Zero))!;
            Assert.True(views.TrySpendTicket(me, ticket, DateTimeOffset.MinValue, video.AdReward));
        }

        var wallet = game.Backend.Get<Wallet>();
        wallet.Charge(me, "TEST", Money.Coins(wallet.Balance(me, Currency.Coins) - 400));
        LegacyOffersTests.PlayOneMatch(game);
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }], limitSeconds: 60);
        game.Run(1);

        Assert.False(game.IsShown("ButtonVideo"));
        Assert.True(game.IsShown("ButtonMoreOffers"));
        Assert.Equal(["free-coins"], game.Backend.Get<Quorrel.Backend.Storage.Database>().Query($"SELECT name FROM scheduled_campaigns", row => row.Text("name")));
    }

    /// <summary>
    /// A new player of the older lobby who stakes all his coins on a table of his own and loses it comes back to the free coins, with
    /// their video, and to no other campaign.
    /// </summary>
    [GameFact]
    public void A_new_player_of_the_older_lobby_who_loses_his_coins_at_a_table_of_his_own_is_offered_free_coins_on_his_return()
    {
        using var game = Game.Launch(new GameOptions
        {
            ConfigureBackend = options => options with { ScheduledCampaigns = true, OlderLobby = PlayerShare.Everyone },
        });
        var me = Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        var wallet = game.Backend.Get<Wallet>();

        // He stands at the start of his second level, seen with its gift, so that what the lost table pays him brings no other.
        wallet.Grant(me, "TEST", Money.Exp(Quorrel.Backend.Account.Level.StartOf(2)));
        for (var quiet = 0; quiet < 3;)
        {
            game.Run(2);
            var answer = new[] { "PopupLevelUp/ButtonAccept", "CollectGiftPopup/Collect" }.FirstOrDefault(game.IsTappable);
            quiet = answer is not null && game.TapUnlessGone(answer) ? 0 : quiet + 1;
        }

        // The lobby hears that no gift waits any more, so that the gift of his return is news to it.
        var transport = (KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>();
        for (var pings = 0; transport.LastGifts != 0 && pings < 30; pings++)
        {
            GameClient.Current!.PingLobbyNow();
            game.Run(1);
        }

        Assert.Equal(0, transport.LastGifts);

        // What the level gave goes again, so that the slider's top, in its steps, is his whole balance.
        wallet.Charge(me, "TEST", Money.Coins(wallet.Balance(me, Currency.Coins) % 1000));
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == wallet.Balance(me, Currency.Coins));
        var coins = wallet.Balance(me, Currency.Coins);
        Assert.True(coins >= 1000);

        // The other seat, a bot's, plays first and brings its pawns home at once.
        game.Backend.Get<Quorrel.Backend.Match.MatchDirector>().Stage(new Quorrel.Backend.Match.MatchScript
        {
            FirstZone = 2, Pawns = new Dictionary<int, int[]> { [2] = [69, 70, 70, 70] }, Dice = [1, 2], BotFillSeconds = 1,
        });
        game.Run(2);
        if (game.TapUnlessGone("CollectGiftPopup/Collect"))
            game.WaitUntilGone("CollectGiftPopup/Collect");
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        game.Drag("Slider/ButtonKnob", new Vector2(Display.Width, 0));
        game.Run(0.5);
        Assert.Equal(coins, Popup.FindPopups<Quorrel.Lobby.PopupCreateGame>()[0].betCoins);
        game.Tap("ButtonCreate");
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Legacy.LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        var player = new PointerPlayer(game, me, new Random(1));
        game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 600);
        Assert.True(wallet.Balance(me, Currency.Coins) < 1000);
        game.Tap("ButtonBackToLobby");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);

        // The free coins come first; the older lobby's own no-ads offer of a first return, and the gift of a broke player, wait for
        // them and then for each other, so that the player meets one at a time.
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }], limitSeconds: 60);
        Assert.True(game.IsShown("ButtonVideo"));
        Assert.Equal(["PopupFreeCoins/Sheet/ButtonClose", "PopupNoAds/ButtonClose", "CollectGiftPopup/Collect"], OneAtATime(game));
        Assert.Equal(
            ["free-coins"],
            game.Backend.Get<Quorrel.Backend.Storage.Database>().Query($"SELECT name FROM scheduled_campaigns", row => row.Text("name")));
    }

    /// <summary>
    /// In its season the Christmas lottery comes with the login after a player's first match, in the older screens' campaign popup over
    /// the lobby; he buys the ticket of the number he picks.
    /// </summary>
    [GameFact]
    public void In_its_season_the_login_after_a_first_match_opens_the_christmas_lottery_whose_ticket_the_player_buys()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { ScheduledCampaigns = true } });
        game.Wall.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        game.SignInAsGuest();
        game.Run(5);
        Assert.Empty(Popup.FindPopups<PopupCampaign>());
        PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 2 });
        game.Run(5);
        Assert.Empty(Popup.FindPopups<PopupCampaign>());
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var wallet = game.Backend.Get<Wallet>();
        wallet.Grant(me, "TEST", Money.Coins(20000));
        var coins = wallet.Balance(me, Currency.Coins);

        var again = game.Restart();
        var (title, ticket) = again.Ask(next =>
        {
            next.RunUntil(() => Popup.FindPopups<PopupCampaign>() is [{ Opened: true, IsOpening: false }], limitSeconds: 60);
            next.Run(1);
            var ticket = SceneObject.FindFirst<Quorrel.LegacyUI.NumberSelectorWidget>()!.Value;
            // The wheels of the number are drawn over the popup's sheet, which waited hidden while they were made.
            var sheet = Popup.FindPopups<PopupCampaign>()[0].Transform.Find("Sheet")!.SceneObject.GetComponent<Renderer>()!;
            var wheels = SceneObject.FindFirst<Quorrel.LegacyUI.NumberSelectorWidget>()!.SceneObject.GetComponentsInChildren<Renderer>();
            var title = next.Texts.Contains("Christmas lottery") && next.IsShown("LotteryNumberSelectorWidget/Content/number_0/LabelValue")
                && wheels.Length > 0 && wheels.All(wheel => wheel.SortingLayer == sheet.SortingLayer && wheel.SortingOrder > sheet.SortingOrder);
            BuyAtTheShownPrice(next, ticket);
            return (title, ticket);
        });
        Assert.True(title);
        Assert.Equal([ticket], game.Backend.Get<ChristmasLottery>().Tickets(me));
        Assert.Equal(coins - 20000, wallet.Balance(me, Currency.Coins));
        Assert.Equal(["showed 17 seen", "showed 17 taken"], game.Backend.Get<CampaignBoard>().Reports);
    }

    /// <summary>
    /// A guest whose second match brought his avatar and nickname meets the lottery as he starts the game again, though no match came
    /// between the two campaigns: it comes with a login, once a day.
    /// </summary>
    [GameFact]
    public void In_its_season_a_guest_offered_his_avatar_and_nickname_meets_the_christmas_lottery_at_his_next_login()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { ScheduledCampaigns = true } });
        game.Wall.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        game.SignInAsGuest();
        game.Run(3);
        PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 2 });
        game.Run(3);
        PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 3 });
        game.RunUntil(() => Popup.FindPopups<PopupChangeAvatarGuest>() is [{ IsOpening: false }], limitSeconds: 120);
        game.Run(1);
        game.Tap("PopupChangeAvatarGuest/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupChangeNicknameGuest>() is [{ IsOpening: false }]);
        game.Run(1);
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupChangeNicknameGuest>() is []);

        var opened = game.Restart().Ask(next =>
        {
            next.RunUntil(() => Popup.FindPopups<PopupCampaign>() is [{ Opened: true, IsOpening: false }], limitSeconds: 60);
            // The popup tells the backend it was seen as it opens; the report leaves with the frames that follow.
            next.Run(1);
            return next.Texts.Contains("Christmas lottery");
        });

        Assert.True(opened);
        game.RunUntil(() => game.Backend.Get<CampaignBoard>().Reports.Contains("showed 17 seen"), limitSeconds: 10);
    }

    /// <summary>A player short of the ticket's price who taps the button that shows it is taken to the lobby's shop, and no ticket is his.</summary>
    [GameFact]
    public void A_player_short_of_the_lottery_tickets_price_who_buys_it_is_taken_to_the_lobbys_shop()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { ScheduledCampaigns = true } });
        game.Wall.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        game.SignInAsGuest();
        PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 2 });
        game.Run(5);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(me, Currency.Coins);
        Assert.True(coins < 20000);

        var shop = game.Restart().Ask(next =>
        {
            next.RunUntil(() => Popup.FindPopups<PopupCampaign>() is [{ Opened: true, IsOpening: false }], limitSeconds: 60);
            next.Run(1);
            next.Tap("ButtonAccept");
            next.RunUntil(() => Popup.FindPopups<PopupCampaign>() is [] && Popup.FindPopups<Quorrel.LegacyUI.PopupGeneric>() is [], limitSeconds: 10);
            next.Run(2);
            return SceneObject.FindFirst<Quorrel.Lobby.FooterLobbyController>()?.CurrentTab?.GetTabType().ToString();
        });

        Assert.Equal(nameof(Quorrel.Lobby.FooterTabButton.Type.Shop), shop);
        Assert.Empty(game.Backend.Get<ChristmasLottery>().Tickets(me));
        Assert.Equal(coins, wallet.Balance(me, Currency.Coins));
    }

    /// <summary>The older lobby opens the lottery that its login lists as well, and the popup's cross puts it away, taken by nobody.</summary>
    [GameFact]
    public void In_its_season_the_older_lobby_opens_the_christmas_lottery_of_the_login_after_a_first_match_and_its_cross_closes_it()
    {
        using var game = Game.Launch(new GameOptions
        {
            ConfigureBackend = options => options with { ScheduledCampaigns = true, OlderLobby = PlayerShare.Everyone },
        });
        game.Wall.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        LegacyOffersTests.PlayOneMatch(game);
        game.Run(3);
        Assert.Empty(Popup.FindPopups<PopupCampaign>());

        var closed = game.Restart().Ask(next =>
        {
            next.RunUntil(() => Popup.FindPopups<PopupCampaign>() is [{ Opened: true, IsOpening: false }], limitSeconds: 60);
            var lobby = GameController.GetCurrentScene() is KorvaneLib.LobbyScene;
            next.Run(1);
            next.Tap("PopupCampaign/Sheet/ButtonClose");
            next.RunUntil(() => Popup.FindPopups<PopupCampaign>() is []);
            return lobby;
        });

        Assert.True(closed);
        Assert.Equal(["showed 17 seen"], game.Backend.Get<CampaignBoard>().Reports);
    }

    /// <summary>In the older lobby, too, the button that shows the ticket's price buys it at once, and one note confirms it.</summary>
    [GameFact]
    public void In_the_older_lobby_the_lotterys_button_buys_the_ticket_at_its_price_and_one_note_confirms_it()
    {
        using var game = Game.Launch(new GameOptions
        {
            ConfigureBackend = options => options with { ScheduledCampaigns = true, OlderLobby = PlayerShare.Everyone },
        });
        game.Wall.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        var me = Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        LegacyOffersTests.PlayOneMatch(game);
        game.Run(3);
        game.Backend.Get<Wallet>().Grant(me, "TEST", Money.Coins(20000));

        var ticket = game.Restart().Ask(next =>
        {
            next.RunUntil(() => Popup.FindPopups<PopupCampaign>() is [{ Opened: true, IsOpening: false }], limitSeconds: 60);
            next.Run(1);
            var ticket = SceneObject.FindFirst<Quorrel.LegacyUI.NumberSelectorWidget>()!.Value;
            BuyAtTheShownPrice(next, ticket);
            return ticket;
        });

        Assert.Equal([ticket], game.Backend.Get<ChristmasLottery>().Tickets(me));
    }

    /// <summary>
    /// Buys the ticket from the lottery's button, which shows the price under its words and stands under the number's wheels, as
    /// they stand over the words: no question comes first, and after the purchase one note confirms the ticket.
    /// </summary>
    private static void BuyAtTheShownPrice(Game game, int ticket)
    {
        var selector = SceneObject.FindFirst<Quorrel.LegacyUI.NumberSelectorWidget>()!;
        Assert.Equal(new Vector3(0, 120, 0), selector.Transform.LocalPosition);
        Assert.True(game.IsShown("ButtonAccept/PricePanel/SpritePrice"));
        Assert.Equal(20000L.ToStringLocale(), game.TextOf("ButtonAccept/PricePanel/LabelPrice"));
        var wheels = selector.SceneObject.GetComponentsInChildren<Renderer>().Where(wheel => wheel.SceneObject.ActiveInHierarchy).Select(wheel => wheel.Bounds.Min.Y).Min();
        var words = Popup.FindPopups<PopupCampaign>()[0].Transform.Find("Sheet")!.SceneObject.GetComponentsInChildren<ToolkitText>()
            .Single(text => text.SceneObject.Name == "LabelDescription");
        Assert.True(words.Bounds.Max.Y < wheels, $"the words reach {words.Bounds.Max.Y}, the wheels {wheels}");

        game.Tap("ButtonAccept");
        var confirmed = Locales.Get("PopupCampaign.ChristmasLottery.Confirmed", ticket);
        game.RunUntil(() => Popup.FindPopups<Quorrel.LegacyUI.PopupGeneric>() is [_] || game.IsShown("PopupError/LabelText") && game.TextOf("PopupError/LabelText") == confirmed);
        Assert.Empty(Popup.FindPopups<Quorrel.LegacyUI.PopupGeneric>());
        game.RunUntil(() => Popup.FindPopups<PopupCampaign>() is []);
        game.Run(1);
        game.Tap("PopupError/ButtonAccept");
        game.WaitUntilGone("PopupError/LabelText");
        for (var waited = 0; waited < 12; waited++)
        {
            game.Run(0.25);
            Assert.False(game.IsShown("PopupError") || ActiveContainer.Get<Quorrel.UI.IUIViewService>().IsViewOpen<Quorrel.UI.GenericPopup>(), "a second note");
        }
    }

    // The older lobby's own offer after a first return from a match.
    /// <summary>Closes the popups of an arrival in the order they come, each alone on the screen for a while before it is closed.</summary>
    private static List<string> OneAtATime(Game game)
    {
        string[] closers = ["PopupFreeCoins/Sheet/ButtonClose", "PopupNoAds/ButtonClose", "CollectGiftPopup/Collect"];
        string[] Shown() => [.. closers.Where(game.IsShown)];
        bool Appears()
        {
            for (var waited = 0.0; waited < 10; waited += 0.25)
            {
                if (Shown().Length > 0)
                    return true;
                game.Run(0.25);
            }

            return false;
        }

        var met = new List<string>();
        while (Appears())
        {
            for (var look = 0; look < 12; look++)
            {
                Assert.True(Shown().Length == 1, $"Shown at once: {string.Join(", ", Shown())}");
                game.Run(0.25);
            }

            var closer = Shown()[0];
            met.Add(closer);
            game.Tap(closer);
            game.WaitUntilGone(closer);
        }

        return met;
    }

    private static void CloseTheNoAdsOffer(Game game)
    {
        game.Run(5);
        if (game.TapUnlessGone("PopupNoAds/ButtonClose"))
            game.RunUntil(() => Popup.FindPopups<PopupNoAds>() is []);
    }
}

/*
 * Follows the older lobby's video ads from the roulette's ad button through the web-view popup to
 * the spin they earn. The journeys run a launched game and compare the screen with the backend's
 * own wallet, ad views and database. The others present an ad page directly or open the popup
 * alone and hand it the page's messages, to see when it shows, closes or reports that there was no
 * ad. The roulette offers a video only after the free spin is used, so those tests spend it first.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Minigames;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.AdsAnalytics;

/// <summary>The older screens' videos: the content server's ad page in the ad web-view popup, and the extra-bonus roulette's ad button.</summary>
public sealed class LegacyAdPageTests
{
    [GameFact]
    public void While_the_free_spin_waits_the_roulettes_video_earns_a_spin_that_the_backend_pays_into_the_stored_balance()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var ads = (AdsService)ActiveContainer.Get<IAdsService>();
        // OfType drops the objects without the component, and Single fails unless exactly one such
        // button exists.
        var button = SceneObject.All().Select(item => item.GetComponent<ExtraBonusButton>()).OfType<ExtraBonusButton>().Single();
        game.RunUntil(() => ads.IsReady && button.Mode == ExtraBonusButtonMode.Free);
        var played = false;
        // Spends the free spin straight through the API, which is quicker than playing the wheel;
        // a refused play leaves played false and the wait below runs out.
        KorvaneLib.REST.Minigames.Api.PlayMinigame("extrabonus", 0, (success, _) => played = success);
        game.RunUntil(() => played);
        // The play went past the button, so it is told to change its mode before Payment is
        // awaited.
        button.ChangeExtraBonusButtonMode();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Payment);

        // Skipped, the video earns nothing: the player is told and may try again.
        OpenWaitingRoulette(game);
        game.RunUntil(() => game.TextOf("LabelDescriptionFree") == Locales.Get(ExtraBonusMinigame.DescriptionWaitingKey));
        game.Tap("ButtonAd");
        // The list pattern asks for exactly one popup, whose web view has become visible, and for
        // the ad inside it.
        game.RunUntil(() => Popup.FindPopups<PopupAdWebview>() is [{ widgetWebview.Visible: true }] && game.IsShown("TestAd/Skip"));
        var title = game.TextOf("AdTitle");
        // Either ad may come up, so both titles are accepted.
        Assert.Contains(title, new[] { "Play with your friends", "Meet the protectors" });
        // A short pause before tapping, repeated throughout, lets the view that has just appeared
        // settle.
        game.Run(0.5);
        game.Tap("Skip");
        game.RunUntil(() => game.Texts.Contains(Locales.Get("Toast.NoAds")));
        game.RunUntil(() => Popup.FindPopups<PopupAdWebview>().Count == 0 && game.IsShown("ButtonAd"));
        // The ad button is back but there is no spin button: skipping earned no spin.
        Assert.False(game.IsShown("SpinButton"));

        // Watched to its end, the roulette closes and opens again on the spin that the video earned.
        var roulette = Popup.FindPopups<PopupDailyBonusRoulette>().Single();
        game.Run(0.5);
        game.Tap("ButtonAd");
        game.RunUntil(() => game.IsShown("TestAd/Collect"));
        game.Run(0.5);

        // Until the ad has played for its length its button counts the seconds down, and cannot be tapped.
        var ad = SceneObject.FindFirst<WebAdView>()!;
        var counted = int.Parse(ad.CollectLabel!.Text, System.Globalization.CultureInfo.InvariantCulture);
        // The countdown starts at about 15 and may already have ticked once when it is read.
        Assert.InRange(counted, 14, 15);
        game.Run(10);
        Assert.False(ad.Collect!.Interactable);
        // Ten seconds of play take exactly ten off the label, 15 becoming 5 for instance, so the
        // ad is still running and its button must stay locked.
        Assert.Equal(counted - 10, int.Parse(ad.CollectLabel!.Text, System.Globalization.CultureInfo.InvariantCulture));
        Assert.False(roulette.IsDestroyed);
        game.RunUntil(() => ad.Played);
        Assert.Equal(Locales.Get("Ads.TestAd.Collect"), ad.CollectLabel!.Text);
        game.Run(0.5);
        game.Tap("Collect");
        // The old roulette must be gone first, because the new one is of the same type and the
        // next search expects a single popup.
        game.RunUntil(() => roulette.IsDestroyed);
        game.RunUntil(() => Popup.FindPopups<PopupDailyBonusRoulette>() is [{ RouletteTemplate.Minigame.Initialized: true }] && game.IsShown("SpinButton"));
        Assert.False(game.IsShown("ButtonAd"));
        game.RunUntil(() => game.TextOf("LabelDescriptionFree") == Locales.Get(ExtraBonusMinigame.DescriptionFreeKey));
        // Read before the spin, so that the difference afterwards is the prize alone.
        var (coins, credits) = (wallet.Balance(me, Currency.Coins), wallet.Balance(me, Currency.Credits));
        var popup = Popup.FindPopups<PopupDailyBonusRoulette>().Single();
        game.Run(1);
        game.Tap("SpinButton");
        // Given a longer limit because the wheel has to finish its spin before the prize can be
        // collected.
        game.RunUntil(() => game.IsShown("ButtonCollect"), limitSeconds: 60);
        var prize = popup.SceneObject.GetComponentInChildren<ExtraBonusMinigameUi>()!.Reward!.Prize!;
        // A prize pays into one currency only: 500 coins give (500, 0), and 500 of the other kind
        // (0, 500). Comparing both balances also shows that the other one was left alone.
        var paid = prize.BenefitType == Quorrel.Inventory.BenefitWrapper.BenefitTypes.COINS ? (prize.Value, 0L) : (0L, prize.Value);
        // Checked before Collect is tapped: the backend pays with the spin, and collecting only
        // closes the popup and brings the lobby's labels up to date.
        Assert.Equal((coins + paid.Item1, credits + paid.Item2), (wallet.Balance(me, Currency.Coins), wallet.Balance(me, Currency.Credits)));
        game.Run(1);
        game.Tap("ButtonCollect");
        game.RunUntil(() => popup.IsDestroyed);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == wallet.Balance(me, Currency.Coins).ToStringLocale()
            && game.TextOf("LabelNumCredits") == wallet.Balance(me, Currency.Credits).ToStringLocale());
    }

    /// <summary>An interstitial earns nothing: it closes at once, as watched, and no view of it is reported to the backend.</summary>
    /// <summary>
    /// Once the videos have paid the day's spins, the waiting roulette offers no video to watch for nothing: its button is greyed and
    /// does not open the ad, the wheel's own stays hidden, and the description says to come back later.
    /// </summary>
    [GameFact]
    public void Past_the_days_bound_of_spins_the_roulette_offers_no_video()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var views = game.Backend.Get<Quorrel.Backend.Ads.AdViews>();
        var ads = (AdsService)ActiveContainer.Get<IAdsService>();
        var button = SceneObject.All().Select(item => item.GetComponent<ExtraBonusButton>()).OfType<ExtraBonusButton>().Single();
        game.RunUntil(() => ads.IsReady && button.Mode == ExtraBonusButtonMode.Free);

        // The free spin, then the day's spins that watched videos pay.
        for (var spin = 0; spin <= Quorrel.Backend.Ads.AdReward.ExtraBonusSpin.PerDay; spin++)
        {
            // Spin 0 is the free one and each later spin needs a watched video, so a bound of 2
            // would make three plays: one free and two paid by videos.
            if (spin > 0)
            {
                // Starts a view with no length and marks it watched at once; an answer other than
                // null means that the backend accepted it.
                Assert.NotNull(views.Watch(me, views.Start(me, Quorrel.Backend.Ads.AdViews.ExtraBonusZone, TimeSpan.Zero)));
            }

            // Null means no answer yet, so a refused play fails at the assertion below at once
            // instead of waiting until the limit.
            bool? played = null;
            KorvaneLib.REST.Minigames.Api.PlayMinigame("extrabonus", 0, (success, _) => played = success);
            game.RunUntil(() => played is not null);
            Assert.True(played);
        }

        button.ChangeExtraBonusButtonMode();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Payment);
        game.Tap("ExtraBonusButton");
        // Waits for the text that says the day's spins are used up, where OpenWaitingRoulette
        // would wait only for the ad button.
        game.RunUntil(() => Popup.FindPopups<PopupDailyBonusRoulette>() is [{ IsOpening: false, RouletteTemplate.Minigame.Initialized: true }]
            && game.TextOf("LabelDescriptionFree") == Locales.Get(ExtraBonusMinigame.DescriptionPaidTodayKey));
        game.Run(0.5);
        var offer = SceneObject.FindFirst<ExtraBonusAdButton>()!;
        // The button stays in view but disabled, which is different from being hidden like the
        // spin button.
        Assert.True(game.IsShown("ButtonAd") && offer.Disabled);
        Assert.False(game.IsShown("SpinButton"));
        game.Tap("ButtonAd");
        // Leaves time for a popup to open, since checking right after the tap could miss one that
        // comes late.
        game.Run(2);
        Assert.Empty(Popup.FindPopups<PopupAdWebview>());
    }

    [GameFact]
    public void An_interstitial_ad_page_closes_at_once_and_reports_no_view()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        // Made and presented directly, with no roulette involved, because only the page's own
        // behaviour matters here.
        var ad = Quorrel.Platform.Ads.AdMediation.CreateInterstitialAd("test-interstitial");
        var shown = AdPagePresenter.TryPresent(ad)!;

        game.RunUntil(() => game.IsShown("TestAd/Collect"));
        Assert.Equal(Locales.Get("Ads.TestAd.Close"), SceneObject.FindFirst<WebAdView>()!.CollectLabel!.Text);
        game.Run(0.5);
        game.Tap("Collect");
        game.RunUntil(() => shown.IsDone);

        // A closed interstitial counts as watched for the caller, while the database must hold no
        // watched view for this account.
        Assert.True(shown.Result);
        Assert.Equal(0, game.Backend.Get<Quorrel.Backend.Storage.Database>().Number($"SELECT count(*) FROM ad_views WHERE account_id = {me} AND watched_at IS NOT NULL"));
    }

    /// <summary>
    /// A started ad is shown if it is allowed and has no skip_time; with one, be it "5" or the
    /// unreadable "soon", the popup goes on waiting. A started ad that is not allowed closes and
    /// reports no ad, as do the reasons noad and timeout, while error closes without that report.
    /// </summary>
    [GameTheory]
    [InlineData("true", null, null, true, "shown")]
    [InlineData("true", null, "5", true, "waiting")]
    [InlineData("true", null, "soon", true, "waiting")]
    [InlineData("true", null, null, false, "closed, no ad")]
    [InlineData(null, "noad", null, true, "closed, no ad")]
    [InlineData(null, "timeout", null, true, "closed, no ad")]
    [InlineData(null, "error", null, true, "closed")]
    public void The_ad_page_says_whether_the_popup_shows_closes_or_reports_no_ad(
        string? started, string? skippedWith, string? skipTime, bool allowed, string expected)
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var reports = new List<bool>();
        // The popup is not given a working ad page; the test speaks for the page by calling
        // OnMessageReceived itself.
        GameController.GetCurrentScene()!.OpenPopup<PopupAdWebview>(popup => popup.Init("http://127.0.0.1:1/nowhere", () => allowed, reports.Add));
        game.RunUntil(() => Popup.FindPopups<PopupAdWebview>() is [{ IsOpening: false }]);
        var opened = Popup.FindPopups<PopupAdWebview>()[0];
        // An open popup keeps its web view hidden until the page has said that an ad started.
        Assert.False(opened.widgetWebview!.Visible);
        game.ForgiveFaults();

        // Only the keys that a row provides are added, so a missing value reaches the popup as an
        // absent key and not as an empty text.
        var message = new Dictionary<string, string>();
        if (started is not null)
        {
            message["started"] = started;
        }

        if (skippedWith is not null)
        {
            (message["skiped"], message["info"]) = ("true", skippedWith);
        }

        if (skipTime is not null)
        {
            message["skip_time"] = skipTime;
        }

        game.Run(0.5);
        opened.widgetWebview.OnMessageReceived!(PopupAdWebview.AdMessage, message);
        game.Run(1);

        // Boils the popup and its reports down to one word. Closed with a single false is "closed,
        // no ad", and closed in any other way is "closed". An open popup is "shown" if visible
        // after a single true, and "waiting" if nothing was reported. Whatever is left becomes
        // "?", which no row expects, so it fails.
        var state = opened.IsClosing || opened.IsDestroyed ? reports is [false] ? "closed, no ad" : "closed"
            : opened.widgetWebview is { Visible: true } && reports is [true] ? "shown" : reports.Count == 0 ? "waiting" : "?";
        Assert.Equal(expected, state);
    }

    [GameFact]
    public void A_scene_travel_while_the_ad_page_waits_reports_no_ad()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var reports = new List<bool>();
        GameController.GetCurrentScene()!.OpenPopup<PopupAdWebview>(popup => popup.Init("http://127.0.0.1:1/nowhere", null, reports.Add));
        game.RunUntil(() => Popup.FindPopups<PopupAdWebview>() is [{ IsOpening: false }]);
        game.ForgiveFaults();

        // Calls the travel handler directly, without a real change of scene, while the page has
        // not sent any message.
        Popup.FindPopups<PopupAdWebview>()[0].OnTravelStart("AltLobbyScene", "LegacyGameScene");

        // Exactly one false: whoever waits for the ad gets an answer, and gets it only once.
        Assert.Equal([false], reports);
    }

    /// <summary>
    /// Needs the lobby's button in Payment mode, with the free spin spent. Returns once the
    /// roulette has finished opening, its minigame is ready and the ad button can be seen, so that
    /// the caller can tap it.
    /// </summary>
    private static void OpenWaitingRoulette(Game game)
    {
        game.Tap("ExtraBonusButton");
        game.RunUntil(() => Popup.FindPopups<PopupDailyBonusRoulette>() is [{ IsOpening: false, RouletteTemplate.Minigame.Initialized: true }]
            && game.IsShown("ButtonAd"));
        game.Run(0.5);
    }
}

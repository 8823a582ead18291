/*
 * Checks the rewards paid for watched video ads: rewarded_ads, which pays at the third view of a
 * period, and free_coins_video, which pays for each view. ShowAd starts a view and returns its id,
 * Watch advances the backend's clock by the ad's length and reports the view, and a claim then
 * spends it. WatchAndClaim chains all three for rewarded_ads, and Claim covers only the last step
 * for free_coins_video. Views belong to a player and a zone, and the limits per period and per day
 * pass only as the backend's clock is advanced.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Rewards;

public sealed class PeriodicActionsTests
{
    private const string Ads = "/web/game/1/periodicAction/rewarded_ads?idBenefit=1&incAmount=1&giftForce=true";

    [Fact]
    public async Task The_third_video_pays_once_a_period_and_the_next_period_counts_again()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var before = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);

        var answers = new List<JsonNode>();
        // Four views take one minute of the backend's clock, so they share a period: two only
        // count, the third pays and the fourth is too early.
        for (var i = 0; i < 4; i++)
        {
            answers.Add(await WatchAndClaim(backend, guest));
        }

        // An hour on, the count starts from nothing, so the fifth view is the first of three
        // again.
        backend.Time.Advance(TimeSpan.FromHours(1));
        var nextPeriod = await WatchAndClaim(backend, guest);

        Assert.Equal(["OK_NEED_MORE_ACTIONS", "OK_NEED_MORE_ACTIONS", "OK_BENEFIT_GRANTED", "KO_NEED_MORE_TIME", "OK_NEED_MORE_ACTIONS"],
            [.. answers.Append(nextPeriod).Select(answer => (string)answer["status"]!)]);
        Assert.Equal([false, false, true, false, false], [.. answers.Append(nextPeriod).Select(answer => (bool)answer["isGranted"]!)]);
        Assert.Equal((1L, 3), ((long)answers[2]["totalGiven"]!, (int)answers[2]["periodicAction"]!["amount"]!));
        // Five claims, one payment of 500.
        Assert.Equal(before + 500, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task The_payments_stop_at_the_limit()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var before = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);
        JsonNode last = null!;

        // Six periods of three views would pay six times, but the limit stops at five, which is
        // 2500 coins. The last answer kept is that of the third view in the sixth period.
        for (var period = 0; period < 6; period++)
        {
            for (var i = 0; i < 3; i++)
            {
                last = await WatchAndClaim(backend, guest);
            }

            backend.Time.Advance(TimeSpan.FromHours(1));
        }

        Assert.Equal("KO_LIMIT_REACHED", (string)last["status"]!);
        Assert.Equal(before + 5 * 500, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task The_videos_reward_counts_only_views_of_its_zone_that_the_player_watched()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var before = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);

        // Nothing watched, views shown and left unwatched, and views watched for the roulette's spin count nothing.
        for (var i = 0; i < 3; i++)
        {
            // The view's id is dropped, so this one is shown but never reported as watched.
            await ShowAd(guest);
            // Watched properly, but in another zone than the one this reward counts.
            await Watch(backend, guest, await ShowAd(guest, "RewardedExtraBonus"));
            using var refused = await guest.Http.PostAsync(Ads, null);
            Assert.Equal(HttpStatusCode.Conflict, refused.StatusCode);
        }

        Assert.Equal(before, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
        // The first proper view answers as the first of three: had the refused claims been
        // counted, it would have paid.
        Assert.Equal("OK_NEED_MORE_ACTIONS", (string)(await WatchAndClaim(backend, guest))["status"]!);
    }

    [Fact]
    public async Task The_videos_reward_counts_no_more_views_a_day_than_its_bound_and_leaves_the_next_unspent_until_the_day_has_passed()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var views = backend.Get<Backend.Ads.AdViews>();
        // Read from the definition, so the test follows the bound if it changes.
        var bound = Backend.Rewards.PeriodicActionsFeature.Definitions.Single(action => action.Name == "rewarded_ads").AdViewsADay;
        for (var i = 0; i < bound; i++)
        {
            // The answers do not matter here; each claim is made to spend its view, and at 15
            // seconds a view the clock has to stay within the day.
            await WatchAndClaim(backend, guest);
        }

        Assert.False(views.HasUnspent(guest.Id, "CampaignCommand"));
        var past = await WatchAndClaim(backend, guest);
        // A period that has already paid gives this status too, so the unspent view checked next
        // is what shows that the claim left it alone.
        Assert.Equal((false, "KO_NEED_MORE_TIME"), ((bool)past["isGranted"]!, (string)past["status"]!));
        Assert.True(views.HasUnspent(guest.Id, "CampaignCommand"));

        backend.Time.Advance(Backend.Ads.AdViews.Day);
        // Claims without watching anything new: the view left over from the day before is the one
        // spent.
        await TestBackend.ReadJson(guest.Http.PostAsync(Ads, null));
        Assert.False(views.HasUnspent(guest.Id, "CampaignCommand"));
    }

    /// <summary>Once the free coins' videos have paid their bound today, the free coins' video button knocks a campaign that plays none.</summary>
    [Fact]
    public async Task Past_the_free_coins_videos_bound_of_the_day_their_campaign_offers_no_video()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var views = backend.Get<Backend.Ads.AdViews>();
        var video = Backend.Rewards.PeriodicActionsFeature.Definitions.Single(action => action.Name == "free_coins_video");
        // Gives null when the answer has no action, which is how a campaign without a video looks.
        async Task<string?> Offered() =>
            (await guest.Get("/web/campaign/Quorrel/ANDROID?decisionPoint=OPEN_AD"))["actions"]?[0]?["actionCommand"]?["name"]?.GetValue<string>();

        Assert.Equal("native.campaign.ad", await Offered());
        for (var paid = 0; paid < video.AdViewsADay; paid++)
        {
            // Works on AdViews directly with a length of zero, so the view can be reported at once
            // and the clock does not move while the bound fills up.
            Assert.NotNull(views.Watch(guest.Id, views.Start(guest.Id, "CampaignCommand", TimeSpan.Zero)));
            Assert.True(views.TrySpend(guest.Id, "CampaignCommand", video.AdReward));
        }

        Assert.Null(await Offered());
        // Once a day has passed, the payments no longer count against the bound and the video is
        // back.
        backend.Time.Advance(Backend.Ads.AdViews.Day);
        Assert.Equal("native.campaign.ad", await Offered());
    }

    [Theory]
    [InlineData("/web/game/1/periodicAction/unknown?idBenefit=1", HttpStatusCode.NotFound)]
    [InlineData("/web/game/1/periodicAction/rewarded_ads?idBenefit=9", HttpStatusCode.NotFound)]
    [InlineData("anonymous", HttpStatusCode.Unauthorized)]
    public async Task Only_a_signed_in_player_counts_an_action_that_exists(string path, HttpStatusCode expected)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var anonymous = backend.Client();

        // "anonymous" is no path but picks the client that has not signed in; it posts to a valid
        // action, so only the missing sign-in can cause the refusal.
        using var answer = path == "anonymous" ? await anonymous.PostAsync(Ads, null) : await guest.Http.PostAsync(path, null);

        Assert.Equal(expected, answer.StatusCode);
    }

    [Fact]
    public async Task The_free_coins_video_pays_only_for_a_view_the_player_watched_and_once_for_each()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var before = wallet.Balance(guest.Id, Currency.Coins);

        // Nothing watched, a view shown but left unwatched, and a view that another player watched pay nothing.
        Assert.Equal(HttpStatusCode.Conflict, await Claim(guest));
        await ShowAd(guest);
        Assert.Equal(HttpStatusCode.Conflict, await Claim(guest));
        // This view stays with the other player, who claims it himself at the end of the test.
        await Watch(backend, other, await ShowAd(other));
        Assert.Equal(HttpStatusCode.Conflict, await Claim(guest));

        await Watch(backend, guest, await ShowAd(guest));
        Assert.Equal(HttpStatusCode.OK, await Claim(guest));
        Assert.Equal(before + 300, wallet.Balance(guest.Id, Currency.Coins));

        // The same view claimed again, even once the video's period is over, pays nothing; a new view does.
        backend.Time.Advance(TimeSpan.FromHours(5));
        Assert.Equal(HttpStatusCode.Conflict, await Claim(guest));
        Assert.Equal(before + 300, wallet.Balance(guest.Id, Currency.Coins));
        await Watch(backend, guest, await ShowAd(guest));
        // The first payment was 300 and this new view adds another 300, while the claim refused in
        // between added none.
        Assert.Equal(HttpStatusCode.OK, await Claim(guest));
        Assert.Equal(before + 600, wallet.Balance(guest.Id, Currency.Coins));
        // Hours later his view is still unspent, untouched by what the first player claimed.
        Assert.Equal(HttpStatusCode.OK, await Claim(other));
    }

    private static async Task<HttpStatusCode> Claim(TestGuest guest)
    {
        using var answer = await guest.Http.PostAsync("/web/game/1/periodicAction/free_coins_video?idBenefit=2&incAmount=1&giftForce=true", null);
        return answer.StatusCode;
    }

    private static readonly TimeSpan AdLength = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Returns the id that Watch needs. The default zone is the one whose views both video rewards
    /// spend.
    /// </summary>
    private static async Task<string> ShowAd(TestGuest guest, string zone = "CampaignCommand") =>
        (string)(await guest.Get($"/cdn/{GameServer.WebRoutes.Ads.Page}?kind=rewarded&zone={zone}"))["view"]!;

    /// <summary>A campaign's video watched to its end, and its report to the three videos' reward.</summary>
    private static async Task<JsonNode> WatchAndClaim(TestBackend backend, TestGuest guest)
    {
        await Watch(backend, guest, await ShowAd(guest));
        return await TestBackend.ReadJson(guest.Http.PostAsync(Ads, null));
    }

    /// <summary>The ad watched for as long as it plays, then reported.</summary>
    private static async Task Watch(TestBackend backend, TestGuest guest, string view)
    {
        // Comes before the report, as otherwise no time would have passed on the backend's clock
        // since the ad was shown.
        backend.Time.Advance(AdLength);
        using var answer = await guest.Http.PostAsync(GameServer.WebRoutes.Ads.Watched,
            new FormUrlEncodedContent(new Dictionary<string, string> { ["view"] = view }));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }
}

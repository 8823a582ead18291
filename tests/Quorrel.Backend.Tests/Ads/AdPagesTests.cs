/*
 * Follows a rewarded ad from its page to the extra bonus spin it pays for. The page hands out a
 * view key, Watch lets the ad's length pass on the backend's clock and reports that key, and a
 * counted view of the right zone then makes one spin collectable. The tests take the free spin
 * first, so that whatever can be collected afterwards comes from a video. The limits are checked
 * as well: one report per view, by its own player, not too early, and a daily bound.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quorrel.Backend.Ads;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Ads;

public sealed class AdPagesTests
{
    private const string Minigames = "/web/game/minigame/quorrel/ANDROID";
    /// <summary>
    /// Must match the seconds that the ad page announces, which the test of the daily bound checks
    /// to be 15; a shorter wait would have views refused.
    /// </summary>
    private static readonly TimeSpan AdLength = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task The_ad_page_speaks_the_players_language_and_is_watched_once_by_the_player_it_was_shown_to()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();

        var page = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus&locale=ar_SA");
        var view = (string)page["view"]!;

        Assert.Equal(("web-ad", "rewarded"), ((string)page["page"]!, (string)page["kind"]!));
        // The page may carry either of two ads, so either Arabic title will do.
        Assert.Contains((string)page["title"]!, new[] { "العب مع أصدقائك", "تعرّف على الحماة" });
        Assert.EndsWith(WebRoutes.Ads.Watched, (string)page["watched"]!);
        // The refusal of the other player leaves the view usable: its owner reports it next and is
        // accepted, and a second report is a conflict.
        Assert.Equal(HttpStatusCode.Conflict, await Watch(backend, other, view));
        Assert.Equal(HttpStatusCode.OK, await Watch(backend, guest, view));
        Assert.Equal(HttpStatusCode.Conflict, await Watch(backend, guest, view));
        // A bare client without the guest's session, to show that the page itself requires a
        // sign-in.
        Assert.Equal(HttpStatusCode.Unauthorized, (await new HttpClient { BaseAddress = guest.Http.BaseAddress }
            .GetAsync($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded")).StatusCode);
    }

    [Fact]
    public async Task A_video_watched_for_the_extra_bonus_pays_one_spin_before_its_time_and_leaves_the_free_spins_wait_as_it_was()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        // Uses up the free spin, so that canCollect turns false and can turn true again through a
        // video.
        await guest.Post($"{Minigames}/extrabonus/play?bet=0");
        var waiting = await guest.Get($"{Minigames}/extrabonus");
        Assert.False((bool)waiting["canCollect"]!);

        // A view shown but not watched earns nothing; a view of another zone neither.
        var unwatched = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus");
        var elsewhere = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=AeroBox");
        Assert.Equal(HttpStatusCode.OK, await Watch(backend, guest, (string)elsewhere["view"]!));
        Assert.False((bool)(await guest.Get($"{Minigames}/extrabonus"))["canCollect"]!);
        Assert.Equal("web-ad", (string)unwatched["page"]!);

        var watched = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus");
        Assert.Equal(HttpStatusCode.OK, await Watch(backend, guest, (string)watched["view"]!));
        Assert.True((bool)(await guest.Get($"{Minigames}/extrabonus"))["canCollect"]!);
        // The prize may come in coins or credits, so the two balances are added and the gain is
        // compared with the prize's value.
        var before = wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits);
        var spin = await guest.Post($"{Minigames}/extrabonus/play?bet=0");

        Assert.Equal(before + (long)spin["prize"]!["value"]!, wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits));
        Assert.Equal(wallet.Balance(guest.Id, Currency.Coins), (long)spin["extract"]!["coins"]!);
        var after = await guest.Get($"{Minigames}/extrabonus");
        Assert.False((bool)after["canCollect"]!);
        // The paid spin must not restart the wait for the free one, so the time noted before the
        // video still stands.
        Assert.Equal((long)waiting["nextCollect"]!, (long)after["nextCollect"]!);
        // One watched video is worth one spin; the next try is refused with 409.
        var again = await guest.Http.PostAsync($"{Minigames}/extrabonus/play?bet=0", null);
        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
    }

    /// <summary>
    /// A script's 300 ad-paid spins in a minute, each view reported watched as soon as its page came: none is counted, as no ad
    /// played for its length, and none pays. Views watched for as long as their ads play pay the day's bound of spins and no more,
    /// and say so; a day later the bound counts anew.
    /// </summary>
    [Fact]
    public async Task Ad_paid_spins_count_no_view_reported_before_its_ad_played_and_no_more_than_the_days_bound()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var total = () => wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits);
        await guest.Post($"{Minigames}/extrabonus/play?bet=0");
        var before = total();

        var (counted, paid) = (0, 0);
        // 300 rounds of 200 ms make the minute. The report goes out before the clock moves, so at
        // that moment the ad has played for no time at all.
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var page = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus");
            Assert.Equal(15, (int)page["seconds"]!);
            counted += await Report(guest, (string)page["view"]!) == HttpStatusCode.OK ? 1 : 0;
            backend.Time.Advance(TimeSpan.FromMilliseconds(200));
            using var spin = await guest.Http.PostAsync($"{Minigames}/extrabonus/play?bet=0", null);
            paid += spin.IsSuccessStatusCode ? 1 : 0;
        }

        Assert.Equal((0, 0, before), (counted, paid, total()));

        string? refusal = null;
        // Runs five videos past the bound. Their views are still accepted as watched; it is the
        // spins that are refused.
        for (var video = 0; video < AdReward.ExtraBonusSpin.PerDay + 5; video++)
        {
            var view = (string)(await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus"))["view"]!;
            Assert.Equal(HttpStatusCode.OK, await Watch(backend, guest, view));
            using var spin = await guest.Http.PostAsync($"{Minigames}/extrabonus/play?bet=0", null);
            paid += spin.IsSuccessStatusCode ? 1 : 0;
            // Keeps the latest refusal's message, as a successful spin has none to read.
            refusal = spin.IsSuccessStatusCode ? refusal : (string)(await spin.Content.ReadFromJsonAsync<JsonNode>())!["message"]!;
        }

        // The count still stood at 0 after the script's attempts, so it now holds the spins paid
        // by real views.
        Assert.Equal(AdReward.ExtraBonusSpin.PerDay, paid);
        Assert.Equal(AdReward.PaidEnoughToday, refusal);
        // The state says so, so that the roulette offers no video to watch for nothing.
        var state = await guest.Get($"{Minigames}/extrabonus");
        Assert.Equal((false, false), ((bool)state["canCollect"]!, (bool)state["videoPays"]!));

        // The day after, the free spin is due again, and a video pays one more besides.
        backend.Time.Advance(AdViews.Day);
        // Takes the new day's free spin, so that the canCollect checked below is owed to the
        // video.
        await guest.Post($"{Minigames}/extrabonus/play?bet=0");
        var next = (string)(await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus"))["view"]!;
        Assert.Equal(HttpStatusCode.OK, await Watch(backend, guest, next));
        state = await guest.Get($"{Minigames}/extrabonus");
        Assert.Equal((true, true), ((bool)state["canCollect"]!, (bool)state["videoPays"]!));
        await guest.Post($"{Minigames}/extrabonus/play?bet=0");
    }

    /// <summary>The view reported watched once its ad has played for its length.</summary>
    private static async Task<HttpStatusCode> Watch(TestBackend backend, TestGuest guest, string view)
    {
        // This moves the clock for the whole backend, so waits for free spins and the daily bound
        // run on by 15 seconds with each call.
        backend.Time.Advance(AdLength);
        return await Report(guest, view);
    }

    /// <summary>
    /// Reports at once, without letting time pass, and returns the status so that callers can check
    /// refusals too.
    /// </summary>
    private static async Task<HttpStatusCode> Report(TestGuest guest, string view)
    {
        using var response = await guest.Http.PostAsync(WebRoutes.Ads.Watched, new FormUrlEncodedContent(new Dictionary<string, string> { ["view"] = view }));
        return response.StatusCode;
    }
}

using System.Net;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Ads;

public sealed class AdPagesTests
{
    private const string Minigames = "/web/game/minigame/quorrel/ANDROID";

    [Fact]
    public async Task The_ad_page_speaks_the_players_language_and_is_watched_once_by_the_player_it_was_shown_to()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();

        var page = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus&locale=ar_SA");
        var view = (string)page["view"]!;

        Assert.Equal(("web-ad", "rewarded"), ((string)page["page"]!, (string)page["kind"]!));
        Assert.Contains((string)page["title"]!, new[] { "العب مع أصدقائك", "تعرّف على الحماة" });
        Assert.EndsWith(WebRoutes.Ads.Watched, (string)page["watched"]!);
        Assert.Equal(HttpStatusCode.Conflict, await Watch(other, view));
        Assert.Equal(HttpStatusCode.OK, await Watch(guest, view));
        Assert.Equal(HttpStatusCode.Conflict, await Watch(guest, view));
        Assert.Equal(HttpStatusCode.Unauthorized, (await new HttpClient { BaseAddress = guest.Http.BaseAddress }
            .GetAsync($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded")).StatusCode);
    }

    [Fact]
    public async Task A_video_watched_for_the_extra_bonus_pays_one_spin_before_its_time_and_leaves_the_free_spins_wait_as_it_was()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        await guest.Post($"{Minigames}/extrabonus/play?bet=0");
        var waiting = await guest.Get($"{Minigames}/extrabonus");
        Assert.False((bool)waiting["canCollect"]!);

        // A view shown but not watched earns nothing; a view of another zone neither.
        var unwatched = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus");
        var elsewhere = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=AeroBox");
        Assert.Equal(HttpStatusCode.OK, await Watch(guest, (string)elsewhere["view"]!));
        Assert.False((bool)(await guest.Get($"{Minigames}/extrabonus"))["canCollect"]!);
        Assert.Equal("web-ad", (string)unwatched["page"]!);

        var watched = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=RewardedExtraBonus");
        Assert.Equal(HttpStatusCode.OK, await Watch(guest, (string)watched["view"]!));
        Assert.True((bool)(await guest.Get($"{Minigames}/extrabonus"))["canCollect"]!);
        var before = wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits);
        var spin = await guest.Post($"{Minigames}/extrabonus/play?bet=0");

        Assert.Equal(before + (long)spin["prize"]!["value"]!, wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits));
        Assert.Equal(wallet.Balance(guest.Id, Currency.Coins), (long)spin["extract"]!["coins"]!);
        var after = await guest.Get($"{Minigames}/extrabonus");
        Assert.False((bool)after["canCollect"]!);
        Assert.Equal((long)waiting["nextCollect"]!, (long)after["nextCollect"]!);
        var again = await guest.Http.PostAsync($"{Minigames}/extrabonus/play?bet=0", null);
        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
    }

    private static async Task<HttpStatusCode> Watch(TestGuest guest, string view)
    {
        using var response = await guest.Http.PostAsync(WebRoutes.Ads.Watched, new FormUrlEncodedContent(new Dictionary<string, string> { ["view"] = view }));
        return response.StatusCode;
    }
}

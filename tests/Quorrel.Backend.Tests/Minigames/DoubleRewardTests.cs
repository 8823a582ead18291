/*
 * Checks that the prize of an extra bonus spin can be doubled once, and only with the ticket of a
 * rewarded ad watched after the spin, and that the roulette's pictures are served. The first test
 * collects requests that must fail around the one that must succeed, then compares answers and
 * balances together at the end. Watch earns a ticket by opening the ad page, letting its length
 * pass on the backend's clock and reporting the end.
 */
using System.Net;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Minigames;

public sealed class DoubleRewardTests
{
    /// <summary>
    /// Each request adds idBenefits, the slice that was won, and in most cases a ticket.
    /// </summary>
    private const string Double = "/web/game/1/vessaAds/double?zone=ExtraBonusAd";

    [Fact]
    public async Task A_spins_prize_is_paid_once_more_only_for_a_rewarded_ad_watched_to_its_end_after_it()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        // Sent before any spin, when there is nothing to double.
        var early = await guest.Http.GetAsync($"{Double}&idBenefits=0");
        // A genuine ticket, but earned before the spin. The second that passes next puts the two
        // clearly in order.
        var before = await Watch(backend, guest);
        backend.Time.Advance(TimeSpan.FromSeconds(1));

        var prize = (await guest.Post("/web/game/minigame/quorrel/ANDROID/extrabonus/play?bet=0"))["prize"]!;
        var (slice, value) = ((int)prize["id"]!, (long)prize["value"]!);
        // The prize may be coins or credits, so both are added up. Being a lambda, it reads the
        // wallet afresh at each call.
        var total = () => wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits);
        // Taken after the spin, so the prize itself is already in this figure.
        var won = total();
        backend.Time.Advance(TimeSpan.FromSeconds(1));
        // The ad is opened but its end is not reported, so there is a view and no ticket.
        var unwatched = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=CampaignCommand");
        // In turn: no ticket, the view of the unfinished ad in its place, and the ticket from
        // before the spin.
        var refused = new[]
        {
            await guest.Http.GetAsync($"{Double}&idBenefits={slice}"),
            await guest.Http.GetAsync($"{Double}&idBenefits={slice}&ticket={(string)unwatched["view"]!}"),
            await guest.Http.GetAsync($"{Double}&idBenefits={slice}&ticket={before}"),
        };
        var ticket = await Watch(backend, guest);
        // Names the neighbouring slice, 7 wrapping round to 0. This refusal must not use up the
        // ticket, because the next request succeeds with it.
        var wrong = await guest.Http.GetAsync($"{Double}&idBenefits={(slice + 1) % 8}&ticket={ticket}");
        await guest.Get($"{Double}&idBenefits={slice}&ticket={ticket}");
        var again = await guest.Http.GetAsync($"{Double}&idBenefits={slice}&ticket={ticket}");

        Assert.All(refused.Append(early).Append(wrong).Append(again), answer => Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode));
        // Exactly one more prize was paid, although the same request was sent twice.
        Assert.Equal(won + value, total());
    }

    /// <summary>A rewarded video of a campaign watched to its end, and the ticket that its end gave.</summary>
    private static async Task<string> Watch(TestBackend backend, TestGuest guest)
    {
        var page = await guest.Get($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone=CampaignCommand");
        // The page says how long the ad lasts, and that time must pass before its end is reported.
        backend.Time.Advance(TimeSpan.FromSeconds((int)page["seconds"]!));
        var watched = await TestBackend.ReadJson(guest.Http.PostAsync(
            WebRoutes.Ads.Watched, new FormUrlEncodedContent(new Dictionary<string, string> { ["view"] = (string)page["view"]! })));
        return (string)watched["ticket"]!;
    }

    [Theory]
    [InlineData("extraBonus/free/background")]
    [InlineData("extraBonus/premium/foreground")]
    [InlineData("extraBonus/video/foreground")]
    [InlineData("widgets/extrabonus")]
    public async Task The_roulettes_artwork_is_drawn_where_the_game_asks_for_it(string picture)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        // Decode gives null for bytes that are no picture, and the pattern below fails on null as
        // well as on a small image.
        using var drawn = SkiaSharp.SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/graphicsResources/mobile/Quorrel/{picture}/tablethd/image.png"));

        Assert.True(drawn is { Width: > 100, Height: > 100 });
    }
}

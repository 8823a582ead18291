using System.Net;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Minigames;

public sealed class DoubleRewardTests
{
    private const string Double = "/web/game/1/vessaAds/double?zone=ExtraBonusAd";

    [Fact]
    public async Task A_rewarded_ad_pays_the_latest_spins_prize_once_more_and_only_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var early = await guest.Http.GetAsync($"{Double}&idBenefits=0");

        var prize = (await guest.Post("/web/game/minigame/quorrel/ANDROID/extrabonus/play?bet=0"))["prize"]!;
        var (slice, value) = ((int)prize["id"]!, (long)prize["value"]!);
        var total = () => wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits);
        var won = total();
        var wrong = await guest.Http.GetAsync($"{Double}&idBenefits={(slice + 1) % 8}");
        await guest.Get($"{Double}&idBenefits={slice}");
        var again = await guest.Http.GetAsync($"{Double}&idBenefits={slice}");

        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.Conflict, HttpStatusCode.Conflict), (early.StatusCode, wrong.StatusCode, again.StatusCode));
        Assert.Equal(won + value, total());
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

        using var drawn = SkiaSharp.SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/graphicsResources/mobile/Quorrel/{picture}/tablethd/image.png"));

        Assert.True(drawn is { Width: > 100, Height: > 100 });
    }
}

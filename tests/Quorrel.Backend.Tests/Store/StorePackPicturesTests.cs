/*
 * Requests the shop's pictures from the backend for places 1 to 6 of four series and decodes them,
 * so an answer that is not an image fails too.
 */
using System.Net;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Store;

public sealed class StorePackPicturesTests
{
    [Fact]
    public async Task Every_place_of_the_shop_and_the_currency_store_has_a_picture_and_no_other_place_does()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        foreach (var kind in (string[])["vantle/soft_", "vantle/hard_", "canvasStore/coins_", "canvasStore/credits_"])
        {
            for (var place = 1; place <= 6; place++)
            {
                using var drawn = SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/store/{kind}{place}/tablethd/image.png"));
                Assert.True(drawn is { Width: > 0 }, kind + place);
            }

            // Place 7 is the first past the end and must answer Gone, which fixes the upper bound
            // at six.
            using var beyond = await http.GetAsync($"/cdn/store/{kind}7/tablethd/image.png");
            Assert.Equal(HttpStatusCode.Gone, beyond.StatusCode);
        }
    }
}

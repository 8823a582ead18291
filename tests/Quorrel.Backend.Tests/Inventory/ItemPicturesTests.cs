using System.Net;
using Quorrel.Backend.Inventory;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Inventory;

public sealed class ItemPicturesTests
{
    [Fact]
    public async Task Every_item_of_the_catalogue_has_a_picture_on_the_cdn_and_an_unknown_skin_has_none()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        foreach (var item in ItemCatalogue.Items)
        {
            var bytes = await http.GetByteArrayAsync($"/cdn/{InventoryWire.GraphicOf(item)}/tablethd/image.png");
            using var picture = SKBitmap.Decode(bytes);
            Assert.True(picture is { Width: > 0 }, $"{item.Skin} has no picture");
        }

        Assert.Equal(HttpStatusCode.Gone, (await http.GetAsync("/cdn/items/pawns/plaid/tablethd/image.png")).StatusCode);
    }
}

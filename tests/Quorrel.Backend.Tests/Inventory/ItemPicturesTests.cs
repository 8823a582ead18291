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

    /// <summary>
    /// Each avatar draws its own animal, not the same face in its colours: the parts of the owl's picture that are drawn, whatever
    /// their colour, lie elsewhere than the fox's.
    /// </summary>
    [Fact]
    public async Task The_owl_avatar_is_drawn_as_an_owl_and_not_as_the_fox_in_other_colours()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();
        async Task<bool[]> Ink(string skin)
        {
            var item = ItemCatalogue.Items.Single(each => each.Skin == skin && InventoryWire.GraphicOf(each).Contains("avatars", StringComparison.Ordinal));
            using var picture = SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/{InventoryWire.GraphicOf(item)}/tablethd/image.png"));
            // What is not the cream of the round background is drawn.
            return [.. picture.Pixels.Select(pixel => pixel.Alpha > 128 && Math.Abs(pixel.Red - 0xFF) + Math.Abs(pixel.Green - 0xF6) + Math.Abs(pixel.Blue - 0xE3) > 60)];
        }

        var (fox, owl) = (await Ink("fox"), await Ink("owl"));
        Assert.Equal(fox.Length, owl.Length);
        var apart = fox.Zip(owl).Count(pair => pair.First != pair.Second);
        Assert.True(apart > fox.Length / 20, $"{apart} of {fox.Length} pixels differ in form");
    }
}

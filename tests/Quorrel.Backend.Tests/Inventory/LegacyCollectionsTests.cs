/*
 * Follows the collections from the status answer to the pictures and prizes that hang on it. The
 * status names each group, collection and collectible together with a graphics path, and the CDN
 * must serve an image for each path. Each collection also has lines, such as UNCOMMON and ALL,
 * which become pending once their items are owned and are then collected for coins. The prize test
 * depends on its order: a refused early claim, the purchase that completes a line, the claim, and
 * a repeated claim that pays nothing.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Inventory;

public sealed class LegacyCollectionsTests
{
    private const string Status = "/web/collections/Quorrel/live/status/";
    private const string Collect = "/web/collections/Quorrel/live/collect/";

    [Fact]
    public async Task Every_group_collection_tab_and_collectible_that_the_status_names_has_its_picture_with_the_collections_own_items_on_it()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var http = backend.Client();

        var group = (await guest.Get(Status))["groups"]![0]!;
        var collections = group["collections"]!.AsArray().Select(collection => collection!).ToList();
        var paths = new List<string> { Path(group) };
        foreach (var collection in collections)
        {
            // A collection has two pictures, one at its own path and a second under /tab. The
            // status gives only the first, so the second is built here.
            paths.AddRange([Path(collection), Path(collection) + "/tab"]);
            paths.AddRange(collection["collectibles"]!.AsArray().Select(collectible => Path(collectible!)));
        }

        foreach (var path in paths)
        {
            using var drawn = SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/{path}/tablethd/image.png"));
            Assert.True(drawn is { Width: > 0 }, path);
        }

        // The pawns' badge shows the classic pawn's blue, the dice's the ruby die's red; the badge itself has neither.
        Assert.True(Shows(await Picture(http, "pawns"), new SKColor(0x2F, 0x9B, 0xF5)));
        Assert.True(Shows(await Picture(http, "dice"), new SKColor(0xF2, 0x48, 0x4E)));
        Assert.False(Shows(await Picture(http, "avatars"), new SKColor(0x2F, 0x9B, 0xF5)));
        // A collection that does not exist answers 410 Gone, not 404.
        Assert.Equal(HttpStatusCode.Gone, (await http.GetAsync("/cdn/collections/cards/tab/tablethd/image.png")).StatusCode);
    }

    [Fact]
    public async Task A_line_whose_items_are_all_owned_waits_and_pays_its_prize_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();

        var before = await guest.Get(Status);
        Assert.Equal([("UNCOMMON", false), ("ALL", false)], Lines(before["userSummaryByCollection"]!["dice"]!));
        Assert.Equal(["pawns", "dice", "avatars"], before["groups"]![0]!["collections"]!.AsArray().Select(collection => (string)collection!["uid"]!));
        // The guest owns only die 301 so far, so the line is incomplete and the claim conflicts.
        var early = await guest.Http.PostAsync($"{Collect}dice/UNCOMMON", null);
        Assert.Equal(HttpStatusCode.Conflict, early.StatusCode);

        await guest.Post("/web/items/302/buy?quantity=1&priceOption=0&buyUsingItemParts=False");
        var dice = await guest.Get($"{Status}dice");
        // Dice 301 and 302 complete UNCOMMON. ALL stays closed because the collection counts three
        // collectibles and the guest has two.
        Assert.Equal([("UNCOMMON", true), ("ALL", false)], Lines(dice["collectionUserSummary"]!));
        Assert.Equal(["item.301", "item.302"], dice["userCollectibles"]!.AsObject().Select(entry => entry.Key).Order());
        Assert.Equal(3, (int)dice["collection"]!["collectiblesAmount"]!);

        // No line is named here, and the pending UNCOMMON line is the one collected. Its flag
        // returns to false, just as it was before the line was completed.
        var collected = await guest.Post($"{Collect}dice/");
        Assert.Equal([("UNCOMMON", false), ("ALL", false)], Lines(collected["collectionUserSummary"]!));
        // The purchase was paid in credits, so the coins show the prize alone: 10000 + 1000.
        Assert.Equal(10000 + 1000, wallet.Balance(guest.Id, Currency.Coins));

        var again = await guest.Http.PostAsync($"{Collect}dice/UNCOMMON", null);
        var unknown = await guest.Http.PostAsync($"{Collect}cards/ALL", null);
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.NotFound), (again.StatusCode, unknown.StatusCode));
        // Neither the repeated claim nor the one for an unknown collection moved the balance.
        Assert.Equal(10000 + 1000, wallet.Balance(guest.Id, Currency.Coins));
    }

    /// <summary>
    /// Reduces a summary to pairs of line uid and pending flag, in the order the server sent them,
    /// so the assertions check that order too.
    /// </summary>
    private static (string, bool)[] Lines(JsonNode summary) =>
        [.. summary.AsArray().Select(line => ((string)line!["type"]!["uid"]!, (bool)line["pendingToBeCollected"]!))];

    private static string Path(JsonNode node) => (string)node["graphicResources"]!["path"]!;

    private static async Task<SKBitmap> Picture(HttpClient http, string collection) =>
        SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/collections/{collection}/tab/tablethd/image.png"));

    /// <summary>
    /// Looks for a colour at every second pixel of every second row and disposes of the picture it
    /// is given, so a caller must not use it afterwards. The three channel differences are summed
    /// and must stay below 12: offsets of 3, 5 and 3 make 11 and match, while 4, 4 and 4 make 12
    /// and do not.
    /// </summary>
    private static bool Shows(SKBitmap picture, SKColor colour)
    {
        using (picture)
        {
            for (var y = 0; y < picture.Height; y += 2)
            {
                for (var x = 0; x < picture.Width; x += 2)
                {
                    var pixel = picture.GetPixel(x, y);
                    if (Math.Abs(pixel.Red - colour.Red) + Math.Abs(pixel.Green - colour.Green) + Math.Abs(pixel.Blue - colour.Blue) < 12)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }
}

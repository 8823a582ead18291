using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Inventory;

public sealed class LegacyCollectionsTests
{
    private const string Status = "/web/collections/Quorrel/live/status/";
    private const string Collect = "/web/collections/Quorrel/live/collect/";

    [Fact]
    public async Task A_line_whose_items_are_all_owned_waits_and_pays_its_prize_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();

        var before = await guest.Get(Status);
        Assert.Equal([("UNCOMMON", false), ("ALL", false)], Lines(before["userSummaryByCollection"]!["dice"]!));
        Assert.Equal(["pawns", "dice", "avatars"], before["groups"]![0]!["collections"]!.AsArray().Select(collection => (string)collection!["uid"]!));
        var early = await guest.Http.PostAsync($"{Collect}dice/UNCOMMON", null);
        Assert.Equal(HttpStatusCode.Conflict, early.StatusCode);

        await guest.Post("/web/items/302/buy?quantity=1&priceOption=0&buyUsingItemParts=False");
        var dice = await guest.Get($"{Status}dice");
        Assert.Equal([("UNCOMMON", true), ("ALL", false)], Lines(dice["collectionUserSummary"]!));
        Assert.Equal(["item.301", "item.302"], dice["userCollectibles"]!.AsObject().Select(entry => entry.Key).Order());
        Assert.Equal(3, (int)dice["collection"]!["collectiblesAmount"]!);

        var collected = await guest.Post($"{Collect}dice/");
        Assert.Equal([("UNCOMMON", false), ("ALL", false)], Lines(collected["collectionUserSummary"]!));
        Assert.Equal(10000 + 1000, wallet.Balance(guest.Id, Currency.Coins));

        var again = await guest.Http.PostAsync($"{Collect}dice/UNCOMMON", null);
        var unknown = await guest.Http.PostAsync($"{Collect}cards/ALL", null);
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.NotFound), (again.StatusCode, unknown.StatusCode));
        Assert.Equal(10000 + 1000, wallet.Balance(guest.Id, Currency.Coins));
    }

    private static (string, bool)[] Lines(JsonNode summary) =>
        [.. summary.AsArray().Select(line => ((string)line!["type"]!["uid"]!, (bool)line["pendingToBeCollected"]!))];
}

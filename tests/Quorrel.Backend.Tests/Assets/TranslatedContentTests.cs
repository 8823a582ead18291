/*
 * Checks that lobby buttons, campaign pages, items and collections are worded in the caller's
 * language. The language normally comes from the Accept-Language header; a campaign's page address
 * also carries it as a parameter, so that the page can be served without the header.
 */
namespace Quorrel.Backend.Tests.Assets;

public sealed class TranslatedContentTests
{
    [Theory]
    [InlineData("ar-SA,ar;q=0.9", "الترتيب", "هل تستمتع بـ Quorrel؟", "قيّمها", "قطع زجاجية", "القطع")]
    [InlineData("es-ES", "Ranking", "¿Te gusta Quorrel?", "Valorar", "Fichas de cristal", "Fichas")]
    [InlineData("en-GB", "Rankings", "Enjoying Quorrel?", "Rate it", "Glass pawns", "Pawns")]
    [InlineData("ja-JP", "Rankings", "Enjoying Quorrel?", "Rate it", "Glass pawns", "Pawns")]
    public async Task The_lobbys_buttons_the_campaign_pages_and_the_items_come_in_the_callers_language(
        string language, string button, string title, string accept, string item, string collection)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        guest.Http.DefaultRequestHeaders.AcceptLanguage.ParseAdd(language);

        var buttons = await guest.Get("/web/gameui/1/production/preferences?zone=LOBBY");
        var page = await guest.Get("/cdn/html5/campaigns/pages/rating.json");
        var glass = await guest.Get("/web/items/102");
        var collections = await guest.Get("/web/collections");

        var lobby = buttons["components"]!.AsArray();
        Assert.Equal(button, (string)lobby[2]!["translated"]!["shortDescription"]!);
        Assert.Equal((title, accept), ((string)page["title"]!, (string)page["buttons"]![1]!["label"]!));
        // A locale name left in an answer would mean that a text was sent under its language key
        // instead of as the one chosen.
        Assert.DoesNotContain("en_GB", buttons.ToJsonString() + page.ToJsonString() + glass.ToJsonString() + collections.ToJsonString(), StringComparison.Ordinal);
        // The button's decision is a number for the program to read, so it must stay the same in
        // every language.
        Assert.Equal(0, (int)page["buttons"]![1]!["decision"]!);
        Assert.Equal(item, (string)glass["translated"]!["shortDescription"]!);
        Assert.Equal(collection, (string)collections["collections"]![0]!["translated"]!["shortDescription"]!);
    }

    [Fact]
    public async Task A_campaigns_page_addresses_carry_the_language_of_the_knock_for_the_page_to_be_served_in()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        guest.Http.DefaultRequestHeaders.AcceptLanguage.ParseAdd("ar-SA");

        var campaign = await guest.Get("/web/campaign/1/production?decisionPoint=LOBBY_NEWS");
        // The rating page is reached in the campaign's tree by rejecting twice.
        var rating = (string)campaign["tree"]!["REJECT"]!["REJECT"]!["url"]!;
        // With the header gone, the lang parameter in the address is what is left to ask for
        // Arabic.
        guest.Http.DefaultRequestHeaders.AcceptLanguage.Clear();
        var page = await guest.Get("/cdn" + rating["/cdn".Length..]);

        // The header's "ar-SA" is written with an underscore in the address, as "ar_SA".
        Assert.Equal("/cdn/html5/campaigns/pages/rating.json?lang=ar_SA", rating);
        Assert.Equal("هل تستمتع بـ Quorrel؟", (string)page["title"]!);
    }
}

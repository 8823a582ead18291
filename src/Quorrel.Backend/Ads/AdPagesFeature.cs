using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Ads;

/// <summary>
/// The test ad of this backend, a page of the content server that the game draws: one of the house's own ads in the player's words,
/// for the player whose token came with it. Watching it to the end is reported back by the page, with the same token, once a view; a
/// video of the extra-bonus roulette then earns a spin, which the roulette pays, and a campaign's video the free coins it promised.
/// </summary>
internal sealed class AdPagesFeature(AdViews views, Random chance) : BackendFeature
{
    private static readonly IReadOnlyList<HouseAd> Ads = Catalogue.Read<HouseAd[]>("Ads/house-ads.json");

    public override void MapRoutes(Routes routes)
    {
        routes.Cdn.MapGet("/" + WebRoutes.Ads.Page, Page);
        routes.Host.MapPost(WebRoutes.Ads.Watched, Watched);
    }

    private Dictionary<string, object> Page(HttpContext context, Caller caller, string? kind, string? zone, string? locale)
    {
        using var speaking = Cultures.Speak(locale is { Length: > 0 } ? Cultures.Of(locale) : Cultures.Of(context.Request));
        var ad = Ads[chance.Next(Ads.Count)];
        return new()
        {
            ["page"] = "web-ad",
            ["view"] = views.Start(caller.AccountId, zone ?? ""),
            ["kind"] = kind == "interstitial" ? "interstitial" : "rewarded",
            ["title"] = ad.Title.ToString(),
            ["message"] = ad.Message.ToString(),
            ["watched"] = $"{context.Request.Scheme}://{context.Request.Host}{WebRoutes.Ads.Watched}",
        };
    }

    private Dictionary<string, object> Watched(Caller caller, Form form) => views.Watch(caller.AccountId, form.Required("view")) is { } ticket
        ? new() { ["success"] = true, ["ticket"] = ticket }
        : throw ApiException.Conflict("That ad was not shown to this player, or was watched already.");

    private sealed record HouseAd(LocalText Title, LocalText Message);
}

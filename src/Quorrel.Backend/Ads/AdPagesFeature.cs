using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Storage;
using static Quorrel.GameServer.WebRoutes.Ads;

namespace Quorrel.Backend.Ads;

/// <summary>
/// The test ad of this backend, a page of the content server that the game draws: one of the house's own ads in the player's words,
/// for the player whose token came with it, with the length it plays for. Watching it to the end is reported back by the page, with
/// the same token, once a view and no sooner than that length after the page was served; a video of the extra-bonus roulette then
/// earns a spin, which the roulette pays, and a campaign's video the free coins it promised.
/// </summary>
internal sealed class AdPagesFeature(AdViews views, Random chance) : BackendFeature
{
    private static readonly IReadOnlyList<HouseAd> Ads = Catalogue.Read<HouseAd[]>("Ads/house-ads.json");

    public override void MapRoutes(Routes routes)
    {
        routes.Cdn.MapGet("/" + WebRoutes.Ads.Page, Page);
        routes.Host.MapPost(WebRoutes.Ads.Watched, Watched);
    }

    private Dictionary<string, object> Page(HttpContext context, Caller caller, [FromQuery(Name = PageQueryKeys.Kind)] string? kind,
        [FromQuery(Name = PageQueryKeys.Zone)] string? zone, [FromQuery(Name = PageQueryKeys.Locale)] string? locale)
    {
        using var speaking = Cultures.Speak(locale is { Length: > 0 } ? Cultures.Of(locale) : Cultures.Of(context.Request));
        var ad = Ads[chance.Next(Ads.Count)];
        return new()
        {
            [WebRoutes.GamePages.DocumentKeys.Page] = Kind,
            [PageKeys.View] = views.Start(caller.AccountId, zone ?? "", TimeSpan.FromSeconds(ad.Seconds)),
            [PageKeys.Seconds] = ad.Seconds,
            [PageKeys.Kind] = kind == "interstitial" ? "interstitial" : "rewarded",
            [PageKeys.Title] = ad.Title.ToString(),
            [PageKeys.Message] = ad.Message.ToString(),
            [PageKeys.Watched] = $"{context.Request.Scheme}://{context.Request.Host}{WebRoutes.Ads.Watched}",
        };
    }

    private Dictionary<string, object> Watched(Caller caller, Form form) => views.Watch(caller.AccountId, form.Required(WatchedFormKeys.View)) is { } ticket
        ? new() { [WatchedKeys.Success] = true, [WatchedKeys.Ticket] = ticket }
        : throw ApiException.Conflict("That ad was not shown to this player, or was watched already.");

    private sealed record HouseAd(int Seconds, LocalText Title, LocalText Message);
}

/*
 * Holds a link's parameters and builds them from its parsed query. DeepLinkingService calls
 * FromDict for a link that it could read and makes the result the current one; the setters can
 * later replace the promo or friend link, or clear it with null.
 */
namespace Quorrel.Support;

/// <summary>The parameters of the link that opened the game; each is null when the link lacks it.</summary>
public sealed class DeepLink
{
    public string? Affiliate { get; set; }

    public string? Promo { get; set; }

    public string? Match { get; set; }

    public string? FriendLink { get; set; }

    public string? Brand { get; set; }

    public string? KvCampaign { get; set; }

    public void SetPromo(string? promo) => Promo = promo;

    public void SetFriendLink(string? friendLink) => FriendLink = friendLink;

    /// <summary>
    /// A null table gives an empty DeepLink, never null.
    /// </summary>
    public static DeepLink FromDict(IReadOnlyDictionary<string, string>? table) => table is null
        ? new DeepLink()
        : new DeepLink
        {
            Affiliate = table.GetValueOrDefault("kvAffiliate"),
            Promo = table.GetValueOrDefault("kvPromo"),
            Match = table.GetValueOrDefault("kvMatch"),
            FriendLink = table.GetValueOrDefault(WebRoutes.Web.FriendLinkQueryKeys.FriendLink),
            Brand = table.GetValueOrDefault("brand"),
            KvCampaign = table.GetValueOrDefault("kvCampaign"),
        };
}

using Quorrel.Backend.Rewards;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// Fast promos. The only ones this game runs are those of the house's inbox messages; any other uid is an invalid promo, said plainly
/// rather than with a missing route.
/// </summary>
internal sealed class PromosFeature(InboxMessages inbox) : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.GamePromo, (Caller caller, string uid) =>
            new { status = inbox.Redeem(caller.AccountId, uid), fastPromo = new { uid, benefits = Array.Empty<object>() } });
        routes.Web.MapGet(WebRoutes.Web.GamePromos, (Caller caller) => Array.Empty<object>());
    }
}

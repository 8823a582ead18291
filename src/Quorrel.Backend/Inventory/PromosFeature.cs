namespace Quorrel.Backend.Inventory;

/// <summary>Fast promos. This game runs none, so every uid is an invalid promo, said plainly rather than with a missing route.</summary>
internal sealed class PromosFeature : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.GamePromo, (Caller caller, string uid) => new { status = "KO_INVALID_PROMO", fastPromo = new { uid } });
        routes.Web.MapGet(WebRoutes.Web.GamePromos, (Caller caller) => Array.Empty<object>());
    }
}

namespace Quorrel.Backend.Campaigns;

/// <summary>The campaign server, which has no campaign yet: every knock is answered with an empty decision, exactly "{}".</summary>
internal sealed class CampaignFeature : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet("/campaign/{game}/{environment}", () => Results.Text("{}", "application/json"));
        routes.Web.MapGet("/campaign/{game}/{environment}/decisionPoints", () => Results.Json(Array.Empty<string>()));
    }
}

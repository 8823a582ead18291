using System.Text.Json.Nodes;

namespace Quorrel.Backend.Net;

/// <summary>While active, logins and private routes answer 503 and the client shows its maintenance notice.</summary>
public sealed class Maintenance : BackendFeature
{
    public bool IsActive { get; set; }

    public override void MapRoutes(Routes routes) =>
        routes.Host.MapGet(WebRoutes.PathOf(WebRoutes.GameHost.Maintenance), () => new JsonObject { [WebRoutes.GameHost.MaintenanceAnswerKeys.Maintenance] = IsActive });

    public void ThrowIfActive()
    {
        if (IsActive)
        {
            throw new ApiException(StatusCodes.Status503ServiceUnavailable, "MAINTENANCE", "The game is under maintenance.");
        }
    }
}

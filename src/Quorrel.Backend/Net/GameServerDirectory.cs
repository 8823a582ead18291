using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Net;

/// <summary>Tells a client where the one game server is.</summary>
internal sealed class GameServerDirectory : BackendFeature
{
    public const int ServerId = 1;

    public override void MapRoutes(Routes routes) => routes.Web.MapGet(WebRoutes.Web.GameServer, (HttpRequest request, RealtimeServer server) =>
    {
        // Under whatever name the client reached us, it can reach the game server too.
        var host = request.Host.Host.Trim('[', ']');
        return new { id = ServerId, ip = host, host, zone = Zone.Name, port = server.Port };
    });
}

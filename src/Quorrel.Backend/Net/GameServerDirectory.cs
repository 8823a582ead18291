using System.Text.Json.Nodes;
using Quorrel.Backend.Realtime;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Net;

/// <summary>Tells a client where the one game server is.</summary>
internal sealed class GameServerDirectory : BackendFeature
{
    public const int ServerId = 1;

    public override void MapRoutes(Routes routes) => routes.Web.MapGet(WebRoutes.Web.GameServer, (HttpRequest request, RealtimeServer server) =>
    {
        // Under whatever name the client reached us, it can reach the game server too.
        var host = request.Host.Host.Trim('[', ']');
        return new JsonObject
        {
            [GameServerAnswerKeys.Id] = ServerId, [GameServerAnswerKeys.Ip] = host, [GameServerAnswerKeys.Host] = host,
            [GameServerAnswerKeys.Zone] = Zone.Name, [GameServerAnswerKeys.Port] = server.Port,
        };
    });
}

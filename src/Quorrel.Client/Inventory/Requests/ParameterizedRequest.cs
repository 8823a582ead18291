using Quorrel.Net;

namespace Quorrel.Inventory;

/// <summary>A request of the item feature that keeps one parameter table, which every send overwrites and disposing empties.</summary>
public abstract class ParameterizedRequest<T>(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<T>(rest, handler, BackendWebService.WebApi)
{
    protected Dictionary<string, object> Parameters { get; } = [];

    public override void Dispose()
    {
        base.Dispose();
        Parameters.Clear();
    }
}

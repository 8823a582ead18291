/*
 * Asks the backend for the lobby's rooms and game modes. Each request class picks a route and
 * hands it to GetRequest of the shared ServerRequest base, which returns the typed list. The rooms
 * request also sends the rookie flag as a query parameter; the modes request sends none.
 */
namespace Quorrel.Lobby;

public readonly record struct RoomRequestQueryParams(bool IsRookie);

/// <summary>The rooms that the player may enter.</summary>
public interface IRoomsRequests : IServerRequest<RoomRequestQueryParams, RoomsList>, IService;

/// <summary>The game modes that the lobby offers.</summary>
public interface IModesRequests : IServerRequest<VoidQueryParam, ModesList>, IService;

[method: InjectionPoint]
public sealed class RoomsRequests(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<RoomsList>(rest, handler, BackendWebService.ZrQuorrel), IRoomsRequests
{
    public const string PATH = WebRoutes.Quorrel.RoomsValidateUserAccess;

    private readonly Dictionary<string, object> extraParams = new() { [WebRoutes.Quorrel.RoomsValidateUserAccessQueryKeys.Rookie] = false };

    public FrameTask<RoomsList> SendAsync(RoomRequestQueryParams query)
    {
        // The dictionary lives as long as the request object, so each call overwrites the one
        // entry; IsRookie true goes out as the text "True", not as a bool.
        extraParams[WebRoutes.Quorrel.RoomsValidateUserAccessQueryKeys.Rookie] = query.IsRookie ? "True" : "False";
        return GetRequest(PATH, extraParams);
    }

    public override void Dispose()
    {
        base.Dispose();
        extraParams.Clear();
    }
}

[method: InjectionPoint]
public sealed class ModesRequests(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<ModesList>(rest, handler, BackendWebService.ZrQuorrel), IModesRequests
{
    public const string PATH = WebRoutes.Quorrel.GameModes;

    public FrameTask<ModesList> SendAsync(VoidQueryParam input) => GetRequest(PATH);
}

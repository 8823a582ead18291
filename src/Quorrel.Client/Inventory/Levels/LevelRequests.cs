/*
 * Asks the web API for levels by points. FindAllLevelsRequest uses a fixed route and ignores its
 * input, while FindLevelByValueRequest fills its number into the route. Both leave the sending and
 * the handling of the answer to the ServerRequest base class.
 */
using System.Globalization;

namespace Quorrel.Inventory;

/// <summary>One level of the table of levels by points. The answers carry nothing that the client reads.</summary>
public sealed class LevelUpDto;

public interface IFindAllLevelsRequest : IServerRequest<VoidQueryParam, List<LevelUpDto>>, IService;

public interface IFindLevelByValueRequest : IServerRequest<long, LevelUpDto>, IService;

[method: InjectionPoint]
public sealed class FindAllLevelsRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<List<LevelUpDto>>(rest, handler, BackendWebService.WebApi), IFindAllLevelsRequest
{
    public FrameTask<List<LevelUpDto>> SendAsync(VoidQueryParam input) => GetRequest(WebRoutes.Web.GamePointsLevel);
}

[method: InjectionPoint]
public sealed class FindLevelByValueRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<LevelUpDto>(rest, handler, BackendWebService.WebApi), IFindLevelByValueRequest
{
    /// <summary>
    /// The number travels in the route itself, so it must be filled in before GetRequest is called.
    /// </summary>
    public FrameTask<LevelUpDto> SendAsync(long input) => GetRequest(WebRoutes.Fill(WebRoutes.Web.GamePointsLevelByValue, input));
}

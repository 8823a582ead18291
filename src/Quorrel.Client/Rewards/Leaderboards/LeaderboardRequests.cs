/*
 * Sends the leaderboards service's requests: a page of a group's board, the player's score in a
 * group, a group's top player and the leagues. Each interface pairs an input type with a result
 * type, and the sealed class that implements it holds the route and builds the call. The three
 * group requests put the group into their route through PathOf and then call GetRequest, which the
 * base class supplies.
 */
using System.Globalization;

namespace Quorrel.Rewards;

public interface IGetGroupLeaderboard : IServerRequest<GetGroupLeaderboardParams, PaginatedResult<ScoreDto>>, IService;

public interface IGetGroupPlayerScore : IServerRequest<GetGroupPlayerScoreParams, ScoreDto>, IService;

/// <summary>
/// The result is nullable, unlike that of IGetGroupPlayerScore, so a caller has to handle a group
/// without a top player.
/// </summary>
public interface IGetGroupTopPlayer : IServerRequest<GetGroupTopPlayerParams, ScoreDto?>, IService;

public interface IGetLeagues : IServerRequest<VoidQueryParam, List<LeagueDto>>, IService;

/// <summary>The base of the leaderboards service's requests.</summary>
public abstract class BaseLeaderboardRequest<TResult>(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<TResult>(rest, handler, BackendWebService.ZrLeaderboards)
{
    // The group goes into the path as it is, as the service names it.
    protected static string PathOf(string route, string group) => WebRoutes.Fill(route, group);
}

[method: InjectionPoint]
public sealed class GetGroupLeaderboard(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BaseLeaderboardRequest<PaginatedResult<ScoreDto>>(rest, handler), IGetGroupLeaderboard
{
    public const string URL_PATH = WebRoutes.Leaderboards.Board;

    /// <summary>
    /// The group goes into the path, while the limit or the page token goes into the query. The
    /// constructors of the input set at most one of these two, so a first page and a later page
    /// share this call.
    /// </summary>
    public FrameTask<PaginatedResult<ScoreDto>> SendAsync(GetGroupLeaderboardParams input) =>
        GetRequest(PathOf(URL_PATH, input.Group), input.ToQueryParamsDictionary());
}

[method: InjectionPoint]
public sealed class GetGroupPlayerScore(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BaseLeaderboardRequest<ScoreDto>(rest, handler), IGetGroupPlayerScore
{
    public const string URL_PATH = WebRoutes.Leaderboards.BoardScore;

    public FrameTask<ScoreDto> SendAsync(GetGroupPlayerScoreParams input) => GetRequest(PathOf(URL_PATH, input.Group));
}

[method: InjectionPoint]
public sealed class GetGroupTopPlayer(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BaseLeaderboardRequest<ScoreDto?>(rest, handler), IGetGroupTopPlayer
{
    public const string URL_PATH = WebRoutes.Leaderboards.BoardTopPlayer;

    public FrameTask<ScoreDto?> SendAsync(GetGroupTopPlayerParams input) => GetRequest(PathOf(URL_PATH, input.Group));
}

[method: InjectionPoint]
public sealed class GetLeagues(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BaseLeaderboardRequest<List<LeagueDto>>(rest, handler), IGetLeagues
{
    public const string URL_PATH = WebRoutes.Leaderboards.Leagues;

    /// <summary>
    /// The leagues are not asked for by group, so the route is used without PathOf and the input is
    /// ignored.
    /// </summary>
    public FrameTask<List<LeagueDto>> SendAsync(VoidQueryParam input) => GetRequest(URL_PATH);
}

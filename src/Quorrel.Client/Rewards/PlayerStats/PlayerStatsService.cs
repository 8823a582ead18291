/*
 * Reads and changes named stats over the web API in two layers. PlayerStatsService adds the game
 * id and passes a parameter record to a request class, which builds the route and values and sends
 * them through its ServerRequest base. Both requests fill the same route with the stat name and
 * differ in the verb: GET reads, POST changes.
 */
using System.Globalization;
using static Quorrel.GameServer.WebRoutes.Web;
using static Quorrel.Rewards.StatQuery;

namespace Quorrel.Rewards;

internal static class StatQuery
{
    /// <summary>
    /// The invariant culture keeps the text sent to the server independent of the device's
    /// language.
    /// </summary>
    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}

public interface IGetPlayerStat : IServerRequest<PlayerStatParams, PlayerStatDto>, IService;

public interface IUpdatePlayerStat : IServerRequest<ChangePlayerStatParams, PlayerStatDto>, IService;

/// <summary>Reads and changes the player's stats of this game.</summary>
public sealed class PlayerStatsService : IPlayerStatsService
{
    /// <summary>
    /// Injection fills both bridges, so neither method can be used on an instance built without it.
    /// </summary>
    [InjectionPoint] private readonly ServiceBridge<IGetPlayerStat> getPlayerStat = null!;
    [InjectionPoint] private readonly ServiceBridge<IUpdatePlayerStat> updatePlayerStat = null!;

    public FrameTask<PlayerStatDto> GetPlayerStat(string statName) =>
        getPlayerStat.Service.SendAsync(new PlayerStatParams(statName, ProjectSettings.GetGameId()));

    public FrameTask<PlayerStatDto> ChangePlayerStat(string statName, long amount) =>
        updatePlayerStat.Service.SendAsync(new ChangePlayerStatParams(statName, amount, ProjectSettings.GetGameId()));
}

/// <summary>
/// The method target puts the attribute on the primary constructor, whose two bridges go straight
/// to the base class.
/// </summary>
[method: InjectionPoint]
public sealed class GetPlayerStat(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<PlayerStatDto>(rest, handler, BackendWebService.WebApi), IGetPlayerStat
{
    public FrameTask<PlayerStatDto> SendAsync(PlayerStatParams input) =>
        GetRequest(WebRoutes.Fill(WebRoutes.Web.UserStat, input.StatName), new() { [UserStatQueryKeys.IdVideoGame] = Text(input.IdVideoGame) });
}

[method: InjectionPoint]
public sealed class UpdatePlayerStat(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<PlayerStatDto>(rest, handler, BackendWebService.WebApi), IUpdatePlayerStat
{
    /// <summary>
    /// The amount goes out as a long, although the answer's Amount is an int.
    /// </summary>
    public FrameTask<PlayerStatDto> SendAsync(ChangePlayerStatParams input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Web.UserStat, input.StatName),
            new() { [UserStatQueryKeys.Amount] = Text(input.Amount), [UserStatQueryKeys.IdVideoGame] = Text(input.IdVideoGame) });
}

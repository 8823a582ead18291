/*
 * Turns the service's pass calls into POST requests, one class behind one interface for each call.
 * A SendAsync fills its route and hands it to the inherited PostRequest, and a failed response
 * goes through EvalResponseException, where a 412 may become an exception specific to the call.
 * These exceptions are RestResponseExceptions, so a caller that catches that type sees both the
 * refusals and the default failures.
 */
using System.Globalization;

namespace Quorrel.Missions;

public interface ICurrentBattlePassRequest : IServerRequest<VoidQueryParam, CurrentActiveBattlePassResponse>, IService;

public interface INextBattlePassRequest : IServerRequest<VoidQueryParam, BattlePassDto>, IService;

public interface IBattlePassAdvancePathRequest : IServerRequest<BattlePassAdvancePathQueryParams, BattlePassAdvancePathResponse>, IService;

public interface IBattlePassUnlockPathRequest : IServerRequest<BattlePassUnlockPathQueryParams, BattlePassUnlockPathResponse>, IService;

public interface IBattlePassCollectMilestoneRequest
    : IServerRequest<BattlePassCollectMilestoneQueryParams, BattlePassCollectMilestoneResponse>, IService;

/// <summary>The calls of the battle pass, all posted to the minigames service. A 412 is the backend's refusal of the move itself.</summary>
public abstract class BattlePassRequest<TInput, TOutput>(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<TOutput>(rest, handler, BackendWebService.ZrMiniGames)
{
    /// <summary>
    /// A constant is needed here because the property pattern in EvalResponseException can only
    /// compare with constants.
    /// </summary>
    private const long PreconditionFailed = 412;

    public abstract FrameTask<TOutput> SendAsync(TInput input);

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The failure that a 412 stands for; null leaves it to the default mapping.</summary>
    protected virtual RestResponseException? Refusal(IRESTClientResponse response) => null;

    /// <summary>
    /// Refusal is asked only when a response exists and its code is 412. A null response fails the
    /// pattern and takes the base mapping, and so does a 412 on the current and next pass calls,
    /// which keep the default null Refusal.
    /// </summary>
    protected override RestResponseException? EvalResponseException(IRESTClientResponse? response) =>
        response is { Response.ResponseCode: PreconditionFailed } && Refusal(response) is { } refusal ? refusal : base.EvalResponseException(response);
}

/// <summary>
/// The method target puts the attribute on the primary constructor, not on the class, so it is the
/// constructor that is marked for injection.
/// </summary>
[method: InjectionPoint]
public sealed class CurrentBattlePassRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<VoidQueryParam, CurrentActiveBattlePassResponse>(rest, handler), ICurrentBattlePassRequest
{
    /// <summary>
    /// The input carries nothing and is ignored; the route needs no values.
    /// </summary>
    public override FrameTask<CurrentActiveBattlePassResponse> SendAsync(VoidQueryParam input) => PostRequest(WebRoutes.Minigames.BattlePassCurrent);
}

[method: InjectionPoint]
public sealed class NextBattlePassRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<VoidQueryParam, BattlePassDto>(rest, handler), INextBattlePassRequest
{
    public override FrameTask<BattlePassDto> SendAsync(VoidQueryParam input) => PostRequest(WebRoutes.Minigames.BattlePassNext);
}

[method: InjectionPoint]
public sealed class BattlePassAdvancePathRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<BattlePassAdvancePathQueryParams, BattlePassAdvancePathResponse>(rest, handler), IBattlePassAdvancePathRequest
{
    /// <summary>
    /// The pass id is part of the route and no body is given; the number of positions moved comes
    /// back in the answer.
    /// </summary>
    public override FrameTask<BattlePassAdvancePathResponse> SendAsync(BattlePassAdvancePathQueryParams input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Minigames.BattlePassPathAdvance, input.IdBattlePass));

    /// <summary>
    /// The return type drops the base's nullable mark, so a 412 on this call always becomes this
    /// exception and never reaches the default mapping.
    /// </summary>
    protected override RestResponseException Refusal(IRESTClientResponse response) => new BattlePassUnableToAdvancePathException(response);
}

[method: InjectionPoint]
public sealed class BattlePassUnlockPathRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<BattlePassUnlockPathQueryParams, BattlePassUnlockPathResponse>(rest, handler), IBattlePassUnlockPathRequest
{
    public override FrameTask<BattlePassUnlockPathResponse> SendAsync(BattlePassUnlockPathQueryParams input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Minigames.BattlePassPathUnlock, input.IdBattlePass));

    /// <summary>
    /// A refused skip gives the same exception type as a refused advance, so the type alone does
    /// not tell a caller which of the two calls failed.
    /// </summary>
    protected override RestResponseException Refusal(IRESTClientResponse response) => new BattlePassUnableToAdvancePathException(response);
}

[method: InjectionPoint]
public sealed class BattlePassCollectMilestoneRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<BattlePassCollectMilestoneQueryParams, BattlePassCollectMilestoneResponse>(rest, handler), IBattlePassCollectMilestoneRequest
{
    /// <summary>
    /// The pass id and the milestone's position fill the route in that order, while the path goes
    /// in the body as the text True or False, not as a JSON boolean. Collecting milestone 4 of pass
    /// 7 on the golden path fills 7, then 4, and sends premium as True.
    /// </summary>
    public override FrameTask<BattlePassCollectMilestoneResponse> SendAsync(BattlePassCollectMilestoneQueryParams input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Minigames.BattlePassMilestone, input.IdBattlePass, input.MilestonePos),
            new Dictionary<string, object> { ["premium"] = input.Premium ? "True" : "False" });

    /// <summary>
    /// Here a 412 means that the reward was taken before, so it has its own exception type.
    /// </summary>
    protected override RestResponseException Refusal(IRESTClientResponse response) => new BattlePassMilestoneAlreadyCollectedException(response);
}

/// <summary>Holds the request for the season after this one; nothing asks for it yet.</summary>
[method: InjectionPoint]
public sealed class NextBattlePassProvider(ServiceBridge<INextBattlePassRequest> request)
{
    public INextBattlePassRequest Request => request.Service;
}

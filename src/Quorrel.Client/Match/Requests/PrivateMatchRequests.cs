/*
 * Creates, joins and starts private matches and changes the partner in them. Each class only
 * supplies Send, which picks the game service's operation; GenericRequest makes the task and ends
 * it from the callbacks. Creating a match also overrides how the answer is received, to turn a
 * refusal into an exception.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

/// <summary>A refusal fails the task. The other requests here hand a refusal over as their result.</summary>
public interface ICreatePrivateMatchRequest : IGenericRequest<CreatePrivateMatchRequestData, ICreatePrivateMatchResult>;

/// <summary>
/// The query is the code of the match to join.
/// </summary>
public interface IJoinPrivateMatchRequest : IGenericRequest<string, IJoinPrivateMatchResult>;

public interface IStartPrivateMatchRequest : IGenericRequest<VoidQueryParam, IStartPrivateMatchResult>;

/// <summary>Its data is the account id of the wanted partner.</summary>
public interface IChangePartnerRequest : IGenericRequest<long, IChangePartnerResult>;

public sealed class CreatePrivateMatchRequest : GenericRequest<CreatePrivateMatchRequestData, ICreatePrivateMatchResult>, ICreatePrivateMatchRequest
{
    protected override void Send(CreatePrivateMatchRequestData data, Action<ICreatePrivateMatchResult> onAnswer, Action<Exception> onFailure) =>
        GameServiceController.RequestCreatePrivateMatch(data, onAnswer, onFailure);

    /// <summary>
    /// Runs when the server has answered; a failure reported through onFailure goes straight to the
    /// source and does not pass here.
    /// </summary>
    protected override void OnServerResponseReceived(FrameTaskSource<ICreatePrivateMatchResult> source, ICreatePrivateMatchResult result)
    {
        // HasError needs a message: an error whose message is empty goes to the else branch and
        // reaches the caller as a result.
        if (result.HasError())
        {
            source.TrySetException(new SmartFoxResultException(result.Error!));
        }
        else
        {
            base.OnServerResponseReceived(source, result);
        }
    }
}

public sealed class JoinPrivateMatchRequest : GenericRequest<string, IJoinPrivateMatchResult>, IJoinPrivateMatchRequest
{
    /// <summary>
    /// The base's handling of the answer is kept, so the task also completes normally when the
    /// result carries an error, and the caller has to look at it.
    /// </summary>
    protected override void Send(string code, Action<IJoinPrivateMatchResult> onAnswer, Action<Exception> onFailure) =>
        GameServiceController.RequestJoinPrivateMatch(code, onAnswer, onFailure);
}

public sealed class StartPrivateMatchRequest : GenericRequest<VoidQueryParam, IStartPrivateMatchResult>, IStartPrivateMatchRequest
{
    protected override void Send(VoidQueryParam query, Action<IStartPrivateMatchResult> onAnswer, Action<Exception> onFailure) =>
        GameServiceController.RequestStartPrivateMatch(onAnswer);
}

public sealed class ChangePartnerRequest : GenericRequest<long, IChangePartnerResult>, IChangePartnerRequest
{
    protected override void Send(long korvaneId, Action<IChangePartnerResult> onAnswer, Action<Exception> onFailure) =>
        GameServiceController.RequestChangePartner(korvaneId, onAnswer);
}

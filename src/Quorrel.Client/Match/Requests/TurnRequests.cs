/*
 * Sends the requests a player makes during a turn, each tied to the game state its constructor
 * passes to the base: PREPARING_MOVE for both dice requests, MOVING for a move, END_TURN to
 * finish. InternalSendAsync hands a GameServiceController method to the inherited Send, or returns
 * NothingToSend when the request does not apply. AcceptDiceRequest alone remembers an earlier
 * call, so its Reset has to run before another roll can be accepted.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models.Enums;
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

/// <summary>Its data is ignored.</summary>
public interface IRolledDiceRequest : ICommonRequest<bool>;

/// <summary>Its data is the index of the pending roll. A roll is accepted once, however often it is sent.</summary>
public interface IAcceptDiceRequest : ICommonRequest<int>
{
    /// <summary>Lets the next roll be accepted.</summary>
    void Reset();
}

public interface IMoveRequest : ICommonRequest<MoveRequestData>;

/// <summary>Its data is ignored.</summary>
public interface IEndTurnRequest : ICommonRequest<bool>;

public sealed class RolledDiceRequest() : StateMachineCommonRequest<bool>(GameStateType.PREPARING_MOVE), IRolledDiceRequest
{
    private readonly IConfigProvider configProvider = ActiveContainer.Get<IConfigProvider>();

    /// <summary>
    /// A null config fails the pattern, so nothing is sent until a config with ReRollEnabled set
    /// has arrived.
    /// </summary>
    protected override FrameTask<bool> InternalSendAsync(bool data) =>
        configProvider.Config is { ReRollEnabled: true } ? Send(GameServiceController.RequestRolledDice) : NothingToSend;
}

public sealed class AcceptDiceRequest() : StateMachineCommonRequest<int>(GameStateType.PREPARING_MOVE), IAcceptDiceRequest
{
    private bool isUsed;

    public void Reset() => isUsed = false;

    public override void Dispose()
    {
        base.Dispose();
        Reset();
    }

    protected override FrameTask<bool> InternalSendAsync(int diceIndex)
    {
        if (isUsed)
        {
            return NothingToSend;
        }

        // Set before sending, so that a second call is turned away even while the first still
        // waits for its answer.
        isUsed = true;
        return Send(onAnswer => GameServiceController.RequestAcceptDice(diceIndex, onAnswer));
    }
}

public sealed class MoveRequest() : StateMachineCommonRequest<MoveRequestData>(GameStateType.MOVING), IMoveRequest
{
    private readonly IGameModeLoader gameModeLoader = ActiveContainer.Get<IGameModeLoader>();

    protected override FrameTask<bool> InternalSendAsync(MoveRequestData data) =>
        Send(onAnswer => GameServiceController.RequestMove(data, onAnswer));

    protected override void OnServerResponseReceived(FrameTaskSource<bool> source, IVevodizivExtensionRequestResult result)
    {
        base.OnServerResponseReceived(source, result);
        // Runs after the base has handled the answer, whatever its result; without a current game
        // mode it does nothing.
        gameModeLoader.GetGameModeProvider().CurrentGameMode?.UpdateState();
    }
}

public sealed class EndTurnRequest() : StateMachineCommonRequest<bool>(GameStateType.END_TURN), IEndTurnRequest
{
    protected override FrameTask<bool> InternalSendAsync(bool data) => Send(GameServiceController.RequestEndTurn);
}

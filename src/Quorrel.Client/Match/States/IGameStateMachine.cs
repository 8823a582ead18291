using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Match;

public interface IGameStateMachine : IStateMachineImplementorAsync<IGameStatesProvider>, IService
{
    /// <summary>Whose turn the client is showing. It lags behind the status while another player's turn is still being replayed.</summary>
    bool IsLocalTurn { get; }

    void StartMatch();

    IStateAsync GetClientState(GameStateType serverState);

    /// <summary>Whether, on the local turn, the state is entered with its local run.</summary>
    bool IsNotAsyncState(IStateAsync state);
}

/*
 * Takes a snapshot of where the state machine stands, so that the match can return there after a
 * reload. Build must come before SaveState, or nothing is saved; RecoveredConnectionState reads
 * the snapshot and then calls Reset. The step is saved along with the state, since an equal step
 * later shows that no newer status has come.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Application.DataProviders;

namespace Quorrel.Match;

/// <summary>Where the match was before a reload. It lives in the root container, so it outlasts the match's own.</summary>
public interface IBeforeDisconnectionStateProvider : IService
{
    int StateId { get; }

    int Step { get; }

    bool IsMoveAlreadyRequested { get; }

    bool HasSavedData { get; }

    bool IsLocalTurn { get; }

    void Build(IStateMachineAsync stateMachine, IGameStatesProvider statesProvider, IPlayerStatusProvider playerStatusProvider);

    void SaveState();

    void Reset();
}

public sealed class BeforeDisconnectionStateProvider : IBeforeDisconnectionStateProvider
{
    private readonly IStepProvider stepProvider = ActiveContainer.Get<IStepProvider>();
    /// <summary>
    /// Null until Build, which makes SaveState do nothing; the two fields below are read only once
    /// this one is set.
    /// </summary>
    private IStateMachineAsync? stateMachine;
    private IGameStatesProvider statesProvider = null!;
    private IPlayerStatusProvider playerStatusProvider = null!;

    public int StateId { get; private set; }

    public int Step { get; private set; }

    public bool IsMoveAlreadyRequested { get; private set; }

    public bool HasSavedData { get; private set; }

    public bool IsLocalTurn { get; private set; }

    /// <summary>
    /// The latest call wins, so each match has to hand over its own objects.
    /// </summary>
    public void Build(IStateMachineAsync stateMachine, IGameStatesProvider statesProvider, IPlayerStatusProvider playerStatusProvider) =>
        (this.stateMachine, this.statesProvider, this.playerStatusProvider) = (stateMachine, statesProvider, playerStatusProvider);

    public void SaveState()
    {
        // A recovery in progress never overwrites what it is recovering.
        if (stateMachine?.CurrentState is not { } state || state == statesProvider.RecoveredConnectionState)
        {
            return;
        }

        StateId = state.Id;
        Step = stepProvider.Step;
        HasSavedData = true;
        // A completed dice choice keeps the recovery from going back to this state; it follows the
        // latest status instead.
        IsMoveAlreadyRequested = state is SelectingDiceState { IsCompleted: true };
        IsLocalTurn = playerStatusProvider.IsLocalTurn();
    }

    public void Reset()
    {
        StateId = Step = -1;
        IsMoveAlreadyRequested = HasSavedData = false;
    }
}

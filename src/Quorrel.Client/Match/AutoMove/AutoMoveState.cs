namespace Quorrel.Match;

/// <summary>Lasts as long as the auto-move machine replays the local player's turn.</summary>
public sealed class AutoMoveState(IAutoMoveStateMachine autoMoveStateMachine, IGameStatesProvider gameStatesProvider) : GameState<bool>
{
    public override FrameTask Execute()
    {
        _ = BeginRun();
        return autoMoveStateMachine.Execute(gameStatesProvider);
    }

    /// <summary>Marked as over first: ending the replay lets the match choose its next state before this returns.</summary>
    public override void Finish()
    {
        base.Finish();
        autoMoveStateMachine.Finish();
    }

    public override void Dispose() => autoMoveStateMachine.Dispose();
}

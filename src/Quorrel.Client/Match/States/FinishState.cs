using Quorrel.Domain.Models;

namespace Quorrel.Match;

/// <summary>The match is over. The results are shown by the match's view, when the server names the winners.</summary>
public sealed class FinishState : GameState<bool>
{
    public override FrameTask Execute() => FrameTask.Completed;

    protected override FrameTask Replay(IGameStatus status) => FrameTask.Completed;
}

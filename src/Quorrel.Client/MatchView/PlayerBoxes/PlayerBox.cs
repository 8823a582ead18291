namespace Quorrel.MatchView;

// TODO(match-view): the player's seat at the board
public class PlayerBox : Actor
{
    public int PlayerZone { get; set; } = -1;

    public virtual void StartTurn() { }

    public virtual void EndTurn() { }

    public virtual void PrepareRollDices() { }

    public FrameTask ActivateDiceStack() => FrameTask.Completed;

    public void StartTimer(float seconds) { }

    public void StopTimer() { }
}

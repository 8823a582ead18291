namespace Quorrel.MatchView;

// TODO(match-view): the countdown ring
public class CountdownTimerView : Actor
{
    public void StartTimer(float seconds) { }

    public void StopTimer() { }

    protected virtual void OnFinished() { }
}

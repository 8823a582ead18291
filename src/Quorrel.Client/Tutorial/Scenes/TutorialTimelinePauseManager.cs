namespace Quorrel.Tutorial;

/// <summary>
/// Stops a tutorial scene's timeline at each of its pause marks, so that a tutorial step can play out there; playing the timeline
/// again lets it run to the next mark, and after the last one to its end.
/// </summary>
public sealed class TutorialTimelinePauseManager : Actor
{
    public SignalAsset? pauseSignal;

    private readonly List<SignalEmitter> markers = [];
    private TimelineDirector? director;

    protected override void OnAwake()
    {
        base.OnAwake();
        director = GetComponent<TimelineDirector>();
        if (director?.Timeline is not { } timeline)
            return;

        markers.AddRange(timeline.Markers.Where(marker => marker.Asset is not null && marker.Asset == pauseSignal));
        if (markers.Count == 0)
            return;

        SetDuration(director);
        director.Played += SetDuration;
        director.Paused += SetDuration;
    }

    protected override void OnStart()
    {
        base.OnStart();
        director?.Play();
    }

    protected override void EveryFrame()
    {
        base.EveryFrame();
        if (director is not { IsPlaying: true } playing)
            return;

        var end = playing.EndTime;
        if (Math.Abs(playing.Time - end) <= double.Epsilon && Math.Abs(end - playing.Duration) > double.Epsilon)
            playing.Pause();
    }

    protected override void OnDie()
    {
        if (director is not null)
        {
            director.Played -= SetDuration;
            director.Paused -= SetDuration;
        }

        base.OnDie();
    }

    private void SetDuration(TimelineDirector playing)
    {
        var next = markers.FirstOrDefault(marker => marker.Time > playing.Time);
        playing.EndTime = next?.Time ?? double.PositiveInfinity;
    }
}

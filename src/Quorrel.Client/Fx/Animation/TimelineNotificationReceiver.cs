namespace Korvane.SDK.Animation;

/// <summary>Passes on the text signals of the timeline that plays on its object.</summary>
public sealed class TimelineNotificationReceiver : SceneBehaviour, ISignalReceiver
{
    public const string TIMELINE_EVENT_NAME = "TimelineNotification";

    public Event<AnimationEvent> OnAnimationEvent { get; } = new();

    public void OnNotify(SignalEmitter signal)
    {
        if (signal is SignalEmitterWithString text)
            OnAnimationEvent.Invoke(new AnimationEvent(TIMELINE_EVENT_NAME, text.Parameter));
    }
}

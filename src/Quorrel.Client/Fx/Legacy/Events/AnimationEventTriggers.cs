using KorvaneLib;
using KorvaneLib.Events;

namespace Quorrel.Fx;

/// <summary>Turns calls by name, such as the events of an animation clip, into events on the global bus.</summary>
public abstract class AnimationEventTrigger : SceneBehaviour
{
    public void TriggerEvent(string eventName, string eventData) => GlobalEventManager.TriggerEvent(new AnimationEvent(eventName, eventData));

    /// <summary>Delivered in the late phase of this frame.</summary>
    public void QueueEvent(string eventName, string eventData) => GlobalEventManager.QueueEvent(new AnimationEvent(eventName, eventData));
}

public abstract class AnimationEventShouterTrigger : AnimationEventTrigger
{
    public void PlayShout(string key) => GlobalEventManager.TriggerEvent(new PlayShoutAnimEvent(key));

    public void QueueShout(string key) => GlobalEventManager.QueueEvent(new PlayShoutAnimEvent(key));
}

public class CommonAnimationEventShouterTrigger : AnimationEventShouterTrigger
{
    public void PlayCommonSFX(CommonSFXKeys key) => PlayShout(ShouterKey.Of(key));

    public void QueueCommonSFX(CommonSFXKeys key) => QueueShout(ShouterKey.Of(key));
}

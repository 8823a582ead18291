namespace KorvaneLib.Events;

/// <summary>An animation event's name with a data text, sent on the global bus.</summary>
public abstract class BaseAnimationEvent(string name, string data) : IManagedEvent
{
    public string Name { get; } = name;

    public string Data { get; } = data;
}

/// <summary>An animation event whose name and data the caller chooses.</summary>
public sealed class AnimationEvent(string name, string data) : BaseAnimationEvent(name, data);

/// <summary>Asks the shouter to play the shout whose key is <see cref="BaseAnimationEvent.Data"/>.</summary>
public sealed class PlayShoutAnimEvent(string key) : BaseAnimationEvent(EventName, key)
{
    public const string EventName = "animevent.playshout";
}

namespace Quorrel.Fx;

public interface IShouterService : IService
{
    AudioSource? Shout(string shout, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false);
}

/// <summary>Plays on the current scene's shouter with that shouter's defaults: the callback, time-out and fade are not passed on.</summary>
public sealed class ShouterService : IShouterService
{
    public AudioSource? Shout(string shout, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false) =>
        GameController.GetCurrentScene()?.BaseScene?.CurrentShouter?.Shout(shout);
}

/*
 * Hands its key to the sound service, which applies the server's switches. The key must not change
 * between ShoutLoop and StopLoop, or the wrong loop is stopped.
 */
using Quorrel.Application.Shouter;

namespace Quorrel.Fx;

/// <summary>Plays one sound, for controls and animation events to call.</summary>
public sealed class ObjectShouter : Actor
{
    internal DuroredShouterKeys keyToShout = default;

    [InjectionPoint] private readonly ServiceBridge<ISoundManager> soundManager = null!;

    public void Shout() => soundManager.Service.PlaySound(keyToShout);

    public void ShoutLoop() => soundManager.Service.PlaySoundLoop(keyToShout);

    public void StopLoop() => soundManager.Service.StopSoundLoop(keyToShout);
}

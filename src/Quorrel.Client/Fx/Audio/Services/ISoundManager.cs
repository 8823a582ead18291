using Quorrel.Application.Shouter;

namespace Quorrel.Fx;

public interface IAudioManager
{
    void Initialize();
}

/// <summary>Plays the game's sounds, as far as the server's settings switch them on.</summary>
public interface ISoundManager : IAudioManager, IService
{
    void PlaySound(DuroredShouterKeys key);

    void PlaySoundLoop(DuroredShouterKeys key);

    void StopSoundLoop(DuroredShouterKeys key);
}

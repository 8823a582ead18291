using Quorrel.Application.Shouter;

namespace Quorrel.Fx;

/// <summary>Plays the game's own sounds without asking the server's switches, as <see cref="ISoundManager"/> does.</summary>
public static class DuroredSFX
{
    public static IShouter? CurrentShouter => field ??= GameController.GetCurrentScene()?.BaseScene?.CurrentShouter;

    public static void PlaySFX(DuroredShouterKeys key) => CurrentShouter?.Shout(key);

    public static void PlaySFXLoop(DuroredShouterKeys key) => CurrentShouter?.ShoutLoop(key);

    public static void StopSFXLoop(DuroredShouterKeys key) => CurrentShouter?.StopShoutLoop(key);
}

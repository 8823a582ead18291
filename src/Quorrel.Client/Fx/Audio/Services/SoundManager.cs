/*
 * Lets a sound through to DuroredSFX only if the server's settings enable it. SetupSounds copies
 * those settings into a dictionary, which IsSoundAvailable consults before each start.
 */
using Quorrel.Application.Shouter;
using Quorrel.Domain.Settings;

namespace Quorrel.Fx;

public sealed class SoundManager : ISoundManager
{
    private readonly Dictionary<string, bool> availableSounds = [];

    public void Initialize() => SetupSounds();

    public void PlaySound(DuroredShouterKeys key)
    {
        if (IsSoundAvailable(key))
            DuroredSFX.PlaySFX(key);
    }

    public void PlaySoundLoop(DuroredShouterKeys key)
    {
        if (IsSoundAvailable(key))
            DuroredSFX.PlaySFXLoop(key);
    }

    /// <summary>
    /// Asks no switch, so a loop that is already running can be stopped even if its sound has since
    /// been turned off.
    /// </summary>
    public void StopSoundLoop(DuroredShouterKeys key) => DuroredSFX.StopSFXLoop(key);

    /// <summary>A sound that the settings do not list is off.</summary>
    public bool IsSoundAvailable(DuroredShouterKeys key)
    {
        // An empty table is read again at each check, so settings that arrive late still take
        // effect.
        if (availableSounds.Count == 0)
            SetupSounds();
        return availableSounds.GetValueOrDefault(key.ToString());
    }

    public void SetupSounds()
    {
        availableSounds.Clear();
        // The UId must match the enum member's name, including case; of two equal ones the last
        // wins.
        foreach (var sound in QuorrelGameSettings.Sounds)
            availableSounds[sound.UId] = sound.Enabled;
    }
}

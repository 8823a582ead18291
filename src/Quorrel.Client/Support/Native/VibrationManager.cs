/*
 * Checks the player's setting at each call, so a change through Toggle applies to the next
 * Vibrate.
 */
using Quorrel.Platform.Native;

namespace Quorrel.Support;

/// <summary>Vibrates the device unless the player has switched vibration off.</summary>
public sealed class VibrationManager : SceneBehaviour
{
    private IVibrationSettingsProvider? settings;

    /// <summary>
    /// Fetched from the container on first use and then kept for this object's life.
    /// </summary>
    private IVibrationSettingsProvider Settings => settings ??= ActiveContainer.Get<IVibrationSettingsProvider>();

    public bool IsEnabled() => Settings.VibrationMode;

    public void Vibrate()
    {
        if (IsEnabled())
        {
            Vibration.Vibrate();
        }
    }

    public void Toggle(bool enable) => Settings.VibrationMode = enable;
}

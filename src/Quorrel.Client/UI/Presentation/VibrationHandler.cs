/*
 * Keeps no state of its own: the vibration manager holds the setting, and Refresh copies it to the
 * label and the two icons at the start and after each toggle.
 */
using Quorrel.Support;

namespace Quorrel.UI;

/// <summary>The vibration switch: its label and its icon say whether the device vibrates.</summary>
public class VibrationHandler : Actor
{
    public const string VIBRATION_ON = "Game.VibrationOn";
    public const string VIBRATION_OFF = "Game.VibrationOff";

    public CanvasText? vibrationMode { get; set; }

    public SceneObject? onIcon { get; set; }

    public SceneObject? offIcon { get; set; }

    private static VibrationManager Vibration => KVPlugin.Instance.VibrationManager;

    public void Toggle()
    {
        Vibration.Toggle(!Vibration.IsEnabled());
        // Reads the setting back from the manager, so the display shows what it holds.
        Refresh();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }

    private void Refresh()
    {
        var on = Vibration.IsEnabled();
        vibrationMode?.Text = Locales.Get(on ? VIBRATION_ON : VIBRATION_OFF);
        onIcon?.SetActive(on);
        offIcon?.SetActive(!on);
    }
}

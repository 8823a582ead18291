namespace Quorrel.UI;

/// <summary>The vibration switch: its label and its icon say whether the device vibrates.</summary>
public class VibrationHandler : Actor
{
    public const string VIBRATION_ON = "Game.VibrationOn";
    public const string VIBRATION_OFF = "Game.VibrationOff";

    [InjectionPoint] private readonly ServiceBridge<IVibrationSettingsProvider> vibration = null!;

    public CanvasText? vibrationMode { get; set; }

    public SceneObject? onIcon { get; set; }

    public SceneObject? offIcon { get; set; }

    public void Toggle()
    {
        vibration.Service.VibrationMode = !vibration.Service.VibrationMode;
        Refresh();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }

    private void Refresh()
    {
        var on = vibration.Service.VibrationMode;
        vibrationMode?.Text = Locales.Get(on ? VIBRATION_ON : VIBRATION_OFF);
        onIcon?.SetActive(on);
        offIcon?.SetActive(!on);
    }
}

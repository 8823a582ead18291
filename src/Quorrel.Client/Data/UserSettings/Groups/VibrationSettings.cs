namespace Quorrel.Data;

public interface IVibrationSettings
{
    bool VibrationMode { get; set; }
}

public interface IVibrationSettingsProvider : IVibrationSettings, IService;

/// <remarks>The container makes one of its own as the provider; every instance answers for the registered group.</remarks>
[Name("vibration")]
public sealed class VibrationSettings : SettingsGroup<VibrationSettings, VibrationSettingsChangedEvent>, IVibrationSettingsProvider
{
    [HashableField("vibration", true)] private bool vibration;

    /// <summary>Written to the device at once: a player who closes the game straight after still finds the switch as they left it.</summary>
    public bool VibrationMode
    {
        get => Current?.vibration ?? true;
        set
        {
            if (Current is not { } group || group.vibration == value)
                return;

            group.SetProperty(ref group.vibration, value);
            group.Definition.SaveDeviceSettings(updateDirty: false, group.Info.Bucket);
        }
    }
}

public sealed class VibrationSettingsChangedEvent : BaseSettingsChangedEvent<VibrationSettings>;

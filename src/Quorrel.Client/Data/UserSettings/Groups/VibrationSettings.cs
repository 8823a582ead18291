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

    public bool VibrationMode { get => Current?.vibration ?? true; set => Current?.SetProperty(ref Current.vibration, value); }
}

public sealed class VibrationSettingsChangedEvent : BaseSettingsChangedEvent<VibrationSettings>;

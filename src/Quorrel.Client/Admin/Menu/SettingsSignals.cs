namespace Quorrel.Admin;

/// <summary>Asks the user settings for a change and a save.</summary>
public abstract class UserSettingsSignal : Signal
{
    /// <summary>Told whether the save succeeded.</summary>
    public Action<bool>? OnFinish { get; set; }
}

public sealed class AllSettingsResetSignal : UserSettingsSignal;

public sealed class ClearLocalFeatureFlagsSignal : UserSettingsSignal;

public sealed class ResetLobbyTutorialSignal : UserSettingsSignal;

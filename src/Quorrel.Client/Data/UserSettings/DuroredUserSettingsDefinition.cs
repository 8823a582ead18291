namespace Quorrel.Data;

/// <summary>The user settings with this game's own groups added.</summary>
[method: InjectionPoint]
public sealed class DuroredUserSettingsDefinition(ServiceBridge<IUserSettingsProvider> provider) : UserSettingsDefinition(provider)
{
    protected override void InitializeSettings()
    {
        base.InitializeSettings();
        RegisterSettingsGroup<DuroredUserSettings>()
            .RegisterSettingsGroup<QuorrelRecentPlayersUserSettings>();
    }
}

public sealed class DuroredUserSettingsManager : UserSettingsManager<DuroredUserSettingsDefinition>;

/// <summary>Has no members yet, but travels with its bucket.</summary>
[Name("durored")]
[Setting(isRemote: true)]
public sealed class DuroredUserSettings : SettingsGroup<DuroredUserSettings, DuroredUserSettingsChangedEvent>;

public sealed class DuroredUserSettingsChangedEvent : BaseSettingsChangedEvent<DuroredUserSettings>;

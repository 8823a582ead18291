namespace Quorrel.Launch;

internal static class DataBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(data): bind ISceneSettings to SceneSettingsAdapter
        // TODO(data): bind IPrefsService to PrefsServiceAdapter
        // TODO(data): bind IRuntimeSettingsProvider to RuntimeSettingsAdapter
    }

    public static void BindProjectSettings(BucketBuilder builder)
    {
        // TODO(data): bind IProjectSettingsProvider to DefaultProjectSettingsProvider
        // TODO(data): bind IProjectSettingsManager to DefaultProjectSettingsManager
    }

    public static void BindServerSettings(BucketBuilder builder)
    {
        // TODO(data): bind IServerSettingsProvider to DefaultServerSettingsProvider
        // TODO(data): bind IServerSettingsManager to DefaultServerSettingsManager
        // TODO(data): bind IGameConfigurationSettingsProvider to GameConfigurationSettingsProvider
    }

    public static void BindUserSettings(BucketBuilder builder)
    {
        // TODO(data): bind IUserSettingsProvider to DefaultUserSettingsProvider
        // TODO(data): bind IUserSettingsManager to DefaultUserSettingsManager
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(data): bind IServerSettingsManager to QuorrelServerSettingsManager (unique: false)
        // TODO(data): bind IUserSettingsManager to DuroredUserSettingsManager (unique: false)
        // TODO(data): bind IVessaConstantsService to DuroredVessaConstantsService (unique: false)
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        // TODO(data): bind IFeatureService to FeatureService
    }
}

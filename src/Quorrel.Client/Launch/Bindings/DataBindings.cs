/*
 * Registers the settings of the game: the scene, prefs and runtime adapters first, then a provider
 * and a manager for each of the project, server and user settings. BindGameServices comes back to
 * two of those manager interfaces with classes of the game's own, so it has to be read together
 * with BindServerSettings and BindUserSettings.
 */
using Quorrel.Domain.Settings;

namespace Quorrel.Launch;

internal static class DataBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<ISceneSettings, SceneSettingsAdapter>();
        builder.Add<IPrefsService, PrefsServiceAdapter>();
        builder.Add<IRuntimeSettingsProvider, RuntimeSettingsAdapter>();
    }

    public static void BindProjectSettings(BucketBuilder builder)
    {
        builder.Add<IProjectSettingsProvider, DefaultProjectSettingsProvider>();
        builder.Add<IProjectSettingsManager, DefaultProjectSettingsManager>();
    }

    public static void BindServerSettings(BucketBuilder builder)
    {
        builder.Add<IServerSettingsProvider, DefaultServerSettingsProvider>();
        builder.Add<IServerSettingsManager, DefaultServerSettingsManager>();
        builder.Add<IGameConfigurationSettingsProvider, GameConfigurationSettingsProvider>();
    }

    public static void BindUserSettings(BucketBuilder builder)
    {
        builder.Add<IUserSettingsProvider, DefaultUserSettingsProvider>();
        builder.Add<IUserSettingsManager, DefaultUserSettingsManager>();
        builder.Add<IVibrationSettingsProvider, VibrationSettings>();
    }

    /// <summary>
    /// IServerSettingsManager and IUserSettingsManager are bound to the Default classes above
    /// without a flag, and here to other classes with unique: false. IVessaConstantsService has no
    /// other entry in this class.
    /// </summary>
    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<IServerSettingsManager, QuorrelServerSettingsManager>(unique: false);
        builder.Add<IUserSettingsManager, DuroredUserSettingsManager>(unique: false);
        builder.Add<IVessaConstantsService, DuroredVessaConstantsService>(unique: false);
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        builder.Add<IFeatureService, FeatureService>();
    }
}

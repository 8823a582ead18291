namespace Quorrel.Voice;

/// <summary>Binds voice chat, real or null by the "voip.enabled" flag, and starts the match hook.</summary>
public static class VoIPServiceHelper
{
    public const string FeatureFlag = "voip.enabled";

    /// <summary>Once, when the first user-settings sync ends, before the services that need user settings are resolved.</summary>
    public static void Setup()
    {
        ActiveContainer.Inject(BuildBucket());
        ActiveContainer.Get<IVoIpHandler>().Initialize();
    }

    private static Bucket BuildBucket()
    {
        var builder = new BucketBuilder();
        SetupInjections(builder);
        return builder.Create();
    }

    private static void SetupInjections(BucketBuilder builder)
    {
        builder.Add<IVoIpService, VoIpNullService>();
        builder.Add<IVoIpHandler, VoIpNullHandler>();
        if (ActiveContainer.Get<IFeatureService>().IsEnabled(FeatureFlag))
        {
            builder.Add<IVoIpService, VoIpService>(unique: false);
            builder.Add<IVoIpHandler, SmartfoxVoIpHandler>(unique: false);
        }
    }
}

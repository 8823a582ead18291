/*
 * Registers commands, JSON serializers, the date countdown, app events and the app service.
 */
using Korvane.SDK.Services.Countdown;

namespace Quorrel.Launch;

internal static class UtilBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<ICommandService, CommandService>();
    }

    public static void BindFeatures(BucketBuilder builder)
    {
        // Two unrelated interfaces share the name IJsonSerializer, and so do their classes. Keep
        // the full names: with both namespaces imported, the short name would be ambiguous and
        // would not compile.
        builder.Add<Korvane.SDK.JSON.IJsonSerializer, Korvane.SDK.JSON.JsonNetSerializer>();
        builder.Add<Nimbrel.SDK.Core.Json.IJsonSerializer, Nimbrel.SDK.Core.Json.JsonNetSerializer>();
    }

    public static void BindSystems(BucketBuilder builder)
    {
        builder.Add<IDateCountdownTimer, DateCountdownTimer>(unique: false);
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        builder.Add<IAppEventService, AppEventService>();
    }

    public static void InjectInAppsService(BucketBuilder builder)
    {
        builder.Add<IAppService, AndroidAppService>();
    }
}

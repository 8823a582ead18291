namespace Quorrel.Net;

public static class ZrPushSubsystemHelper
{
    public static void InitializeBucket(BucketBuilder builder) => builder
        .Add<IZrPushService, ZrPushService>(unique: false)
        .Add<IZrPushClientService, ZrPushClientFacadeService>(unique: false);

    /// <summary>Creates the push service, so that it hears the first login.</summary>
    public static void ResolveNonLazyServices() => ActiveContainer.Get<IZrPushService>();
}

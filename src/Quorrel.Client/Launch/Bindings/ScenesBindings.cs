namespace Quorrel.Launch;

internal static class ScenesBindings
{
    public static void BindSceneServices(BucketBuilder builder)
    {
        builder.Add<IScenesGroupLoader, ScenesGroupLoader>();
    }

    public static void BindHelpers(BucketBuilder builder)
    {
        // TODO(scenes): bind IForegroundDetectorService to ForegroundDetectorService
    }
}

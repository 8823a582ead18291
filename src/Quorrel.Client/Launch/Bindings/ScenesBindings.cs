namespace Quorrel.Launch;

internal static class ScenesBindings
{
    public static void BindSceneServices(BucketBuilder builder)
    {
        // TODO(scenes): bind IScenesGroupLoader to ScenesGroupLoader
    }

    public static void BindHelpers(BucketBuilder builder)
    {
        // TODO(scenes): bind IForegroundDetectorService to ForegroundDetectorService
    }
}

namespace Quorrel.Launch;

internal static class MinigamesBindings
{
    public static void BindFeatures(BucketBuilder builder)
    {
        // TODO(minigames): bind IExtraInfo to BaseExtraInfo (unique: false)
        // TODO(minigames): bind IExtraBonusViewService to DefaultExtraBonusViewService
    }
}

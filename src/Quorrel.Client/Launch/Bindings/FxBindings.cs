namespace Quorrel.Launch;

internal static class FxBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(fx): bind IUIAudioService to UIAudioServiceAdapter
        // TODO(fx): bind IAudioSettingsProvider to AudioSettingsProvider
        // TODO(fx): bind IShouterService to ShouterService
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(fx): bind ISoundManager to SoundManager (unique: false)
    }

    public static void BindSystems(BucketBuilder builder)
    {
        // TODO(fx): bind IAnimationSequenceService to AnimationSequenceService
        // TODO(fx): bind ITimelineBinderService to TimelineBinderService (unique: false)
    }
}

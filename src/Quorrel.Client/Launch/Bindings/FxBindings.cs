/*
 * Registers UI audio, sound, shouter and animation services in a core, a game and a systems step.
 */
using Quorrel.Fx;

namespace Quorrel.Launch;

internal static class FxBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IUIAudioService, UIAudioServiceAdapter>();
        builder.Add<IAudioSettingsProvider, AudioSettingsProvider>();
        builder.Add<IShouterService, ShouterService>();
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<ISoundManager, SoundManager>(unique: false);
    }

    /// <summary>
    /// The two entries differ in their flag: the timeline binder passes unique: false, the
    /// animation sequence service does not.
    /// </summary>
    public static void BindSystems(BucketBuilder builder)
    {
        builder.Add<IAnimationSequenceService, AnimationSequenceService>();
        builder.Add<ITimelineBinderService, TimelineBinderService>(unique: false);
    }
}

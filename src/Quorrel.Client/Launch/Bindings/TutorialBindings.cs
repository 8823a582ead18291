namespace Quorrel.Launch;

internal static class TutorialBindings
{
    public static void BindTutorial(BucketBuilder builder)
    {
        // TODO(tutorial): bind ITutorialManagerService to BaseTutorialManager (unique: false)
        // TODO(tutorial): bind ITutorialViewService to TutorialViewService (unique: false)
        // TODO(tutorial): bind ITutorialUIFactory to TutorialUIFactory (unique: false)
    }

    public static void BindGameTutorial(BucketBuilder builder)
    {
        // TODO(tutorial): bind ITutorialManagerService to TutorialManager (unique: false)
        // TODO(tutorial): bind ITutorialViewService to TutorialViewService (unique: false)
        // TODO(tutorial): bind ITutorialUIFactory to DuroredTutorialUIFactory (unique: false)
    }

    public static void BindHelpers(BucketBuilder builder)
    {
        // TODO(tutorial): bind ITutorialEndDetectorService to TutorialEndDetectorService
    }
}

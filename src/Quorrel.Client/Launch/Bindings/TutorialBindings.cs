/*
 * Registers the tutorial in a base and a game variant, plus a detector for its end.
 */
using Quorrel.Tutorial;

namespace Quorrel.Launch;

internal static class TutorialBindings
{
    public static void BindTutorial(BucketBuilder builder)
    {
        builder.Add<ITutorialManagerService, BaseTutorialManager>(unique: false);
        builder.Add<ITutorialViewService, TutorialViewService>(unique: false);
        builder.Add<ITutorialUIFactory, TutorialUIFactory>(unique: false);
    }

    /// <summary>
    /// Binds the same three interfaces as BindTutorial, also with unique: false. The manager and
    /// the UI factory differ; the view service is the same class in both.
    /// </summary>
    public static void BindGameTutorial(BucketBuilder builder)
    {
        builder.Add<ITutorialManagerService, TutorialManager>(unique: false);
        builder.Add<ITutorialViewService, TutorialViewService>(unique: false);
        builder.Add<ITutorialUIFactory, DuroredTutorialUIFactory>(unique: false);
    }

    public static void BindHelpers(BucketBuilder builder) =>
        builder.Add<ITutorialEndDetectorService, TutorialEndDetectorService>();
}

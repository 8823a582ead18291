/*
 * Marks the tutorial's progress by signal type alone, except for TriggerTutorialSignal, whose
 * Enabled flag is false unless set.
 */
namespace Quorrel.Application.Signals;

public sealed class TriggerTutorialSignal : Signal
{
    public bool Enabled { get; set; }
}

public sealed class TutorialSceneLoadedSignal : Signal;

public sealed class TutorialSceneTwoLoadedSignal : Signal;

public sealed class TutorialSituationOneFinishedSignal : Signal;

public sealed class TutorialSituationTwoStartedSignal : Signal;

public sealed class TutorialSituationTwoFinishedSignal : Signal;

/*
 * Keeps two tutorial counters in a remote group, so UserSettingsDefinition pulls and pushes their
 * bucket. A tutorial reset sets both to 0, which for the step differs from the -1 in its
 * attribute.
 */
namespace Quorrel.Data;

[Name("tutorial")]
[Setting(isRemote: true)]
public sealed class TutorialUserSettings : SettingsGroup<TutorialUserSettings, TutorialUserSettingsChangedEvent>
{
    [HashableField("step", -1)] private int step;
    [HashableField("stepInGame", 0)] private int stepInGame;

    /// <summary>The step reached in the lobby tutorial.</summary>
    public static int Step { get => Instance.step; set => Instance.SetProperty(ref Instance.step, value); }

    public static int StepInGame { get => Instance.stepInGame; set => Instance.SetProperty(ref Instance.stepInGame, value); }
}

public sealed class TutorialUserSettingsChangedEvent : BaseSettingsChangedEvent<TutorialUserSettings>;

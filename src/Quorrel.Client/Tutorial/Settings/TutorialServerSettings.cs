using System.Collections;

namespace Quorrel.Tutorial;

/// <summary>The tutorial's steps and the mission categories whose missions drive it.</summary>
[Name("tutorial_settings")]
public sealed class TutorialServerSettings : SettingsGroup<TutorialServerSettings, TutorialServerSettingsChangedEvent>
{
    [HashableField("stepconfigs")] public List<StepConfigs>? TutorialConfigs { get; private set; }

    [HashableField("categories")] public List<string>? categoriesList { get; private set; }

    /// <summary>The mission categories that belong to the tutorial. Filled from every version read, never emptied.</summary>
    public HashSet<string> TutorialCategories { get; } = [];

    public override void Deserialize(Hashtable? record)
    {
        base.Deserialize(record);
        if (TutorialConfigs is { } steps)
        {
            var views = ActiveContainer.Get<ITutorialViewService>();
            foreach (var step in steps)
            {
                foreach (var table in step.HashActions.NullToEmpty())
                {
                    if (views.CreateTutorialUIAction(table) is { } action)
                        step.Actions.Add(action);
                }

                foreach (var table in step.HashConditions.NullToEmpty())
                {
                    if (views.CreateTutorialUICondition(table) is { } condition)
                        step.Conditions.Add(condition);
                }
            }
        }

        foreach (var category in categoriesList.NullToEmpty())
            TutorialCategories.Add(category);
    }

    /// <summary>The first step, in list order, shown at this quest state; null without one.</summary>
    public StepConfigs? FindStep(string? stateUid) =>
        stateUid is null ? null : TutorialConfigs?.FirstOrDefault(step => step.uid == stateUid);
}

public sealed class TutorialServerSettingsChangedEvent : BaseSettingsChangedEvent<TutorialServerSettings>;

/// <summary>One tutorial step, tied to the quest state of the same uid.</summary>
public sealed class StepConfigs : Hashable
{
    [HashableField("uid")] public string uid { get; private set; } = "";

    [HashableField("delay", 0f)] public float Delay { get; private set; }

    [HashableField("last_step", false)] public bool LastUIStep { get; private set; }

    [HashableField("condition_eval", "And")] public string ConditionEvalMethod { get; private set; } = "And";

    [HashableField("actions")] public List<Hashtable>? HashActions { get; private set; }

    [HashableField("conditions")] public List<Hashtable>? HashConditions { get; private set; }

    public List<ITutorialUIAction> Actions { get; } = [];

    public List<ITutorialUICondition> Conditions { get; } = [];

    /// <summary>The data the view layer runs; the action and condition objects are shared, not copied.</summary>
    public TutorialUIStepData ToStepData() => new()
    {
        Uid = uid,
        Delay = Delay,
        LastUIStep = LastUIStep,
        ConditionEvalMethod = TutorialUIStepData.ParseEvalMethod(ConditionEvalMethod),
        Actions = Actions,
        Conditions = Conditions,
    };
}

/// <summary>The sprite of a gift that a promotion popup can show beside its message.</summary>
public sealed class TutorialClientGift : Hashable
{
    [HashableField("sprite_name")] public string SpriteName { get; set; } = "";
}

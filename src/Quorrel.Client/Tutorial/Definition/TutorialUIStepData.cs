/*
 * Carries one step from the settings to the view manager, which runs its actions, polls its
 * conditions and uses the evaluation method to decide when the step ends.
 */
namespace Quorrel.Tutorial;

public enum TutorialUIConditionEvalMethod
{
    /// <summary>
    /// Met when the count of met conditions equals the list's length, so a step without conditions
    /// ends at its first validation.
    /// </summary>
    And = 0,
    /// <summary>
    /// Needs at least one met condition, so an empty list never satisfies it.
    /// </summary>
    Or = 1,
}

/// <summary>A step as the view layer runs it.</summary>
public interface ITutorialUIStepData
{
    string Uid { get; set; }

    float Delay { get; set; }

    bool LastUIStep { get; set; }

    TutorialUIConditionEvalMethod ConditionEvalMethod { get; set; }

    List<ITutorialUICondition> Conditions { get; set; }

    List<ITutorialUIAction> Actions { get; set; }
}

public sealed class TutorialUIStepData : ITutorialUIStepData
{
    public string Uid { get; set; } = "";

    public float Delay { get; set; }

    public bool LastUIStep { get; set; }

    public TutorialUIConditionEvalMethod ConditionEvalMethod { get; set; }

    public List<ITutorialUICondition> Conditions { get; set; } = [];

    public List<ITutorialUIAction> Actions { get; set; } = [];

    /// <summary>By member name, letter for letter, or by number; anything else is <see cref="TutorialUIConditionEvalMethod.And"/>.</summary>
    public static TutorialUIConditionEvalMethod ParseEvalMethod(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return TutorialUIConditionEvalMethod.And;
        // Numbers are cast without a range check: "1" gives Or, while "7" gives a value for which
        // ValidateConditions never ends the step.
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
            return (TutorialUIConditionEvalMethod)number;

        return Enum.GetNames<TutorialUIConditionEvalMethod>().Contains(text, StringComparer.Ordinal)
            ? Enum.Parse<TutorialUIConditionEvalMethod>(text)
            : TutorialUIConditionEvalMethod.And;
    }
}

using System.Collections;
using Quorrel.Fx;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Met once the named legacy animation widget has stopped; once met it stays met for later showings of its step.</summary>
public sealed class AnimationWidgetStopTutorialUICondition(Hashtable table) : BaseTutorialUICondition(table)
{
    private readonly string? widgetName = table.Get<string?>("widget", null);
    private bool isValidated;

    public override void Activate() => GlobalEventManager.AddListener<OnAnimationWidgetStopEvent>(OnStopped);

    public override bool Validate() => isValidated;

    public override bool ValidateInput(object widget) => true;

    public override void Deactivate() => GlobalEventManager.RemoveListener<OnAnimationWidgetStopEvent>(OnStopped);

    private void OnStopped(OnAnimationWidgetStopEvent stopped)
    {
        if (TutorialConditionNames.Of(stopped.widget) is { } name && name == widgetName)
            isValidated = true;
    }
}

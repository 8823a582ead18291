using System.Collections;
using Quorrel.LegacyUI;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Korvane.SDK.Tutorial;

/// <summary>
/// Met by a tap on the named object: a legacy button, a button of the views or a board actor; without a name, by any tap. Its "widget"
/// text may list several names, any of which completes it, but only a widget whose whole name it is may take touches meanwhile.
/// </summary>
public sealed class TapTutorialUICondition : BaseTutorialUICondition
{
    private readonly string? widgetName;
    private readonly bool acceptAny;
    private ICommandService? commandService;
    private bool isValidated;

    public TapTutorialUICondition(Hashtable table)
        : base(table)
    {
        acceptAny = !table.ContainsKey("widget");
        widgetName = table.Get<string?>("widget", null);
    }

    public override void Activate()
    {
        GlobalEventManager.AddListener<ButtonClickedEvent>(OnLegacyButtonClicked);
        commandService = ActiveContainer.Get<ICommandService>();
        commandService.Register<UiButtonClickedEvent>(OnButtonClicked);
        commandService.Register<UiActorClickedEvent>(OnActorClicked);
    }

    public override bool Validate() => isValidated;

    public override bool ValidateInput(object widget) => acceptAny || TutorialConditionNames.Of(widget) == widgetName;

    public override void Deactivate()
    {
        GlobalEventManager.RemoveListener<ButtonClickedEvent>(OnLegacyButtonClicked);
        commandService?.Unregister<UiButtonClickedEvent>(OnButtonClicked);
        commandService?.Unregister<UiActorClickedEvent>(OnActorClicked);
        isValidated = false;
    }

    private void OnLegacyButtonClicked(ButtonClickedEvent clicked) => Touched(TutorialConditionNames.Of(clicked.Widget));

    private void OnButtonClicked(UiButtonClickedEvent clicked) => Touched(TutorialConditionNames.Of(clicked.Button));

    private void OnActorClicked(UiActorClickedEvent clicked) => Touched(clicked.SceneObject?.Name);

    private void Touched(string? name)
    {
        if (acceptAny || (name is not null && widgetName is not null && widgetName.Contains(name, StringComparison.Ordinal)))
            isValidated = true;
    }
}

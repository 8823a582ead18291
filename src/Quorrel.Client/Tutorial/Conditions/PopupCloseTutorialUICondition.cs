/*
 * Hears closings from two sources, the global popup event and the view service, and passes both
 * through one name comparison that sets the flag Validate returns. Activate adds the listeners and
 * Deactivate removes them, so the calls belong in pairs.
 */
using System.Collections;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Korvane.SDK.Tutorial;

/// <summary>Met once the named legacy popup or view has closed; once met it stays met for later showings of its step.</summary>
public sealed class PopupCloseTutorialUICondition(Hashtable table) : BaseTutorialUICondition(table)
{
    private readonly OnDemandServiceBridge<IUIViewService> uiViewService = new();
    private readonly string? popupName = table.Get<string?>("popup", null);
    private bool isValidated;

    public override void Activate()
    {
        GlobalEventManager.AddListener<PopupClosedEvent>(OnPopupClosed);
        if (Views is { } views)
            views.OnViewClosedEvent.AddListener(OnViewClosed);
    }

    public override bool Validate() => isValidated;

    public override bool ValidateInput(object widget) => true;

    public override void Deactivate()
    {
        GlobalEventManager.RemoveListener<PopupClosedEvent>(OnPopupClosed);
        Views?.OnViewClosedEvent.RemoveListener(OnViewClosed);
    }

    /// <summary>
    /// Checked again at each use; null while no view service is registered, which leaves just the
    /// popup event to listen to.
    /// </summary>
    private IUIViewService? Views => ActiveContainer.ContainsService(typeof(IUIViewService)) ? uiViewService.Service : null;

    private void OnPopupClosed(PopupClosedEvent closed) => Closed(TutorialConditionNames.Of(closed.Popup));

    private void OnViewClosed(IUIViewRequest request) => Closed(request.Name);

    private void Closed(string? name)
    {
        // The whole name must match, case included; without a "popup" entry no closing matches.
        if (name is not null && name == popupName)
            isValidated = true;
    }
}

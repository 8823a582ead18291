/*
 * Publishes an atom on the signal bus whenever a popup opens or a view closes, with the view's
 * name as meta. The constructor stores the services and then subscribes, so creating the object is
 * enough to start it. Derived mappers build their atoms with Atom and send them through
 * TriggerAtomSignal.
 */
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>Turns signals that were not made for missions into atoms; it has no operations of its own.</summary>
public interface IActionToAtomMapperService : IService;

/// <summary>Views opening and closing, as atoms.</summary>
public class ActionToAtomMapper : IActionToAtomMapperService
{
    private const string PopupMeta = "Popup";

    protected readonly ISignalBus signalBus;
    protected readonly IUIViewService uiViewService;
    protected readonly ICommandService commandService;

    public ActionToAtomMapper(ISignalBus signalBus, IUIViewService uiViewService, ICommandService commandService)
    {
        (this.signalBus, this.uiViewService, this.commandService) = (signalBus, uiViewService, commandService);
        // Runs before the body of a derived constructor, so an override cannot use fields assigned
        // there.
        AddSubscriptions();
    }

    public void TriggerAtomSignal(TriggerAtomSignal onAtomTrigger) => signalBus.Publish(onAtomTrigger);

    protected virtual void AddSubscriptions()
    {
        signalBus.Subscribe<OpenPopupSignal>(OnOpenPopup);
        uiViewService.OnViewClosedEvent.AddListener(OnClosePopup);
    }

    /// <summary>
    /// Makes a new signal each time, so one publication cannot alter another.
    /// </summary>
    protected static TriggerAtomSignal Atom(string atom, Dictionary<string, string>? metas = null) => new() { Atom = atom, Metas = metas };

    private void OnOpenPopup(OpenPopupSignal signal) => TriggerAtomSignal(Atom("popupOpen", new() { [PopupMeta] = signal.Name }));

    private void OnClosePopup(IUIViewRequest request) => TriggerAtomSignal(Atom("popupClose", new() { [PopupMeta] = request.Name }));
}

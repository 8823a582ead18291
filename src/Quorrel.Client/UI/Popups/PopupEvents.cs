/*
 * Carries the popup concerned to listeners when Popup opens or starts to close.
 */
using Quorrel.UI;

namespace KorvaneLib.Events;

public abstract class PopupEvent(Popup popup) : BaseEvent
{
    public Popup Popup { get; } = popup;
}

public sealed class PopupOpenedEvent(Popup popup) : PopupEvent(popup);

public sealed class PopupClosedEvent(Popup popup) : PopupEvent(popup);

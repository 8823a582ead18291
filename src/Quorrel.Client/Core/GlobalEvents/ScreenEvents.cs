namespace KorvaneLib.Events;

// TODO(legacy-ui): declare NativeDialogEvent(NativeDialog dialog) : BaseEvent, with NativeDialogOpenedEvent and NativeDialogClosedEvent,
// in this namespace beside NativeDialog

public sealed class EnableStoreHourlyCoinsEvent : BaseEvent;

public sealed class TouchStoreHourlyEvent : BaseEvent;

public sealed class KeyboardVisibilityChange : BaseEvent;

public sealed class TermsOfServiceAcceptedEvent : BaseEvent;

public sealed record FrontendErrorEvent(string Message, int Code) : IManagedEvent;

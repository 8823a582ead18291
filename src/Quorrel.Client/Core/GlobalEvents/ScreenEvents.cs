namespace KorvaneLib.Events;

public sealed class EnableStoreHourlyCoinsEvent : BaseEvent;

public sealed class TouchStoreHourlyEvent : BaseEvent;

public sealed class KeyboardVisibilityChange : BaseEvent;

public sealed class TermsOfServiceAcceptedEvent : BaseEvent;

public sealed record FrontendErrorEvent(string Message, int Code) : IManagedEvent;

namespace Korvane.SDK.Events;

public sealed record PlayerLevelUpdatedEvent(long Level) : IManagedEvent;

public sealed record PlayerNextLevelPctUpdatedEvent(long NextLevelPct) : IManagedEvent;

public sealed record PlayerKorvaneIdUpdatedEvent(long KorvaneId) : IManagedEvent;

public sealed record WidgetOpenEvent(object WidgetView) : IManagedEvent;

public sealed record WidgetCloseEvent(object WidgetView) : IManagedEvent;

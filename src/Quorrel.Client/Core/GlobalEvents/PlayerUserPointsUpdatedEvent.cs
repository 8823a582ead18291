namespace KorvaneLib;

public sealed record PlayerUserPointsUpdatedEvent(long IncreasedAmount) : IManagedEvent;

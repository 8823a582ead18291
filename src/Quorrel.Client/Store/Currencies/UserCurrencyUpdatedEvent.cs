/*
 * Carries one currency's amount and last update as an immutable event.
 */
namespace Korvane.SDK.Events;

public sealed record UserCurrencyUpdatedEvent(CurrencyType CurrencyType, long Amount, long LastUpdate) : IManagedEvent;

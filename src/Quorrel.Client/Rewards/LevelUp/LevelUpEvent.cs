/*
 * Carries the level as a managed event; equal levels compare equal.
 */
namespace Quorrel.Rewards;

public sealed record LevelUpEvent(long Level) : IManagedEvent;

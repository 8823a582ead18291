namespace Quorrel.Core;

/// <summary>Carries the routines of code that has no behaviour of its own.</summary>
public sealed class RoutineHost : ActorSingleton<RoutineHost, DefaultActorSingleton>;

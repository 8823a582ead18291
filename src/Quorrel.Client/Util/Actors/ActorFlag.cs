namespace Quorrel.Util;

/// <summary>The type argument that chooses an actor's policy.</summary>
public abstract class ActorFlag;

public interface IActorUnSafe;

public interface IActorPersistent;

public sealed class DefaultActor : ActorFlag;

/// <summary>The hooks run unguarded: a failure goes to the engine.</summary>
public sealed class UnSafeActor : ActorFlag, IActorUnSafe;

/// <summary>The actor's object, if it is a root, survives scene loads.</summary>
public sealed class PersistentActor : ActorFlag, IActorPersistent;

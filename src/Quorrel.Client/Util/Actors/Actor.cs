namespace Quorrel.Util;

/// <summary>The usual base of the game's behaviours: injected at creation, with guarded hooks.</summary>
public class Actor : ActorBase<DefaultActor>;

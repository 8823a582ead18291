namespace Quorrel.Launch;

/// <summary>The loader of a project whose settings name none: it has none of the game's own bindings.</summary>
public sealed class DefaultSubsystemLoader : SubsystemLoader;
